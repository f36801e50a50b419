/*
 * Turns the cabinet's keepsakes into grid records and keeps the two in step as the player taps. A
 * position in the list serves as record index, cell index and keepsake index alike, so the grid
 * must not be sorted or filtered on its own. Providers has to be set before OnStart, which hands
 * it to the details and to each cell.
 */
namespace Jex.Hotfix;

/// <summary>The cabinet as a grid. A tap shows a keepsake, takes its red dot away, and packs or unpacks it.</summary>
internal sealed class KeepsakesPage : CollectionPage
{
    private static readonly Color Shining = new(0.94f, 0.81f, 0.53f, 0.9f);
    private static readonly Color Dull = new(0.5f, 0.62f, 1, 0.5f);

    public OSAGridView Grid = null!;
    public ComponentRefList Details = null!;
    public Label Tally = null!;

    private static List<Keepsake> Keepsakes => Cabinet.Instance.Keepsakes;

    private OSASelectionMarkModule Satchel => Grid.SelectionMarkModule!;

    protected override void OnStart()
    {
        Details.ProviderDb = Providers;
        Grid.CreateCellAction = cell =>
        {
            cell.ComponentRefList!.ProviderDb = Providers;
            cell.Views.GetComponent<CommonButton>()!.SetClickAction(_ => Choose(cell));
        };
        Grid.Data = [.. Keepsakes.Select(Record)];
        Grid.Refresh(contentPanelEndEdgeStationary: false, keepVelocity: false, isPlayBegineAni: true);

        // The module has so far met only the cells in view, and must count the others against its limit too.
        Satchel.Selected = [.. Grid.Data.Where(record => record.Selected).Select(record => record.Index)];
        Satchel.ReachMaxWarning = () => Tally.Text = "<color=#e8899e>The satchel is full.</color>";
        ShowTally();
        // Needs at least one keepsake. Showing the first one here does not count as a tap, so its
        // red dot stays.
        ShowDetails(0);
    }

    /// <summary>
    /// The news slot gets the path in the red-dot tree, not the flag, so a later AnnounceNews
    /// reaches the dot without a new record.
    /// </summary>
    private static OSACellData Record(Keepsake keepsake, int index) => new()
    {
        Id = index,
        Index = index,
        Selected = keepsake.IsPacked,
        Decorate = keepsake.Shines,
        InjectInfos =
        [
            Slots.Picture("picture", $"Keepsakes/{keepsake.Picture}.png"),
            Slots.Value("colour", keepsake.Shines ? Shining : Dull),
            Slots.Value("name", keepsake.Name),
            Slots.Value("year", $"Year {keepsake.Year}"),
            Slots.Value("story", keepsake.Story),
            Slots.Value("news", keepsake.NewsPath),
        ],
    };

    private void Choose(GridCellViewsHolder cell)
    {
        var keepsake = Keepsakes[cell.ItemIndex];
        keepsake.IsNew = false;
        // The tree does not watch IsNew, so the change has to be announced.
        Cabinet.Instance.AnnounceNews();
        ShowDetails(cell.ItemIndex);

        // A refused mark returns early: the keepsake stays unpacked, and the tally is not
        // rewritten, which would wipe out the warning that the satchel is full.
        if (keepsake.IsPacked)
            Satchel.ClearMark(cell);
        else if (!Satchel.CreateMarkToTargetParent(cell, cell.MarkCenter))
            return;

        // Flips the keepsake first and then copies the result to the record, so the grid and the
        // cabinet agree.
        Grid.Data[cell.ItemIndex].Selected = keepsake.IsPacked = !keepsake.IsPacked;
        ShowTally();
    }

    private void ShowDetails(int index) => Details.FullyInjectUniTaskAsync(Grid.Data[index].InjectInfos!).Forget();

    private void ShowTally() => Tally.Text = $"{Satchel.Selected.Count} of {Satchel.Max} in the satchel";
}
