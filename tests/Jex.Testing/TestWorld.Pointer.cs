namespace Jex.Testing;

public sealed partial class TestWorld
{
    /// <summary>The mouse and the fingers. A plain event system is made on first use when the world has none.</summary>
    public TestPointer Pointer
    {
        get
        {
            if (UiEventSystem.Current is null)
                Spawn("{ name: EventSystem, components: [UiEventSystem, InputModule] }").KeepAcrossScenes();
            return field ??= new TestPointer(this);
        }
    }

    /// <summary>The screen point at the middle of a UI object.</summary>
    public Vector2 CentreOf(string path) => CentreOf(Find<RectTransform>(path));

    /// <inheritdoc cref="CentreOf(string)"/>
    public Vector2 CentreOf(SceneEntity target) => PointOn(target, new Vector2(0.5f));

    /// <summary>The screen point at a place of a UI object, from (0, 0) at its bottom left to (1, 1) at its top right.</summary>
    public Vector2 PointOn(SceneEntity target, Vector2 place)
    {
        Layouts.RebuildAll();
        var rect = target.RectTransform;
        return CanvasSpace.LocalToScreen(rect, rect.Rect.Min + rect.Rect.Size * place);
    }

    /// <summary>Clicks whatever is on top at the middle of a UI object.</summary>
    public void Click(string path) => Pointer.Click(CentreOf(path));

    /// <summary>Presses or releases a key and steps a frame.</summary>
    public void HoldKey(Key key, bool down = true)
    {
        InputState.Current.QueueKey(key, down);
        Step();
    }

    public void PressKey(Key key)
    {
        HoldKey(key);
        HoldKey(key, down: false);
    }
}
