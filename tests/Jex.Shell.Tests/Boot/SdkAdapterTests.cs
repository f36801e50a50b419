/*
 * Checks SDKAdapter, which sends calls to a host object and gets its replies as posted text of the
 * form method|status|fields. Script registers a host that answers from a queue in order, while
 * SilentSdk leaves the answers to the test through Reply. Init has to succeed before Login, one
 * awaited call runs at a time, and replies must not leak their fields into the log. The last test
 * covers the plain login form without the SDK.
 */
namespace Jex.Shell.Tests;

public sealed class SdkAdapterTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly SDKAdapter adapter;

    public SdkAdapterTests()
    {
        SDKAdapter.CreateInstance();
        adapter = SDKAdapter.Instance!;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Logs_in_through_the_stand_in_one_call_at_a_time_without_logging_the_token()
    {
        Assert.Throws<InvalidOperationException>(() => world.Run(adapter.Login()));
        world.Run(adapter.Init());

        var login = adapter.Login();
        // The first login is still waiting, so the second is turned away at once with "pending"
        // and the first goes on undisturbed.
        Assert.Equal("pending", world.Run(adapter.Login()).Status);
        Assert.True(world.Run(login).Ok);

        Assert.Equal(("local", "guest"), (adapter.ServerCode, adapter.UID));
        Assert.Equal(["busy calling login"], world.Errors);
        Assert.DoesNotContain(world.Log, entry => entry.Message.Contains(adapter.SdkToken!));
    }

    [Fact]
    public void Init_asks_every_second_until_the_answer_is_ok()
    {
        Script("init|later", "init|later", "init|ok");
        world.Run(adapter.Init());

        Assert.True(adapter.SdkReady);
        // Two refusals cost one second each; the rest is room for frame steps.
        Assert.InRange(Clock.Time, 2, 2.3);
    }

    /// <summary>
    /// The replies are a refusal, text without a status, empty text, and a success with too few
    /// fields. The null row makes the host itself throw.
    /// </summary>
    [Theory]
    [InlineData("login|denied|secret|secret|secret|secret", null)]
    [InlineData("secret", null)]
    [InlineData("", null)]
    [InlineData("login|ok|secret|secret", typeof(InvalidDataException))]
    [InlineData(null, typeof(IOException))]
    public void A_failed_login_stores_nothing_and_frees_the_adapter(string? reply, Type? error)
    {
        Script("init|ok", reply);
        world.Run(adapter.Init());

        // Record.Exception gives null when nothing was thrown, so a null error means that Login
        // returned normally with Ok false.
        Assert.Equal(error, Record.Exception(() => Assert.False(world.Run(adapter.Login()).Ok))?.GetType());
        Assert.True(adapter is { Busy: false, UID: null, ServerCode: null });
        Assert.DoesNotContain(world.Log, entry => entry.Message.Contains("secret"));
    }

    [Fact]
    public void A_stray_reply_is_never_taken_for_the_next_answer_and_events_reach_the_game()
    {
        Script("init|ok", "checkServer|stray", "checkServer|ok|open");
        var events = new List<string>();
        adapter.OnSdkMsgRecieved = events.Add;
        // Made before Init, this call must not reach the host: the script holds just three
        // replies, for Init and the two later calls.
        adapter.ImplCall(SDKAdapter.MN_CHECK_SERVER);
        world.Run(adapter.Init());

        adapter.ImplCall(SDKAdapter.MN_CHECK_SERVER, "");
        HostBridge.Post("SDKAdapter", "SdkMsgReceived", "logout");
        // Lets the stray reply be handled while no call waits for it, so that the next call meets
        // only its own.
        world.Step(2);

        Assert.Equal(["open"], world.Run(adapter.ImplCallAsync(SDKAdapter.MN_CHECK_SERVER, "7"))!.Results!);
        Assert.Equal(["Err OrvelSDK Callback1 checkServer|stray"], world.Errors);
        Assert.Equal(["logout"], events);
    }

    [Theory]
    [InlineData("login", "checkServer|ok|evil|evil|evil|evil")]
    [InlineData("login", "init|ok")]
    [InlineData("init", "login|ok|evil|evil|evil|evil")]
    [InlineData("init", "checkServer|denied|evil")]
    public void A_reply_for_another_method_is_logged_and_the_waiting_call_goes_on_waiting(string waiting, string stray)
    {
        HostBridge.Current.Register("com.orvel.sdk.OrvelSDKWrapper", new SilentSdk());
        Task call = adapter.Init();
        // Login needs a finished Init, so that is answered first and only then is the stray reply
        // sent.
        if (waiting == SDKAdapter.MN_LOGIN)
        {
            Reply("init|ok");
            world.Run(call);
            call = adapter.Login();
        }

        Reply(stray);
        world.Step(5);
        Assert.False(call.IsCompleted);
        Assert.True(adapter is { Busy: true, UID: null, ServerCode: null, SdkToken: null });

        Reply(waiting == SDKAdapter.MN_LOGIN ? "login|ok|code|uid|token|session" : "init|ok");
        world.Run(call);
        Assert.True(adapter.SdkReady);
        Assert.Equal(waiting == SDKAdapter.MN_LOGIN ? "uid" : null, adapter.UID);
        // Only the method and status may be logged: "checkServer|ok|evil|evil|evil|evil" appears
        // as "checkServer|ok".
        var shown = string.Join('|', stray.Split('|')[..2]);
        Assert.Equal([$"Err OrvelSDK stray reply {shown} while calling {waiting}"], world.Errors);
        Assert.DoesNotContain(world.Log, entry => entry.Message.Contains("evil"));
    }

    [Theory]
    [InlineData(true, "mira")]
    [InlineData(false, "")]
    public void A_plain_login_remembers_the_name_only_when_it_succeeded(bool success, string remembered)
    {
        var login = new SceneObject("Login").AddComponent<NonSdkLoginMgr>();
        login.UserName = "mira";
        login.PwdLoginDone(success);

        login.UserName = "typed later";
        // Switching off and on makes the form read the stored name again, replacing what was typed
        // later.
        login.SetEnable(false);
        login.SetEnable(true);

        Assert.Equal(remembered, login.UserName);
    }

    private static void Reply(string reply) => HostBridge.Post("SDKAdapter", "Callback", reply);

    private static void Script(params string?[] replies) =>
        HostBridge.Current.Register("com.orvel.sdk.OrvelSDKWrapper", new ScriptedSdk(new(replies)));

    /// <summary>Takes every call and answers none: the test sends the replies.</summary>
    private sealed class SilentSdk : HostObject
    {
        public override object? Call(string method, params object?[] arguments) => null;
    }

    private sealed class ScriptedSdk(Queue<string?> replies) : HostObject
    {
        public override object? Call(string method, params object?[] arguments)
        {
            // Posts the reply before Call returns. A null entry throws out of Call instead, as a
            // failing host would.
            HostBridge.Post("SDKAdapter", "Callback", replies.Dequeue() ?? throw new IOException());
            return null;
        }
    }
}
