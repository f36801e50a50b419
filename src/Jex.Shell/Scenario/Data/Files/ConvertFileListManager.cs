namespace Vorla;

/// <summary>Has no behaviour; scenes may carry it beside the file table.</summary>
public class ConvertFileListManager : Component;
