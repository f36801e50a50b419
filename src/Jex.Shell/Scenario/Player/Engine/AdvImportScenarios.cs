namespace Vorla;

/// <summary>A handle by which a scene or the game logic can name a set of imported scenarios; the boot reads books instead.</summary>
public class AdvImportScenarios : Asset;
