namespace Jex.Shared;

/// <summary>What the voice-language popups share: a toggle for each language, and no way to cancel.</summary>
public abstract class VoiceChoicePopup : BaseAnimPopup
{
    public JexToggle ZhToggle = null!;
    public JexToggle JaToggle = null!;

    protected override void BindObjects(Transform root)
    {
        base.BindObjects(root);
        ZhToggle = Part<JexToggle>("ZhToggle");
        JaToggle = Part<JexToggle>("JaToggle");
    }

    protected override Task<bool> CancelBefore(CancellationToken token) => Task.FromResult(false);

    protected T Part<T>(string key)
        where T : Component =>
        VariableList.GetComponent<T>(key)
            ?? throw new KeyNotFoundException($"The popup {SceneObject.Name} has no variable '{key}'.");
}
