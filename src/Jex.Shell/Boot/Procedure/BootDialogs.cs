using static Jex.BuiltinLocStrings;

namespace Jex;

/// <summary>The questions that the boot asks with the system dialog. Any answer but the confirm button quits.</summary>
internal static class BootDialogs
{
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

    /// <summary>True when the player confirmed; otherwise the app has been asked to quit.</summary>
    public static async Task<bool> Ask(SysPopup.Request request)
    {
        if (await SysPopup.Instance.ShowAsync(request) == Confirmed)
            return true;
        App.Quit();
        return false;
    }

    /// <summary>Ends as cancelled when the player quits, so that no retry and no later boot step runs.</summary>
    public static async Task ConfirmOrQuit(SysPopup.Request request)
    {
        if (!await Ask(request))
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
