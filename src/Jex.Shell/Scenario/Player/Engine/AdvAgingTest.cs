namespace Vorla;

/// <summary>Plays stories unattended: taps where commands wait, and picks choices at random or in turn.</summary>
public class AdvAgingTest : Component
{
    public enum Type
    {
        Random,

        /// <summary>Each visit to a choice takes its next option, and the last one again once all have been taken.</summary>
        DepthFirst,
    }

    /// <summary>Which commands are tapped through instead of being played to their end.</summary>
    [Flags]
    public enum SkipFlags
    {
        Voice = 1,
        Movie = 2,
    }

    public Type type;
    public SkipFlags skipFilter;

    /// <summary>Seconds before each input.</summary>
    public float waitTime = 1;

    /// <summary>Forget the depth-first picks when a story ends.</summary>
    public bool clearOnEnd = true;

    // Keyed by name, not by page object: the boot between two runs builds the pages anew.
    private readonly Dictionary<(string Sheet, string Label, int Page), int> selectedDictionary = [];

    [Authored] private AdvEngine? engine;
    private float time;

    public bool Disable { get; set; }

    public AdvEngine Engine => engine ??= SceneSet.FindFirst<AdvEngine>(includeInactive: true)!;

    /// <summary>Stops a playing voice unless the command carries it on.</summary>
    public void StopVoice(AdvCommand command)
    {
        if (Engine.SoundManager is not { } sound || !sound.IsPlayingVoice())
            return;
        if (command is AdvCommandCharacter || (command as AdvCommandText)?.CharLable == sound.CurrentVoiceCharacterLabel)
            return;
        sound.StopVoice(0.2f);
    }

    protected override void OnCreate()
    {
        Engine.SelectionManager.OnBeginWaitInput.AddListener(OnBeginWaitInput);
        Engine.SelectionManager.OnUpdateWaitInput.AddListener(OnUpdateWaitInput);
        Engine.ScenarioPlayer.OnBeginCommand.AddListener(OnBeginCommand);
        Engine.ScenarioPlayer.OnUpdatePreWaitingCommand.AddListener(OnUpdatePreWaitingCommand);
        Engine.ScenarioPlayer.OnEndScenario.AddListener(OnEndScenario);
    }

    protected override void OnDestroy()
    {
        if (!engine.Exists())
            return;
        engine.SelectionManager.OnBeginWaitInput.RemoveListener(OnBeginWaitInput);
        engine.SelectionManager.OnUpdateWaitInput.RemoveListener(OnUpdateWaitInput);
        engine.ScenarioPlayer.OnBeginCommand.RemoveListener(OnBeginCommand);
        engine.ScenarioPlayer.OnUpdatePreWaitingCommand.RemoveListener(OnUpdatePreWaitingCommand);
        engine.ScenarioPlayer.OnEndScenario.RemoveListener(OnEndScenario);
    }

    private void OnBeginCommand(AdvCommand command) => RestartClock();

    private void OnBeginWaitInput(AdvSelectionManager selections) => RestartClock();

    private void OnEndScenario(AdvScenarioPlayer player)
    {
        if (clearOnEnd)
            selectedDictionary.Clear();
    }

    private void OnUpdatePreWaitingCommand(AdvCommand command)
    {
        if (Disable || !IsWaitInputCommand(command) || !AdvanceClock())
            return;
        if (command is AdvCommandSendMessage)
            Engine.ScenarioPlayer.TrySendToTarget("OnAgingInput", command);
        else if (command is not AdvCommandText)
            Engine.UiManager?.IsInputTrig = true;
        else if (Engine.IsPlayingVoice)
            Engine.Page.InputSendMessage();
    }

    private void OnUpdateWaitInput(AdvSelectionManager selections)
    {
        if (!Disable && AdvanceClock())
            selections.SelectWithTotalIndex(GetIndex(selections));
    }

    private bool IsWaitInputCommand(AdvCommand command) => command switch
    {
        AdvCommandWaitInput or AdvCommandSendMessage => true,
        AdvCommandMovie => skipFilter.HasFlag(SkipFlags.Movie),
        AdvCommandText => skipFilter.HasFlag(SkipFlags.Voice),
        _ => false,
    };

    private int GetIndex(AdvSelectionManager selections) =>
        type == Type.DepthFirst ? GetIndexDepthFirst(selections) : Dice.Range(0, selections.TotalCount);

    private int GetIndexDepthFirst(AdvSelectionManager selections)
    {
        var page = Engine.Page.CurrentData;
        var key = (Engine.StartScenarioLabel, page?.ScenarioLabelData.ScenarioLabel ?? "", page?.PageNo ?? 0);
        var index = selectedDictionary.TryGetValue(key, out var last) ? Math.Min(last + 1, selections.TotalCount - 1) : 0;
        return selectedDictionary[key] = index;
    }

    // Starts below zero, so that the first frame of waiting brings it to 0.
    private void RestartClock() => time = -Engine.Time.DeltaTime;

    private bool AdvanceClock() => (time += Engine.Time.DeltaTime) >= waitTime;
}
