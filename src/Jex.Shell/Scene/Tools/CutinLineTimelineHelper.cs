using System.Globalization;

namespace Jex;

/// <summary>Authors a cut-in line whose characters, one to a child, play the same clip one after another.</summary>
public class CutinLineTimelineHelper : Component
{
    private const float LineHeight = 50;

    /// <summary>A sample line, no longer than there are children.</summary>
    public string TestString = "";

    public MotionClip Clip = null!;

    /// <summary>Seconds from one character to the next.</summary>
    public float Delay;

    /// <summary>Adds a track for each child to the director's timeline.</summary>
    public void Set()
    {
        var director = GetComponent<TimelineDirector>()!;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var slot = Transform.GetChild(i);
            var track = director.Timeline!.CreateTrack<MotionTrack>();
            track.CreateClip(Clip).Start = Delay * i;
            slot.Name = i.ToString(CultureInfo.InvariantCulture);
            director.Bind(track, slot.GetComponent<StateAnimator>()!);
        }
    }

    /// <summary>Spreads <see cref="TestString"/> over the children and lines them up.</summary>
    public void TestPlay()
    {
        float width = 0;
        for (var i = 0; i < TestString.Length; i++)
        {
            var slot = Transform.GetChild(i).RectTransform;
            var label = slot.GetChild(0).GetComponent<Label>()!;
            label.Text = TestString[i].ToString();
            slot.AnchoredPosition = slot.AnchoredPosition with { X = width };
            width += label.PreferredWidth;
        }
        RectTransform.SizeDelta = new Vector2(width, LineHeight);
    }
}
