namespace Jex.Content;

/// <summary>
/// Works out a folders file that finds the files a story asks for where they really lie. Each step tries every folder move
/// that some file not yet found suggests (an engine folder to the game's folder of a file with the same name and path
/// tail, a folder of face icons, or, failing those, the one file) and keeps the move that finds the most, so names that
/// repeat across folders are settled by the files around them; a tie goes to the move that puts more of the game's files to
/// use, then to a whole folder, then to a folder whose name says what it holds. A move counts every file that it finds,
/// so one that loses a file found before must find more than it loses.
/// </summary>
internal static class FolderSuggestion
{
    /// <returns>A folders file that finds more of the files than <paramref name="current"/>, or none.</returns>
    public static StoryFolders? Find(IReadOnlyCollection<AskedFile> files, StoryFolders current, GameFiles game)
    {
        string[] paths = [.. files.Where(file => file.Kind != AskedFile.RuleImage).Select(file => file.Asked).Distinct()];
        string[] rules = [.. files.Where(file => file.Kind == AskedFile.RuleImage).Select(file => file.Asked).Distinct()];
        var start = new Layout(current.Folders.ToDictionary(pair => pair.Engine, pair => pair.Game), current.Faces);

        // A folder of faces takes every face icon, so a game whose faces lie in several folders is better off without one.
        var withFaces = Grow(start, paths, game, facesToo: true);
        var withoutFaces = Grow(start with { Faces = null }, paths, game, facesToo: false);
        var best = Score(withoutFaces, paths, game).CompareTo(Score(withFaces, paths, game)) > 0 ? withoutFaces : withFaces;
        var rulesFolder = BestRules(rules, current.Rules, game);

        var suggested = best.ToFolders(rulesFolder);
        var before = Found(current, paths, rules, game);
        return Found(suggested, paths, rules, game) > before ? suggested : null;
    }

    private static Layout Grow(Layout start, string[] paths, GameFiles game, bool facesToo)
    {
        var (layout, score) = (start, Score(start, paths, game));
        while (true)
        {
            var found = layout.ToFolders(null);
            var moves = paths.Where(path => !game.Has(found.Locate(path)))
                .SelectMany(path => MovesFor(path, game, facesToo))
                .Distinct()
                .Select(move => (move, layout: layout.With(move)))
                .Select(step => (step.move, step.layout, score: Score(step.layout, paths, game)))
                .Where(step => step.score.Found > score.Found)
                .OrderByDescending(step => step.score)
                .ThenBy(step => step.move.Rank)
                .ThenBy(step => step.move.Misfits)
                .ThenBy(step => step.move.Engine.Length)
                .ThenBy(step => step.move.Game, StringComparer.Ordinal)
                .ToArray();
            if (moves.Length == 0)
                return Prune(layout, start, paths, game);
            if (moves[0].move.Rank != Move.OneFile)
            {
                (layout, score) = (moves[0].layout, moves[0].score);
                continue;
            }

            // Once no folder finds more than one file, each file left is moved by itself, all at once: one file's move
            // leaves every other file where it was.
            var oneFileMoves = moves.Select(step => step.move).Where(move => move.Rank == Move.OneFile);
            foreach (var move in oneFileMoves.DistinctBy(move => move.Engine))
                layout = layout.With(move);
            score = Score(layout, paths, game);
        }
    }

    /// <summary>Drops the folders added on the way that find nothing more, as one that a longer folder came to cover.</summary>
    private static Layout Prune(Layout layout, Layout start, string[] paths, GameFiles game)
    {
        var score = Score(layout, paths, game);
        var added = layout.Folders.Where(pair => start.Folders.GetValueOrDefault(pair.Key) != pair.Value)
            .Select(pair => pair.Key);
        foreach (var engine in added.OrderByDescending(key => key.Length).ToArray())
        {
            var without = layout with { Folders = layout.Folders.Where(pair => pair.Key != engine).ToDictionary() };
            if (Score(without, paths, game).CompareTo(score) >= 0)
                layout = without;
        }
        return layout;
    }

    /// <summary>The moves that would find one file: each game file of its name, at every depth of their common tail.</summary>
    private static IEnumerable<Move> MovesFor(string path, GameFiles game, bool facesToo)
    {
        var asked = path.Split('/');
        foreach (var location in game.Named(asked[^1]))
        {
            var lying = location.Split('/');
            var common = 1;
            while (common < asked.Length && common < lying.Length && asked[^(common + 1)] == lying[^(common + 1)])
                common++;
            for (var tail = 1; tail <= Math.Min(common, asked.Length - 1); tail++)
                yield return new(Move.Folder, Join(asked[..^tail]), Join(lying[..^tail]));
            yield return new(Move.OneFile, path, location);
        }
        var face = new AskedFile(AskedFile.Picture, path);
        if (!face.IsFace)
            yield break;
        foreach (var location in game.Named(face.FaceName))
        {
            if (facesToo)
                yield return new(Move.Faces, "", GameFiles.FolderOf(location));
            yield return new(Move.OneFile, path, location);
        }
    }

    private static string Join(string[] folders) => string.Concat(folders.Select(folder => folder + "/"));

    /// <summary>How many files a layout finds, and how many of the game's files it finds them in.</summary>
    private static (int Found, int Used) Score(Layout layout, string[] paths, GameFiles game)
    {
        var folders = layout.ToFolders(null);
        var used = paths.Select(folders.Locate).Where(game.Has).ToArray();
        return (used.Length, used.Distinct().Count());
    }

    private static int Found(StoryFolders folders, string[] paths, string[] rules, GameFiles game) =>
        paths.Count(path => game.Has(folders.Locate(path))) + rules.Count(rule => game.Has(folders.RuleImage(rule)));

    /// <summary>Rule images lie in one folder: the one that holds the most of them.</summary>
    private static string BestRules(string[] rules, string current, GameFiles game)
    {
        int Held(string folder) => rules.Count(rule => game.Has($"{folder}{rule}.png"));
        return rules.SelectMany(rule => game.Named(rule + ".png")).Select(GameFiles.FolderOf).Distinct()
            .Where(folder => Held(folder) > Held(current))
            .OrderByDescending(Held).ThenBy(folder => folder, StringComparer.Ordinal)
            .FirstOrDefault() ?? current;
    }

    /// <summary>One change to a layout. <see cref="Rank"/> orders moves that find as much: whole folders first.</summary>
    private sealed record Move(int Rank, string Engine, string Game)
    {
        public const int Folder = 0;
        public const int Faces = 1;
        public const int OneFile = 2;

        private static readonly string[] FaceWords = ["face", "icon", "avatar", "avg", "head"];

        /// <summary>
        /// Settles a tie between folders that hold the same names, as a game's characters and their faces often do: a
        /// folder named for faces is the better folder of faces, and the worse folder of anything else.
        /// </summary>
        public int Misfits => NamedForFaces == (Rank == Faces) ? 0 : 1;

        private bool NamedForFaces => FaceWords.Any(word => Game.Contains(word, StringComparison.OrdinalIgnoreCase));
    }

    private sealed record Layout(Dictionary<string, string> Folders, string? Faces)
    {
        public Layout With(Move move) => move.Rank == Move.Faces
            ? this with { Faces = move.Game }
            : this with { Folders = new(Folders) { [move.Engine] = move.Game } };

        public StoryFolders ToFolders(string? rules) => StoryFolders.Create(Folders, Faces, rules);
    }
}
