using System.Globalization;
using System.Text;

namespace Jex;

/// <summary>
/// Reads a catalog as its bytes arrive, keeping its entries and the start of its text for the log but nothing else of it, so
/// that a catalog at its bound costs what it lists rather than several copies of its text.
/// </summary>
internal sealed class CatalogReader
{
    private const int ExcerptLimit = Downloader.CatalogExcerptLimit;
    private const int EntryLimit = Downloader.CatalogEntryLimit;

    // A name, an MD5 and a size fit well within this; a longer line is kept only as far as this, and counted on.
    private const int LineLimit = 4 << 10;

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private readonly byte[] excerpt = new byte[ExcerptLimit];
    private readonly byte[] line = new byte[LineLimit];
    private int lineLength;
    private long lineBytes;
    private int separators;
    private bool afterReturn;
    private bool ended;

    public List<Downloader.DirFileInfo> Entries { get; } = [];

    /// <summary>How many bytes have arrived.</summary>
    public long Length { get; private set; }

    /// <summary>What made the catalog unreadable; the reader throws it, and takes nothing more after it.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>Takes the next bytes of the body. Runs on the request's thread.</summary>
    public void Read(ReadOnlySpan<byte> bytes)
    {
        if (Failure is not null)
            throw Failure;
        if (Length < ExcerptLimit)
            bytes[..(int)Math.Min(bytes.Length, ExcerptLimit - Length)].CopyTo(excerpt.AsSpan((int)Length));
        long start = Length;
        Length += bytes.Length;
        if (start < ByteOrderMark.Length)
            bytes = SkipByteOrderMark(bytes, (int)start);

        try
        {
            foreach (byte next in bytes)
                Take(next);
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidDataException)
        {
            Failure = error;
            throw;
        }
    }

    /// <summary>Reads the last line, which needs no line break after it.</summary>
    public void Finish()
    {
        if (lineBytes > 0)
            EndLine();
    }

    /// <summary>The start of the text, and how much more there was.</summary>
    public string Excerpt()
    {
        var length = (int)Math.Min(Length, ExcerptLimit);

        // Cut before a character whose bytes did not all fit.
        int cut = length;
        if (Length > length)
        {
            while (cut > 0 && (excerpt[cut - 1] & 0xC0) == 0x80)
                cut--;
            if (cut > 0 && excerpt[cut - 1] >= 0xC0)
                cut--;
        }

        string text = Encoding.UTF8.GetString(excerpt, 0, cut);
        if (text.StartsWith('\uFEFF'))
            text = text[1..];
        return Length > cut ? $"{text}\n... and {Length - cut} bytes more" : text;
    }

    private ReadOnlySpan<byte> SkipByteOrderMark(ReadOnlySpan<byte> bytes, int start)
    {
        // Only a whole mark at the very start counts, so the bytes before the first real one are held back in the excerpt.
        int matching = 0;
        while (matching < bytes.Length && start + matching < ByteOrderMark.Length
            && bytes[matching] == ByteOrderMark[start + matching])
        {
            matching++;
        }

        if (start + matching == ByteOrderMark.Length)
            return bytes[matching..];
        if (matching == bytes.Length)
            return [];

        // Not a mark after all: what looked like its start is text.
        foreach (byte held in excerpt.AsSpan(0, start))
            Take(held);
        return bytes;
    }

    private void Take(byte next)
    {
        bool newline = next is (byte)'\n' or (byte)'\r';
        if (next == '\n' && afterReturn)
        {
            afterReturn = false;
            return;
        }

        afterReturn = next == '\r';
        if (newline)
        {
            EndLine();
            return;
        }

        if (ended)
            return;
        if (next == '|')
            separators++;
        if (lineLength < LineLimit)
            line[lineLength++] = next;
        lineBytes++;
    }

    private void EndLine()
    {
        try
        {
            if (!ended)
                ReadEntry();
        }
        finally
        {
            (lineLength, lineBytes, separators) = (0, 0, 0);
        }
    }

    /// <summary>Reading stops at the first line that is not three fields, an empty one included.</summary>
    private void ReadEntry()
    {
        if (separators != 2)
        {
            ended = true;
            return;
        }

        if (lineBytes > LineLimit)
            throw new InvalidDataException($"A line of the catalog is {lineBytes} bytes long, too long for an entry.");
        var fields = line.AsSpan(0, lineLength);
        int first = fields.IndexOf((byte)'|');
        int second = first + 1 + fields[(first + 1)..].IndexOf((byte)'|');
        var size = uint.Parse(fields[(second + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (size == 0)
            return;

        var entry = new Downloader.DirFileInfo
        {
            FileName = Encoding.UTF8.GetString(fields[..first]),
            Md5 = Encoding.UTF8.GetString(fields[(first + 1)..second]),
            Size = size,
        };
        if (!RemoteNames.IsPlainFileName(entry.FileName) || !RemoteNames.IsHex(entry.Md5, 32))
            throw new InvalidDataException($"The catalog's entry '{entry.FileName}|{entry.Md5}' is malformed.");
        if (Entries.Count == EntryLimit)
            throw new InvalidDataException($"The catalog lists more than the {EntryLimit} files allowed.");
        Entries.Add(entry);
    }
}
