namespace Jex.Hotfix;

/// <summary>Shows one page of the collection at a time.</summary>
internal sealed class CollectionTabs : Component
{
    public CommonButton[] Tabs = [];
    public CollectionPage[] Pages = [];

    public void Open(AssetProviderDb providers)
    {
        foreach (var (tab, page) in Tabs.Zip(Pages))
        {
            page.Providers = providers;
            tab.SetClickAction(_ => TurnTo(page));
        }

        TurnTo(Pages[0]);
    }

    private void TurnTo(CollectionPage chosen)
    {
        foreach (var (tab, page) in Tabs.Zip(Pages))
        {
            tab.Status = page == chosen ? UIStatus.Selected : UIStatus.Normal;
            page.SceneObject.SetActive(page == chosen);
        }
    }
}

/// <summary>A page of the collection. It starts, and so fills itself, when it is first turned to.</summary>
internal abstract class CollectionPage : Component
{
    /// <summary>Where its slots find their pictures.</summary>
    [Transient]
    public AssetProviderDb Providers = null!;
}
