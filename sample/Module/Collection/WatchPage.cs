namespace Jex.Hotfix;

/// <summary>Planning a night's watch: two wheels for the date, and a row of three to put in order.</summary>
internal sealed class WatchPage : CollectionPage
{
    private const int DaysInMonth = 30;
    private const int Starfall = 8;

    private static readonly string[] Months =
    [
        "Frostwane", "Thaw", "Lambing", "Blossom", "Longlight", "Haymoon",
        "Harvest", "Plumtide", "Starfall", "Embers", "Hush", "Deepnight",
    ];

    /// <summary>What to expect, by the number of months to or from Starfall.</summary>
    private static readonly string[] Outlooks =
    [
        "Stars all night. Bring the large tongs.",
        "A dozen or so, mostly early risers.",
        "One or two, if the wind is right.",
        "Nothing falls. Bring a book.",
    ];

    /// <summary>What comes of an order, by its initials.</summary>
    private static readonly Dictionary<string, string> Verdicts = new()
    {
        ["MOS"] = "Mira lights the lamps, Oren counts, and Suzu waves them home.",
        ["MSO"] = "Oren says that he is always up by dawn. Nobody has ever seen it.",
        ["OMS"] = "Mira gets the busy hours, and pretends she did not ask.",
        ["OSM"] = "Mira's watch ends just as the bread comes out. This is no accident.",
        ["SMO"] = "Suzu greets each star by name. It takes until midnight.",
        ["SOM"] = "Oren will rest his eyes at midnight. Better leave him the bell.",
    };

    public DateWheel Month = null!;
    public DateWheel Day = null!;
    public RectTransform MoonShadow = null!;
    public Label Forecast = null!;
    public HorizontalDragSwapGroup Party = null!;
    public Label Verdict = null!;

    private int month = Starfall;
    private int day = 8;

    protected override void OnStart()
    {
        Month.Show(Months, month, index => ShowNight(index, day));
        Day.Show(Enumerable.Range(1, DaysInMonth).Select(number => $"{number}"), day, index => ShowNight(month, index));

        Party.Init();
        Party.RefreshItems();
        Party.OnItemDroped = ShowVerdict;
        ShowVerdict();
    }

    private void ShowNight(int newMonth, int newDay)
    {
        (month, day) = (newMonth, newDay);
        string outlook = Outlooks[Math.Min(Math.Abs(month - Starfall), Outlooks.Length - 1)];
        Forecast.Text = $"<color=#f0cf86>{day + 1} {Months[month]}</color>\n{outlook}";

        // The moon is new on the first of a month: its shadow leaves to the left, and returns from the right.
        float age = 2f * day / DaysInMonth;
        MoonShadow.AnchoredPosition = new Vector2((age < 1 ? -age : 2 - age) * MoonShadow.Size.X, 0);
    }

    private void ShowVerdict() => Verdict.Text = Verdicts[string.Concat(Party.Items.Select(card => card.Name[0]))];
}
