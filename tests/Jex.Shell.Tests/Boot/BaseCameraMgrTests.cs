/*
 * Checks that the connecting indicator is active only when ConnectingActive allows it and
 * ShowConnecting asks for it, after LoadBlackScreen has run; either one being false keeps it
 * hidden.
 */
namespace Jex.Shell.Tests;

public class BaseCameraMgrTests
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void The_connecting_indicator_shows_only_when_allowed_and_asked_for(bool allowed, bool asked, bool shown)
    {
        using var world = new TestWorld();
        var cameras = new SceneObject("CameraMgr").AddComponent<BaseCameraMgr>();
        world.Run(cameras.LoadBlackScreen());

        cameras.ConnectingActive = allowed;
        cameras.ShowConnecting(asked);

        Assert.Equal(shown, cameras.ConnectingRoot!.ActiveInHierarchy);
    }
}
