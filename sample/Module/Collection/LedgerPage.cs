/*
 * Fills the banner and the ledger list once, in OnStart, and then handles taps that open or close
 * a row. Both views get their callbacks before they are refreshed, so that the first holders
 * already have a provider for their pictures. OnEnable sets the banner playing whenever the page
 * is enabled.
 */
namespace Jex.Hotfix;

/// <summary>A banner of the valley's places beside the list of every star that has fallen there.</summary>
internal sealed class LedgerPage : CollectionPage
{
    private static readonly (string Picture, string Name, string Line)[] Places =
    [
        ("observatory", "The observatory", "An hour's climb, and worth it."),
        ("village", "Lantern Street", "Forty-three lamps, counting the bakery's."),
        ("lake", "The wet end", "Where the larger stars come down."),
        ("valley", "Starvale", "The hills are soft here."),
        ("dawn", "The morning after", "Everybody home, above and below."),
    ];

    public ScrollBanner Banner = null!;
    public ExpandSelectionScrollView List = null!;

    protected override void OnEnable() => Banner.Play();

    protected override void OnStart()
    {
        Banner.CreateHolderAction = holder => holder.RefList!.ProviderDb = Providers;
        Banner.Init();
        Banner.FillDatas([.. Places.Select(place => Slide(place.Picture, place.Name, place.Line))]);
        Banner.Refresh();

        List.CreateCellAction = row =>
        {
            row.ComponentRefList!.ProviderDb = Providers;
            row.Root.GetComponent<CommonButton>()!.SetClickAction(_ => ToggleAsync(row).Forget());
        };
        // The number is filled in row by row, because the slot records in Data are shared by many
        // stars.
        List.AddItem += index => List.InjectInfo(List.HolderOf(index)!, Slots.Value<object[]>("number", [List.Data[index].Id]));
        List.Data = Ledger.Records();
        List.Refresh(contentPanelEndEdgeStationary: false, keepVelocity: false, isPlayBegineAni: true);
    }

    private static ScrollBannerItemData Slide(string picture, string name, string line) => new()
    {
        Infos = [Slots.Picture("picture", $"Backgrounds/{picture}.jpg"), Slots.Value("name", name), Slots.Value("line", line)],
    };

    private async Task ToggleAsync(ScrollCellHolder row)
    {
        int index = row.ItemIndex;
        // Decided before StartExpand, while SelectedCellIndex still tells which row was open
        // before the tap.
        bool closes = index == List.SelectedCellIndex;
        List.StartExpand(row);
        if (closes)
        {
            // With no row selected, the next tap on this one counts as opening it again.
            List.SelectedCellIndex = -1;
            return;
        }

        // A row near the bottom would open out of sight.
        while (IsAlive && List.SelectedCellIndex == index && !List.IsMoving && List.ExpandAnimation is not null)
        {
            await Frames.Next();
            // The page may have been destroyed during the frame just awaited, so it is checked
            // again before the list is touched.
            if (IsAlive)
                List.BringToView(index);
        }
    }
}
