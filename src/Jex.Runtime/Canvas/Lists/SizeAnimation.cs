namespace Jex.Runtime.Canvas;

/// <summary>The course of one item's expansion or collapse. Its clock starts when it is made.</summary>
public sealed class SizeAnimation(int itemIndex, float from, float to, float seconds, bool unscaledTime, Ease ease = Ease.OutQuad)
{
    private readonly double start = Clock.Now(unscaledTime);
    private bool finished;

    public int ItemIndex => itemIndex;

    public bool IsDone => finished || Clock.HasReached(start + seconds, unscaledTime);

    public float Amount => IsDone ? to : float.Lerp(from, to, ease.Apply((float)(Clock.Now(unscaledTime) - start) / seconds));

    public void Finish() => finished = true;
}
