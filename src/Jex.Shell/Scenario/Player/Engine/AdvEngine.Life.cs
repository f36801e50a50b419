using System.Collections;

namespace Vorla;

// Booting a chapter, starting and ending a story, and clearing what it leaves.
public partial class AdvEngine
{
    /// <summary>Boots the engine from the books in the data manager and loads the files that they use.</summary>
    public async Task BootFromExportData(AdvImportScenarios? scenarios, string resourceDir, CancellationToken token)
    {
        SceneObject.SetActive(true);
        IsWaitBootLoading = true;
        ClearSub(isStopSound: false);
        await CoBootInit(resourceDir, token);
        IsWaitBootLoading = false;
    }

    public IEnumerator StartGame()
    {
        ScenarioPlayer.MainThread.IsPlaying = false;
        return StartGame(startScenarioLabel);
    }

    /// <summary>Starts a story at a sheet, once the boot has finished. A running story is replaced without being ended.</summary>
    public IEnumerator StartGame(string scenarioLabel)
    {
        ScenarioPlayer.MainThread.IsPlaying = false;
        IsSceneGallery = false;
        startScenarioLabel = scenarioLabel;

        while (IsWaitBootLoading)
            yield return null;
        ClearOnStart();
        while (IsWaitBootLoading)
            yield return null;

        UiManager?.Open();
        startScenarioLabel = SheetNamed(scenarioLabel);
        ScenarioPlayer.StartScenario(startScenarioLabel, 0);
    }

    /// <summary>
    /// The sheet that a name given for a story means. A name written as a label, with a star, means the sheet without
    /// the star, unless a sheet has the starred name itself; either way the label that starts it is the same.
    /// </summary>
    internal string SheetNamed(string name) =>
        AdvCommandParser.IsScenarioLabel(name) && !DataManager.ScenarioDataTbl.ContainsKey(name) ? name[1..] : name;

    /// <summary>The answer to the skip question: true ends the story, false resumes it in the given auto mode.</summary>
    public void HandleSkipResult(bool bol, bool auto)
    {
        if (bol)
        {
            EndScenario();
            return;
        }
        IsAutoBrPage = auto;
        ScenarioPlayer.Resume();
    }

    /// <summary>Ends the story from outside its script.</summary>
    public void EndScenario()
    {
        RemoveExpressionCallbacks();
        StartRoutine(ScenarioPlayer.EndScenario());
    }

    public void ClearOnStart() => ClearSub(isStopSoundOnStart);

    public void ClearOnEnd() => ClearSub(isStopSoundOnEnd);

    public void AdvEngineInit() => ClearSub(isStopSound: false);

    /// <summary>Unloads what the story loaded; the next story needs a new boot.</summary>
    public IEnumerator Clear()
    {
        DataManager.Clear();
        GraphicManager.ClearGraphicObjects();
        AssetFileManager.UnLoadAllFile();
        MessageWindowManager.OnClear();
        VideoManager.Clear();
        VideoManager.ClearData();
        EffectManager.ClearEffect();
        UiManager?.OnClear();
        TitleManager?.Clear();
        yield return null;
    }

    private Task CoBootInit(string resourceDir, CancellationToken token)
    {
        var rows = DataManager.UseAdvStoryDatas.Sum(book =>
            book.ImportGridList.Sum(sheet => (long)sheet.Rows.Count) + book.GridList.Sum(grid => (long)grid.Rows.Count));
        using (BuildWithoutCollections.ForChapter(rows))
        {
            DataManager.BootInit(resourceDir);
            SetFileNameAction?.Invoke();
            GraphicManager.BootInit(this, DataManager.SettingDataManager.LayerSetting);
            Param.InitDefaultAll(DataManager.SettingDataManager.DefaultParam);
            InstallExpressionCallbacks();
            SystemSaveData.Init(this);
            MessageWindowManager.KeepMuted();
            DataManager.BootInitScenariodData();
            DataManager.SaveAllFile();
        }

        return DataManager.LoadUseFiles(token);
    }

    private void ClearSub(bool isStopSound)
    {
        Page.Clear();
        SelectionManager.Clear();
        BacklogManager.Clear();
        GraphicManager.Clear();
        GraphicManager.SceneObject.SetActive(true);
        UiManager?.Close();
        ScenarioPlayer.Clear();
        if (isStopSound)
            SoundManager?.Clear();
        CameraManager?.OnClear();
        OnClear.Invoke(this);
    }
}
