namespace Jex.Hotfix;

/// <summary>Escape, the key that steps back, unless the system dialog is waiting for an answer.</summary>
internal static class BackKey
{
    /// <summary>Escape went down this frame, and no dialog takes it.</summary>
    public static bool WentDown => InputState.Current.WentDown(Key.Escape) && SceneSet.Find("SysPopup") is null;
}
