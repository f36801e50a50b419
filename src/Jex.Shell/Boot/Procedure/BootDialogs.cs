using static Jex.BuiltinLocStrings;

namespace Jex;

/// <summary>The questions that the boot asks with the system dialog. Any answer but the confirm button quits.</summary>
internal static class BootDialogs
{
    /// <summary>The app's exit code when the player quits after a failure that stopped the start.</summary>
    public const int FailedExitCode = 1;

    private const byte Confirmed = 1;

    public static SysPopup.Request MetadataFailure => RetryOrQuit("BLOCS_1", "BLOCS_2");
    public static SysPopup.Request Failure => RetryOrQuit("BLOCS_8", "BLOCS_9");

    public static SysPopup.Request DownloadSize(long bytes) => new()
    {
        TitleText = GetString("BLOCS_10"),
        MsgText = FormatString("BLOCS_11", Utility.GetWaringColorText(Utility.GetAdaptiveMemoryLength(bytes))),
        ConfirmText = GetString("BLOCS_13"),
        CancelText = "",
        HintText = GetString("BLOCS_12"),
    };

    /// <summary>The dialog, which also names the data folder and what is wrong with it when that is what failed.</summary>
    public static SysPopup.Request For(SysPopup.Request request, Exception? failure) =>
        DataFolderTrouble(failure) is { } trouble ? request with { MsgText = request.MsgText + " " + trouble } : request;

    /// <summary>What keeps the data folder from taking the game's files, as the player reads it; null for other failures.</summary>
    public static string? DataFolderTrouble(Exception? failure) => StorageFault.Of(failure) switch
    {
        StorageTrouble.CannotWrite => $"The data folder {App.DataPath} cannot be written to.",
        StorageTrouble.Full => $"The disk that holds the data folder {App.DataPath} is full.",
        _ => null,
    };

    /// <summary>
    /// Logs a failed step: a data folder that cannot take the files in one line that says so, since its trace would only
    /// repeat at every attempt, and any other failure with its trace.
    /// </summary>
    public static void LogFailure(Exception failure)
    {
        if (DataFolderTrouble(failure) is { } trouble)
            EngineLog.Error(trouble + " " + failure.Message);
        else
            EngineLog.Exception(failure);
    }

    /// <summary>True when the player confirmed; otherwise the app has been asked to quit with that code.</summary>
    public static async Task<bool> Ask(SysPopup.Request request, int exitCode = FailedExitCode)
    {
        if (await SysPopup.Instance.ShowAsync(request) == Confirmed)
            return true;
        App.Quit(exitCode);
        return false;
    }

    /// <summary>Ends as cancelled when the player quits, so that no retry and no later boot step runs.</summary>
    public static async Task ConfirmOrQuit(SysPopup.Request request, int exitCode = FailedExitCode)
    {
        if (!await Ask(request, exitCode))
            throw new OperationCanceledException("The player chose to quit.");
    }

    private static SysPopup.Request RetryOrQuit(string titleKey, string messageKey) => new()
    {
        TitleText = GetString(titleKey),
        MsgText = GetString(messageKey),
        ConfirmText = GetString("BLOCS_3"),
        CancelText = GetString("BLOCS_4"),
    };
}
