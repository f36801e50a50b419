namespace Jex;

/// <summary>One of the three objects with which a banner shows all its pages.</summary>
public class ScrollBannerItemHolder
{
    /// <summary>The item that it shows.</summary>
    public int Index;

    public Transform Root;
    public ComponentRefList? RefList;
    public VariableList? VarList;

    public ScrollBannerItemHolder(Transform root)
    {
        Root = root;
        root.SceneObject.SetActive(true);
        RefList = root.GetComponent<ComponentRefList>();
        VarList = root.GetComponent<VariableList>();
    }

    /// <summary>Counts the fills that were begun, so that one can tell that it has been overtaken.</summary>
    internal int Fills { get; set; }

    public virtual void Refresh(ScrollBannerItemData? data, bool asynchronous)
    {
        if (data?.Infos is not { } infos || !RefList.Exists())
            return;

        if (asynchronous)
            RefList.FullyInjectUniTaskAsync(infos).Forget();
        else
            RefList.Inject(infos);
    }
}
