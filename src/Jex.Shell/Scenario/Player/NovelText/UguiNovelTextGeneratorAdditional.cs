namespace Vorla;

/// <summary>The decorations of a novel text: ruby, emphasis marks, underlines and strikes.</summary>
public class UguiNovelTextGeneratorAdditional
{
    private const float UnderlineDrop = 0.5f;

    private readonly List<UguiNovelTextRuby> rubies = [];
    private readonly List<(UguiNovelTextCharacter Dash, List<UguiNovelTextCharacter> Run)> rules = [];

    internal void Build(List<UguiNovelTextCharacter> characters, UguiNovelTextGenerator generator)
    {
        rubies.Clear();
        foreach (var run in Runs(characters, style => style.IsRubyTop, style => style.IsRuby))
            rubies.Add(new UguiNovelTextRuby(run, generator));
    }

    /// <summary>Puts the decorations in place once the lines are. A rule that wraps gets one dash on each of its lines.</summary>
    internal void Place(List<UguiNovelTextLine> lines, char dashChar)
    {
        rules.Clear();
        foreach (var line in lines)
        {
            foreach (var character in line.Characters)
                character.Ruby?.Place(line);
            AddRules(line, style => style.IsUnderLineTop, style => style.IsUnderLine, line.MaxFontSize * UnderlineDrop);
            AddRules(line, style => style.IsStrikeTop, style => style.IsStrike, 0);
        }

        void AddRules(UguiNovelTextLine line, Func<CustomCharaInfo, bool> isTop, Func<CustomCharaInfo, bool> isInRun, float drop)
        {
            foreach (var run in Runs(line.Characters, isTop, isInRun))
                rules.Add((new UguiNovelTextCharacter(dashChar, run[0].FontSize, run[0]) { Y0 = line.Y0 - drop }, run));
        }
    }

    internal void AddVertices(Mesh mesh, Color textColor, float pixelScale)
    {
        foreach (var ruby in rubies)
            ruby.AddVertices(mesh, textColor, pixelScale);
        foreach (var (dash, run) in rules)
        {
            dash.EffectColor = run[0].EffectColor;
            if (run.FindLast(static character => character.IsVisible) is { } last)
                dash.AddStretched(mesh, run[0].X0, last.EndX, textColor, pixelScale);
        }
    }

    /// <summary>The stretches of characters that share a mark; a character marked as a top starts a new one.</summary>
    internal static List<List<UguiNovelTextCharacter>> Runs(
        IReadOnlyList<UguiNovelTextCharacter> characters, Func<CustomCharaInfo, bool> isTop, Func<CustomCharaInfo, bool> isInRun)
    {
        var runs = new List<List<UguiNovelTextCharacter>>();
        for (var i = 0; i < characters.Count; i++)
        {
            if (!isInRun(characters[i].Style))
                continue;
            if (i == 0 || isTop(characters[i].Style) || !isInRun(characters[i - 1].Style))
                runs.Add([]);
            runs[^1].Add(characters[i]);
        }

        return runs;
    }
}
