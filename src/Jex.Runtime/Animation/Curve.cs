using System.Runtime.InteropServices;

namespace Jex.Runtime.Animation;

/// <summary>A number that changes over time, given by keys. Outside its keys it holds the nearest one's value.</summary>
[AuthoredData]
public sealed class Curve : IAuthoredValue<Curve>
{
    [Authored]
    private List<CurveKey> keys = [];

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>The time of the last key, or 0 without keys.</summary>
    public float EndTime => keys.Count == 0 ? 0 : keys[^1].Time;

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue) =>
        new Curve().Add(startTime, startValue).Add(endTime, endValue);

    static Curve IAuthoredValue<Curve>.Read(DocumentNode node, AuthoredReader reader) =>
        KeyRows.Read(node, reader) is { Width: <= 1 } keys
            ? keys.ToCurve(0, Ease.Linear)
            : throw reader.Error(node, "a curve's keys have one value each");

    public Curve Add(float time, float value, Ease ease = Ease.Linear)
    {
        Playhead.InsertInOrder(keys, new CurveKey(time, value, ease));
        return this;
    }

    public float Evaluate(float time)
    {
        var all = CollectionsMarshal.AsSpan(keys);
        if (all.IsEmpty)
            return 0;

        if (time < all[0].Time)
            return all[0].Value;

        for (var i = 1; i < all.Length; i++)
        {
            ref readonly var to = ref all[i];
            if (time < to.Time)
            {
                ref readonly var from = ref all[i - 1];
                return from.Value + (to.Value - from.Value) * to.Ease.Apply((time - from.Time) / (to.Time - from.Time));
            }
        }

        return all[^1].Value;
    }
}

/// <summary>A value at a time, and the ease by which the curve arrives there from the key before.</summary>
public readonly record struct CurveKey(float Time, float Value, Ease Ease) : IMoment;
