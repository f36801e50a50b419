/*
 * Applies the next pair from two parallel lists on each click, and displays the rate that the app
 * currently holds.
 */
namespace Vorla;

/// <summary>A debug button that steps through frame rates, each with its vertical-sync count.</summary>
public class SystemUiFramerateChanger : Component
{
    [Authored] private Label? text;
    [Authored] private List<int> frameRateList = [30, 60, 120];
    /// <summary>
    /// Shares its index with frameRateList, so it needs at least as many entries.
    /// </summary>
    [Authored] private List<int> vSyncCountList = [2, 1, 0];

    private int currentIndex;

    public int TargetFrameRate() => App.TargetFrameRate;

    public void OnClickChangeFrameRate()
    {
        // Advances before applying: with the default lists the first click sets 60 with count 1,
        // and 120 is followed by 30.
        currentIndex = (currentIndex + 1) % frameRateList.Count;
        App.TargetFrameRate = frameRateList[currentIndex];
        App.VerticalSyncCount = vSyncCountList[currentIndex];
    }

    protected override void OnUpdate() => text?.Text = $"FPS:{TargetFrameRate()}";
}
