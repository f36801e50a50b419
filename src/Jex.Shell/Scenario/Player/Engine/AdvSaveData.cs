namespace Vorla;

/// <summary>A saved game, as the game logic hands it to a view or the player. The engine never reads one.</summary>
public class AdvSaveData
{
    public BinaryBuffer Buffer { get; } = new();
}
