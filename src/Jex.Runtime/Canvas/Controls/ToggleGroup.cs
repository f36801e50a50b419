namespace Jex.Runtime.Canvas;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the toggle that is on may be switched off, leaving none.</summary>
    public bool AllowSwitchOff;

    private readonly List<Toggle> members = [];

    internal void Join(Toggle toggle) => members.Add(toggle);

    internal void Leave(Toggle toggle) => members.Remove(toggle);

    internal bool MustStayOn(Toggle toggle) => !AllowSwitchOff && !members.Any(other => other != toggle && other.IsOn);

    internal void SwitchOffAllBut(Toggle chosen, bool notify)
    {
        foreach (var other in members.Where(member => member != chosen).ToArray())
        {
            if (notify)
                other.IsOn = false;
            else
                other.SetWithoutNotify(false);
        }
    }
}
