namespace Jex.Runtime.Net;

/// <summary>CRC-64/XZ, the checksum of stored objects: the ECMA-182 polynomial, bit-reflected.</summary>
public static class Crc64Ecma
{
    private const ulong ReflectedPolynomial = 0xC96C5795D7870F42;

    private static readonly Lazy<ulong[]> Table = new(BuildTable);

    /// <summary>Builds the table now instead of at the first checksum.</summary>
    public static void Prepare() => _ = Table.Value;

    /// <summary>Continues the checksum <paramref name="seed"/> (0 to begin) over more bytes.</summary>
    public static ulong Compute(ReadOnlySpan<byte> bytes, ulong seed = 0)
    {
        ulong[] table = Table.Value;
        ulong register = ~seed;
        foreach (byte value in bytes)
            register = table[(byte)register ^ value] ^ (register >> 8);
        return ~register;
    }

    public static ulong Compute(Stream stream, ulong seed = 0)
    {
        byte[] buffer = new byte[64 * 1024];
        while (stream.Read(buffer) is > 0 and var count)
            seed = Compute(buffer.AsSpan(0, count), seed);
        return seed;
    }

    private static ulong[] BuildTable()
    {
        ulong[] table = new ulong[256];
        for (uint index = 0; index < table.Length; index++)
        {
            ulong entry = index;
            for (int bit = 0; bit < 8; bit++)
                entry = (entry & 1) == 0 ? entry >> 1 : (entry >> 1) ^ ReflectedPolynomial;
            table[index] = entry;
        }

        return table;
    }
}
