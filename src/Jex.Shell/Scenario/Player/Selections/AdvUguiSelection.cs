/*
 * Ties one choice to its button: Init keeps the choice, writes its text into the label and makes a
 * tap on the "Item" child pass this component to the callback.
 */
namespace Vorla;

/// <summary>The button of one choice.</summary>
public class AdvUguiSelection : Component
{
    public Label? text;

    protected AdvSelection? data;

    public AdvSelection? Data => data;

    public virtual void Init(AdvSelection data, Action<AdvUguiSelection>? onClick)
    {
        this.data = data;
        text?.Text = data.Text;
        if (onClick is not null)
            Transform.Find("Item")?.GetComponent<CommonButton>()?.SetClickAction(_ => onClick(this));
    }

    public virtual void OnInitSelected(Color color) => text?.Color = color;
}
