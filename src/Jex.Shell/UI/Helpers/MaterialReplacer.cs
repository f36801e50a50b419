/*
 * Swaps materials as a boolean state changes: OnStateChanged sets Replace, which puts the
 * remembered materials back and then, for true, remembers and replaces the current ones.
 */
namespace Jex;

/// <summary>Gives the pictures on and below its object another material while a button status asks for it.</summary>
public class MaterialReplacer : StateUIBehaviour<bool>
{
    public Material? ReplaceMaterial;
    public bool IncludeChild;

    [Authored]
    private List<Graphic> exclude = [];

    private readonly Dictionary<Graphic, Material?> replaced = [];

    public bool Replace
    {
        get;
        set
        {
            field = value;
            // Restoring comes first so that setting true twice does not record ReplaceMaterial as
            // a graphic's own material.
            Restore();
            if (value)
                ReplaceAll();
        }
    }

    protected override void OnStateChanged(bool value) => Replace = value;

    private void ReplaceAll()
    {
        foreach (var graphic in GetComponentsInChildren<Graphic>().Except(exclude))
        {
            if (graphic is Label or EmptyGraphic)
                continue;

            replaced[graphic] = graphic.Material;
            graphic.Material = ReplaceMaterial;
        }
    }

    private void Restore()
    {
        // A graphic may have been destroyed since the swap, so each is checked before its material
        // is written back.
        foreach (var (graphic, material) in replaced)
            graphic.OrNull()?.Material = material;
        replaced.Clear();
    }
}
