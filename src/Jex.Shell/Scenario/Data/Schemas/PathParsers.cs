// A message drops the fields that its schema does not declare, instead of keeping them for the next write.
namespace Google.Protobuf.AssetPb;

public sealed partial class DunPath
{
    static DunPath() => _parser = _parser.WithDiscardUnknownFields(true);
}

public sealed partial class DunPathNode
{
    static DunPathNode() => _parser = _parser.WithDiscardUnknownFields(true);
}

public sealed partial class DunPathConnection
{
    static DunPathConnection() => _parser = _parser.WithDiscardUnknownFields(true);
}

public sealed partial class DunPathConnectionWayPoint
{
    static DunPathConnectionWayPoint() => _parser = _parser.WithDiscardUnknownFields(true);
}
