// A message drops the fields that its schema does not declare, instead of keeping them for the next write.
namespace Google.Protobuf;

public sealed partial class AvgStoryData
{
    static AvgStoryData() => _parser = _parser.WithDiscardUnknownFields(true);
}

public sealed partial class AvgStringGrid
{
    static AvgStringGrid() => _parser = _parser.WithDiscardUnknownFields(true);
}

public sealed partial class AvgImportScenarioSheet
{
    static AvgImportScenarioSheet() => _parser = _parser.WithDiscardUnknownFields(true);
}

public sealed partial class AvgStringGridRow
{
    static AvgStringGridRow() => _parser = _parser.WithDiscardUnknownFields(true);
}

public sealed partial class AvgEntityData
{
    static AvgEntityData() => _parser = _parser.WithDiscardUnknownFields(true);
}

public sealed partial class AvgRes
{
    static AvgRes() => _parser = _parser.WithDiscardUnknownFields(true);
}

public sealed partial class AvgSettingData
{
    static AvgSettingData() => _parser = _parser.WithDiscardUnknownFields(true);
}
