/*
 * Tests how a CameraBrain picks one virtual camera and copies its place and lens to the real
 * camera. Scenes are spawned from YAML, and the results are read from the real camera after a
 * step, since that is when the brain does its work. The tests go from choosing by priority,
 * through following and confining, to a camera that picks among its own children.
 */
namespace Jex.Runtime.Tests;

public class CameraRigTests
{
    [Fact]
    public void The_brain_cuts_to_the_highest_priority_and_keeps_the_live_camera_among_equals()
    {
        using var world = new TestWorld();
        // Naming the brain alone is enough: it brings its Camera with it.
        var real = world.Spawn("components: [CameraBrain]").GetComponent<Camera>()!;
        var left = world.Spawn("{ position: [-5, 0], components: [VirtualCamera: { fieldOfView: 20 }] }")
            .GetComponent<VirtualCamera>()!;
        var right = world.Spawn("{ position: [5, 0], components: [VirtualCamera: { priority: 11 }] }")
            .GetComponent<VirtualCamera>()!;

        Assert.Equal((5, 40), Shot());
        // Now equal, right stays because it is live; it takes disabling it to bring left back. One
        // step is enough for each change, so there is no blend.
        right.Priority = left.Priority;
        Assert.Equal((5, 40), Shot());
        right.Enabled = false;
        Assert.Equal((-5, 20), Shot());

        (float, float) Shot()
        {
            world.Step();
            return (real.Transform.Position.X, real.FieldOfView);
        }
    }

    [Fact]
    public void A_framing_body_trails_its_target_and_the_confiner_holds_only_the_real_camera()
    {
        using var world = new TestWorld();
        var real = world.Spawn("components: [CameraBrain]").Transform;
        world.Spawn("""
            children:
              - { name: Hero, position: [1, 0] }
              - { name: Room, components: [ColliderBox: { size: [12, 10, 100] }] }
              - name: Shot
                components:
                  - VirtualCamera: { follow: ../Hero }
                  - FramingBody: { cameraDistance: 8, offset: [0, 2, 0], damping: 1 }
                  - CameraConfiner: { boundingVolume: ../Room }
            """);
        world.Step();
        // The first frame is placed without damping: the hero's (1, 0) plus the offset of 2, and 8
        // back.
        Assert.Equal(new Vector3(1, 2, -8), real.Position);

        world.Find<Transform>("Hero").Position = new Vector3(11, 0, 0);
        world.Step();
        Assert.InRange(real.Position.X, 1.5f, 2);
        world.Step(59);
        // A damping of 1 covers 99 percent of the way in one second. After 60 steps the 10 units
        // to the hero have shrunk to 0.1, so the shot is at 10.9, while the real camera stops at
        // 6, half the room's width. Confining the shot itself would disturb its trailing.
        Assert.Equal(6, real.Position.X, 0.001);
        Assert.Equal(10.9, world.Find<Transform>("Shot").Position.X, 0.001);
    }

    [Fact]
    public void A_state_driven_camera_shows_the_child_of_its_animators_state()
    {
        using var world = new TestWorld();
        world.Folder.Write("Hero.states", "states: [{ name: Rest }, { name: Fight }]");
        var brain = world.Spawn("components: [CameraBrain]").GetComponent<CameraBrain>()!;
        var driver = world.Spawn("""
            components:
              - StateAnimator: { graph: ./Hero.states }
              - StateDrivenCamera: { animator: ., shots: { Fight: Close } }
            children:
              - { name: Wide, components: [VirtualCamera: { fieldOfView: 70 }] }
              - { name: Close, components: [VirtualCamera: { fieldOfView: 15, priority: 99 }] }
            """);
        world.Step();
        // Rest has no shot of its own and falls to Wide. The priority of 99 on Close does not
        // count, as the parent chooses among its children.
        Assert.Equal(70, brain.Output.FieldOfView);

        driver.GetComponent<StateAnimator>()!.Play("Fight");
        world.Step();
        Assert.Equal(15, brain.Output.FieldOfView);
        // To the brain the parent is the active camera, not the child it shows.
        Assert.IsType<StateDrivenCamera>(brain.ActiveCamera);
    }
}
