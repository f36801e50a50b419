using System.Diagnostics.CodeAnalysis;

namespace Jex.Runtime.Timing;

/// <summary>Reads tasks that have ended, for code that looks at a task without awaiting it.</summary>
/// <remarks>Reading a result is banned because it blocks until the task ends; here it has ended, and nothing waits.</remarks>
internal static class EndedTask
{
    private const string OnlyEnded = "Only ended tasks are read.";

    /// <summary>The task's result; its failure or cancellation is thrown as an await would throw it.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = OnlyEnded)]
    public static T ResultOf<T>(Task<T> task) => Ended(task).GetAwaiter().GetResult();

    /// <summary>Throws the task's failure or cancellation as an await would, and nothing when it succeeded.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = OnlyEnded)]
    public static void Rethrow(Task task) => Ended(task).GetAwaiter().GetResult();

    private static TTask Ended<TTask>(TTask task) where TTask : Task =>
        task.IsCompleted ? task : throw new InvalidOperationException("The task has not ended yet.");
}
