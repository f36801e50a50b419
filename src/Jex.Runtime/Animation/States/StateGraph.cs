/*
 * Holds the states and transitions that a StateAnimator looks up by hash while it plays. A file is
 * read into a GraphFile, whose Build goes through the same AddState and AddTransition that code
 * can call. States must be added before the transitions that name them, because names are resolved
 * at once and an unknown one throws.
 */
namespace Jex.Runtime.Animation;

/// <summary>The states of a <see cref="StateAnimator"/> and the transitions between them; a ".states" file.</summary>
public sealed class StateGraph : Asset, ILoadable<StateGraph>
{
    /// <summary>
    /// Each state is entered twice, under the hash of its name and under that of its full path, so
    /// Find accepts either.
    /// </summary>
    private readonly Dictionary<int, State> statesByHash = [];

    internal State? Initial { get; private set; }

    /// <summary>
    /// Order matters: the animator follows the first link whose conditions hold.
    /// </summary>
    internal List<Link> Links { get; } = [];

    public static string Extension => ".states";

    public static StateGraph Load(SourceFile file) =>
        file.ReadYaml<GraphFile>().Build(Path.GetFileNameWithoutExtension(file.Path));

    /// <summary>Adds a state. An animator begins in the first one.</summary>
    public void AddState(string name, MotionClip clip, params StateBehaviour[] behaviours)
    {
        // The full path uses the graph's name as it is now, so the name has to be set before
        // states are added. State "Run" of graph "Hero" is also found as "Hero.Run".
        var state = new State(name, StateAnimator.Hash(name), StateAnimator.Hash($"{Name}.{name}"), clip, behaviours);
        if (!statesByHash.TryAdd(state.NameHash, state))
            throw new FormatException($"two states are named \"{name}\"");
        statesByHash[state.FullPathHash] = state;
        Initial ??= state;
    }

    /// <summary>
    /// A null From stays null and matches any state. The trigger is hashed just as SetTrigger
    /// hashes its name, so the two compare as numbers.
    /// </summary>
    public void AddTransition(StateTransition transition) => Links.Add(new Link(
        transition,
        transition.From is null ? null : Named(transition.From),
        Named(transition.To),
        transition.Trigger is null ? null : StateAnimator.Hash(transition.Trigger)));

    internal State? Find(int hash) => statesByHash.GetValueOrDefault(hash);

    private State Named(string name) =>
        Find(StateAnimator.Hash(name)) ?? throw new FormatException($"no state is named \"{name}\"");

    internal sealed record State(string Name, int NameHash, int FullPathHash, MotionClip Clip, StateBehaviour[] Behaviours);

    /// <summary>A transition with its names looked up.</summary>
    internal sealed record Link(StateTransition Rule, State? From, State To, int? Trigger);

    [AuthoredData]
    private sealed class GraphFile
    {
        public List<StateEntry> States { get; set; } = [];
        public List<StateTransition> Transitions { get; set; } = [];

        public StateGraph Build(string name)
        {
            var graph = new StateGraph { Name = name };
            foreach (var state in States)
            {
                // Without a clip of its own file, the entry builds one from its own keys, and that
                // clip is named after graph and state.
                var clip = state.Clip ?? state.Build();
                if (state.Clip is null)
                    clip.Name = $"{name}.{state.Name}";
                graph.AddState(state.Name, clip, [.. state.Behaviours]);
            }

            Transitions.ForEach(graph.AddTransition);
            return graph;
        }
    }

    /// <summary>A state with its clip written in place, or in a file of its own.</summary>
    [AuthoredData]
    private sealed class StateEntry : ClipFile
    {
        public string Name { get; set; } = "";
        public MotionClip? Clip { get; set; }
        public List<StateBehaviour> Behaviours { get; set; } = [];
    }
}
