namespace Jex.Shell.Tests;

/// <summary>The base of the UI tests: a world with the input gate and a canvas, and no button lock left over.</summary>
public abstract class UiScene : IDisposable
{
    protected UiScene()
    {
        Gate = World.Spawn("{ components: [JexEventSystem, JexInputModule] }").GetComponent<JexEventSystem>()!;
        Canvas = World.Spawn("{ name: Canvas, components: [UiCanvas, GraphicRaycaster] }").Transform;
    }

    protected TestWorld World { get; } = new();

    protected JexEventSystem Gate { get; }

    protected Transform Canvas { get; }

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts objects on the canvas and lets the cool-down of new buttons pass.</summary>
    protected SceneObject Show(string yaml)
    {
        var root = World.Spawn(yaml, Canvas);
        World.Step(2);
        return root;
    }
}
