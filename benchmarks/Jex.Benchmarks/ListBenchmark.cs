namespace Jex.Benchmarks;

/// <summary>That scrolling a list costs the same however many records it has.</summary>
public sealed class ListBenchmark : IBenchmark
{
    private const int Rounds = 7;

    public string Group => "list";

    public void Run(Report report)
    {
        // In turns, so that neither is favoured by the warm-up or by other work on the machine: each round's two are compared,
        // and the middle of those rounds is judged.
        var rounds = Enumerable.Range(0, Rounds).Select(_ => (Short: Scroll(100), Long: Scroll(1_000_000))).ToList();
        var (few, many) = (rounds.Select(round => round.Short).Min(), rounds.Select(round => round.Long).Min());
        report.Add("list.frame.100", few.Milliseconds, "ms");
        report.Add("list.frame.1000000", many.Milliseconds, "ms");
        report.RatioAtMost("list.frame.ratio", rounds.Select(round => (round.Long.Milliseconds, round.Short.Milliseconds)), 1.2);
        report.AtMost("list.holders", many.Holders, "holders", few.Holders);
    }

    /// <summary>Wheels to and fro in the middle of a list with one resized row, so that every frame binds a row or two.</summary>
    private static (double Milliseconds, int Holders) Scroll(int count)
    {
        using var world = new TestWorld();
        EngineLog.Sink = _ => { };
        world.Folder.Write("Row.prefab", """
            rect: { size: [600, 50] }
            components:
              - Image: { sprite: builtin:UI/cell.png, mode: Sliced }
              - ComponentRefList: { compoentRefs: [!TMPUGUIInjector { key: text, component: Text }] }
            children: [{ name: Text, rect: stretch, components: [Label] }]
            """);
        var list = world.Spawn("""
            components: [UiCanvas, GraphicRaycaster]
            children:
              - rect: { size: [600, 700] }
                components: [RectMask, OSAScrollView: { settings: { itemTemplate: ./Row.prefab } }]
            """).GetComponentInChildren<OSAScrollView>()!;

        var holders = 0;
        var texts = Enumerable.Range(0, 100)
            .Select(i => new PrimitiveValue<string>($"Row {i}"))
            .Select(text => new ComponentRefInjectInfo[] { new() { Key = "text", PrimitiveValue = text } })
            .ToArray();
        list.CreateCellAction = _ => holders++;
        list.Data = [.. Enumerable.Range(0, count).Select(i => new OSACellData { Id = i, InjectInfos = texts[i % 100] })];
        list.Refresh(false, false, true);
        list.ResizeItem(0, 120);
        list.ScrollTo(count / 2 - 30);

        var (frame, centre) = (0, world.CentreOf(list));
        return (Measure.Milliseconds(() => world.Pointer.Wheel(centre, frame++ / 40 % 2 == 0 ? -1 : 1), runs: 20_000), holders);
    }
}
