/*
 * Runs a story thread as nested coroutines: CoStartScenario walks labels and their pages, and
 * CoStartPage walks a page's commands. Each command goes through Start, then Poll until its wait
 * ends, then Finish. A break ends the page, after which the label loop either jumps to the
 * reserved target or ends the thread. Both loops compare the shared clears value with an earlier
 * copy and stop without ending or jumping when it has changed.
 */
using System.Collections;

namespace Vorla;

// The label loop and the command loop. Commands, pages and jumps that do not wait take no frame.
public partial class AdvScenarioThread
{
    /// <summary>After this many jumps the thread lets a frame pass, so an endless loop cannot freeze the app.</summary>
    private const int MaxJumpsPerFrame = 100;

    private int startFrame = -1;
    private int startsThisFrame;

    private IEnumerator CoStartScenario(string label, int page, SubRoutineInfo? returning, bool skipPageHeader)
    {
        SkipPageHeaerOnSave = false;
        IsPlaying = true;
        AdvEngine.StoryDebug("Jump : " + label + " :" + page);
        if (CountJump() > MaxJumpsPerFrame)
            yield return null;
        while (Engine.IsLoading)
            yield return null;

        ResetOnJump();
        page = Math.Max(page, 0);
        // Starting at page 2, say, may land between an If and its EndIf; a return restores the
        // caller's open block instead, so it needs no such leave.
        IfManager.IsLoadInit = returning == null && page > 0;
        IfManager.Current = returning?.OpenBlock;
        var returnToCommand = returning?.ReturnCommand;
        var clearsBefore = clears;

        var labelData = Engine.DataManager.FindScenarioLabelData(label);
        // With no label the loop below is passed over and the thread ends through OnEndThread.
        if (labelData == null)
        {
            var advice = Engine.DataManager.MissingLabelAdvice(label);
            EngineLog.Error(LanguageAdvErrorMsg.LocalizeText(AdvErrorMsg.NotFoundScnarioLabel) + " " + label + advice);
        }

        while (labelData != null)
        {
            ScenarioPlayer.UpdateSceneGallery(labelData.ScenarioLabel, Engine);
            for (; labelData.GetPageData(page) is { } pageData; page++)
            {
                if (IsMainThread)
                    Engine.Page.BeginPage(pageData);
                yield return CoStartPage(labelData, pageData, returnToCommand, skipPageHeader);
                // The return command and the header skip apply to the first page only.
                currentCommand = returnToCommand = null;
                skipPageHeader = false;
                if (IsMainThread)
                    Engine.Page.EndPage();
                if (clears != clearsBefore)
                    yield break;

                if (!IsBreakCommand)
                    continue;
                // A reserved end wins over a reserved jump, and a break with neither also ends the
                // thread.
                if (IsEndReserved || !JumpManager.IsReserved)
                    OnEndThread();
                else
                    JumpToReserved();
                yield break;
            }
            // Falling through into the next label starts at its first page, so an ElseIf or EndIf
            // without an open block is an error again.
            IfManager.IsLoadInit = false;
            labelData = Engine.DataManager.NextScenarioLabelData(labelData.ScenarioLabel);
            page = 0;
        }
        OnEndThread();
    }

    private IEnumerator CoStartPage(
        AdvScenarioLabelData labelData, AdvScenarioPageData pageData, AdvCommand? returnToCommand, bool skipPageHeader)
    {
        var index = skipPageHeader ? pageData.IndexTextTopCommand : 0;
        AdvEngine.StoryDebug("CoStartPage");
        // A return resumes at the stored command itself: found at 7 it gives 7, while -1 for a
        // command not in this page leaves index as it was.
        if (returnToCommand != null)
            index = Math.Max(index, pageData.CommandList.IndexOf(returnToCommand, index));
        if (IfManager.IsLoadInit)
            index = pageData.GetIfSkipCommandIndex(index);
        CheckSystemDataWriteIfChanged();

        for (; pageData.GetCommand(index) is { } command; index++)
        {
            if (AdvEngine.ShowLog)
                AdvEngine.StoryDebug($"当前命令-{command.GetType().Name}");
            if (command.IsEntityType)
                command = AdvEntityData.CreateEntityCommand(command, Engine, pageData);
            // Conditional commands are never skipped, so that nested If and EndIf stay paired
            // inside a skipped branch.
            if (IfManager.CheckSkip(command))
            {
                Trace("Command If Skip: ", command, labelData, pageData);
                continue;
            }

            var clearsBefore = clears;
            Start(command);
            if (clears != clearsBefore)
                yield break;
            while (ScenarioPlayer.IsPausing)
                yield return null;

            var textAndVoiceEnded = false;
            while (Poll(command))
            {
                if (!textAndVoiceEnded && command is AdvCommandText && !Engine.Page.IsSendChar && !Engine.IsPlayingVoice)
                {
                    // Set before the event so that it is raised at most once per command; a text
                    // whose first poll already ends the wait does not raise it.
                    textAndVoiceEnded = true;
                    ScenarioPlayer.OnEndTextAndVoice.Invoke(command);
                    yield return null;
                }
                ScenarioPlayer.OnUpdateWaitingCommand.Invoke(command);
                // No thread is attached while waiting for the next poll; Poll sets it again.
                command.CurrentTread = null!;
                yield return null;
            }

            if (clears != clearsBefore)
                yield break;
            Trace("End :", command, labelData, pageData);
            if (command is AdvCommandText text && ScenarioPlayer.AdvCommandTextEnd is { } afterText)
                yield return afterText(text);
            Finish(command);
            if (IsBreakCommand || clears != clearsBefore)
                break;
        }
        AdvEngine.StoryDebug("PageEnd");
    }

    private void Start(AdvCommand command)
    {
        currentCommand = command;
        command.CurrentTread = this;
        ScenarioPlayer.OnBeginCommand.Invoke(command);
        Engine.SoundManager?.CheckStopVoice(command);
        command.DoCommand(Engine);
        command.CurrentTread = null!;
    }

    private bool Poll(AdvCommand command)
    {
        command.CurrentTread = this;
        ScenarioPlayer.OnUpdatePreWaitingCommand.Invoke(command);
        // Wait is asked first on every poll, even while a movie preload holds the text or video
        // command back.
        var heldByMovies = command is AdvCommandText or AdvCommandVideo;
        return command.Wait(Engine) || (heldByMovies && Engine.IsPreloadingMovie);
    }

    private void Finish(AdvCommand command)
    {
        ScenarioPlayer.OnEndCommand.Invoke(command);
        command.CurrentTread = null!;
        // The tap belonged to the command that waited for it.
        if (Engine.UiManager is { } ui)
            ui.IsInputTrig = ui.IsInputTrigCustom = false;
    }

    private int CountJump()
    {
        // A new frame starts the count over, so only starts that share a frame add up: the 101st
        // returns 101, exceeds the limit of 100 and waits a frame.
        if (startFrame != Clock.FrameCount)
            (startFrame, startsThisFrame) = (Clock.FrameCount, 0);
        return ++startsThisFrame;
    }

    private static void Trace(string what, AdvCommand command, AdvScenarioLabelData label, AdvScenarioPageData page)
    {
        if (AdvEngine.ShowLog)
            AdvEngine.StoryDebug($"{what}{command.GetType().Name} {label.ScenarioLabel}:{page.PageNo}");
    }
}
