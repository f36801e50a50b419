/*
 * Builds a fixed list of seventy keepsakes when the Cabinet is constructed, and holds what the
 * player does with them. Callers flip IsNew and IsPacked on the records themselves, so the marks
 * outlast a visit to the screen. The red-dot tree hears of a change only when AnnounceNews is
 * called, which sends the state of the whole list again.
 */
namespace Jex.Hotfix;

/// <summary>Something that a star left behind, and what the player has done with it.</summary>
internal sealed record Keepsake(string Picture, string Name, string Story, int Year, bool Shines)
{
    public bool IsNew { get; set; }

    public bool IsPacked { get; set; }

    /// <summary>Its place in the red-dot tree.</summary>
    public string NewsPath => $"Keepsakes/{Year}";
}

/// <summary>The keepsakes of this run.</summary>
internal sealed class Cabinet : Singleton<Cabinet>
{
    private const int Count = 70;

    private static readonly (string Picture, string Name, string Story)[] Kinds =
    [
        ("bell", "Door bell", "It rings a moment before anybody comes in. The baker found this tiring."),
        ("key", "Spare key", "It fits nothing in the valley. Oren thinks that the lock is further up."),
        ("loaf", "Warm loaf", "A star slept in the oven one night. The loaf has not cooled since."),
        ("plum", "Plum, probably", "Gathered with the tongs by mistake. Kept in case it was not one."),
        ("feather", "Heron's feather", "Let go of it, and it falls upwards, slowly. Please do not."),
        ("compass", "Homesick compass", "It points at wherever its last owner was happiest."),
        ("letter", "Thank-you letter", "It came down the chimney, with the ink still twinkling."),
        ("teacup", "Guest's teacup", "One star liked to sit in it. The tea has tasted of frost ever since."),
        ("spectacles", "Night spectacles", "They show the stars by day. They are no use for reading."),
        ("candle", "Last candle", "It has been about to go out for a great many years."),
        ("jar", "Jar of small lights", "Memories that a star dropped on the path. They are being kept for her."),
        ("brooch", "Moon brooch", "It waxes and wanes, and twice a month it falls off."),
    ];

    public Cabinet()
    {
#pragma warning disable RS0030 // A seed of its own: the cabinet holds the same keepsakes whatever the dice have drawn.
        var random = new Random(3);
#pragma warning restore RS0030
        // A copy, because Shuffle works in place and would otherwise reorder the static table.
        var kinds = Kinds.ToArray();
        for (int i = 0; i < Count; i++)
        {
            // The first twelve keep the table's order. The kinds are then shuffled at 12, 24, 36
            // and so on, so a full run of twelve holds each kind once.
            if (i > 0 && i % kinds.Length == 0)
                random.Shuffle(kinds);
            var (picture, name, story) = kinds[i % kinds.Length];
            // Four years a step, less 0 to 3, keeps the years falling and distinct: 309 to 312 for
            // i = 0, 305 to 308 for i = 1. NewsPath needs this, as keepsakes of one year would
            // share a red dot.
            int year = 312 - 4 * i - random.Next(4);
            Keepsakes.Add(new(picture, name, story, year, Shines: i % 7 == 3) { IsNew = i % 13 == 1 });
        }
    }

    /// <summary>The latest first.</summary>
    public List<Keepsake> Keepsakes { get; } = [];

    public void AnnounceNews() =>
        Keepsakes.ForEach(keepsake => RedDotManager.SetNodeValue(keepsake.NewsPath, keepsake.IsNew ? 1 : 0));
}
