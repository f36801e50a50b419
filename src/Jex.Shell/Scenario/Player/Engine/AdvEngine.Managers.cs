/*
 * Resolves the engine's collaborators lazily, so no set-up call has to come first. Required ones
 * are looked up on the engine's own object, optional ones below it with inactive objects included,
 * and a few are created when the lookup finds none.
 */
namespace Vorla;

// Each manager is found on first use and kept. Those that a scene may do without are nullable.
public partial class AdvEngine
{
    /// <summary>
    /// The ! only silences the compiler: without the component this returns null, and the caller
    /// fails on first use.
    /// </summary>
    public AdvDataManager DataManager => field ??= GetComponent<AdvDataManager>()!;

    public AdvSystemSaveData SystemSaveData => field ??= GetComponent<AdvSystemSaveData>()!;

    public AdvScenarioPlayer ScenarioPlayer => field ??= GetComponent<AdvScenarioPlayer>()!;

    public AdvPage Page => field ??= GetComponent<AdvPage>()!;

    public AdvConfig Config => field ??= GetComponent<AdvConfig>()!;

    public AdvSelectionManager SelectionManager => field ??= GetComponent<AdvSelectionManager>()!;

    public AdvBacklogManager BacklogManager => field ??= GetComponent<AdvBacklogManager>()!;

    public AdvMessageWindowManager MessageWindowManager => field ??= GetOrAddComponent<AdvMessageWindowManager>();

    public AdvTime Time => field ??= GetOrAddComponent<AdvTime>();

    /// <summary>
    /// A null result is not kept, so while the manager is absent each read searches again.
    /// </summary>
    public AdvUiManager? UiManager => field ??= FindBelow<AdvUiManager>();

    public SoundManager? SoundManager => field ??= FindBelow<SoundManager>();

    public AdvTitleManager? TitleManager => field ??= FindBelow<AdvTitleManager>();

    public CameraManager? CameraManager => field ??= FindBelow<CameraManager>();

    internal AdvVideoManager VideoManager => GraphicManager.VideoManager;

    public AdvEffectManager EffectManager => field ??= Transform.GetCompoentInChildrenCreateIfMissing<AdvEffectManager>();

    public AdvGraphicManager GraphicManager
    {
        get
        {
            // Tests Exists() instead of null, so a manager that no longer exists is looked up or
            // created again.
            if (!field.Exists())
            {
                field = Transform.GetCompoentInChildrenCreateIfMissing<AdvGraphicManager>();
                // Applies to a manager found in the scene too, overriding its authored position.
                field.Transform.LocalPosition = new Vector3(0, 0, 20);
            }
            return field;
        }
    }

    /// <summary>
    /// The list is a snapshot from the first read; managers added later are not in it.
    /// </summary>
    public List<AdvCustomCommandManager> CustomCommandManagerList =>
        field ??= [.. GetComponentsInChildren<AdvCustomCommandManager>(includeInactive: true)];

    private T? FindBelow<T>() where T : Component => GetComponentInChildren<T>(includeInactive: true);
}
