namespace Vorla;

/// <summary>The checks that the sound commands share.</summary>
internal static class SoundCommandRules
{
    /// <summary>Logs a label that the sound table does not hold, with the command's row.</summary>
    public static bool CheckSoundLabel(this AdvCommand command, AdvSettingDataManager dataManager, string label, SoundType type)
    {
        var known = dataManager.SoundSetting.Contains(label, type);
        if (!known)
            EngineLog.Error(command.ToErrorString(label + " is not contained in file setting"));
        return known;
    }

    public static bool SkipsVoiceAndSe(this AdvEngine engine) => engine.Page.CheckSkip() && engine.Config.SkipVoiceAndSe;
}
