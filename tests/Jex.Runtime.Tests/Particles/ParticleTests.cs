/*
 * Checks how particle emitters stop, prewarm, fall and draw. Each test spawns emitters from YAML
 * in a world of its own, steps time by fixed amounts and then inspects the particles, or a
 * screenshot for the renderers.
 */
namespace Jex.Runtime.Tests;

public class ParticleTests
{
    [Theory]
    [InlineData(ParticleStop.Clear, false)]
    [InlineData(ParticleStop.PlayOut, true)]
    public void A_stop_reaches_the_children_and_clears_or_lets_particles_play_out(ParticleStop stop, bool playsOn)
    {
        using var world = new TestWorld();
        var root = world.Spawn("""
            components: [ParticleEmitter]
            children: [{name: Child, components: [{ParticleEmitter: {rate: 20, prewarm: true}}]}]
            """);
        var child = world.Find<ParticleEmitter>("Child");
        // Prewarming fills the child at once: about 20 particles at a rate of 20 means a life of
        // about one second. After a stop they must therefore still play at 0.5 seconds and be gone
        // at 1.1.
        Assert.InRange(child.Particles.Length, 19, 21);

        root.GetComponent<ParticleEmitter>()!.Stop(stop);
        world.StepSeconds(0.5f);
        Assert.Equal(playsOn, child.IsPlaying);

        world.StepSeconds(0.6f);
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void Particles_that_live_for_ever_are_prewarmed_in_a_bounded_number_of_steps()
    {
        using var world = new TestWorld();

        // Simulating a whole lifetime of 1e30 seconds would not end, so prewarming has to cap its
        // steps and still fill all 50 places.
        var emitter = world.Spawn("components: [ParticleEmitter: {lifetime: 1e30, maxParticles: 50, prewarm: true}]");

        Assert.Equal(50, emitter.GetComponent<ParticleEmitter>()!.Particles.Length);
    }

    [Theory]
    [InlineData("Local", 5)]
    [InlineData("World", 0)]
    public void Gravity_pulls_in_world_units_and_only_local_particles_follow_the_emitter(string space, float x)
    {
        using var world = new TestWorld();
        var emitter = world.Spawn($$$"""
            scale: 0.01
            components:
              - ParticleEmitter: {rate: 0, burst: 1, loop: false, speed: 0, lifetime: 9, gravity: 1, space: {{{space}}} }
            """).GetComponent<ParticleEmitter>()!;
        // The burst has to be emitted before the emitter moves, or both kinds of particle would
        // start at x = 5.
        world.Step();
        emitter.Transform.Position = new Vector3(5, 0, 0);
        world.StepSeconds(1);

        var at = Assert.Single(emitter.Particles.ToArray()).Position;
        // Local particles store positions relative to the emitter, so they are converted before
        // comparing. The fall is 9.8 / 2 = 4.9 world units after one second, despite the scale of
        // 0.01.
        at = emitter.Space == ParticleSpace.Local ? emitter.Transform.TransformPoint(at) : at;
        Assert.Equal(x, at.X, 0.001f);
        Assert.Equal(-4.9f, at.Y, 0.1f);
    }

    /// <summary>
    /// An orthographic size of 3.6 shows 7.2 units on 720 pixels, so the scale of 0.01 gives the
    /// renderer the same pixel sizes as the canvas.
    /// </summary>
    [Theory]
    [InlineData("UiCanvas", "ParticleGraphic", 1)]
    [InlineData("{Camera: {orthographicSize: 3.6}}", "ParticleRenderer", 0.01f)]
    public void A_stretched_particle_draws_a_streak_behind_itself(string viewer, string drawer, float scale)
    {
        using var world = new TestWorld();
        world.Spawn($$"""
            components: [{{viewer}}]
            children:
              - scale: {{scale}}
                components:
                  - ParticleEmitter: {rate: 0, burst: 1, speed: 400, direction: 0, size: 40, color: "#ff0000"}
                  - {{drawer}}: {shape: Stretch, streak: 0.25}
            """);
        world.Step(2, 0.5f);

        var picture = world.Screenshot();

        Assert.True(picture[640 + 150, 360].R > 0.9f);
        // A size of 40 reaches 20 pixels to either side of the axis, so 25 is already background,
        // as is a point ahead of the particle.
        Assert.Equal(picture[10, 10], picture[640 + 150, 360 + 25]);
        Assert.Equal(picture[10, 10], picture[640 + 230, 360]);
    }
}
