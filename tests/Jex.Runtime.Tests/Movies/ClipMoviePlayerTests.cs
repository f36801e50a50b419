/*
 * Plays a movie clip through a scene component into a render target that the test made itself,
 * checking picture, volume and who owns the target.
 */
namespace Jex.Runtime.Tests;

public class ClipMoviePlayerTests
{
    [Fact]
    public void A_clip_plays_into_a_render_target_at_its_volume_and_leaves_the_target_to_its_owner()
    {
        using var world = new TestWorld();
        world.WriteMovie("a.usm", 30, firstNumber: 1);
        var clip = world.Files.Load<MovieClip>("a.usm");
        var target = new RenderTarget(clip.Width, clip.Height);
        var player = new SceneObject("Screen").AddComponent<ClipMoviePlayer>();
        (player.Clip, player.Target, player.Volume) = (clip, target, 0.5f);

        player.Play();
        world.StepUntil(() => TestMovies.NumberOn(target) == 2);

        // Frames are numbered from 1 to 30, and the sound is measured between numbers 2 and 30,
        // against the player's volume of 0.5.
        Assert.Equal(0.5, world.HearMovie(() => TestMovies.NumberOn(target)).Level(TestMovies.MainHertz), 0.1);
        world.StepUntil(() => TestMovies.NumberOn(target) == 30);
        player.DestroyNow();
        Assert.True(target.IsAlive);
    }
}
