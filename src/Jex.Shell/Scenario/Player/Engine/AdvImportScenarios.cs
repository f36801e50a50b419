namespace Vorla;

/// <summary>Names a set of imported scenarios; the boot reads books instead.</summary>
public class AdvImportScenarios : Asset;
