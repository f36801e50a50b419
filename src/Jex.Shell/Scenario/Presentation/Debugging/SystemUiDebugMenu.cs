/*
 * Cycles an overlay through its modes, with Show as the one place that switches. Show hides every
 * panel, stops the running routine and then opens the panel of the new mode. The info panel is
 * rewritten each frame by a routine, while the log panel takes in new text only when it opens.
 * Both get their text from DebugPrint.
 */
using System.Collections;

namespace Vorla;

/// <summary>
/// The developer overlay. Its button sends "OnClickSwitchButton" to step through figures, log, menu and nothing.
/// </summary>
public class SystemUiDebugMenu : Component
{
    [Authored] private SceneObject buttonRoot = null!;
    [Authored] private SceneObject buttonViewRoot = null!;
    [Authored] private UguiLocalize buttonText = null!;
    [Authored] private SceneObject debugInfo = null!;
    [Authored] private Label debugInfoText = null!;
    [Authored] private SceneObject debugLog = null!;
    [Authored] private Label debugLogText = null!;
    [Authored] private bool autoUpdateLogText = true;
    [Authored] private SceneObject rootDebugMenu = null!;
    [Authored] private bool enabeReleaseBuild;
    [Authored] private Mode currentMode;

    /// <summary>
    /// Counts characters of the whole log string, not lines.
    /// </summary>
    private int logLengthShown;

    /// <summary>
    /// The button follows this order. Max only marks the end, so a new mode belongs before it and
    /// needs its own case in Show.
    /// </summary>
    public enum Mode { Hide, Info, Log, Memu, Max }

    public SceneObject? targetDeleteAllSaveData { get; set; }

    private bool Ignore => !enabeReleaseBuild && !App.IsDevelopmentBuild;

    protected override void OnStart()
    {
        if (Ignore)
            buttonRoot.SetActive(false);
        // Calls Show directly, because ChangeMode would ignore a mode equal to the current one and
        // leave the panels as the scene had them.
        Show(Ignore ? Mode.Hide : currentMode);
    }

    private void OnClickSwitchButton() => ChangeMode(currentMode + 1);

    private void ChangeMode(Mode mode)
    {
        if (mode != currentMode)
            Show(mode);
    }

    private void Show(Mode mode)
    {
        // One step past Memu (3) is Max (4), which wraps round to Hide.
        currentMode = mode >= Mode.Max ? Mode.Hide : mode;
        ClearAll();
        // RefreshInfo has no end of its own, so it would go on writing to a hidden panel.
        StopAllRoutines();
        switch (currentMode)
        {
            case Mode.Info:
                OpenPanel(debugInfo, SystemText.DebugInfo);
                StartRoutine(RefreshInfo());
                break;
            case Mode.Log:
                OpenPanel(debugLog, SystemText.DebugLog);
                AppendLog();
                break;
            case Mode.Memu:
                OpenPanel(rootDebugMenu, SystemText.DebugMenu);
                break;
        }
    }

    private void ClearAll()
    {
        foreach (var part in (SceneObject[])[buttonViewRoot, debugInfo, debugLog, rootDebugMenu])
            part.SetActive(false);
    }

    private void OpenPanel(SceneObject panel, SystemText label)
    {
        buttonViewRoot.SetActive(true);
        buttonText.Key = label.ToString();
        panel.SetActive(true);
    }

    private void AppendLog()
    {
        if (!autoUpdateLogText)
            return;

        // Only what is new: the panel still holds the lines from its last opening.
        var log = DebugPrint.GetLogString();
        // With 40 characters shown and a log of 55, the last 15 are added. The Min keeps the range
        // valid if the log is ever shorter than what was shown.
        debugLogText.Text += log[Math.Min(logLengthShown, log.Length)..];
        logLengthShown = log.Length;
    }

    private IEnumerator RefreshInfo()
    {
        while (true)
        {
            debugInfoText.Text = DebugPrint.GetDebugString();
            yield return null;
        }
    }
}
