namespace Jex;

/// <summary>The frames and backgrounds of item icons, for the game logic.</summary>
public class ItemResource : Asset, ILoadable<ItemResource>
{
    public List<Sprite> Kuang { get; set; } = [];

    public List<Sprite> Bg { get; set; } = [];

    public static ItemResource Load(SourceFile file) => file.ReadYaml<ItemResource>();
}
