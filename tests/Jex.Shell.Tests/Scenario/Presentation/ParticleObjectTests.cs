/*
 * Checks the life of a particle object on the stage and the two components that adjust an emitter.
 * Both tests spawn the same Sparks prefab and step time by hand, one through a story's rows and
 * one straight in a world.
 */
namespace Jex.Shell.Tests;

public class ParticleObjectTests
{
    private const string Sparks = """
        components:
          - ParticleEmitter: {rate: 20, lifetime: 1, speed: 0, size: 2, color: "#ff0000", gravity: 0.001}
          - ParticleRenderer: {sortingOrder: 5, shape: Stretch}
        """;

    [Theory]
    [InlineData("Default", false)]
    [InlineData("Clear", false)]
    [InlineData("StopEmitting", true)]
    public void Particles_draw_in_their_layer_and_their_object_goes_when_they_have_stopped(string stop, bool playsOut)
    {
        using var cast = new TestCast(
            $"Bg | white | Arg6=0\nParticle | sparks | | Front\nWaitCustom\nParticleOff | sparks | {stop}");
        cast.Add<Template>("sparks.prefab", Sparks);
        // Half a second is less than the lifetime of 1, so no particle has died before the row
        // that stops them.
        cast.Start().World.Step(5, seconds: 0.1f);
        var sparks = cast["sparks"];
        cast.Expect(0, 0, Color.Red);
        Assert.Equal(205, cast.Part<ParticleRenderer>("sparks").SortingOrder);

        cast.Next();
        Assert.Equal(playsOut, sparks.IsAlive);
        // 1.2 seconds outlast the lifetime of 1, so even the last particle emitted is gone.
        cast.World.Step(12, seconds: 0.1f);
        Assert.False(sparks.IsAlive);
    }

    [Fact]
    public void The_scaler_scales_gravity_from_its_first_value_and_the_controller_ends_the_loop()
    {
        using var world = new TestWorld();
        var root = world.Spawn(Sparks + "\n  - ParticleScaler: {scale: 3}\n  - AdvGraphicObjectParticleController");
        var emitter = root.GetComponent<ParticleEmitter>()!;
        world.Step(10);
        // Scaling the current value again on each of the ten steps would give 0.001 * 3^10, about
        // 59, instead of 0.003.
        Assert.Equal(0.003f, emitter.Gravity, 1e-6f);
        Assert.Equal(ParticleShape.Billboard, root.GetComponent<ParticleRenderer>()!.Shape);

        root.GetComponent<IAdvGraphicObjectParticleController>()!.Stop(AdvParticleStopType.Default);
        // Emission ends but living particles play on, so IsPlaying stays true.
        Assert.Equal((false, false, true), (emitter.Loop, emitter.IsEmitting, emitter.IsPlaying));
    }
}
