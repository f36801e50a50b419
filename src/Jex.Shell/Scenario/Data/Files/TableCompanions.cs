namespace Vorla;

/// <summary>Has no behaviour; scenes may carry it beside the file table.</summary>
public class ConvertFileListManager : Component;

/// <summary>Base of the game logic's own file access beside the file table, which only finds it.</summary>
public class FileIOManager : Component;

/// <summary>Base of the game logic's own list of bundles beside the file table, which only finds it.</summary>
public class AssetBundleInfoManager : Component;
