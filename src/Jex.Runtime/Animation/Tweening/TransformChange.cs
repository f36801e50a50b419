namespace Jex.Runtime.Animation;

/// <summary>
/// A table tween's effect on a position, rotation or scale. It touches only the axes given, and relative changes are added step
/// by step, so that tweens running side by side combine.
/// </summary>
internal sealed class TransformChange : ITweenChange
{
    private readonly Transform transform;
    private readonly TweenOperation operation;
    private readonly bool isLocal;
    private readonly Vector3 givenAxes;
    private readonly Vector3 start;
    private readonly Vector3 amount;
    private Vector3 added;

    /// <param name="resumed">What an earlier change of the same table ran over, to go on with.</param>
    public TransformChange(Transform transform, TweenOperation operation, TweenTable table, TweenSpan? resumed)
    {
        (this.transform, this.operation) = (transform, operation);
        isLocal = table.Find<bool>("islocal") ?? false;
        givenAxes = new Vector3(Given(0), Given(1), Given(2));
        if (resumed is { } span)
        {
            (start, amount, added) = (Axes(span.Start), Axes(span.Amount), Axes(span.Added));
            return;
        }

        var current = Value;
        var target = table.AxesOver(current);

        // A rotation takes the short way round.
        if (operation.Subject == TweenSubject.Rotation)
            current += 360 * Vector3.Round((target - current) / 360);
        (start, amount) = (operation.Manner, operation.Subject) switch
        {
            (TweenManner.To, _) => (current, target - current),
            (TweenManner.From, _) => (target, current - target),
            (TweenManner.By, TweenSubject.Rotation) => (default, table.AxesOver(Vector3.Zero) * 360),
            (TweenManner.By, TweenSubject.Scale) => (default, current * table.AxesOver(Vector3.One) - current),
            _ => (Vector3.Zero, table.AxesOver(Vector3.Zero)),
        };

        float Given(int axis) => table.Find<float>(TweenTable.Axes[axis]) is null ? 0 : 1;
        static Vector3 Axes(Vector4 value) => new(value.X, value.Y, value.Z);
    }

    /// <summary>How far the change goes, which a speed turns into a time.</summary>
    public float Distance => amount.Length();

    public TweenSpan? Span => new TweenSpan(new(start, 0), new(amount, 0), new(added, 0));

    private Vector3 Value
    {
        get => operation.Subject switch
        {
            TweenSubject.Position => isLocal ? transform.LocalPosition : transform.Position,
            TweenSubject.Rotation => isLocal ? transform.LocalEulerAngles : transform.EulerAngles,
            _ => transform.LocalScale,
        };
        set => _ = (operation.Subject, isLocal) switch
        {
            (TweenSubject.Position, true) => transform.LocalPosition = value,
            (TweenSubject.Position, false) => transform.Position = value,
            (TweenSubject.Rotation, true) => transform.LocalEulerAngles = value,
            (TweenSubject.Rotation, false) => transform.EulerAngles = value,
            _ => transform.LocalScale = value,
        };
    }

    public void Show(float share)
    {
        if (operation.IsAbsolute)
        {
            // Angles read back may be another triple for the same rotation, so the axes not given keep their first values.
            var others = operation.Subject == TweenSubject.Rotation && !isLocal ? start : Value;
            Value = (start + amount * share) * givenAxes + others * (Vector3.One - givenAxes);
            return;
        }

        var left = 1 - share;
        AddUpTo(operation.Manner switch
        {
            TweenManner.Punch => amount * (MathF.Sin(share * 6 * MathF.PI) * left * left * 1.18f),
            TweenManner.Shake => amount * left * new Vector3(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f), Dice.Range(-1f, 1f)),
            _ => amount * share,
        });
    }

    private void AddUpTo(Vector3 total)
    {
        if (operation.Subject == TweenSubject.Rotation)
        {
            var turn = Rotations.FromEuler(total) * Quaternion.Inverse(Rotations.FromEuler(added));
            transform.Rotation = Quaternion.Normalize(turn * transform.Rotation);
        }
        else
        {
            Value += total - added;
        }
        added = total;
    }
}
