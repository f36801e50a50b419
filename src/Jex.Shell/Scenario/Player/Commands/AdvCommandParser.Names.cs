/*
 * Holds the command names as they are written in scenario rows, for CreateCommandDefault to match
 * in its switch. The string value is the contract with the sheets: renaming a constant changes
 * nothing for them, while changing its value makes rows with the old name unknown. Values used in
 * the switch must differ from each other, since a repeated one would make a later arm unreachable,
 * which the compiler rejects. A name takes effect there only when the switch has an arm for it.
 */
namespace Vorla;

public static partial class AdvCommandParser
{
    // Text and pages
    public const string IdText = "Text";
    public const string IdTitle = "Title";
    public const string IdTitleOff = "TitleOff";
    /// <summary>
    /// Rows must say "PageControl"; the spelling of the constant matters only in code.
    /// </summary>
    public const string IdPageControler = "PageControl";
    public const string IdEndPage = "EndPage";
    public const string IdScenarioLabel = "ScenarioLabel";

    // Flow, choices and waits
    public const string IdSelection = "Selection";
    public const string IdSelectionEnd = "SelectionEnd";
    public const string IdSelectionClick = "SelectionClick";
    public const string IdJump = "Jump";
    /// <summary>
    /// Names are compared whole, so "JumpRandom" is never taken for "Jump", nor "JumpRandomEnd" for
    /// either.
    /// </summary>
    public const string IdJumpRandom = "JumpRandom";
    public const string IdJumpRandomEnd = "JumpRandomEnd";
    public const string IdJumpSubroutine = "JumpSubroutine";
    public const string IdJumpSubroutineRandom = "JumpSubroutineRandom";
    public const string IdJumpSubroutineRandomEnd = "JumpSubroutineRandomEnd";
    public const string IdEndSubroutine = "EndSubroutine";
    public const string IdJumpSheet = "JumpSheet";
    public const string IdIf = "If";
    /// <summary>
    /// If and ElseIf are built with the setting data, which compiling a condition needs; Else and
    /// EndIf get the row alone.
    /// </summary>
    public const string IdElseIf = "ElseIf";
    public const string IdElse = "Else";
    public const string IdEndIf = "EndIf";
    public const string IdParam = "Param";
    public const string IdThread = "Thread";
    public const string IdWaitThread = "WaitThread";
    public const string IdEndThread = "EndThread";
    public const string IdEndScenario = "EndScenario";
    public const string IdPauseScenario = "PauseScenario";
    public const string IdEndSceneGallery = "EndSceneGallery";
    public const string IdWait = "Wait";
    public const string IdWaitInput = "WaitInput";
    public const string IdWaitCustom = "WaitCustom";

    // Stage
    public const string IdCharacter = "Character";
    public const string IdCharacterOff = "CharacterOff";
    public const string IdBg = "Bg";
    public const string IdBgOff = "BgOff";
    public const string IdBgEvent = "BgEvent";
    public const string IdBgEventOff = "BgEventOff";
    /// <summary>
    /// HideBg and ShowBg build classes of their own, apart from those of Bg and BgOff, so neither
    /// pair is an alias of the other.
    /// </summary>
    public const string IdHideBg = "HideBg";
    public const string IdShowBg = "ShowBg";
    public const string IdSprite = "Sprite";
    public const string IdSpriteOff = "SpriteOff";
    public const string IdParticle = "Particle";
    public const string IdParticleOff = "ParticleOff";
    public const string IdLayerOff = "LayerOff";
    public const string IdLayerReset = "LayerReset";
    public const string IdManpu = "Manpu";
    public const string IdManpuOff = "ManpuOff";
    /// <summary>
    /// The short "SAS" is what a row must carry; it builds AdvCommandSas.
    /// </summary>
    public const string IdSpineAutoSorting = "SAS";
    public const string IdCaptureImage = "CaptureImage";

    // Movies
    public const string IdMovie = "Movie";
    /// <summary>
    /// The warning logged for a Movie row sends authors to this name, so the two must be changed
    /// together.
    /// </summary>
    public const string IdVideo = "Video";
    public const string IdVideoBg = "VideoBg";
    public const string IdStopVideoBg = "StopVideoBg";
    public const string IdStopAllVideo = "StopAllVideo";
    public const string IdVideoAdditionMode = "VideoAdditionMode";
    public const string IdChangeVideoSort = "ChangeVideoSort";
    /// <summary>
    /// The value is plural though the class it builds is AdvCommandCriMovie; "CriMovie" in a row
    /// would not match.
    /// </summary>
    public const string CriMovies = "CriMovies";

    // Sound
    public const string IdSe = "Se";
    public const string IdStopSe = "StopSe";
    public const string IdBgm = "Bgm";
    public const string IdStopBgm = "StopBgm";
    public const string IdAmbience = "Ambience";
    public const string IdStopAmbience = "StopAmbience";
    public const string IdVoice = "Voice";
    public const string IdStopVoice = "StopVoice";
    public const string IdStopSound = "StopSound";
    public const string IdChangeSoundVolume = "ChangeSoundVolume";

    // Effects and cameras
    public const string IdTween = "Tween";
    public const string IdShake = "Shake";
    public const string IdFadeIn = "FadeIn";
    public const string IdFadeOut = "FadeOut";
    public const string IdRuleFadeIn = "RuleFadeIn";
    public const string IdRuleFadeOut = "RuleFadeOut";
    public const string IdZoomCamera = "ZoomCamera";
    public const string IdZoomCameraStop = "ZoomCameraStop";
    public const string IdPlayAnimation = "PlayAnimation";
    public const string IdVibrate = "Vibrate";

    // Image effects
    public const string IdImageEffect = "ImageEffect";
    public const string IdImageEffectOff = "ImageEffectOff";

    // Story screen and game hooks
    public const string IdShowMessageWindow = "ShowMessageWindow";
    public const string IdHideMessageWindow = "HideMessageWindow";
    /// <summary>
    /// Builds AdvCommandMessageWindowChangeCurrent, whose name puts the words in another order, as
    /// InitMessageWindow does with AdvCommandMessageWindowInit.
    /// </summary>
    public const string IdChangeMessageWindow = "ChangeMessageWindow";
    public const string IdInitMessageWindow = "InitMessageWindow";
    public const string IdShowMenuButton = "ShowMenuButton";
    public const string IdHideMenuButton = "HideMenuButton";
    public const string IdGuiReset = "GuiReset";
    public const string IdGuiActive = "GuiActive";
    public const string IdGuiPosition = "GuiPosition";
    public const string IdGuiSize = "GuiSize";
    public const string IdSendMessage = "SendMessage";
    public const string IdSendMessageByName = "SendMessageByName";
    public const string IdChangePlayerName = "ChangePlayerName";
    /// <summary>
    /// This name and the next two lack the Id prefix but are matched in the same switch as the
    /// others.
    /// </summary>
    public const string ShowDialog = "ShowDialog";
    public const string AddMoodValue = "AddMoodValue";
    public const string HideBtns = "HideBtns";
    public const string IdNotice = "Notice";

    // Reserved names that create no command
    public const string IdError = "Error";
    public const string IdComment = "Comment";
    /// <summary>
    /// The macro names have no arm in the switch, so CreateCommandDefault gives null if one reaches
    /// it.
    /// </summary>
    public const string IdBeginMacro = "BeginMacro";
    public const string IdEndMacro = "EndMacro";
    public const string IdEffect = "Effect";
    /// <summary>
    /// Not a variant of Video for the switch: with no arm of its own, "Video2" gives null there.
    /// </summary>
    public const string IdVideo2 = "Video2";
}
