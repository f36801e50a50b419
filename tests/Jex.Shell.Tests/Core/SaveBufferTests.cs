namespace Jex.Shell.Tests;

public sealed class SaveBufferTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Parts_are_stored_by_key_and_a_repeated_or_missing_key_is_passed_over()
    {
        var bytes = BinaryUtil.BinaryWrite(
            writer => BinaryBuffer.Write(writer, [new Counter("ab", 0x0201), new Counter("ab", 9)]));
        Assert.Equal("01000000" + "026162" + "02000000" + "0102", Convert.ToHexString(bytes));

        var (missing, found) = (new Counter("cd", 5), new Counter("ab", 0));
        BinaryUtil.BinaryRead(bytes, reader => BinaryBuffer.Read(reader, [missing, found]));
        Assert.Equal((5, 0x0201), (missing.Value, found.Value));
        Assert.Equal(
            ["Save data Key [ab] is already exsits. Please use another key.", "Not found Save data Key [cd] "], world.Errors);
    }

    [Fact]
    public void A_misread_block_is_contained()
    {
        var reader = Reader("04000000" + "01020304" + "2A");
        reader.ReadBuffer(block => block.ReadInt16());

        Assert.Equal(42, reader.ReadByte());
        Assert.Equal(["Read Buffer Size Error"], world.Errors);
    }

    [Fact]
    public void Hostile_lengths_cost_no_more_than_the_stream_holds()
    {
        Assert.Throws<FormatException>(() => Reader("FFFFFFFF01").ReadBuffer(_ => Assert.Fail("The action must not run.")));
        Assert.Throws<FormatException>(() => Reader("FFFFFFFF01").SkipBuffer());
        Assert.Equal([1, 2], Reader("FFFFFF7F0102").ReadBuffer());

        var skipped = Reader("FFFFFF7F0102");
        skipped.SkipBuffer();
        Assert.Equal(6, skipped.BaseStream.Position);
    }

    [Fact]
    public void A_rectangle_comes_back_as_it_was()
    {
        var parent = new SceneObject("Parent", rect: true).Transform;
        var source = world.Spawn(
            "{ rect: { anchor: top-left, position: [3, -4, 5], size: [6, 7] }, rotation: 30, scale: 2 }", parent);
        var target = new SceneObject("Target", parent, rect: true);
        var text = BinaryUtil.BinaryWriteToString(writer => writer.WriteRectTransfom(source.RectTransform));
        BinaryUtil.BinaryReadFromString(text, reader => reader.ReadRectTransfom(target.RectTransform));

        Assert.Equal(source.RectTransform.Rect, target.RectTransform.Rect);
        Assert.Equal(source.Transform.LocalToWorld, target.Transform.LocalToWorld);
    }

    [Fact]
    public void A_dictionary_keeps_its_order_and_the_first_of_a_key()
    {
        var flags = new DictionaryBool();
        flags.Add("j", false);
        flags.Add("k", true);
        flags.Add("k", false);
        flags.Swap(0, 1);
        flags.Swap(0, 2);
        var bytes = BinaryUtil.BinaryWrite(flags.Write);
        Assert.Equal("02000000" + "016B01" + "016A00", Convert.ToHexString(bytes));
        Assert.Equal(["<color=red>k</color>  is already contains"], world.Errors);

        var read = new DictionaryBool();
        BinaryUtil.BinaryRead(bytes, read.Read);
        Assert.True(read.Get("k") && read.Remove("j"));
        Assert.Single(read.List);
    }

    [Fact]
    public void Shapes_are_written_as_floats_in_their_fixed_order_and_read_back()
    {
        var (rect, box, turn) = (new Rect(1, 2, 3, 4), new Bounds(new(5, 6, 7), new(8, 9, 10)), new Quaternion(11, 12, 13, 14));
        var bytes = BinaryUtil.BinaryWrite(writer =>
        {
            writer.Write(rect);
            writer.Write(box);
            writer.Write(turn);
        });

        Assert.Equal(Enumerable.Range(1, 14).SelectMany(number => BitConverter.GetBytes((float)number)), bytes);
        BinaryUtil.BinaryRead(
            bytes, reader => Assert.Equal((rect, box, turn), (reader.ReadRect(), reader.ReadBounds(), reader.ReadQuaternion())));
    }

    private static BinaryReader Reader(string hex) => new(new MemoryStream(Convert.FromHexString(hex)));

    private sealed class Counter(string key, short value) : IBinaryIO
    {
        public short Value { get; private set; } = value;
        public string SaveKey => key;

        public void OnWrite(BinaryWriter writer) => writer.Write(Value);

        public void OnRead(BinaryReader reader) => Value = reader.ReadInt16();
    }
}
