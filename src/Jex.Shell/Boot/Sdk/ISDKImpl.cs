namespace Jex;

/// <summary>The channel on which calls go out to the publisher's SDK; the answers come back as messages.</summary>
public interface ISDKImpl : IDisposable
{
    void Call(string methodName);

    void CallWithArgs(string methodName, string args);
}
