/*
 * Generates the ledger's hundred thousand records from 997 random entries, drawn with a fixed seed
 * and repeated in turn. Rows that repeat an entry hold the very same slot array, so a change to
 * one array shows in about a hundred rows. Whatever differs from row to row must stay out of it:
 * the star's number is kept in Id, and LedgerPage fills it in separately.
 */
namespace Jex.Hotfix;

/// <summary>Makes up the ledger's entries. They share a few hundred sets of slot records, which keeps them small.</summary>
internal static class Ledger
{
    private const int Stars = 100_000;
    private const int DistinctEntries = 997;

    private static readonly string[] Tempers =
    [
        "Drowsy", "Little", "Patient", "Wandering", "Late", "Humming", "Shy", "Stubborn", "Silver", "Borrowed", "Winter",
        "Second", "Merry", "Crooked", "Homesick", "Old",
    ];

    private static readonly string[] Names =
    [
        "Thimble", "Ember", "Wren", "Button", "Pilgrim", "Minnow", "Acorn", "Shepherd", "Moth", "Penny", "Thistle", "Ferryman",
        "Cricket", "Spindle", "Dewdrop", "Fiddler", "Pebble",
    ];

    private static readonly string[] Places =
    [
        "in the reeds", "behind the bakery", "in the mill race", "on the north hill", "in a rain barrel", "among the plum trees",
        "on the chapel roof", "in the long meadow", "under the bridge",
    ];

    private static readonly string[] Notes =
    [
        "Hissed in the wet grass for an hour, then asked politely what year it was.",
        "Would not be lifted with the tongs. Came quietly for a spoon.",
        "Remembered one lullaby, and only the middle of it.",
        "Had fallen once before, and knew the way to the observatory.",
        "Was sat on by a hen until morning. Neither was any the worse.",
        "Took three kindlings, and apologised after each.",
        "Wanted to see snow from underneath. We kept it until Hush.",
        "Went up crooked, and may be seen a little left of where it belongs.",
        "Said that the village looks larger from above.",
        "Lit the whole lane, and woke the baker two hours early.",
        "Asked after a lamplighter who has been dead for ninety years.",
    ];

    /// <summary>
    /// Each name is also the file name of a portrait under Faces, so a new keeper needs a picture.
    /// </summary>
    private static readonly string[] Keepers = ["Mira", "Oren", "Suzu"];

    private static readonly Color[] Colours =
        [new(0.94f, 0.81f, 0.53f, 1), new(0.44f, 0.83f, 0.82f, 1), new(0.91f, 0.54f, 0.62f, 1), new(0.81f, 0.88f, 1, 1)];

    /// <summary>Every star, the latest first. A record's id is the star's number.</summary>
    public static List<OSACellData> Records()
    {
#pragma warning disable RS0030 // A seed of its own: the ledger lists the same stars whatever the dice have drawn.
        var random = new Random(7);
#pragma warning restore RS0030
        // Made into an array so that each entry is drawn just once and can be picked by index.
        // Left lazy, the query would draw afresh whenever it was read.
        var entries = Enumerable.Range(0, DistinctEntries).Select(_ => Entry(random)).ToArray();
        // Index 0 is star 100000 and the last index is star 1. Index 1000 is star 99000 and takes
        // entry 3, as does index 3. Each record gets an ExpandModule of its own, since that is not
        // shared like the slots.
        return
        [
            .. Enumerable.Range(0, Stars).Select(index =>
                new OSACellData { Id = Stars - index, InjectInfos = entries[index % DistinctEntries], ExpandModule = new() }),
        ];
    }

    /// <summary>
    /// The draws come from one sequence, so adding, removing or reordering a call to Any changes
    /// this entry and those after it.
    /// </summary>
    private static ComponentRefInjectInfo[] Entry(Random random)
    {
        // Drawn once and kept, because the signature in the note and the portrait must belong to
        // the same keeper.
        string keeper = Any(Keepers);
        return
        [
            Slots.Value("colour", Any(Colours)),
            Slots.Value("name", $"{Any(Tempers)} {Any(Names)}"),
            Slots.Value("place", Any(Places)),
            Slots.Value("note", $"{Any(Notes)}\n<size=16><color=#a9b2d6>Copied out by {keeper}</color></size>"),
            Slots.Picture("keeper", $"Faces/{keeper}.png"),
        ];

        // Next leaves out its upper bound, so the index stays within the array. An empty array
        // would throw.
        T Any<T>(T[] choices) => choices[random.Next(choices.Length)];
    }
}
