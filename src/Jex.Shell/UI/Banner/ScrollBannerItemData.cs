namespace Jex;

/// <summary>One page of a banner. Only <see cref="Infos"/> is read by the banner itself.</summary>
public class ScrollBannerItemData
{
    public int ID;
    public string? Arg;
    public ComponentRefInjectInfo[]? Infos;
}
