/*
 * Pins the mapping from command names to command classes, so that a renamed, moved, added or
 * dropped command fails here. The table is first compared with the constants that AdvCommandParser
 * declares, which proves that it is complete. Its names then become the rows of a story sheet, and
 * the sheet is booted and made into commands a second time. The type of each resulting command is
 * compared with the class in its table row. The order matters: the later checks cover the whole
 * command set because the name lists were proved equal first.
 */
namespace Jex.Shell.Tests;

public class CommandTableTests
{
    /// <summary>Every name of the Command column, and the class (with its namespace) that a row of it becomes.</summary>
    private const string Table = """
        Text                    Vorla.AdvCommandText
        Title                   Vorla.AdvCommandTitle
        TitleOff                Vorla.AdvCommandTitleOff
        PageControl             Vorla.AdvCommandPageControler
        EndPage                 Vorla.AdvCommandEndPage
        ScenarioLabel           Vorla.AdvCommandScenarioLabel
        Selection               Vorla.AdvCommandSelection
        SelectionEnd            Vorla.AdvCommandSelectionEnd
        SelectionClick          Vorla.AdvCommandSelectionClick
        Jump                    Vorla.AdvCommandJump
        JumpRandom              Vorla.AdvCommandJumpRandom
        JumpRandomEnd           Vorla.AdvCommandJumpRandomEnd
        JumpSubroutine          Vorla.AdvCommandJumpSubroutine
        JumpSubroutineRandom    Vorla.AdvCommandJumpSubroutineRandom
        JumpSubroutineRandomEnd Vorla.AdvCommandJumpSubroutineRandomEnd
        EndSubroutine           Vorla.AdvCommandEndSubroutine
        JumpSheet               Vorla.AdvCommandJumpSheet
        If                      Vorla.AdvCommandIf
        ElseIf                  Vorla.AdvCommandElseIf
        Else                    Vorla.AdvCommandElse
        EndIf                   Vorla.AdvCommandEndIf
        Param                   Vorla.AdvCommandParam
        Thread                  Vorla.AdvCommandThread
        WaitThread              Vorla.AdvCommandWaitThread
        EndThread               Vorla.AdvCommandEndThread
        EndScenario             Vorla.AdvCommandEndScenario
        PauseScenario           Vorla.AdvCommandPauseScenario
        EndSceneGallery         Vorla.AdvCommandEndSceneGallery
        Wait                    Vorla.AdvCommandWait
        WaitInput               Vorla.AdvCommandWaitInput
        WaitCustom              Vorla.AdvCommandWaitCustom
        Character               Vorla.AdvCommandCharacter
        CharacterOff            Vorla.AdvCommandCharacterOff
        Bg                      Vorla.AdvCommandBg
        BgOff                   Vorla.AdvCommandBgOff
        BgEvent                 Vorla.AdvCommandBgEvent
        BgEventOff              Vorla.AdvCommandBgEventOff
        HideBg                  AvgCommandHideBg
        ShowBg                  Jex.AvgCommandOpenBg
        Sprite                  Vorla.AdvCommandSprite
        SpriteOff               Vorla.AdvCommandSpriteOff
        Particle                Vorla.AdvCommandParticle
        ParticleOff             Vorla.AdvCommandParticleOff
        LayerOff                Vorla.AdvCommandLayerOff
        LayerReset              Vorla.AdvCommandLayerReset
        Manpu                   Vorla.AdvCommandManpu
        ManpuOff                Vorla.AdvCommandManpuOff
        SAS                     Vorla.AdvCommandSas
        CaptureImage            Vorla.AdvCommandCaptureImage
        Movie                   Vorla.AdvCommandMovie
        Video                   Vorla.AdvCommandVideo
        VideoBg                 Vorla.AdvCommandVideoBg
        StopVideoBg             Vorla.AdvCommandStopVideoBg
        StopAllVideo            AdvCommandStopAllVideo
        VideoAdditionMode       Jex.AvgVideoAdditiveMode
        ChangeVideoSort         Jex.AvgCommandChangeVideoSort
        CriMovies               Vorla.AdvCommandCriMovie
        Se                      Vorla.AdvCommandSe
        StopSe                  Vorla.AdvCommandStopSe
        Bgm                     Vorla.AdvCommandBgm
        StopBgm                 Vorla.AdvCommandStopBgm
        Ambience                Vorla.AdvCommandAmbience
        StopAmbience            Vorla.AdvCommandStopAmbience
        Voice                   Vorla.AdvCommandVoice
        StopVoice               Vorla.AdvCommandStopVoice
        StopSound               Vorla.AdvCommandStopSound
        ChangeSoundVolume       Vorla.AdvCommandChangeSoundVolume
        Tween                   Vorla.AdvCommandTween
        Shake                   Vorla.AdvCommandShake
        FadeIn                  Vorla.AdvCommandFadeIn
        FadeOut                 Vorla.AdvCommandFadeOut
        RuleFadeIn              Vorla.AdvCommandRuleFadeIn
        RuleFadeOut             Vorla.AdvCommandRuleFadeOut
        ZoomCamera              Vorla.AdvCommandZoomCamera
        ZoomCameraStop          Jex.AvgCommandZoomCameraStop
        PlayAnimation           Vorla.AdvCommandPlayAnimatin
        Vibrate                 Vorla.AdvCommandVibrate
        ImageEffect             Vorla.AdvCommandImageEffect
        ImageEffectOff          Vorla.AdvCommandImageEffectOff
        ShowMessageWindow       Vorla.AdvCommandShowMessageWindow
        HideMessageWindow       Vorla.AdvCommandHideMessageWindow
        ChangeMessageWindow     Vorla.AdvCommandMessageWindowChangeCurrent
        InitMessageWindow       Vorla.AdvCommandMessageWindowInit
        ShowMenuButton          Vorla.AdvCommandShowMenuButton
        HideMenuButton          Vorla.AdvCommandHideMenuButton
        GuiReset                Vorla.AdvCommandGuiReset
        GuiActive               Vorla.AdvCommandGuiActive
        GuiPosition             Vorla.AdvCommandGuiPosition
        GuiSize                 Vorla.AdvCommandGuiSize
        SendMessage             Vorla.AdvCommandSendMessage
        SendMessageByName       Vorla.AdvCommandSendMessageByName
        ChangePlayerName        Vorla.AdvCommandChangePlayerName
        ShowDialog              Vorla.AdvCommandShowDialog
        AddMoodValue            Vorla.AdvCommandAddMoodValue
        HideBtns                Vorla.AdvCommandHideAvgBtns
        Notice                  Jex.AdvCommandNotice
        """;

    /// <summary>
    /// The parser's constants provide the names and the table provides the classes. A new command
    /// constant therefore needs a new table row, or a place among the reserved names, before this
    /// passes again.
    /// </summary>
    [Fact]
    public void Every_command_name_creates_the_class_of_its_row_in_its_namespace()
    {
        // Constants of the parser that have no row in the table. Except ignores a name that it
        // does not find, so an entry here whose constant has gone causes no failure.
        string[] reserved = ["Error", "Comment", "BeginMacro", "EndMacro", "Effect", "Video2"];
        // IsLiteral keeps the const fields and passes over static readonly ones. The cast to
        // string means that a public constant of another type would throw here and not be skipped.
        var names = typeof(AdvCommandParser).GetFields().Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!).Except(reserved).Order().ToList();
        // Splitting on runs of spaces drops the column padding, so each row gives exactly a name
        // and a class. ToDictionary throws on a repeated name, which keeps the table free of
        // duplicates.
        var table = Table.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToDictionary(row => row[0], row => row[1]);
        // Both sides are sorted, so the order of the table's rows and of the parser's fields does
        // not matter, while a name present on one side only fails.
        Assert.Equal(table.Keys.Order(), names);

        // A label row makes the label command; every other row names its command.
        using var story = new TestStory(string.Join('\n', names.Where(name => name != "ScenarioLabel").Append("*Later")));
        // The sheet holds one bare row for each name, without arguments. ScenarioLabel is left out
        // and "*Later" is added in its place, so the number of rows still equals the number of
        // names.
        story.Boot();
        // Rows without arguments may log messages, but none of them may throw while the sheet
        // boots.
        Assert.DoesNotContain(story.World.Log, entry => entry.Exception != null);
        // Exactly one warning may speak of an abolished command; a second one fails just as a
        // missing one does.
        Assert.Single(story.World.Warnings, warning => warning.Contains("abolished"));

        // The rows of the booted sheet made into commands again, label rows included.
        var data = story.Engine.DataManager;
        // The list is built from the grid and not taken from the booted story, so it can be
        // compared row by row with what the sheet holds.
        var commands = data.ScenarioDataTbl["Start"].DataGrid.CreateCommandList(data.SettingDataManager);
        // FullName includes the namespace and has no prefix for a class in the global namespace,
        // which is why HideBg and StopAllVideo stand in the table without one. The comparison is
        // exact, down to spellings such as AdvCommandPlayAnimatin.
        var made = commands.Select(command => $"{command.Id} {command.GetType().FullName}").ToList();
        // The table has 96 rows: 95 of them are written by name and the last one comes from
        // "*Later". A row that gave no command would lower the count, which the set difference
        // below could not notice.
        Assert.Equal(96, made.Count);
        // Except leaves the pairs that the table lacks, so a failure prints the wrong class beside
        // its command name.
        Assert.Empty(made.Except(table.Select(row => $"{row.Key} {row.Value}")));
    }
}
