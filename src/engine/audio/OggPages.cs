using static System.Buffers.Binary.BinaryPrimitives;

namespace Tavrin.Engine;

/// <summary>Checks an Ogg file's framing. Decoders trust it, and answer a damaged file with noise or a crash.</summary>
static class OggPages
{
    const int ChecksumAt = 22,
        SegmentCountAt = 26,
        HeaderSize = 27;

    static readonly uint[] ChecksumTable = [.. Enumerable.Range(0, 256).Select(value => Remainder((uint)value << 24))];

    /// <exception cref="InvalidDataException">A page is cut short or fails its checksum.</exception>
    public static void Verify(ReadOnlySpan<byte> file)
    {
        // Anything after the last page, such as a tag, is no concern of ours.
        while (file.StartsWith("OggS"u8))
        {
            int size = PageSize(file);
            if (size > file.Length || Checksum(file[..size]) != ReadUInt32LittleEndian(file[ChecksumAt..]))
                throw new InvalidDataException("It is damaged or cut short.");
            file = file[size..];
        }
    }

    static int PageSize(ReadOnlySpan<byte> page)
    {
        if (page.Length < HeaderSize || page.Length < HeaderSize + page[SegmentCountAt])
            return int.MaxValue;

        int size = HeaderSize;
        foreach (byte segment in page.Slice(HeaderSize, page[SegmentCountAt]))
            size += 1 + segment;
        return size;
    }

    static uint Checksum(ReadOnlySpan<byte> page)
    {
        uint sum = 0;
        for (int i = 0; i < page.Length; i++)
            sum = sum << 8 ^ ChecksumTable[sum >> 24 ^ (i is >= ChecksumAt and < SegmentCountAt ? 0u : page[i])];
        return sum;
    }

    static uint Remainder(uint value)
    {
        for (int bit = 0; bit < 8; bit++)
            value = value << 1 ^ (value >> 31) * 0x04C11DB7;
        return value;
    }
}
