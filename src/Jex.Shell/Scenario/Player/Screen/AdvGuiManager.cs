using System.Diagnostics.CodeAnalysis;

namespace Vorla;

/// <summary>The named objects of the story screen that a story may show, hide, move and resize.</summary>
public class AdvGuiManager : Component
{
    [Authored] private List<SceneObject> guiObjects = [];
    private readonly Dictionary<string, AdvGuiBase> objects = [];

    public IReadOnlyDictionary<string, AdvGuiBase> Objects => objects;

    public string SaveKey => "GuiManager";

    public bool TryGet(string name, [NotNullWhen(true)] out AdvGuiBase? gui) => objects.TryGetValue(name, out gui);

    public void OnClear()
    {
        foreach (var gui in objects.Values)
            gui.Reset();
    }

    protected override void OnCreate()
    {
        foreach (var target in guiObjects)
            objects.TryAdd(target.Name, new AdvGuiBase(target));
    }
}
