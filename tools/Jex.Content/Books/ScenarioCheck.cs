namespace Jex.Content;

/// <summary>
/// Builds the commands of imported sheets as a boot would, so that their errors are logged with the writer's lines, and
/// checks what only the whole chapter shows: that every label a row goes to exists, and who speaks.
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
            AdvScenarioData[] scenarios = [.. sheets.Select(sheet => Check(new AdvScenarioData(sheet), settings))];
            CheckSpeakers(scenarios, settings);
            return scenarios;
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
        var message = LanguageAdvErrorMsg.LocalizeText(AdvErrorMsg.NotLinkedScenarioLabel);
        foreach (var (label, row) in LabelsAskedFor(scenario).Where(jump => !scenario.IsContainsScenarioLabel(jump.Label)))
            EngineLog.Error(row.ToErrorString($"{message} {label}{scenario.MissingLabelAdvice(label)}"));
        return scenario;
    }

    /// <summary>The labels that rows jump, call, choose or start a thread at.</summary>
    private static IEnumerable<(string Label, StringGridRow Row)> LabelsAskedFor(AdvScenarioData scenario)
    {
        foreach (var jump in scenario.JumpDataList)
            yield return (jump.ToLabel, jump.FromRow);
        var threads = scenario.ScenarioLabels.Values.SelectMany(label => label.CommandList).OfType<AdvCommandThread>();
        foreach (var thread in threads.Where(thread => !thread.IsEntityType))
        {
            if (AdvCommandParser.TryParseScenarioLabel(thread.RowData, AdvColumnName.Arg1, out var label))
                yield return (label, thread.RowData);
        }
    }

    /// <summary>
    /// Warns once of each speaker that the Character sheet lacks. The engine shows such a name with nobody drawn, which a
    /// stranger of the story may mean, and so does not fail the game; a misspelt character gets the sheet's nearest names.
    /// </summary>
    private static void CheckSpeakers(AdvScenarioData[] scenarios, AdvSettingDataManager settings)
    {
        var characters = settings.CharacterSetting;
        var names = characters.List.Select(item => item.Name).Distinct().ToArray();
        var unknown = scenarios.SelectMany(scenario => scenario.ScenarioLabels.Values)
            .SelectMany(label => label.CommandList)
            .OfType<AdvCommandCharacter>()
            .Where(command => !command.IsEntityType && !HasTags(command))
            .Select(command => (command, info: AdvCharacterInfo.Create(command, settings)))
            .Where(speaker => speaker.info is { Label.Length: > 0 } info && !characters.Contains(info.Label))
            .GroupBy(speaker => speaker.info!.Label, speaker => speaker.command.RowData);
        foreach (var rows in unknown)
        {
            var first = rows.First();
            var sheet = characters.GridList.FirstOrDefault()?.Name;
            var where = sheet
                ?? first.Grid.Name[..(first.Grid.Name.LastIndexOf('/') + 1)] + "Character.tsv, which the game lacks";
            var nearest = NearestNames.Of(rows.Key, names) is { Length: > 0 } found ? $" ({NearestNames.Join(found)})" : "";
            var others = rows.Skip(1).Distinct().Select(row => $"{row.Grid.Name}:{row.DebugIndex + 1}").ToArray();
            var also = others.Length > 0 ? $" Also at {string.Join(", ", others)}." : "";
            EngineLog.Warning(first.ToErrorString(
                $"{rows.Key} is not in {where}{nearest}, so the row shows the name with nobody drawn.{also}"));
        }
    }

    // A speaker made of parameters is known only while the story plays.
    private static bool HasTags(AdvCommand command) =>
        command.ParseCellOptional(AdvColumnName.Arg1, "").Contains('<')
        || command.ParseCellOptional(AdvColumnName.Arg2, "").Contains('<');
}
