/// <summary>The view around a playing story. It remembers how it was asked to start, for whoever starts the story.</summary>
public class VorlaUguiMainGame : UguiView
{
    /// <summary>The menu buttons, shown only while the story runs and its UI is up.</summary>
    public Transform? buttons;

    [Authored] protected AdvEngine? engine;
    [Authored] protected LetterBoxCamera? letterBoxCamera;
    protected BootType bootType;
    protected AdvSaveData? loadData;
    protected string? scenarioLabel;

    /// <summary>Set by a derived view once it has started its story; the view then closes when the story ends.</summary>
    protected bool isInit;

    public enum BootType { Default, Start, Load, SceneGallery, StartLabel }

    public virtual AdvEngine Engine => this.GetComponentCacheFindIfMissing(ref engine)!;

    public virtual LetterBoxCamera? LetterBoxCamera => this.GetComponentCacheFindIfMissing(ref letterBoxCamera);

    public virtual void ClearBootData() => (bootType, isInit, loadData) = (BootType.Default, false, null);

    public virtual void OpenStartGame() => OpenFor(BootType.Start, scenarioLabel);

    public virtual void OpenStartLabel(string label) => OpenFor(BootType.StartLabel, label);

    public virtual void OpenLoadGame(AdvSaveData loadData) => OpenFor(BootType.Load, scenarioLabel, loadData);

    public virtual void OpenSceneGallery(string scenarioLabel) => OpenFor(BootType.SceneGallery, scenarioLabel);

    public override void Close()
    {
        base.Close();
        Engine.UiManager?.Close();
        Engine.Config.IsSkip = false;
    }

    protected override void OnCreate() => buttons?.SceneObject.SetActive(false);

    protected override void OnUpdate()
    {
        if (isInit && Engine.IsEndScenario && !IsCloseRunning)
            Close();
    }

    protected override void OnLateUpdate() => buttons?.SceneObject.SetActive(
        Engine.UiManager is { IsShowingMenuButton: true, Status: AdvUiManager.UiStatus.Default }
        && Engine.ScenarioPlayer.MainThread.IsPlaying);

    private void OpenFor(BootType type, string? label, AdvSaveData? data = null)
    {
        ClearBootData();
        (bootType, scenarioLabel, loadData) = (type, label, data);
        Open();
    }
}
