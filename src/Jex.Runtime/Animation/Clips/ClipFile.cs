/*
 * Receives a clip's YAML and turns it into a MotionClip: Build resolves component names to types,
 * and has each entry split its keys into single-number curves.
 */
namespace Jex.Runtime.Animation;

/// <summary>The YAML form of a clip.</summary>
[AuthoredData]
internal class ClipFile
{
    public WrapMode Wrap { get; set; }
    public float Length { get; set; }
    public List<CurveEntry> Curves { get; set; } = [];
    public List<EventEntry> Events { get; set; } = [];

    public MotionClip Build()
    {
        // Length goes in first because curves and events only ever raise it: 1 with a last key at
        // 1.5 becomes 1.5.
        var clip = new MotionClip { Wrap = Wrap, Length = Length };
        foreach (var entry in Curves)
        {
            // An unknown component stops the whole build, whereas a path that finds no object only
            // logs a warning when PoseMixer binds the clip.
            var component = MotionClip.FindComponentType(entry.Component)
                ?? throw new FormatException($"unknown component \"{entry.Component}\"");
            foreach (var (property, curve) in entry.Channels(component))
                clip.SetCurve(entry.Path, component, property, curve);
        }

        foreach (var entry in Events)
            clip.AddEvent(entry.Time, entry.Call, entry.Text);
        return clip;
    }

    [AuthoredData]
    internal sealed class EventEntry
    {
        public float Time { get; set; }
        public string Call { get; set; } = "";
        public string? Text { get; set; }
    }
}
