namespace Vorla;

/// <summary>The checks that the sound commands share.</summary>
internal static class SoundCommandRules
{
    /// <summary>Logs a label that the sound table does not hold, with the command's row and the sheet that needs it.</summary>
    public static bool CheckSoundLabel(this AdvCommand command, AdvSettingDataManager dataManager, string label, SoundType type)
    {
        var sounds = dataManager.SoundSetting;
        if (sounds.Contains(label, type))
            return true;
        var advice = MissingRowAdvice.For(
            sounds, sounds.Dictionary.Keys, command.RowData, "Sound", "Label, Type and FileName", label);
        EngineLog.Error(command.ToErrorString(label + " is not contained in file setting. " + advice));
        return false;
    }

    public static bool SkipsVoiceAndSe(this AdvEngine engine) => engine.Page.CheckSkip() && engine.Config.SkipVoiceAndSe;
}
