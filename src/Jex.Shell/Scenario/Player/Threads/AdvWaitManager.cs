/*
 * Tracks the effect commands that have started and not completed. StartCommand adds them,
 * CompleteCommand or Clear removes them, and the IsWaiting properties test the wait types of those
 * left.
 */
namespace Vorla;

/// <summary>The effects that a thread has started and still has to wait for.</summary>
public class AdvWaitManager
{
    private readonly List<AdvCommandWaitBase> commands = [];

    public bool IsWaiting => commands.Count > 0;

    public bool IsWaitingAdd =>
        commands.Exists(static command => command.WaitType is AdvCommandWaitType.ThisAndAdd or AdvCommandWaitType.Add);

    public bool IsWaitingPageEndEffect =>
        IsWaitingInputEffect || commands.Exists(static command => command.WaitType == AdvCommandWaitType.PageWait);

    /// <summary>
    /// An Add command counts here as well as in IsWaitingAdd, and through IsWaitingPageEndEffect it
    /// holds the page end too.
    /// </summary>
    public bool IsWaitingInputEffect =>
        commands.Exists(static command => command.WaitType is AdvCommandWaitType.InputWait or AdvCommandWaitType.Add);

    public void StartCommand(AdvCommandWaitBase command)
    {
        if (command.WaitType != AdvCommandWaitType.NoWait)
            commands.Add(command);
    }

    public void CompleteCommand(AdvCommandWaitBase command) => commands.Remove(command);

    public void Clear() => commands.Clear();
}
