namespace Jex;

/// <summary>A component without behaviour that the game's content refers to.</summary>
public class CharVoiceLipAnalyzer : Component;
