/*
 * Tests tweens: the shapes of their eases, and how they start, pause, restart, seek, end and
 * release whoever awaits them. Tweens are held in a static registry that the world's steps
 * advance, so a test opens its TestWorld before creating any. Most use a linear ease over one
 * second, which makes the expected value the time that has passed, scaled to the range.
 */
namespace Jex.Runtime.Tests;

public class TweenTests
{
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)]
    [InlineData(Ease.OutSine, 1 / 3f, 0.5f)]
    [InlineData(Ease.InExpo, 0.9f, 0.5f)]
    [InlineData(Ease.OutCirc, 0.2f, 0.6f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0877f)]
    public void Eases_have_their_usual_shapes(Ease ease, float time, float expected) =>
        Assert.Equal(expected, ease.Apply(time), 0.0001f);

    [Fact]
    public void Passes_of_next_to_no_time_are_played_one_to_a_frame()
    {
        using var world = new TestWorld();
        var passes = 0;
        Tweens.To(() => 0f, _ => { }, 1, 1e-30f).WithPasses(1000).OnPass(() => passes++);

        // By time alone the first frame would cover all thousand passes; one a frame keeps the
        // work and the callbacks bounded.
        world.Step(3);

        Assert.Equal(3, passes);
    }

    [Fact]
    public void A_tween_starts_from_the_value_at_its_first_step_and_lands_exactly()
    {
        using var world = new TestWorld();
        var (value, calls) = (0f, "");
        var tween = Tweens.To(() => value, next => value = next, 10, 1).WithEase(Ease.Linear).WithDelay(0.5f)
            .OnStart(() => calls += "start ").OnComplete(() => calls += "end");
        var waiting = Await(tween);
        // Changed after the tween is made but before its delay ends: the start must be read as 2.
        // Half a second into the move, 2 + 8 * 0.5 gives 6.
        value = 2;

        world.Step(4, 0.25f);
        Assert.Equal((6, "start ", false), (value, calls, waiting.IsCompleted));

        world.Step(3, 0.3f);
        Assert.Equal((10, "start end", true, 0), (value, calls, waiting.IsCompleted, Tweens.Count));
    }

    [Fact]
    public void Killed_tweens_and_those_of_destroyed_targets_never_complete()
    {
        using var world = new TestWorld();
        Transform[] targets = [.. "abc".Select(name => new SceneObject($"{name}").Transform)];
        var completed = new List<string>();
        var waits = targets
            .Select(target => Await(target.TweenScale(Vector3.Zero, 1).OnComplete(() => completed.Add(target.Name))))
            .ToArray();

        world.Step(10);
        Tweens.Kill(targets[0]);
        targets[1].SceneObject.Destroy();
        world.StepSeconds(1);

        Assert.Equal(["c"], completed);
        // The killed tween stays where it was, neither finished nor put back.
        Assert.InRange(targets[0].LocalScale.X, 0.1f, 0.9f);
        // Awaiting code goes on even when its tween was killed or lost its target, and sees
        // neither an exception nor a cancellation.
        Assert.All(waits, wait => Assert.True(wait.IsCompletedSuccessfully));
    }

    [Fact]
    public void A_paused_tween_stands_still_and_restarts_from_its_first_value()
    {
        using var world = new TestWorld();
        var (value, target) = (0f, new object());
        Tweens.To(() => value, next => value = next, 1, 1).WithEase(Ease.Linear).WithTarget(target);
        world.Step(2, 0.25f);

        Tweens.Pause(target);
        world.Step(8, 0.25f);
        Assert.Equal(0.5f, value);

        Tweens.Restart(target);
        world.Step(1, 0.25f);
        // Starting again from the current 0.5 would give 0.625; 0.25 shows that the first value 0
        // was kept.
        Assert.Equal(0.25f, value);
    }

    [Theory]
    [InlineData(1e30f, 0, 0, 0.25f)]
    [InlineData(1e30f, 0, 3, 0.25f)]
    [InlineData(float.PositiveInfinity, 1, 3, 0.25f)]
    [InlineData(float.NaN, 0, 3, 0.25f)]
    [InlineData(-3f, 0, 3, 0.25f)]
    [InlineData(-1e6f, 1, 3, 0.25f)]
    [InlineData(0.5f, -7, 3, 0.75f)]
    [InlineData(0.5f, 1_000_000, 3, 0.75f)]
    public void A_place_that_no_tween_of_its_length_can_stand_at_starts_the_pass_it_names(
        float seconds, int passesEnded, int passes, float after)
    {
        using var world = new TestWorld();
        var value = 0f;
        var tween = Tweens.To(() => value, next => value = next, 1, 1).WithEase(Ease.Linear).WithPasses(passes);
        // Seconds that do not fit the one-second pass count as 0, so a step of 0.25 leads to 0.25.
        // A pass number out of range does not spoil good seconds: 0.5 leads to 0.75. Zero passes
        // means endless.
        tween.Seek(passesEnded, seconds, started: false);

        world.Step(1, 0.25f);
        Assert.Equal(after, value, 0.001f);

        // An endless tween goes on; one of three passes has at most these left.
        world.StepSeconds(3);
        Assert.Equal(passes > 0, tween.IsComplete);
    }

    /// <summary>
    /// Runs up to the await before it returns, so the tween is already being awaited when the test
    /// takes its first step.
    /// </summary>
    private static async Task Await(Tween tween) => await tween;
}
