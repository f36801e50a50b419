/*
 * Checks which colliders meet, which events they send and which of them a click reaches. Watch
 * spawns an object from YAML and adds a Witness, which writes the events it receives into one list
 * in order of arrival. The tests move, destroy or click objects, step the world and compare whole
 * lists, so a surplus event fails them as much as a missing one.
 */
namespace Jex.Runtime.Tests;

public class ColliderTests
{
    [Fact]
    public void An_object_moved_through_a_trigger_enters_stays_and_exits_on_both_sides()
    {
        using var world = new TestWorld();
        var zone = Watch(world,
            "{ name: Zone, components: [ColliderBox: { size: [2, 2, 2], isTrigger: true, isStatic: true }] }");
        var walker = Watch(world, "{ name: Walker, position: [-3, 0], components: [ColliderBox] }");
        // Scenery and Flat both sit inside the zone and must stay unnoticed: one is static like
        // the zone, the other is a flat collider and not a box.
        world.Spawn("{ name: Scenery, components: [ColliderBox: { isStatic: true }] }");
        world.Spawn("{ name: Flat, components: [ColliderRect] }");

        // The zone reaches to 1 and the walker half a unit further, so they overlap while x is
        // within 1.5 of the centre. At -1.4 the walker enters and stays in the same step, at -1.3
        // it stays, and at 1.6 it exits.
        foreach (var x in new[] { -3, -1.4f, -1.3f, 1.6f })
        {
            walker.Transform.Position = new Vector3(x, 0, 0);
            world.Step(seconds: Clock.FixedDeltaTime);
        }

        Assert.Equal(["enter Walker", "stay Walker", "stay Walker", "exit Walker"], zone.Events);
        Assert.Equal(["enter Zone", "stay Zone", "stay Zone", "exit Zone"], walker.Events);
    }

    [Fact]
    public void Destroying_one_of_two_colliding_objects_ends_the_collision()
    {
        using var world = new TestWorld();
        var wall = Watch(world, "{ name: Wall, components: [ColliderRect] }");
        // The ball lies 40 units deeper than the wall and still touches it, because flat colliders
        // ignore depth.
        var ball = world.Spawn("{ name: Ball, position: [0.5, 0, 40], components: [ColliderRect] }");
        world.Step(4);
        ball.Destroy();
        world.Step(4);

        Assert.Equal(["touch Ball", "part Ball"], wall.Events);
    }

    /// <summary>
    /// Turned by 45 degrees, a unit box reaches 0.707 sideways, so 0.5 + 0.707 spans a distance of
    /// 1.1. At [1, 1] the centres are 1.414 apart and the boxes span 1.207 along that diagonal, so
    /// they miss although their bounds overlap. A scale of -2 counts as a width of 2, and a scale
    /// of zero leaves nothing to hit.
    /// </summary>
    [Theory]
    [InlineData("position: [1.1, 0]", false)]
    [InlineData("position: [1.1, 0], rotation: 45", true)]
    [InlineData("position: [1, 1], rotation: 45", false)]
    [InlineData("position: [1.4, 0], scale: [-2, 1]", true)]
    [InlineData("position: [0, 0, 1.1]", false)]
    [InlineData("scale: 0", false)]
    public void Overlap_follows_the_whole_transform(string pose, bool overlaps)
    {
        using var world = new TestWorld();
        var box = Watch(world, "{ components: [ColliderBox] }");
        world.Spawn($"{{ {pose}, components: [ColliderBox] }}");
        world.Step(2);

        Assert.Equal(overlaps, box.Events.Count > 0);
    }

    [Fact]
    public void A_click_reaches_the_nearest_collider_that_listens()
    {
        using var world = new TestWorld();
        world.Spawn("{ position: [0, 0, -10], components: [Camera: { orthographic: false }, ColliderRaycaster] }");
        // This wall stands between the camera and both targets but has no receiver, so clicks must
        // pass through it.
        world.Spawn("{ position: [0, 0, -5], components: [ColliderBox: { size: [50, 50, 1], isStatic: true }] }");
        var far = Watch(world, "{ position: [0, 0, 3], components: [ColliderRect: { size: [8, 8] }] }");
        var near = Watch(world, "{ rotation: [0, 30, 0], components: [ColliderBox] }");

        // The first click hits the near box with the far one behind it, the second passes the near
        // box and hits the far one, and the third misses both.
        world.Pointer.Click(new Vector2(640, 360));
        world.Pointer.Click(new Vector2(800, 360));
        world.Pointer.Click(new Vector2(900, 360));

        Assert.Equal(["click"], near.Events);
        Assert.Equal(["click"], far.Events);
    }

    /// <summary>
    /// The witness sits on the same object as the collider, where the events are delivered.
    /// </summary>
    private static Witness Watch(TestWorld world, string yaml) => world.Spawn(yaml).AddComponent<Witness>();

    private sealed class Witness : Component, ITriggerReceiver, ICollisionReceiver, IPointerClickReceiver
    {
        public List<string> Events { get; } = [];

        public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);
        public void OnTriggerStay(Collider other) => Events.Add("stay " + other.Name);
        public void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
        public void OnCollisionEnter(Collider other) => Events.Add("touch " + other.Name);
        public void OnCollisionExit(Collider other) => Events.Add("part " + other.Name);
        public void OnPointerClick(PointerEvent eventData) => Events.Add("click");
    }
}
