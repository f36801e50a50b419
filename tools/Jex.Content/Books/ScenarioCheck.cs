namespace Jex.Content;

/// <summary>
/// Builds the commands of imported sheets as a boot would, so that their errors are logged with the writer's lines.
/// </summary>
internal static class ScenarioCheck
{
    /// <returns>The sheets' scenarios, with their commands.</returns>
    public static AdvScenarioData[] Run(
        List<AdvImportScenarioSheet> sheets, AdvSettingDataManager settings, string[] customCommands)
    {
        var outer =
            (AdvCommand.IsEditorErrorCheck, TextParser.CallbackCalcExpression, AdvCommandParser.OnCreateCustomCommandFromID);
        AdvCommand.IsEditorErrorCheck = true;
        TextParser.CallbackCalcExpression = settings.DefaultParam.CalcExpressionNotSetParam;
        AdvCommandParser.OnCreateCustomCommandFromID = AcceptCustom;
        try
        {
            return [.. sheets.Select(sheet => Check(new AdvScenarioData(sheet), settings))];
        }
        finally
        {
            (AdvCommand.IsEditorErrorCheck, TextParser.CallbackCalcExpression, AdvCommandParser.OnCreateCustomCommandFromID) =
                outer;
        }

        void AcceptCustom(string? id, StringGridRow row, AdvSettingDataManager dataManager, ref AdvCommand? command) =>
            command = customCommands.Contains(id) ? new AdvCommandError(row) : null;
    }

    private static AdvScenarioData Check(AdvScenarioData scenario, AdvSettingDataManager settings)
    {
        scenario.Init(settings);
        foreach (var jump in scenario.JumpDataList.Where(jump => !scenario.IsContainsScenarioLabel(jump.ToLabel)))
        {
            var message = LanguageAdvErrorMsg.LocalizeText(AdvErrorMsg.NotLinkedScenarioLabel);
            EngineLog.Error(jump.FromRow.ToErrorString($"{message} {jump.ToLabel}"));
        }
        return scenario;
    }
}
