using System.IO.Hashing;
using System.Runtime.InteropServices;

namespace Jex.Runtime.Animation;

/// <summary>
/// Plays the states of a <see cref="StateGraph"/> on its object. A property that the current state does not key goes back to
/// the value it had before it was first animated.
/// </summary>
public sealed class StateAnimator : AnimatedComponent
{
    private readonly List<int> triggers = [];
    private readonly Dictionary<string, float> parameters = [];
    private StateGraph.State? state;
    private ClipPlayback? playback;
    private PoseMixer? mixer;
    private bool hasSettled;

    public StateGraph? Graph
    {
        get;
        set
        {
            field = value;
            state = null;
            playback = null;
            triggers.Clear();
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>The state playing, which during a cross-fade is the one faded to.</summary>
    public StateInfo Current => state is null || playback is null
        ? default
        : new StateInfo(state.NameHash, state.FullPathHash, state.Clip.Length, Passes(playback));

    public string? CurrentName => state?.Name;

    internal override FramePhase Phase => FramePhase.Clips;

    /// <summary>The number that stands for a state's or a trigger's name.</summary>
    public static int Hash(string name) => (int)XxHash32.HashToUInt32(MemoryMarshal.AsBytes(name.AsSpan()));

    /// <summary>Jumps to a state and shows it at once. An unknown state is logged and changes nothing.</summary>
    public void Play(string name, float normalizedTime = 0) => Enter(Find(Hash(name), name), 0, normalizedTime);

    public void Play(int hash, float normalizedTime = 0) => Enter(Find(hash, null), 0, normalizedTime);

    public void CrossFade(string name, float seconds) => Enter(Find(Hash(name), name), seconds, 0);

    public void SetTrigger(string name) => SetTrigger(Hash(name));

    /// <summary>Sets a trigger until a transition uses it up. Triggers are used in the order they were set.</summary>
    public void SetTrigger(int hash)
    {
        triggers.Remove(hash);
        triggers.Add(hash);
    }

    public void SetParameter(string name, float value) => parameters[name] = value;

    public void SetParameter(string name, bool value) => parameters[name] = value ? 1 : 0;

    public override void Advance(float seconds)
    {
        if (state is null)
            Enter(Graph?.Initial, 0, 0);
        FollowTransitions();
        if (playback is not { } playing)
            return;

        playing.Advance(seconds * Speed);
        if (!hasSettled)
        {
            hasSettled = playing.IsAtRest;
            Show(playing);
        }

        playing.CallEvents(SceneObject);
    }

    private static float Passes(ClipPlayback playing) => playing.Clip.Length > 0 ? playing.Time / playing.Clip.Length : 1;

    private StateGraph.State? Find(int hash, string? name)
    {
        var found = Graph?.Find(hash);
        if (found is null)
            EngineLog.Error($"The animator of \"{SceneObject.Name}\" has no state \"{name ?? $"#{hash}"}\".");
        return found;
    }

    private void Enter(StateGraph.State? next, float fade, float normalizedTime)
    {
        if (next is null)
            return;

        var (left, leftAt) = (state, Current);
        var playing = new ClipPlayback(next.Clip, normalizedTime * next.Clip.Length);
        playing.FadeOver(playback, fade);
        (state, playback, hasSettled) = (next, playing, false);
        Show(playing);
        foreach (var behaviour in left?.Behaviours ?? [])
            behaviour.OnStateExit(this, leftAt);
        foreach (var behaviour in next.Behaviours)
            behaviour.OnStateEnter(this, new StateInfo(next.NameHash, next.FullPathHash, next.Clip.Length, normalizedTime));
    }

    private void Show(ClipPlayback playing)
    {
        mixer ??= new PoseMixer(SceneObject, restores: true);
        playing.Sample(mixer);
        mixer.Apply();
    }

    private void FollowTransitions()
    {
        for (var i = 0; i < triggers.Count; i++)
        {
            if (OpenLink(triggers[i]) is { } triggered)
            {
                triggers.RemoveAt(i--);
                Enter(triggered.To, triggered.Rule.Fade, 0);
            }
        }

        if (OpenLink(null) is { } link)
            Enter(link.To, link.Rule.Fade, 0);
    }

    private StateGraph.Link? OpenLink(int? trigger)
    {
        if (Graph is null)
            return null;

        foreach (var link in Graph.Links)
        {
            // Without a trigger to use up, a transition from any state would restart its own destination every frame.
            var leavesHere = link.From is null ? trigger is not null || link.To != state : link.From == state;
            if (link.Trigger == trigger && leavesHere && Holds(link.Rule))
                return link;
        }

        return null;
    }

    private bool Holds(StateTransition rule)
    {
        var value = rule.Parameter is null ? 0 : parameters.GetValueOrDefault(rule.Parameter);
        return Current.NormalizedTime >= (rule.After ?? 0) && value > rule.Above && value < rule.Below;
    }
}
