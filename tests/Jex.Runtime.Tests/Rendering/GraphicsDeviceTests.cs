/*
 * Runs two game loops one after the other and checks the device's texture byte count in the
 * second. A texture made in the first loop outlives it, and destroying it later must not lower the
 * second loop's count.
 */
namespace Jex.Runtime.Tests;

public sealed class GraphicsDeviceTests
{
    private const long PictureBytes = 64 * 64 * 4;

    [Fact]
    public void The_device_counts_what_the_running_loop_put_on_it_and_not_what_an_earlier_loop_left()
    {
        Texture earlier;
        using (var first = new TestWorld().UseGraphics())
            earlier = Show(first);

        using var second = new TestWorld().UseGraphics();
        second.Step();
        var before = GraphicsDevice.Current!.TextureBytes;
        earlier.Destroy();
        second.Step();
        Assert.Equal(before, GraphicsDevice.Current.TextureBytes);

        // A picture made in the second loop must still add its own bytes, so the unchanged count
        // above does not come from a counter that stands still.
        Show(second);
    }

    /// <summary>Draws a new picture for a frame and gives it; its own bytes on the device are checked.</summary>
    private static Texture Show(TestWorld world)
    {
        world.Step();
        var before = GraphicsDevice.Current!.TextureBytes;
        var picture = new Texture(64, 64);
        world.Spawn("{ rect: stretch, components: [UiCanvas, RawImage] }").GetComponent<RawImage>()!.Texture = picture;
        world.Step();
        // The baseline was read after a step, so the difference is this picture alone: 64 × 64 × 4
        // = 16384 bytes.
        Assert.Equal(before + PictureBytes, GraphicsDevice.Current.TextureBytes);
        return picture;
    }
}
