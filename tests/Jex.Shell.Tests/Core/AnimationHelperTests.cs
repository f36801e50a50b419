namespace Jex.Shell.Tests;

public class AnimationHelperTests
{
    [Fact]
    public void A_looping_timeline_calls_the_callbacks_registered_for_its_keys()
    {
        using var world = new TestWorld();
        world.Folder.Write("Talk.timeline", """
            length: 1
            tracks:
              - !StringSignalTrack
                signals:
                  - !StringEmitter {time: 0.5, key: say, value: b}
                  - !StringEmitter {time: 0, key: say, value: a}
                  - !StringEmitter {time: 0.1, key: other, value: x}
                  - !StringEmitter {time: 0.1, value: y}
                  - {time: 0.2}
            """);
        var receiver = world
            .Spawn("components: [StringSignalReceiver, {TimelineDirector: {timeline: ./Talk.timeline, wrap: Loop}}]")
            .GetComponent<StringSignalReceiver>()!;
        var heard = "";
        receiver.RegisterAction("say", value => heard += value);
        receiver.RegisterAction("", value => heard += value);

        world.StepSeconds(1.2f);

        Assert.Equal("aba", heard);
    }

    [Theory]
    [InlineData(0, 0, 0.2f)]
    [InlineData(1, 29, 0.6f)]
    [InlineData(1, 70, 0.2f)]
    public void A_skeleton_fades_its_alpha_only(float duration, int frames, float alpha)
    {
        using var world = new TestWorld();
        world.Folder.Write("Bare.skeleton", "bones: {root: {}}");
        var character = world.Spawn("components: [{SkeletonPlayer: {data: ./Bare.skeleton}}]").GetComponent<SkeletonPlayer>()!;
        character.Skeleton.Color = Color.Red;
        world.Step();

        character.FadeSpine(0.2f, duration);
        world.Step(frames);

        Assert.Equal(Color.Red, character.Skeleton.Color.WithAlpha(1));
        Assert.Equal(alpha, character.Skeleton.Color.A, 0.02f);
    }
}
