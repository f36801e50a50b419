namespace Jex.Runtime.Host;

/// <summary>Stands in for the publisher's SDK: it is always available, and logs everybody in as a local guest.</summary>
internal sealed class PublisherSdkStandIn : HostObject
{
    public const string ClassName = "com.orvel.sdk.OrvelSDKWrapper";

    public override object? Call(string method, params object?[] arguments)
    {
        string answer = method switch
        {
            "init" or "checkServer" => "ok",
            "login" => $"ok|local|guest|{Guid.NewGuid():N}|{Guid.NewGuid():N}",
            _ => "unsupported",
        };
        HostBridge.Post("SDKAdapter", "Callback", $"{method}|{answer}");
        return null;
    }
}
