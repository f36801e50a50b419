namespace Jex.Runtime.Host;

/// <summary>Stands in for the host's player class and its activity, which knows the package files shipped with the app.</summary>
internal sealed class PlayerStandIn : HostObject
{
    public override object? GetField(string name) => name == "currentActivity" ? this : base.GetField(name);

    public override object? Call(string method, params object?[] arguments) => (method, arguments) switch
    {
        ("CheckAssetExist", [string fileName]) => File.Exists(PackageHost.BuiltInPath(fileName)),
        _ => base.Call(method, arguments),
    };
}
