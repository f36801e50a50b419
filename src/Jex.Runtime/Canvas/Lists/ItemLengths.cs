namespace Jex.Runtime.Canvas;

/// <summary>
/// The lengths of a list's items and where each starts. Equal items take no memory; otherwise every query is logarithmic.
/// Places are doubles: a float cannot tell single pixels apart a million rows down.
/// </summary>
internal sealed class ItemLengths
{
    private float standard;
    private float spacing;

    /// <summary>By how much each item differs from the standard length; null while none does.</summary>
    private List<float>? extras;

    /// <summary>A binary indexed tree of sums over <see cref="extras"/>, counted from 1.</summary>
    private double[] sums = [];

    public int Count { get; private set; }

    public double Total => Count == 0 ? 0 : StartOf(Count) - spacing;

    public float this[int index]
    {
        get => standard + (extras?[index] ?? 0);
        set
        {
            if (value == this[index])
                return;

            if (extras is null)
                (extras, sums) = ([.. new float[Count]], new double[Count + 1]);
            var change = (double)(value - standard) - extras[index];
            extras[index] = value - standard;
            for (var node = index + 1; node <= Count; node += node & -node)
                sums[node] += change;
        }
    }

    public void Reset(int count, float standardLength, float gap) =>
        (Count, standard, spacing, extras, sums) = (count, standardLength, gap, null, []);

    public void Insert(int index, int count)
    {
        Count += count;
        extras?.InsertRange(index, new float[count]);
        SumUp();
    }

    public void Remove(int index, int count)
    {
        Count -= count;
        extras?.RemoveRange(index, count);
        SumUp();
    }

    public double StartOf(int index)
    {
        var start = index * ((double)standard + spacing);
        for (var node = index; extras is not null && node > 0; node -= node & -node)
            start += sums[node];
        return start;
    }

    /// <summary>The last item that starts at or before the place; the first for a place before them all.</summary>
    public int IndexAt(double place)
    {
        var index = 0;
        for (var step = 1 << BitOperations.Log2((uint)Count); step > 0; step /= 2)
        {
            if (index + step >= Count)
                continue;

            var span = step * ((double)standard + spacing) + (extras is null ? 0 : sums[index + step]);
            if (span <= place)
                (index, place) = (index + step, place - span);
        }

        return index;
    }

    private void SumUp()
    {
        if (extras is null)
            return;

        sums = new double[Count + 1];
        for (var node = 1; node <= Count; node++)
        {
            sums[node] += extras[node - 1];
            if (node + (node & -node) is var parent && parent <= Count)
                sums[parent] += sums[node];
        }
    }
}
