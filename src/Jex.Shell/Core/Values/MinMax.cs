namespace Vorla;

/// <summary>A pair of bounds.</summary>
[AuthoredData]
public class MinMax<T>
{
    [Authored] private T min = default!;
    [Authored] private T max = default!;

    public T Min { get => min; set => min = value; }
    public T Max { get => max; set => max = value; }
}

/// <summary>Bounds of a float; both belong to the range.</summary>
public class MinMaxFloat : MinMax<float>
{
    public float RandomRange() => Dice.Range(Min, Max);

    public float Clamp(float value) => Scalar.Clamp(value, Min, Max);

    public bool IsInnner(float value) => Min <= value && value <= Max;

    public bool IsOver(float value) => value < Min || Max < value;
}

/// <summary>Bounds of an integer; both belong to the range, though the upper one is never drawn.</summary>
public class MinMaxInt : MinMax<int>
{
    public int RandomRange() => Dice.Range(Min, Max);

    public int Clamp(int value) => Scalar.Clamp(value, Min, Max);

    public bool IsInnner(int value) => Min <= value && value <= Max;

    public bool IsOver(int value) => !IsInnner(value);
}
