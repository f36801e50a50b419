/*
 * Fills a picker with lines of text and passes the index of the focused one to a callback. After
 * Show, OnUpdate eases a resting picker onto the nearest line, and OnLateUpdate restyles the
 * visible lines from their current positions.
 */
namespace Jex.Hotfix;

/// <summary>Makes its date picker feel like a wheel: lines fade towards the rim, and it comes to rest on one.</summary>
internal sealed class DateWheel : Component
{
    private const float Middle = 0.5f;

    private DatePickerScrollView Picker => field ??= GetComponent<DatePickerScrollView>()!;

    public void Show(IEnumerable<string> lines, int first, Action<int> turned)
    {
        Picker.Data = lines
            .Select((line, index) => new OSACellData { Id = index, InjectInfos = [Slots.Value("text", line)] })
            .ToList();
        Picker.OnFocusChanged = line => turned(line.ItemIndex);
        Picker.Refresh();
        Picker.ScrollTo(first, Middle, Middle);
    }

    protected override void OnUpdate()
    {
        int nearest = Picker.ItemAt(Middle);
        // Line n rests at n times the default item size, so lines must all have that size. The
        // tolerance of 0.1 keeps a settled wheel from starting a new scroll each frame.
        if (!Picker.IsMoving && nearest >= 0 && Math.Abs(Picker.ScrollOffset - nearest * Picker.DefaultItemSize) > 0.1)
            Picker.SmoothScrollTo(nearest, 0.15f, Middle, Middle);
    }

    protected override void OnLateUpdate()
    {
        foreach (var line in Picker.VisibleHolders)
        {
            // Zero in the middle and 1 at the rim. Halfway, at 0.5, a line has scale 0.86 and
            // opacity of about 0.36.
            float fromMiddle = MathF.Abs(line.Root.LocalPosition.Y) / Picker.ViewportSize * 2;
            line.Root.LocalScale = new Vector3(Scalar.Lerp(1, 0.72f, fromMiddle));
            line.Root.GetComponent<Label>()!.Tint = new Color(1, 1, 1, Scalar.Lerp(1, 0.1f, MathF.Sqrt(fromMiddle)));
        }
    }
}
