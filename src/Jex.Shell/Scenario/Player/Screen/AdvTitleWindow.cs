namespace Vorla;

/// <summary>A window for captions and chapter titles.</summary>
public class AdvTitleWindow : Component
{
    public AdvEngine Engine = null!;

    [Authored] protected UguiNovelText? text;
    [Authored] protected Label? tmp;
    [Authored] private CommonButton? _inputButton;
    private TextData? shown;

    public bool IsCurrent { get; private set; }

    public void Init()
    {
        _inputButton?.ClearEvent();
        _inputButton?.SetClickAction(InputBtnClick);
    }

    public void InputBtnClick(PointerEvent data)
    {
        if (!Engine.IsPreloadingMovie)
            (Engine.UiManager as AdvUguiManager)?.OnPointerDown(data);
    }

    public void Open() => SceneObject.SetActive(true);

    public void Close()
    {
        SceneObject.SetActive(false);
        IsCurrent = false;
    }

    public void OnTextChanged(AdvPage page)
    {
        shown = page.TextData;

        // Emptied first: the same markup may read differently now that parameters have changed.
        text?.Text = "";
        text?.Text = shown.OriginalText;
        text?.LengthOfView = page.CurrentTextLength;
        tmp?.Text = shown.NoneMetaString;
    }

    public virtual void OnChangeCurrent(bool isCurrent) => IsCurrent = isCurrent;

    protected override void OnLateUpdate() => UpdateCurrent();

    /// <summary>Shows as much as the page has typed, laying the text out again only when it is another one.</summary>
    protected virtual void UpdateCurrent()
    {
        if (!IsCurrent || Engine.TitleManager is not { IsShowTile: true })
            return;
        if (Engine.Page.TextData != shown)
            OnTextChanged(Engine.Page);
        text?.LengthOfView = Engine.Page.CurrentTextLength;
    }
}
