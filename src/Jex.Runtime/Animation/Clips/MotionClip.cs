namespace Jex.Runtime.Animation;

/// <summary>
/// Curves bound to the fields of an object and its descendants, and timed calls; a ".clip" file or built in code.
/// </summary>
public sealed class MotionClip : Asset, ILoadable<MotionClip>
{
    private readonly List<ClipCurve> curves = [];

    public WrapMode Wrap { get; set; }

    /// <summary>Seconds. Curves and events that reach further extend it.</summary>
    public float Length { get; set; }

    public IReadOnlyList<ClipCurve> Curves => curves;

    public IReadOnlyList<ClipEvent> Events => EventsInOrder;

    internal List<ClipEvent> EventsInOrder { get; } = [];

    public static string Extension => ".clip";

    public static MotionClip Load(SourceFile file) => file.ReadYaml<ClipFile>().Build();

    /// <summary>The component type of that name, or null.</summary>
    public static Type? FindComponentType(string name) => AuthoredTypes.Find(name, typeof(SceneEntity));

    /// <summary>Binds a curve, replacing any on the same property.</summary>
    /// <param name="path">The child's names joined by "/", or empty for the animated object itself.</param>
    /// <param name="component">A component type, or <see cref="SceneObject"/> for "active".</param>
    /// <param name="property">Fields or properties joined by ".", in any case, that lead to a number or a flag.</param>
    public void SetCurve(string path, Type component, string property, Curve curve)
    {
        var address = new PropertyAddress(path, component, property);
        curves.RemoveAll(bound => bound.Address == address);
        curves.Add(new ClipCurve(address, curve));
        Length = MathF.Max(Length, curve.EndTime);
    }

    /// <summary>Calls a method of the animated object's components at a time, with the text when one is given.</summary>
    public void AddEvent(float time, string method, string? text = null)
    {
        Playhead.InsertInOrder(EventsInOrder, new ClipEvent(time, method, text));
        Length = MathF.Max(Length, time);
    }
}

/// <summary>Names one number below an animated object.</summary>
public readonly record struct PropertyAddress(string Path, Type Component, string Property);

/// <summary>A curve and the number that it drives.</summary>
public readonly record struct ClipCurve(PropertyAddress Address, Curve Curve);

/// <summary>A call that a clip makes at a time.</summary>
public readonly record struct ClipEvent(float Time, string Method, string? Text) : IMoment;
