namespace Vorla;

/// <summary>Keeps pages out of the backlog unless they show in one of the listed message windows.</summary>
public class AdvBackLogFilter : Component
{
    [Authored] private bool disable;
    [Authored] private List<string> filterMessageWindowNames = ["MessageWindow"];
    [Authored] private AdvEngine? engine;

    public bool Disable { get => disable; set => disable = value; }

    public AdvEngine Engine => engine ??= SceneSet.FindAll<AdvEngine>(includeInactive: true).First();

    protected override void OnCreate() => Engine.BacklogManager.OnAddPage.AddListener(OnAddPage);

    private void OnAddPage(AdvBacklogManager manager) =>
        manager.IgnoreLog = !filterMessageWindowNames.Exists(Engine.MessageWindowManager.IsCurrent);
}
