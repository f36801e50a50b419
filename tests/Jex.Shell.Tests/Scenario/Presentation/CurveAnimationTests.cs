/*
 * Checks UguiAnimationAlpha, which animates the alpha of an image along a curve. Spawn builds a
 * canvas with one box whose alpha starts at 0.5 and puts the settings under test into its
 * animation. The first test plays it directly and samples each half second; the second sends a
 * real click through the event system, so the event mask decides what starts it.
 */
namespace Jex.Shell.Tests;

public sealed class CurveAnimationTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The run takes one second, so samples lie at 0, 0.5 and 1. A curve with keys from 0 to 2 is
    /// squeezed into that same second, a negative delay adds no wait, and a delay of 0.5 adds one
    /// more sample at the starting alpha.
    /// </summary>
    [Theory]
    [InlineData("animationType: To, to: 1", new[] { 0.5f, 0.75f, 1 })]
    [InlineData("animationType: From, from: 0, delay: -1", new[] { 0, 0.25f, 0.5f })]
    [InlineData("animationType: FromTo, from: 1, to: 0, curve: [[0, 0], [2, 1]]", new[] { 1, 0.5f, 0 })]
    [InlineData("animationType: By, by: 0.5", new[] { 0, 0.25f, 0.75f })]
    [InlineData("to: 1, delay: 0.5", new[] { 0.5f, 0.5f, 0.75f, 1 })]
    public void The_curve_is_stretched_over_the_duration_and_ends_exactly(string settings, float[] alphas)
    {
        var animation = Spawn(settings);
        List<float> seen = [];

        for (animation.Play(); animation.IsPlaying; world.Step(seconds: 0.5f))
            seen.Add(animation.TargetGraphic!.Color.A);

        // The loop reads before each step and leaves once playing stops, so the final alpha has to
        // be added here.
        Assert.Equal(alphas, seen.Append(animation.TargetGraphic!.Color.A));
    }

    [Fact]
    public void Only_masked_events_play_and_a_restart_drops_the_first_completion()
    {
        var animation = Spawn("eventMask: 'PointerClick, PointerEnter'");
        var (starts, completions) = (0, 0);
        animation.OnStart.AddListener(_ => starts++);
        animation.OnComplete.AddListener(_ => completions++);

        world.Pointer.Click(world.CentreOf("Box"));
        world.StepSeconds(2);

        // Clicking first brings the pointer onto the box, so enter starts the animation and the
        // click restarts it. The run that was cut off never reports, which leaves one completion.
        Assert.Equal((2, 1), (starts, completions));
    }

    private UguiAnimationAlpha Spawn(string settings)
    {
        // With two dollar signs only double braces insert a value, so the single braces of the
        // scene text can stand as they are.
        var canvas = world.Spawn($$"""
            rect: stretch
            components: [UiCanvas, GraphicRaycaster, JexEventSystem, JexInputModule]
            children: [{name: Box, components: [Image: {color: [1, 1, 1, 0.5]}, UguiAnimationAlpha: { {{settings}} }]}]
            """);
        world.Step();
        return canvas.GetComponentInChildren<UguiAnimationAlpha>()!;
    }
}
