namespace Jex;

/// <summary>Calls the static methods of the SDK's wrapper class across the host bridge.</summary>
public class OrvelSDKAndroidImpl : ISDKImpl
{
    private HostObject? jClass = HostBridge.Current.FindClass("com.orvel.sdk.OrvelSDKWrapper");

    private HostObject Wrapper => jClass ?? throw new ObjectDisposedException(nameof(OrvelSDKAndroidImpl));

    public void Call(string methodName) => Wrapper.Call(methodName);

    public void CallWithArgs(string methodName, string args) => Wrapper.Call(methodName, args);

    public void Dispose()
    {
        jClass = null;
        GC.SuppressFinalize(this);
    }
}
