namespace Vorla;

/// <summary>What the Gui commands share: finding the named objects of the story screen.</summary>
public abstract class AdvCommandGui(StringGridRow row) : AdvCommand(row)
{
    protected AdvGuiBase? Find(AdvEngine engine, string name)
    {
        if (engine.UiManager is { } ui && ui.GuiManager.TryGet(name, out var gui))
            return gui;
        LogRowError(name + " is not found in GuiManager");
        return null;
    }

    /// <summary>The named object, or every object for an empty name.</summary>
    protected IEnumerable<AdvGuiBase> FindAll(AdvEngine engine, string name)
    {
        if (name.Length == 0)
            return engine.UiManager?.GuiManager.Objects.Values.AsEnumerable() ?? [];
        return Find(engine, name) is { } gui ? [gui] : [];
    }
}
