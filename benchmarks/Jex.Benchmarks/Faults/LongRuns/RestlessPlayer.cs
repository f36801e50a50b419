/*
 * Drives the game with random input for the long runs, one action and one short step of the world
 * at a time. Act chooses blindly among taps, drags, wheel turns and resizes, while TryPress aims
 * at one named control and reports whether it could. Both go through the world's pointer, so a
 * control that is covered may not get the click.
 */
namespace Jex.Benchmarks;

/// <summary>Taps, drags, presses and resizes at random, through the real input.</summary>
internal sealed class RestlessPlayer(TestWorld world, int seed)
{
    // Small, since most of a run's time goes into filling pixels.
    private static readonly (int Width, int Height)[] Windows = [(640, 360), (480, 360), (860, 360), (300, 500)];

    /// <summary>
    /// Callers draw their own choices from this too, so an extra draw anywhere shifts all that
    /// follow it for the same seed.
    /// </summary>
    public Random Random { get; } = new(seed);

    public static void RestoreWindow() => Screen.Resize(Windows[0].Width, Windows[0].Height);

    public void Act()
    {
        // Out of 20: 9 clicks anywhere, 5 on a control, 2 drags, 1 wheel turn, 1 right click and 2
        // resizes.
        switch (Random.Next(20))
        {
            case < 9: world.Pointer.Click(AnyPoint()); break;
            case < 14: PressAnyControl(); break;
            case < 16: world.Pointer.Drag(AnyPoint(), by: AnyPoint() - Screen.Size / 2, frames: 3); break;
            case 16: world.Pointer.Wheel(AnyPoint(), Random.Next(-5, 6)); break;
            case 17: world.Pointer.Click(AnyPoint(), MouseButton.Right); break;
            default:
                var (width, height) = Windows[Random.Next(Windows.Length)];
                Screen.Resize(width, height);
                break;
        }
        world.Step(seconds: 0.3f * Random.NextSingle());
    }

    /// <summary>Clicks the control at that path if it takes input now.</summary>
    public bool TryPress(string path)
    {
        // When the control is missing or takes no input, the world is not stepped, so callers can
        // try several paths in one frame.
        if (SceneSet.Find(path)?.GetComponent<Selectable>() is not { } control || !TakesInput(control))
            return false;
        world.Pointer.Click(world.CentreOf(control));
        world.Step(3, seconds: 0.1f);
        return true;
    }

    private static bool TakesInput(Selectable control) => control.IsActiveAndEnabled && control.IsInteractable();

    private Vector2 AnyPoint() => Screen.Size * new Vector2(Random.NextSingle(), Random.NextSingle());

    private void PressAnyControl()
    {
        var controls = SceneSet.FindAll<Selectable>()
            .FindAll(control => TakesInput(control) && control.Transform is RectTransform);
        if (controls.Count > 0)
            world.Pointer.Click(world.CentreOf(controls[Random.Next(controls.Count)]));
    }
}
