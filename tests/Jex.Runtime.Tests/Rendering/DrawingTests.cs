/*
 * Draws small scenes and checks the resulting pixels, covering sprites, cameras, clips, masks,
 * movies, meshes, materials and atlases. The constructor sets up a 200 by 100 screen and a camera
 * under which world units are pixels, so tests can work out colours and counts by hand. Box, Cube
 * and Quad build the geometry, and Overlay hands a test the draw list itself. A screenshot yields
 * a Picture whose rows count from the bottom. New scene objects join the current world by
 * themselves, so the world field must exist before they are made.
 */
namespace Jex.Runtime.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly TestWorld world =
        new TestWorld(settings => settings with { ScreenWidth = 200, ScreenHeight = 100 }).UseGraphics();
    private readonly Camera camera;

    // One world unit is one pixel, and the origin is the screen's bottom left corner.
    public DrawingTests()
    {
        camera = new SceneObject("Camera").AddComponent<Camera>();
        // The orthographic size is half the visible height, so 50 shows 100 units on 100 pixels.
        // With the camera at (100, 50) the view runs from (0, 0) to (200, 100).
        camera.OrthographicSize = 50;
        camera.Transform.Position = new Vector3(100, 50, 0);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_picture_file_is_drawn_upright_and_can_be_read_back()
    {
        var source = new Texture(2, 2);
        // The first row given is the upper one: red and green on top, blue and gray below.
        source.SetPixels([255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 128, 128, 128, 128]);
        world.Folder.Write("four.png", source.EncodePng());
        // Two texels at 0.02 pixels per unit make 100 units, so a texel covers 50 by 50 pixels,
        // and the pivot puts the picture's corner at the origin.
        world.Folder.Write("four.png.yaml", "{ pivot: [0, 0], pixelsPerUnit: 0.02, filter: Sharp }");
        // The chained assignment leaves the loaded sprite in the variable, not its renderer, so
        // the texture can be read back below.
        var sprite = new SceneObject("Sprite").AddComponent<SpriteRenderer>().Sprite = world.Files.Load<Sprite>("four.png");

        var picture = world.Screenshot();

        picture.Expect(25, 75, Color.Red);
        picture.Expect(75, 75, Color.Green);
        picture.Expect(25, 25, Color.Blue);
        picture.Expect(75, 25, Color.Gray);
        picture.Expect(150, 50, Color.Black);
        Assert.Equal(Color.Red, new Picture(sprite.Texture)[0, 1]);
    }

    [Fact]
    public void Pictures_and_targets_that_nothing_wrote_are_clear_whatever_size_the_device_took_before()
    {
        Box(new Rect(0, 0, 200, 100), Color.Green);
        // Small and large sizes alternate, so that leftovers in memory the device hands out again
        // would show as stray pixels.
        Texture[] blanks = [new RenderTarget(8, 8), new Texture(300, 40), new RenderTarget(2, 2), new RenderTarget(256, 256)];
        for (var i = 0; i < blanks.Length; i++)
        {
            var blank = new SceneObject("Blank").AddComponent<SpriteRenderer>();
            // Dividing the width by 50 makes any blank 50 units wide: 300 texels at 6 per unit. At
            // z = -1 it lies in front of the green box, so anything but clear texels would lower
            // the green count.
            blank.Sprite = new Sprite(blanks[i]) { PixelsPerUnit = blanks[i].Width / 50f, Pivot = Vector2.Zero };
            blank.Transform.Position = new Vector3(i * 50, 0, -1);

            var picture = world.Screenshot();

            Assert.Equal(200 * 100, picture.Count(color => color == Color.Green));
        }
    }

    [Fact]
    public void A_failed_pixel_check_keeps_the_picture_under_the_tests_name_and_names_its_file()
    {
        var sprite = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
        // One texel at 0.04 pixels per unit is 25 units wide and centred on the origin, so (5, 5)
        // is red while (150, 50) is background and fails the check.
        sprite.Sprite = new Sprite(Texture.Plain(Color.Red)) { PixelsPerUnit = 0.04f };
        var picture = world.Screenshot();

        // Through a helper of the test's own, as a test stage checks its pixels.
        var failure = Assert.Throws<InvalidOperationException>(() => ExpectRed(150, 50));
        var path = failure.Message.Split("The picture is ")[1];
        var kept = Picture.Load(path);

        // The name carries the test method and the checked point, not the local helper that made
        // the call.
        Assert.Equal(
            $"{nameof(DrawingTests)}.{nameof(A_failed_pixel_check_keeps_the_picture_under_the_tests_name_and_names_its_file)}-150-50.png",
            Path.GetFileName(path));
        Assert.Equal((200, 100), (kept.Width, kept.Height));
        Assert.Equal(0, kept.CountDifferences(picture));
        kept.Expect(5, 5, Color.Red);

        void ExpectRed(int x, int y) => picture.Expect(x, y, Color.Red);
    }

    [Fact]
    public void A_failed_test_keeps_the_pictures_it_read_last_whichever_question_it_asked()
    {
        var (red, green, blue) = (Plain(Color.Red), Plain(Color.Green), Plain(Color.Blue));
        Assert.Equal(Color.Red, red[0, 0]);
        Assert.Equal(1, green.Count(color => color == Color.Green));
        // Comparing reads both pictures, so red counts as read again and moves ahead of green. The
        // kept pictures come latest first.
        Assert.Equal(1, blue.CountDifferences(red));

        var kept = PicturesRead.Keep();

        Assert.Equal([Color.Blue, Color.Red, Color.Green], kept.Select(path => Picture.Load(path)[0, 0]));

        static Picture Plain(Color color) => new(Texture.Plain(color));
    }

    [Fact]
    public void Sprites_sort_by_layer_then_order_then_distance_and_share_one_batch()
    {
        // The boxes are made front to back and each is 50 wider than the last, so every strip of
        // 50 pixels shows which one wins there. Drawn in order of creation, white would cover them
        // all.
        Box(new Rect(0, 0, 50, 100), Color.Red).SortingLayer = "Foreground";
        Box(new Rect(0, 0, 100, 100), Color.Green).SortingOrder = 5;
        Box(new Rect(0, 0, 150, 100), Color.Blue);
        // White shares layer and order with blue, so only its greater distance puts it behind.
        Box(new Rect(0, 0, 200, 100), Color.White).Transform.Position += Vector3.UnitZ;

        var picture = world.Screenshot();

        picture.Expect(25, 50, Color.Red);
        picture.Expect(75, 50, Color.Green);
        picture.Expect(125, 50, Color.Blue);
        picture.Expect(175, 50, Color.White);
        // The four boxes use the same white texture and differ only in colour, which lets them go
        // out in one batch.
        Assert.Equal(1, RenderPipeline.Current.BatchCount);
    }

    [Fact]
    public void Cameras_keep_to_their_depth_layers_viewport_and_target()
    {
        var target = new RenderTarget(8, 8);
        // Layer 3 lies outside the main camera's mask of 1, which covers layer 0 alone. The red
        // box can therefore reach the screen only through the render target that the white box
        // displays.
        Box(new Rect(0, 0, 200, 100), Color.Red).SceneObject.Layer = 3;
        Box(new Rect(0, 0, 50, 100), Color.White).Sprite = new Sprite(target) { PixelsPerUnit = 8, Pivot = Vector2.Zero };
        camera.CullingMask = 1;
        // Depth -1 draws this camera before the main one, so the target is filled by the time the
        // white box shows it. The camera is cloned after the mask is set and then given its own.
        var offScreen = camera.SceneObject.Clone().GetComponent<Camera>()!;
        (offScreen.Depth, offScreen.CullingMask, offScreen.Target) = (-1, 1 << 3, target);
        // An empty mask draws no objects, so this camera does nothing but clear the upper right
        // quarter to blue.
        var inset = camera.SceneObject.Clone().GetComponent<Camera>()!;
        (inset.CullingMask, inset.Viewport) = (0, new Rect(0.5f, 0.5f, 0.5f, 0.5f));
        (inset.Clears, inset.Background) = (true, Color.Blue);

        var picture = world.Screenshot();

        picture.Expect(25, 50, Color.Red);
        picture.Expect(150, 25, Color.Black);
        picture.Expect(150, 75, Color.Blue);
    }

    [Fact]
    public void Clips_and_nested_masks_cut_geometry_until_they_are_popped()
    {
        // The clip keeps the lower 50 rows, the first mask x from 20 to 120, and the nested one
        // narrows that to 80 to 120. Red thus covers 40 by 50 pixels and leaves 60 by 50 of the
        // green.
        RenderPipeline.Current.Add(new Overlay(list =>
        {
            list.PushClip(new Rect(0, 0, 200, 50), Matrix4x4.Identity);
            list.PushMask(Quad(new Rect(20, 0, 100, 100)), Matrix4x4.Identity, null);
            list.Add(Quad(new Rect(0, 0, 200, 100)), Matrix4x4.Identity, null, null, Color.Green);
            list.PushMask(Quad(new Rect(80, 0, 100, 100)), Matrix4x4.Identity, null);
            list.Add(Quad(new Rect(0, 0, 200, 100)), Matrix4x4.Identity, null, null, Color.Red);
            // Pops mirror the pushes, masks before the clip. The blue bar is drawn last at full
            // height, so a mask or clip left in force would cut its 1000 pixels.
            list.PopMask();
            list.PopMask();
            list.PopClip();
            list.Add(Quad(new Rect(190, 0, 10, 100)), Matrix4x4.Identity, null, null, Color.Blue);
        }));

        var picture = world.Screenshot();

        Assert.Equal(60 * 50, picture.Count(color => color == Color.Green));
        Assert.Equal(40 * 50, picture.Count(color => color == Color.Red));
        Assert.Equal(10 * 100, picture.Count(color => color == Color.Blue));
    }

    [Fact]
    public void Pictures_drawn_texel_for_texel_land_upright_in_place_and_inside_their_clip()
    {
        // Drawn on a quad of 4 by 2 pixels, one texel falls on one pixel, with the red row above
        // the green.
        var picture = new Texture(4, 2) { IsOpaque = true };
        picture.SetPixels([.. Repeat(Color.Red, 4), .. Repeat(Color.Green, 4)]);
        RenderPipeline.Current.Add(new Overlay(list =>
        {
            list.Add(Quad(new Rect(10, 20, 4, 2)), Matrix4x4.Identity, null, picture);
            list.PushClip(new Rect(100, 0, 2, 100), Matrix4x4.Identity);
            list.Add(Quad(new Rect(100, 20, 4, 2)), Matrix4x4.Identity, null, picture);
            list.PopClip();
            // Half a pixel off the grid, texels and pixels no longer coincide, so this quad is
            // only checked for leaving a few reddish pixels.
            list.Add(Quad(new Rect(150.5f, 20, 4, 2)), Matrix4x4.Identity, null, picture);
        }));

        var screen = world.Screenshot();

        screen.Expect(10, 21, Color.Red);
        screen.Expect(13, 20, Color.Green);
        screen.Expect(14, 20, Color.Black);
        screen.Expect(101, 21, Color.Red);
        screen.Expect(102, 21, Color.Black);
        // The first quad shows all 8 texels, and the clip, two pixels wide, leaves 4 of the
        // second.
        Assert.Equal(8 + 4, screen.Count(color => color == Color.Red || color == Color.Green, new Rect(0, 0, 120, 100)));
        Assert.True(screen.Count(color => color.R > 0.1f, new Rect(140, 0, 60, 100)) >= 4);

        static byte[] Repeat(Color color, int count)
        {
            // The cast cuts off fractions, which is exact for the channels of 0 and 1 used here.
            byte[] pixel = [(byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), 255];
            return [.. Enumerable.Repeat(pixel, count).SelectMany(bytes => bytes)];
        }
    }

    [Fact]
    public void A_movie_frame_lands_upright_in_its_colours_copied_drawn_larger_or_read()
    {
        using var player = new MoviePlayer();
        player.SetFile(world.WriteQuarterMovie("quarters.usm", 10));
        player.Start();
        // The first picture is not there right after Start, so the world is stepped until one
        // appears.
        world.StepUntil(() => player.Picture is not null);
        var frame = player.Picture!;
        RenderPipeline.Current.Add(new Overlay(list =>
        {
            list.Add(Quad(new Rect(10, 10, 64, 32)), Matrix4x4.Identity, null, frame);
            list.Add(Quad(new Rect(100, 0, 96, 48)), Matrix4x4.Identity, null, frame);
        }));

        var screen = world.Screenshot();

        // Samples the middle of each quarter. At a scale of 1.5 the upper left one lies at (100 +
        // 24, 0 + 36), and the tolerance allows for colours that the movie does not keep exactly.
        foreach (var (left, bottom, scale) in new[] { (10, 10, 1f), (100, 0, 1.5f) })
        {
            screen.Expect(left + (int)(16 * scale), bottom + (int)(24 * scale), Color.Red, 0.05f);
            screen.Expect(left + (int)(48 * scale), bottom + (int)(24 * scale), Color.Green, 0.05f);
            screen.Expect(left + (int)(16 * scale), bottom + (int)(8 * scale), Color.Blue, 0.05f);
            screen.Expect(left + (int)(48 * scale), bottom + (int)(8 * scale), Color.White, 0.05f);
        }

        var read = new Picture(frame);
        Assert.Equal([Color.Red, Color.Blue], [Rounded(read[16, 24]), Rounded(read[16, 8])]);

        // Rounds the channels to 0 or 1, so slightly shifted colours still compare as pure ones.
        static Color Rounded(Color color) => new(MathF.Round(color.R), MathF.Round(color.G), MathF.Round(color.B));
    }

    [Fact]
    public void Solid_meshes_hide_each_other_by_depth_whatever_their_order()
    {
        camera.Orthographic = false;
        Cube(new Vector3(100, 50, 4), Color.Red);
        // Order 1 draws green after red although it stands farther away, so only a depth test can
        // keep red in front.
        Cube(new Vector3(100.8f, 50, 6), Color.Green).SortingOrder = 1;

        var picture = world.Screenshot();

        // The point lies 0.4 / 3.5 = 0.11 to the right of the view axis. Red's front reaches 0.5 /
        // 3.5 = 0.14 and green's begins at 0.3 / 5.5 = 0.05, so both cover it and the nearer must
        // win. The next point, at 1.2 / 5.5 = 0.22, is green's alone.
        Assert.True(picture[camera.WorldToScreen(new Vector3(100.4f, 50, 3.5f)).XY] is { R: > 0.5f, G: 0 });
        Assert.True(picture[camera.WorldToScreen(new Vector3(101.2f, 50, 5.5f)).XY] is { R: 0, G: > 0.5f });
    }

    [Fact]
    public void A_still_frame_is_skipped_and_every_kind_of_change_is_drawn()
    {
        var box = Box(new Rect(0, 0, 50, 50), Color.White);
        var texture = Texture.Plain(Color.White);
        // The changes build on one another: the texel edit shows because the step before put that
        // texture on the box, and hiding the box comes last because later edits to it would not be
        // seen.
        Action[] changes =
        [
            () => box.Sprite = new Sprite(texture) { PixelsPerUnit = 1 },
            () => texture.SetPixel(0, 0, new Color(1, 1, 0)),
            () => box.Material.Color = Color.Red,
            () => box.Transform.Position += Vector3.UnitX * 10,
            () => camera.OrthographicSize = 80,
            () => (camera.Clears, camera.Background) = (true, Color.Blue),
            () => box.Enabled = false,
        ];

        foreach (var change in changes)
        {
            var before = world.Screenshot();
            long drawn = RenderPipeline.Current.DrawnFrames;
            // Three steps without a change must not raise the count of drawn frames. The following
            // change must then be noticed and alter the picture.
            world.Step(3);
            Assert.Equal(drawn, RenderPipeline.Current.DrawnFrames);

            change();
            Assert.NotEqual(0, world.Screenshot().CountDifferences(before));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Screen_points_convert_back_and_their_rays_pass_through_the_world_point(bool orthographic)
    {
        (camera.Orthographic, camera.Viewport) = (orthographic, new Rect(0.25f, 0, 0.5f, 1));
        camera.Transform.EulerAngles = new Vector3(20, -30, 0);
        // Chosen in the camera's own space, the point stays right of, below and in front of the
        // view whatever the rotation. The viewport spans x from 50 to 150, so its centre is still
        // 100 and the point must land beyond it.
        var point = camera.Transform.TransformPoint(new Vector3(2, -1, 12));

        var onScreen = camera.WorldToScreen(point);
        var ray = camera.ScreenToRay(onScreen.XY);

        Assert.True(onScreen is { X: > 100, Y: < 50 });
        Assert.True(Vector3.Distance(point, camera.ScreenToWorld(onScreen)) < 0.001f);
        // The plane faces along z and passes through the point, so the ray has to meet it at the
        // point itself.
        Assert.True(ray.Hits(new Plane(Vector3.UnitZ, -point.Z), out float distance));
        Assert.True(Vector3.Distance(point, ray.At(distance)) < 0.01f);
    }

    [Fact]
    public void A_material_file_gives_its_shader_values_keywords_and_defaults()
    {
        // The colour (0.5, 0, 1) proves three things at once: red comes from the material's
        // floats, blue from the shader's default, and any output at all from the keyword ON.
        world.Folder.Write("tint.glsl", """
            #default _Blue 1
            uniform float _Red, _Blue;
            void main()
            {
            #ifdef ON
                result = vec4(_Red, 0.0, _Blue, 1.0);
            #endif
            }
            """);
        world.Folder.Write("tint.material", "{ shader: ./tint.glsl, keywords: [ON], floats: { _Red: 0.5 } }");
        var material = world.Files.Load<Material>("tint.material");
        Box(new Rect(0, 0, 200, 100), Color.White).SharedMaterial = material;

        world.Screenshot().Expect(100, 50, new Color(0.5f, 0, 1));

        // Frames after the first have been drawn with the values of one scalar in place of both.
        material.SetFloat("_Red", 0.25f);
        world.Screenshot().Expect(100, 50, new Color(0.25f, 0, 1));
    }

    [Fact]
    public void Damaged_files_are_named_and_a_broken_shader_is_reported_once()
    {
        // Cutting the last 30 bytes leaves a PNG that begins properly but is incomplete.
        world.Folder.Write("cut.png", new Texture(64, 64).EncodePng()[..^30]);
        world.Folder.Write("lost.material", "shader: No/Such");
        world.Folder.Write("broken.glsl", "void main() { nonsense; }");

        Assert.Contains("cut.png", Assert.Throws<AssetException>(() => world.Files.Load<Texture>("cut.png")).Message);
        // The material is asked for without its extension, yet the message has to name the full
        // file.
        Assert.Contains("lost.material", Assert.Throws<AssetException>(() => world.Files.Load<Material>("lost")).Message);
        Assert.Contains("Such.glsl", Assert.Single(world.Errors));

        // Clearing the log keeps the missing shader's error out of the count for the broken one.
        world.ClearLog();
        var box = Box(new Rect(0, 0, 200, 100), Color.White);
        box.SharedMaterial = new Material(world.Files.Load<Shader>("broken.glsl"));
        world.Step();
        // An unchanged frame would be skipped, so the new colour forces another draw with the
        // broken shader. The box must stay invisible and the error must not be logged again.
        box.Color = Color.Red;
        world.Screenshot().Expect(100, 50, Color.Black);
        Assert.Contains("broken.glsl", Assert.Single(world.Errors));
    }

    [Fact]
    public void An_atlas_cuts_named_sprites_from_its_texture()
    {
        world.Folder.Write("sheet.png", new Texture(64, 32).EncodePng());
        world.Folder.Write("sheet.atlas", "{ texture: ./sheet.png, sprites: { coin: { rect: [32, 8, 16, 16] } } }");

        var atlas = world.Files.Load<SpriteAtlas>("sheet.atlas");

        // In a sheet of 64 by 32 the rect becomes 32/64, 8/32, 16/64 and 16/32. It lies 8 pixels
        // from both the top and the bottom, so the result is the same from whichever edge y is
        // counted.
        Assert.Equal(new Rect(0.5f, 0.25f, 0.25f, 0.5f), atlas.Find("coin")!.Uv);
        Assert.Null(atlas.Find("gem"));
    }

    private static Mesh Quad(Rect rect)
    {
        var mesh = new Mesh();
        mesh.AddQuad(rect, Color.White, Rect.Unit);
        return mesh;
    }

    /// <summary>
    /// Stretches a sprite one unit in size to the rect. With the pivot at zero, position is the
    /// lower left corner and scale is the size in pixels.
    /// </summary>
    private static SpriteRenderer Box(Rect rect, Color color)
    {
        var box = new SceneObject("Box").AddComponent<SpriteRenderer>();
        box.Sprite = new Sprite(Texture.White) { PixelsPerUnit = 1, Pivot = Vector2.Zero };
        box.Color = color;
        box.Transform.Position = new Vector3(rect.Min, 0);
        box.Transform.LocalScale = new Vector3(rect.Size, 1);
        return box;
    }

    private static MeshRenderer Cube(Vector3 position, Color color)
    {
        var cube = new SceneObject("Cube").AddComponent<MeshRenderer>();
        cube.Shape = MeshShape.Cube;
        cube.Material.Color = color;
        cube.Transform.Position = position;
        return cube;
    }

    /// <summary>
    /// Lets a test issue draw commands of its own. It takes part only in the pass without a camera,
    /// where coordinates are screen pixels counted from the lower left corner.
    /// </summary>
    private sealed class Overlay(Action<DrawList> draw) : IDrawable
    {
        public DrawOrder Order => default;

        public bool IsDrawnBy(Camera? camera) => camera is null;

        public void Draw(DrawList list) => draw(list);
    }
}
