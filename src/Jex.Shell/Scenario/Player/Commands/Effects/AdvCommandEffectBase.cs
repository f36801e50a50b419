namespace Vorla;

/// <summary>A command that acts for a while on a camera, a graphic, a layer or a message window.</summary>
public abstract class AdvCommandEffectBase : AdvCommandWaitBase
{
    protected AdvEffectManager.TargetType targetType;
    protected string targetName = "";

    protected AdvCommandEffectBase(StringGridRow row)
        : base(row) => OnParse();

    public AdvEffectManager.TargetType Target => targetType;
    public string TargetName => targetName;

    public override void DoCommand(AdvEngine engine)
    {
        string resolved = TextData.MakeLogText(targetName);
        if (resolved != targetName)
            (targetName, targetType) = (resolved, ParseTargetType(resolved));
        base.DoCommand(engine);
    }

    protected virtual void OnParse()
    {
        ParseEffectTarget(AdvColumnName.Arg1);
        ParseWait(AdvColumnName.WaitType);
    }

    protected virtual void ParseWait(AdvColumnName column)
    {
        if (IsEmptyCell(column))
        {
            WaitType = AdvCommandWaitType.ThisAndAdd;
        }
        else if (ParseName<AdvCommandWaitType>(ParseCell<string>(column)) is { } type)
        {
            WaitType = type;
        }
        else
        {
            WaitType = AdvCommandWaitType.NoWait;
            EngineLog.Error(ToErrorString("UNKNOWN WaitType"));
        }
    }

    protected virtual void ParseEffectTarget(AdvColumnName column)
    {
        targetName = ParseCell<string>(column);
        targetType = ParseTargetType(targetName);
    }

    protected override void OnStart(AdvEngine engine, AdvScenarioThread thread)
    {
        // The name may hold a parameter whose value has changed since the row last ran.
        if (this is not AdvCommandFadeBase)
            targetName = TextData.MakeLogText(ParseCell<string>(AdvColumnName.Arg1));

        if (engine.EffectManager.FindTarget(this) is { } target)
            OnStartEffect(target, engine, thread);
        else
            Fail(thread, targetName + " is not found");
    }

    protected abstract void OnStartEffect(SceneObject target, AdvEngine engine, AdvScenarioThread thread);

    /// <summary>Logs with the row's location and completes, so that the story does not wait for what cannot run.</summary>
    protected void Fail(AdvScenarioThread thread, string message)
    {
        EngineLog.Error(ToErrorString(message));
        OnComplete(thread);
    }

    /// <summary>Finds what a screen effect needs; when something is missing the command has failed.</summary>
    protected (Camera Camera, IScreenRenderFeatureInstance Registry)? FindScreen(SceneObject target, AdvScenarioThread thread)
    {
        var camera = target.GetComponentInChildren<Camera>(includeInactive: true);
        if (camera is not null && ScreenRenderFeatureMgr.Instance is { } registry)
            return (camera, registry);

        Fail(thread, camera is null ? targetName + " has no camera" : "No screen-effect registry is installed");
        return null;
    }

    /// <summary>Plays a clip of the chapter's animation table. One that is missing is logged and ends at once.</summary>
    protected void PlayAnimation(SceneObject target, AdvEngine engine, string name, Action onComplete)
    {
        var animations = engine.DataManager.SettingDataManager.AnimationSetting;
        if (animations.Find(name) is not { } animation)
        {
            EngineLog.Error(ToErrorString("Animation " + name + " is not found" + MissingAnimationAdvice(animations, name)));
            onComplete();
            return;
        }

        var player = target.AddComponent<AdvAnimationPlayer>();
        player.AutoDestory = true;
        player.EnableSave = true;
        player.Play(animation.Clip, engine.Page.SkippedSpeed, onComplete);
    }

    private static AdvEffectManager.TargetType ParseTargetType(string name) =>
        ParseName<AdvEffectManager.TargetType>(name) ?? AdvEffectManager.TargetType.Default;

    // Only a member's name counts: a character may well be called "2".
    private static T? ParseName<T>(string name)
        where T : struct, Enum => Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : null;

    /// <summary>The sheet that needs the clip, and the clips nearest the name.</summary>
    private string MissingAnimationAdvice(AdvAnimationSetting animations, string name)
    {
        if (animations.GridList.FirstOrDefault()?.Name is not { } sheet)
        {
            var folder = RowData.Grid.Name[..(RowData.Grid.Name.LastIndexOf('/') + 1)];
            return $". Add the sheet {folder}Animation.tsv with a clip *{name}.";
        }
        var nearest = NearestNames.Of(name, animations.DataList.Select(data => data.Clip.Name));
        return nearest.Length == 0
            ? $". Add a clip *{name} to {sheet}."
            : $". Add a clip *{name} to {sheet}, or name one of its clips: {NearestNames.Join(nearest)}.";
    }
}
