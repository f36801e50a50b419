namespace Vorla;

/// <summary>The base of a component with which the game logic manages commands of its own.</summary>
public class AdvCustomCommandManager : Component
{
    public virtual void OnBootInit()
    {
    }

    public virtual void OnClear()
    {
    }
}
