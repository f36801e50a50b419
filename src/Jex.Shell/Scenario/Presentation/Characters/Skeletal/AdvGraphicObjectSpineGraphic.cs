/*
 * Turns the alias in a command's Arg2 into running animations. The alias row is parsed into
 * entries, the body entries are gathered in BodyAnimList, tracks missing from that list are
 * cleared, and the rest are started. NamesTrack reads the list both while it is filled and while
 * tracks are cleared, so the list must be complete before the clearing begins. Separately, each
 * frame may set the renderer's order from its height.
 */
namespace Vorla;

/// <summary>Plays on the skeleton below it the animations of the alias that a command names, and tints and sorts it.</summary>
public class AdvGraphicObjectSpineGraphic : Component, IAdvGraphicObjectCustom, IAdvGraphicObjectCustomCommand
{
    internal const int DefaultAutoSortingOrder = 360;
    private const int AUTO_SORTING_ORDER_F = -100;

    /// <summary>Draws lower characters in front of higher ones, whatever their layers.</summary>
    public static bool EnableAutoSorting { get; set; }

    public static int BaseAutoSortingOrder { get; set; } = DefaultAutoSortingOrder;

    public List<SpineAnimParams> BodyAnimList { get; private set; } = [];

    public SpineAnimParams? LipAnim { get; private set; }

    private SkeletonPlayer? Player => field = field.OrNull() ?? GetComponentInChildren<SkeletonPlayer>();

    public void Init(AdvEngine engine)
    {
    }

    public void ChangeResourceOnDrawSub(AdvGraphicInfo graphic)
    {
    }

    public void OnEffectColorsChange(AdvEffectColor color) => Player?.Skeleton.Color = color.MulColor;

    public void SetCommandArg(AdvCommand command) => PlayAlias(command.ParseCellOptional(AdvColumnName.Arg2, ""));

    /// <summary>Plays the animations of an alias of the Alias table, and clears the tracks that it does not name.</summary>
    internal void PlayAlias(string alias)
    {
        // An empty alias leaves the playing animations alone, whereas one that is unknown or
        // unreadable yields no entries and so clears the tracks.
        if (alias.Length == 0 || Player is not { } player)
            return;

        BodyAnimList = [];
        foreach (var entry in ReadAlias(alias))
        {
            // A lip entry is set aside before the track check, so it does not claim its track.
            // Among body entries the first on a track wins.
            if (entry.Lip)
                LipAnim = entry;
            else if (NamesTrack(entry.Track))
                EngineLog.Error($"Alias '{alias}' names track {entry.Track} twice; '{entry.Name}' is left out.");
            else
                BodyAnimList.Add(entry);
        }

        for (var track = 0; track < player.Tracks.Count; track++)
        {
            // Tracks that are still named stay untouched, so that AddAnimation can recognise an
            // animation that should simply run on.
            if (!NamesTrack(track))
                player.Tracks.Clear(track);
        }
        PlayBodyAnim();
    }

    public void PlayBodyAnim() => BodyAnimList.ForEach(AddAnimation);

    /// <summary>Plays an entry, unless its track is playing that animation already.</summary>
    public void AddAnimation(SpineAnimParams entry)
    {
        // Setting the same animation again would restart it. The comparison is by name only, so a
        // different NoLoop or Append has no effect while that animation plays.
        if (Player is not { } player || player.Tracks.NameOn(entry.Track) == entry.Name)
            return;

        player.Skeleton.ResetBones();
        player.Tracks.Set(entry.Track, entry.Name, loop: !entry.NoLoop);
        // A looping animation has no end for another to follow, so Append counts only together
        // with NoLoop.
        if (entry.NoLoop && !string.IsNullOrEmpty(entry.Append))
        {
            player.Tracks.Queue(entry.Track, entry.Append, loop: true);
            AdvEngine.StoryDebug("append:" + entry.Append);
        }
    }

    public void PlayLipAnim()
    {
    }

    public void LipAnimEnd()
    {
    }

    public void AutoSort()
    {
        // A hundred order steps make one unit of height: at the default base, Y 1.5 gives 360 -
        // 150 = 210 and Y -0.5 gives 360 + 50 = 410, which is drawn in front.
        if (EnableAutoSorting && Player?.GetComponent<SkeletonRenderer>() is { } renderer)
            renderer.SortingOrder = BaseAutoSortingOrder + (int)MathF.Floor(renderer.Transform.Position.Y * AUTO_SORTING_ORDER_F);
    }

    protected override void OnUpdate() => AutoSort();

    private static List<SpineAnimParams> ReadAlias(string key)
    {
        if (AdvEngineStarter.Instance?.Engine.DataManager.SettingDataManager.AliasSetting.FindData(key) is not { } alias)
            return [];

        var source = $"Alias '{key}'";
        try
        {
            var reader = new AuthoredReader(source);
            var entries = reader.ItemsOf(DocumentNode.Parse(alias.Value1, source));
            return [.. entries.Select(entry => reader.Fill(new SpineAnimParams(), entry))];
        }
        catch (AssetException error)
        {
            EngineLog.Error(error.Message);
            return [];
        }
    }

    private bool NamesTrack(int track) => BodyAnimList.Exists(entry => entry.Track == track);
}
