namespace Jex.Runtime.Host;

/// <summary>A class or an object on the host's side of the bridge, whose members are reached by name.</summary>
public abstract class HostObject
{
    public virtual object? Call(string method, params object?[] arguments) =>
        throw new MissingMethodException(GetType().Name, method);

    public virtual object? GetField(string name) => throw new MissingFieldException(GetType().Name, name);
}

/// <summary>The way to what a phone's host app provides. On the desktop, stand-ins in this process answer.</summary>
public sealed class HostBridge
{
    /// <summary>The class whose field "currentActivity" is the host's activity.</summary>
    public const string PlayerClass = "jex.host.Player";

    private readonly Dictionary<string, HostObject> classes = new()
    {
        [PlayerClass] = new PlayerStandIn(),
        [PublisherSdkStandIn.ClassName] = new PublisherSdkStandIn(),
    };

    public static HostBridge Current => FrameLoop.Service<HostBridge>();

    public HostObject FindClass(string name) =>
        classes.GetValueOrDefault(name) ?? throw new TypeLoadException($"The host has no class {name}.");

    /// <summary>Provides a class, in place of its stand-in if it has one.</summary>
    public void Register(string name, HostObject hostClass) => classes[name] = hostClass;

    /// <summary>How the host answers: on the next frame, calls a method by name on the scene object of that name.</summary>
    public static void Post(string objectName, string method, string text) => DeliverAsync(objectName, method, text).Forget();

    private static async Task DeliverAsync(string objectName, string method, string text)
    {
        await Frames.Next();
        SceneSet.Find(objectName)?.SendMessage(method, text);
    }
}
