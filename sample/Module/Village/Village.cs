/*
 * Runs the village scene. OnStart gives each NPC a name plate and its trigger and click handlers,
 * then leaves PopulateAsync to load walkers and sitters while play goes on. Entering an NPC's
 * trigger makes it speak, and clicking it can raise TalkRequested for the owner to play. OnUpdate
 * reapplies the unlocks when VillageProgress changes. One speech bubble serves all the villagers,
 * and `near` decides whether its line stays or times out.
 */
namespace Jex.Hotfix;

/// <summary>
/// Brings the village's records to life: names and lines for its NPCs, people on its paths and seats, and its unlocks.
/// </summary>
internal sealed class Village : Component
{
    private static readonly Vector3 PlateOffset = new(0, -0.05f, -0.7f);
    private static readonly Vector3 SpeechOffset = new(0, 2.95f, -1.5f);

    public Camera WorldCamera = null!;
    public UiCanvas PlateCanvas = null!;
    public SceneObject NamePlate = null!;
    public UIFollower Speech = null!;
    public Label SpeechText = null!;

    private readonly AssetLoader assets = new();
    private readonly Dictionary<NPCGameObject, Villager> villagers = [];
    private NPCGameObject? near;
    /// <summary>
    /// Revision starts at 0, so -1 makes the first update apply the unlocks.
    /// </summary>
    private int shownProgress = -1;

    /// <summary>The player has asked a villager for the talk on that story sheet.</summary>
    public event Action<string>? TalkRequested;

    private static VillageProgress Progress => VillageProgress.Instance;

    protected override void OnStart()
    {
        var cameraMotion = WorldCamera.GetComponent<TransformPostionInfo>();
        foreach (var clouds in GetComponentsInChildren<MultiUvScroller>())
            clouds.SetTargetCamera(cameraMotion);
        foreach (var npc in GetComponentsInChildren<NPCGameObject>())
            Introduce(npc);
        PopulateAsync().Forget();
    }

    protected override void OnUpdate()
    {
        if (shownProgress == Progress.Revision)
            return;
        shownProgress = Progress.Revision;
        // Inactive objects are included because those switched off here must be found again once
        // they unlock.
        foreach (var locked in GetComponentsInChildren<ConditionObject>(includeInactive: true))
            locked.SceneObject.SetActive(Progress.Allows(locked));
        // The plates hang under the canvas and not under their NPCs, so they have to be hidden
        // separately.
        foreach (var (npc, villager) in villagers)
            villager.Plate.SetActive(npc.SceneObject.ActiveSelf);
    }

    protected override void OnDestroy() => assets.Destroy();

    /// <summary>
    /// Picks by weight, taking weights off the draw until it falls below zero. With weights 3 and
    /// 1, a draw of 2 gives -1 at the first choice; a draw of 3 gives 0 there and -1 at the second.
    /// The list must not be empty.
    /// </summary>
    private static T Draw<T>(List<T> choices, Func<T, int> weightOf)
    {
        var draw = Dice.Range(0, choices.Sum(weightOf));
        return choices.First(choice => (draw -= weightOf(choice)) < 0);
    }

    private void Introduce(NPCGameObject npc)
    {
        var plate = NamePlate.Clone(PlateCanvas.Transform);
        plate.GetComponentInChildren<Label>()!.Text = npc.Name;
        Pin(plate.GetComponent<UIFollower>()!, npc, PlateOffset);
        villagers[npc] = new Villager(plate);

        // `near` is set before Speak runs, so Say sees the NPC as near and starts no timer.
        npc.TriggerEnter = _ => Speak(near = npc);
        npc.TriggerExit = _ => Leave(npc);
        npc.MouseDown = () => Poke(npc);
    }

    /// <summary>
    /// From afar the click gets only a short-lived refusal. Up close, a story entry goes out as a
    /// request, and any other entry is spoken.
    /// </summary>
    private void Poke(NPCGameObject npc)
    {
        if (npc != near)
            Say(npc, "Come a little closer, Mira.");
        else if (NextEntry(npc) is { Type: NpcEvent.Story } story)
            TalkRequested?.Invoke(story.EventID);
        else
            Speak(npc);
    }

    private void Leave(NPCGameObject npc)
    {
        // When triggers overlap, leaving the earlier villager must not silence the one entered
        // since.
        if (near != npc)
            return;
        near = null;
        Speech.SceneObject.SetActive(false);
    }

    private void Speak(NPCGameObject npc)
    {
        Say(npc, NextEntry(npc).Content);
        // Counted after NextEntry has read it, so the first pick from the turn of lines is entry
        // 0.
        villagers[npc].LinesSaid++;
    }

    /// <summary>The latest story whose earlier ones have been heard, or else each of the lines in turn.</summary>
    private TreeData NextEntry(NPCGameObject npc) =>
        npc.TreeDatas.FindLast(entry => entry.Type == NpcEvent.Story && entry.PrefixID.All(Progress.HasHeard))
        ?? npc.TreeDatas[villagers[npc].LinesSaid % npc.TreeDatas.Count];

    private void Say(NPCGameObject npc, string line)
    {
        SpeechText.Text = line;
        Speech.SceneObject.SetActive(true);
        Pin(Speech, npc, SpeechOffset);
        // Stops the timer of an earlier line, which would otherwise hide this one too soon.
        StopAllRoutines();
        if (npc != near)
            StartRoutine(FallSilent());
    }

    private System.Collections.IEnumerator FallSilent()
    {
        yield return new WaitSeconds(2);
        Speech.SceneObject.SetActive(false);
    }

    private void Pin(UIFollower follower, NPCGameObject npc, Vector3 offset) =>
        follower.SetFollower(npc.Transform, WorldCamera, offset, PlateCanvas.RectTransform, PlateCanvas.Camera);

    private async Task PopulateAsync()
    {
        foreach (var path in GetComponentsInChildren<ScenePath>())
        {
            // Nobody should meet themselves in the street.
            List<NPCData> atHome = [.. path.NPCS];
            for (var i = 0; i < path.MaxNPCCount && atHome.Count > 0; i++)
            {
                var drawn = Draw(atHome, npc => npc.Weights);
                atHome.Remove(drawn);
                var walker = await SpawnAsync(drawn.PrefabPath, path);
                // Spreads the walkers evenly: with a maximum of two they start at 0.25 and 0.75 of
                // the path, and every second one sets off backwards.
                walker?.AddComponent<Stroller>().SetOff(path, (i + 0.5f) / path.MaxNPCCount, backwards: i % 2 == 1);
            }
        }
        foreach (var seat in SeatsForNpcs())
        {
            var sitter = await SpawnAsync(Draw(seat.NPC, npc => npc.Weights).PrefabPath, seat);
            sitter?.GetComponent<SkeletonPlayer>()!.Tracks.Set(0, "sit", loop: true, mix: 0);
        }
    }

    /// <summary>
    /// The village may have been destroyed while the walkers loaded, and then there are no seats to
    /// fill.
    /// </summary>
    private NightclubSeat[] SeatsForNpcs() =>
        IsAlive ? [.. GetComponentsInChildren<NightclubSeat>().Where(seat => !seat.IsPlayer)] : [];

    /// <summary>
    /// IsAlive is asked again after the load because the village can be destroyed during the wait.
    /// Callers must accept null.
    /// </summary>
    private async Task<SceneObject?> SpawnAsync(string location, Component parent) =>
        IsAlive && await assets.LoadAssetAsync<Template>(location) is { } template && IsAlive
            ? template.Instantiate(parent.Transform)
            : null;

    private sealed record Villager(SceneObject Plate)
    {
        public int LinesSaid { get; set; }
    }
}
