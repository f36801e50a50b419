/*
 * Drives one AtomVolumeSetter through its slider and toggle and compares its label with the stored
 * volume and mute of two different categories, so a change that reached only the first would fail.
 */
namespace Jex.Shell.Tests;

public class AtomVolumeSetterTests
{
    [Fact]
    public void The_slider_and_the_toggle_drive_every_category_and_a_muted_slider_waits_for_the_toggle()
    {
        using var world = new TestWorld();
        AudioFileManager.RegisterBuiltInAcf();
        var widget = world.Spawn("""
            rect: center
            components: [Slider, Toggle, Label, AtomVolumeSetter: { Category: [Bgm, Ambience], Slider: ., Toggle: ., NumTmp: . }]
            """).GetComponent<AtomVolumeSetter>()!;
        world.Step();

        widget.Refresh(0.53f, mute: false);
        Assert.Equal(("53", 0.53f, false), Seen());
        widget.Toggle.IsOn = false;
        widget.Slider.Value = 0.755f;
        // While muted, the label follows the slider but the category keeps 0.53. The label cuts
        // 75.5 down to 75.
        Assert.Equal(("75", 0.53f, true), Seen());
        widget.Toggle.IsOn = true;
        Assert.Equal(("75", 0.755f, false), Seen());

        (string?, float, bool) Seen() =>
            (widget.NumTmp!.Text, AudioFileManager.GetCategoryVolume("Ambience"), AudioFileManager.GetCategoryMute("Bgm"));
    }
}
