namespace Jex.Runtime.Animation;

/// <summary>Lays one of a model's expressions over its motion. Each is an animation of the skeleton.</summary>
[Requires(typeof(SkeletonPlayer))]
public sealed class PuppetExpressions : Component
{
    private int shown = -1;

    /// <summary>The names of the animations that are expressions.</summary>
    public List<string> Names { get; set; } = [];

    /// <summary>The place of the expression to show in <see cref="Names"/>, or -1 for none.</summary>
    public int CurrentIndex { get; set; } = -1;

    protected override void OnUpdate()
    {
        if (CurrentIndex == shown || GetComponent<SkeletonPlayer>() is not { Data: { } data } player)
            return;

        shown = CurrentIndex;
        if (Names.ElementAtOrDefault(shown) is { } name)
            player.Tracks.Set(Puppet.ExpressionTrack, name, loop: true, data.Mix);
        else
            player.Tracks.Clear(Puppet.ExpressionTrack, data.Mix);
    }
}
