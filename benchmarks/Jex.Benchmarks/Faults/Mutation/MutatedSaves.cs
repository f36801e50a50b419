/*
 * Plays a short story until the engine holds state worth saving, then writes each part of it into
 * a save of its own. Inputs are damaged copies of those saves, read back into the same running
 * engine, so state left by one input is there for the next. Prepare has to play the story before
 * it collects the parts, and Feed depends on the parts collected there.
 */
using Google.Protobuf;

namespace Jex.Benchmarks;

/// <summary>Reads damaged saves of parameters, stage, cameras, sound and backlog into the story that wrote them.</summary>
public sealed class MutatedSaves() : MutationBenchmark("saves", 10_000)
{
    private const string Story = """
        Command,Arg1,Arg2,Arg3,Arg4,Arg5,WaitType,Text
        Bg,lake
        Sprite,lantern,,Props
        Tween,lantern,MoveBy,time=1 y=50,easeInOutSine,pingPong=0,NoWait
        PlayAnimation,lantern,Swing,,,,NoWait
        GuiPosition,Bar,10,10
        ,Mira,smile,Left,,,,One page
        ,Suzu,smile,Center
        ,Oren,sad,Right,,,,and another.
        PauseScenario
        """;

    private readonly List<BinaryBuffer> seeds = [];
    private List<IBinaryIO> parts = [];

    protected override void Prepare()
    {
        var chapter = new SampleChapter(World);
        var starter = chapter.Open();
        var book = chapter.SettingBook();
        var sheet = new StringGrid("Start", Vorla.CsvType.Csv, Story);
        book.AvgImportScenarioSheet.Add(new AvgImportScenarioSheet { Grid = sheet.Data });
        chapter.Boot(starter, book.ToByteArray());
        // At most 20 steps of 0.3 seconds, so about 6 seconds of story time, or fewer if the
        // scenario ends first.
        chapter.Play(starter, "Start", frames: 20);
        parts = [.. PartsOf(starter.Engine)];
        foreach (var part in parts)
        {
            seeds.Add(new BinaryBuffer());
            seeds[^1].MakeBuffer([part]);
            // Reads each undamaged save back at once. An error here stops the run before any
            // damaged input is tried, so later faults can be put down to the damage.
            Feed(BinaryUtil.BinaryWrite(seeds[^1].Write));
        }
    }

    // Most damage is done inside a block, since the container would refuse it before any part had seen it.
    protected override byte[] MakeInput(Mutator mutator)
    {
        var buffer = mutator.Pick(seeds).Clone<BinaryBuffer>();
        if (mutator.OneIn(5))
            return mutator.Mutate(BinaryUtil.BinaryWrite(buffer.Write));
        // Each seed was made from a single part, so index 0 is its only block. The container is
        // written afresh around the damaged bytes and stays well formed.
        buffer.Buffers.SetAt(0, mutator.Mutate(buffer.Buffers.GetAt(0).Value));
        return BinaryUtil.BinaryWrite(buffer.Write);
    }

    protected override void Feed(byte[] input)
    {
        var buffer = new BinaryBuffer();
        BinaryUtil.BinaryRead(input, buffer.Read);
        // Only parts whose key is in the save are read. If damage to the container changes the
        // key, no part may match, and the input then tests just the container.
        buffer.Overrirde(parts.Where(part => buffer.Buffers.ContainsKey(part.SaveKey)));
        World.Step(frames: 2);
    }

    /// <summary>
    /// A save cut short makes BinaryReader throw EndOfStreamException, which is an IOException and
    /// so is covered.
    /// </summary>
    protected override bool IsDocumented(Exception error) => error is IOException or FormatException or InvalidDataException;

    private static IEnumerable<IBinaryIO> PartsOf(AdvEngine engine)
    {
        // Needs at least one backlog entry, which is why the story must have shown a page before
        // this runs.
        var backlog = engine.BacklogManager.Backlogs[0];
        var counters = new DictionaryInt();
        counters.Add("lamps", 42);
        yield return engine.Param.DefaultData;
        yield return engine.SoundManager!;
        yield return new Part("Backlog", backlog.Write, backlog.Read);
        yield return new Part("Counters", counters.Write, counters.Read);
        foreach (var (type, group) in engine.GraphicManager.Groups)
            yield return new Part($"Stage {type}", group.Write, group.Read);
        foreach (var camera in engine.CameraManager!.CameraList)
            yield return new Part($"Camera {camera.Name}", camera.Write, camera.Read);
        foreach (var (name, gui) in engine.GetComponentInChildren<AdvGuiManager>(includeInactive: true)!.Objects)
            yield return new Part($"Gui {name}", gui.Write, gui.Read);
    }

    private sealed record Part(string SaveKey, Action<BinaryWriter> Write, Action<BinaryReader> Read) : IBinaryIO
    {
        public void OnWrite(BinaryWriter writer) => Write(writer);

        public void OnRead(BinaryReader reader) => Read(reader);
    }
}
