namespace Jex;

/// <summary>Sets the text of the labels on and below its object by status.</summary>
public class TmpState : UIStateBase
{
    public string Normal = "";
    public string Disable = "";
    public string HightLevel = "";

    public override void StateChange(UIStatus status)
    {
        if (!IncludeChild)
            return;

        var text = status switch
        {
            UIStatus.Normal => Normal,
            UIStatus.Disable => Disable,
            UIStatus.Selected => HightLevel,
            _ => "",
        };
        foreach (var label in GetComponentsInChildren<Label>())
            label.Text = text;
    }
}
