namespace Jex;

/// <summary>A name kept for the game logic; the fade itself is <see cref="JexUtil.FadeSpine"/>.</summary>
public class SpineFader;
