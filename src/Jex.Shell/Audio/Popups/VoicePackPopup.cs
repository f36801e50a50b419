namespace Jex.Shared;

/// <summary>What the two popups that ask for voice packs share: at least one language must be chosen.</summary>
public abstract class VoicePackPopup : VoiceChoicePopup
{
    public Label ZhLabel = null!;
    public Label JaLabel = null!;

    protected override void BindObjects(Transform root)
    {
        base.BindObjects(root);
        ZhLabel = Part<Label>("ZhLabel");
        JaLabel = Part<Label>("JaLabel");
        ZhToggle.ValueChanged.AddListener(OnSelect);
        JaToggle.ValueChanged.AddListener(OnSelect);
    }

    /// <summary>Opens the popup with Chinese chosen and gives the tags of the languages that were confirmed.</summary>
    protected async Task<string[]> AskForTags(CancellationToken token)
    {
        ZhToggle.IsOn = true;
        ShowChoice();
        await OpenWaitResult(token);
        return ZhToggle.IsOn && JaToggle.IsOn ? ["zh", "ja"] : ZhToggle.IsOn ? ["zh"] : ["ja"];
    }

    protected virtual void ShowChoice()
    {
        var anyChosen = ZhToggle.IsOn || JaToggle.IsOn;
        ConfirmBtn!.Status = anyChosen ? UIStatus.Normal : UIStatus.Disable;
        ConfirmBtn.Interactable = anyChosen;
    }

    private void OnSelect(bool isOn) => ShowChoice();
}
