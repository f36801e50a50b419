namespace Jex.Runtime.Canvas;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>What something asks for along one axis. A negative value has no opinion.</summary>
/// <param name="Flexible">Its weight in sharing out the room that is left once everything has its preferred size.</param>
public readonly record struct LayoutSize(float Minimum, float Preferred, float Flexible);

/// <summary>A component that tells layouts how much room its object wants.</summary>
public interface ILayoutElement
{
    /// <summary>Heights are asked for after widths have been settled.</summary>
    LayoutSize Measure(Axis axis);
}
