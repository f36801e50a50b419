namespace Jex.Runtime.Animation;

/// <summary>Relates the time an animation has been playing to a position inside it.</summary>
internal static class Playhead
{
    /// <summary>The "previous time" of an animation that has not been stepped yet, so that events at 0 are passed.</summary>
    public const float BeforeStart = -1e-6f;

    public static float Position(float time, float length, WrapMode wrap)
    {
        if (length <= 0 || time <= 0)
            return 0;

        return wrap switch
        {
            WrapMode.Loop => time % length,
            WrapMode.PingPong => length - MathF.Abs(time % (2 * length) - length),
            _ => MathF.Min(time, length),
        };
    }

    /// <summary>
    /// Appends, in playing order, the moments passed after <paramref name="from"/> and up to <paramref name="to"/>.
    /// </summary>
    public static void CollectPassed<T>(List<T> moments, float from, float to, float length, WrapMode wrap, List<T> passed)
        where T : IMoment
    {
        if (moments.Count == 0 || to <= from)
            return;

        var repeats = length > 0 && wrap is (WrapMode.Loop or WrapMode.PingPong);
        var lastPass = repeats ? Math.Min((int)(to / length), int.MaxValue - 1) : 0;

        // A long stall replays the last two passes only.
        var firstPass = repeats ? Math.Max((int)(from / length), lastPass - 2) : 0;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var backwards = wrap == WrapMode.PingPong && pass % 2 == 1;
            for (var i = 0; i < moments.Count; i++)
            {
                var moment = moments[backwards ? moments.Count - 1 - i : i];
                var offset = backwards ? length - moment.Time : moment.Time;
                var passedAtTheTurn = wrap == WrapMode.PingPong && pass > 0 && offset == 0;
                var time = pass * length + offset;
                if (time > from && time <= to && !passedAtTheTurn)
                    passed.Add(moment);
            }
        }
    }

    /// <summary>Inserts a moment after all that are not later.</summary>
    public static void InsertInOrder<T>(List<T> moments, T moment)
        where T : IMoment
    {
        var index = moments.Count;
        while (index > 0 && moments[index - 1].Time > moment.Time)
            index--;

        moments.Insert(index, moment);
    }
}

/// <summary>Something that sits at a time inside an animation.</summary>
internal interface IMoment
{
    float Time { get; }
}
