namespace Jex;

public enum NpcEvent { Shout = 0, Tips = 1, Story = 2 }

/// <summary>One event entry of an NPC. What its values mean is up to the game logic.</summary>
[AuthoredData]
public class TreeData
{
    public NpcEvent Type;
    public bool Main;
    public string EventID = "";

    /// <summary>A text or a key.</summary>
    public string Content = "";

    public bool FollowPlayer;
    public bool HideAvgBackground;

    /// <summary>The NPC's usual skeleton animation.</summary>
    public string DefaultAnimal = "";

    /// <summary>The skeleton animation for when the player comes near.</summary>
    public string EnterAnimal = "";

    public string[] PrefixID = [];
}
