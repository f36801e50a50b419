namespace Jex;

/// <summary>Turns the publisher SDK's calls and reply messages into awaitable calls, one at a time.</summary>
public class SDKAdapter : Component
{
    public const string MN_INIT = "init";
    public const string MN_LOGIN = "login";
    public const string MN_CHECK_SERVER = "checkServer";

    /// <summary>Receives the names of events that the SDK sends unasked.</summary>
    public Action<string>? OnSdkMsgRecieved;

    private OrvelSDKAndroidImpl? impl;
    private string cbMsg = "";

    public static SDKAdapter? Instance { get; internal set; }

    public string? UID { get; private set; }
    public string? ServerCode { get; private set; }
    public string? SdkToken { get; private set; }
    public string? SdkSessionId { get; private set; }
    public bool SdkReady { get; private set; }
    public bool Busy { get; private set; }
    public string NowCalling { get; private set; } = "";

    public static void CreateInstance()
    {
        if (Instance.Exists())
            Instance.SceneObject.Destroy();
        Instance = new SceneObject("SDKAdapter").AddComponent<SDKAdapter>();
    }

    /// <summary>Asks every second until the SDK is ready.</summary>
    public async Task Init()
    {
        impl = new OrvelSDKAndroidImpl();
        SdkReady = false;
        while (await ImplCallAsync(MN_INIT) is not { Ok: true })
            await Frames.Delay(1000);
        SdkReady = true;
    }

    public async Task<OrvelSDKResult> Login()
    {
        var result = await ImplCallAsync(MN_LOGIN) ?? throw new InvalidOperationException("The SDK is not ready.");
        if (!result.Ok)
            return result;
        if (result.Results is not [var serverCode, var uid, var token, var sessionId, ..])
            throw new InvalidDataException("The SDK's login reply has fewer than four result fields.");
        (ServerCode, UID, SdkToken, SdkSessionId) = (serverCode, uid, token, sessionId);
        return result;
    }

    /// <returns>Null before the SDK is ready; a pending result when another call is waiting.</returns>
    public async Task<OrvelSDKResult?> ImplCallAsync(string methodName, string? args = null)
    {
        if (!SdkReady && methodName != MN_INIT)
            return null;
        var result = new OrvelSDKResult(methodName);
        if (RefusesAsBusy())
            return result;

        (cbMsg, Busy, NowCalling) = ("", true, methodName);
        try
        {
            Send(methodName, args is "" ? null : args);
            await Frames.Until(() => cbMsg != "");
            result.ParseResult(cbMsg);
            return result;
        }
        finally
        {
            (cbMsg, Busy, NowCalling) = ("", false, "");
        }
    }

    /// <summary>Calls without waiting for a reply.</summary>
    public void ImplCall(string methodName, string? args = null)
    {
        if (SdkReady && !RefusesAsBusy())
            Send(methodName, args);
    }

    public void Callback(string reply)
    {
        if (!Busy)
        {
            // Nothing waits, and the next call would empty it before calling anyway.
            EngineLog.Error("Err OrvelSDK Callback1 " + WithoutResults(reply));
            return;
        }

        if (AnswersAnotherCall(reply))
        {
            // A late answer to an earlier call: its results belong to nobody here.
            EngineLog.Error($"Err OrvelSDK stray reply {WithoutResults(reply)} while calling {NowCalling}");
            return;
        }

        if (cbMsg != "")
            EngineLog.Error($"Err OrvelSDK Callback2 {NowCalling} {WithoutResults(cbMsg)} {WithoutResults(reply)}");
        EngineLog.Info($"SDK Callback {NowCalling} {WithoutResults(reply)}");

        // An empty reply is unreadable like any other, and must end the wait too.
        cbMsg = string.IsNullOrEmpty(reply) ? " " : reply;
    }

    public void SdkMsgReceived(string name)
    {
        EngineLog.Info("SdkMsgReceived Msg " + name);
        OnSdkMsgRecieved?.Invoke(name);
    }

    public void SdkLog(string text) => EngineLog.Info("SDKLOG： " + text);

    // Results hold tokens, and a reply that cannot be read might be one.
    private static string WithoutResults(string? reply) =>
        reply?.Split('|') is [var method, var status, ..] ? $"{method}|{status}" : "(unreadable)";

    /// <summary>A reply names its method; one that cannot be read names none, and ends the wait as unreadable.</summary>
    private bool AnswersAnotherCall(string? reply) =>
        reply?.Split('|') is [var method, _, ..] && !string.Equals(method, NowCalling, StringComparison.Ordinal);

    private bool RefusesAsBusy()
    {
        if (Busy)
            EngineLog.Error("busy calling " + NowCalling);
        return Busy;
    }

    private void Send(string methodName, string? args)
    {
        if (impl is null)
            throw new InvalidOperationException("The SDK has not been initialised.");
        if (args is null)
            impl.Call(methodName);
        else
            impl.CallWithArgs(methodName, args);
    }
}
