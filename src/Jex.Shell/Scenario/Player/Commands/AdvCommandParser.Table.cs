/*
 * Turns a command name into a new AdvCommand for its row, through one switch over the name
 * constants of this class. Names match whole and by case, so "Jump" builds a command while "jump"
 * falls to the last arm and gives null, which the caller must handle. Commands that read settings
 * while being built, such as those that compile a condition, also get the setting data manager;
 * the others get the row alone. The switch does not set the command's Id. A new built-in command
 * needs both a constant and an arm here.
 */
namespace Vorla;

public static partial class AdvCommandParser
{
    /// <summary>The built-in command of that name; none for an unknown name.</summary>
    public static AdvCommand? CreateCommandDefault(string id, StringGridRow row, AdvSettingDataManager dataManager) => id switch
    {
        // Text and pages
        IdText => new AdvCommandText(row),
        IdTitle => new AdvCommandTitle(row),
        IdTitleOff => new AdvCommandTitleOff(row),
        IdPageControler => new AdvCommandPageControler(row),
        IdEndPage => new AdvCommandEndPage(row),
        IdScenarioLabel => new AdvCommandScenarioLabel(row),

        // Flow, choices and waits
        IdSelection => new AdvCommandSelection(row, dataManager),
        IdSelectionEnd => new AdvCommandSelectionEnd(row),
        IdSelectionClick => new AdvCommandSelectionClick(row, dataManager),
        IdJump => new AdvCommandJump(row, dataManager),
        IdJumpRandom => new AdvCommandJumpRandom(row, dataManager),
        IdJumpRandomEnd => new AdvCommandJumpRandomEnd(row),
        IdJumpSubroutine => new AdvCommandJumpSubroutine(row, dataManager),
        IdJumpSubroutineRandom => new AdvCommandJumpSubroutineRandom(row, dataManager),
        IdJumpSubroutineRandomEnd => new AdvCommandJumpSubroutineRandomEnd(row),
        IdEndSubroutine => new AdvCommandEndSubroutine(row),
        IdJumpSheet => new AdvCommandJumpSheet(row),
        IdIf => new AdvCommandIf(row, dataManager),
        IdElseIf => new AdvCommandElseIf(row, dataManager),
        IdElse => new AdvCommandElse(row),
        IdEndIf => new AdvCommandEndIf(row),
        IdParam => new AdvCommandParam(row, dataManager),
        IdThread => new AdvCommandThread(row),
        IdWaitThread => new AdvCommandWaitThread(row),
        IdEndThread => new AdvCommandEndThread(row),
        IdEndScenario => new AdvCommandEndScenario(row),
        IdPauseScenario => new AdvCommandPauseScenario(row),
        IdEndSceneGallery => new AdvCommandEndSceneGallery(row),
        IdWait => new AdvCommandWait(row),
        IdWaitInput => new AdvCommandWaitInput(row),
        IdWaitCustom => new AdvCommandWaitCustom(row),

        // Stage
        IdCharacter => new AdvCommandCharacter(row, dataManager),
        IdCharacterOff => new AdvCommandCharacterOff(row),
        IdBg => new AdvCommandBg(row, dataManager),
        IdBgOff => new AdvCommandBgOff(row),
        IdBgEvent => new AdvCommandBgEvent(row, dataManager),
        IdBgEventOff => new AdvCommandBgEventOff(row),
        IdHideBg => new AvgCommandHideBg(row),
        IdShowBg => new Jex.AvgCommandOpenBg(row),
        IdSprite => new AdvCommandSprite(row, dataManager),
        IdSpriteOff => new AdvCommandSpriteOff(row),
        IdParticle => new AdvCommandParticle(row, dataManager),
        IdParticleOff => new AdvCommandParticleOff(row),
        IdLayerOff => new AdvCommandLayerOff(row, dataManager),
        IdLayerReset => new AdvCommandLayerReset(row, dataManager),
        IdManpu => new AdvCommandManpu(row, dataManager),
        IdManpuOff => new AdvCommandManpuOff(row),
        IdSpineAutoSorting => new AdvCommandSas(row),
        IdCaptureImage => new AdvCommandCaptureImage(row),

        // Movies
        IdMovie => CreateAbolishedMovie(row),
        IdVideo => new AdvCommandVideo(row),
        IdVideoBg => new AdvCommandVideoBg(row),
        IdStopVideoBg => new AdvCommandStopVideoBg(row),
        IdStopAllVideo => new AdvCommandStopAllVideo(row),
        IdVideoAdditionMode => new Jex.AvgVideoAdditiveMode(row),
        IdChangeVideoSort => new Jex.AvgCommandChangeVideoSort(row),
        CriMovies => new AdvCommandCriMovie(row),

        // Sound
        IdSe => new AdvCommandSe(row, dataManager),
        IdStopSe => new AdvCommandStopSe(row),
        IdBgm => new AdvCommandBgm(row, dataManager),
        IdStopBgm => new AdvCommandStopBgm(row),
        IdAmbience => new AdvCommandAmbience(row, dataManager),
        IdStopAmbience => new AdvCommandStopAmbience(row),
        IdVoice => new AdvCommandVoice(row),
        IdStopVoice => new AdvCommandStopVoice(row),
        IdStopSound => new AdvCommandStopSound(row),
        IdChangeSoundVolume => new AdvCommandChangeSoundVolume(row),

        // Effects and cameras
        IdTween => new AdvCommandTween(row),
        IdShake => new AdvCommandShake(row),
        IdFadeIn => new AdvCommandFadeIn(row),
        IdFadeOut => new AdvCommandFadeOut(row),
        IdRuleFadeIn => new AdvCommandRuleFadeIn(row),
        IdRuleFadeOut => new AdvCommandRuleFadeOut(row),
        IdZoomCamera => new AdvCommandZoomCamera(row),
        IdZoomCameraStop => new Jex.AvgCommandZoomCameraStop(row),
        IdPlayAnimation => new AdvCommandPlayAnimatin(row),
        IdVibrate => new AdvCommandVibrate(row),

        // Image effects
        IdImageEffect => new AdvCommandImageEffect(row),
        IdImageEffectOff => new AdvCommandImageEffectOff(row),

        // Story screen and game hooks
        IdShowMessageWindow => new AdvCommandShowMessageWindow(row),
        IdHideMessageWindow => new AdvCommandHideMessageWindow(row),
        IdChangeMessageWindow => new AdvCommandMessageWindowChangeCurrent(row),
        IdInitMessageWindow => new AdvCommandMessageWindowInit(row),
        IdShowMenuButton => new AdvCommandShowMenuButton(row),
        IdHideMenuButton => new AdvCommandHideMenuButton(row),
        IdGuiReset => new AdvCommandGuiReset(row),
        IdGuiActive => new AdvCommandGuiActive(row),
        IdGuiPosition => new AdvCommandGuiPosition(row),
        IdGuiSize => new AdvCommandGuiSize(row),
        IdSendMessage => new AdvCommandSendMessage(row),
        IdSendMessageByName => new AdvCommandSendMessageByName(row),
        IdChangePlayerName => new AdvCommandChangePlayerName(row),
        ShowDialog => new AdvCommandShowDialog(row),
        AddMoodValue => new AdvCommandAddMoodValue(row),
        HideBtns => new AdvCommandHideAvgBtns(row),
        IdNotice => new Jex.AdvCommandNotice(row),

        _ => null,
    };

    /// <summary>
    /// Serves the Movie arm of the switch. It is a method of its own because an arm holds a single
    /// expression, and here a warning has to come before the construction. The result is a real
    /// command and not null, so a caller does not take an old Movie row for one with an unknown
    /// name. The warning is logged each time such a command is built, not once per session.
    /// </summary>
    private static AdvCommandMovie CreateAbolishedMovie(StringGridRow row)
    {
        // The row formats the message itself, because no command exists yet whose ToErrorString
        // could be used; that method passes the call to its row in the same way. This is a warning
        // and not an error, since the row still gets its command. The text is fixed here and does
        // not go through LanguageErrorMsg, so it reads the same in every language and needs no
        // language manager.
        EngineLog.Warning(row.ToErrorString("The Movie command has been abolished by a change of engine; use Video."));
        // Comes after the warning, so the log already names the row if the constructor reports
        // trouble with its cells. The command receives the same row, and its later row errors
        // therefore point to the same place.
        return new AdvCommandMovie(row);
    }
}
