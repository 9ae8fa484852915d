/*
 * Converts between WAV bytes and an AudioClip, whose samples are 16 bit. Decode finds the format
 * and data chunks through Chunk, in whatever order they come, checks the format, and has
 * ReadSample bring each sample to 16 bits. Encode writes one fixed layout, a 44 byte header and
 * then the samples. No state is kept between calls.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Tavrin.Engine;

/// <summary>Reads uncompressed WAV files: 8 to 32 bit whole numbers, or 32 bit floats; writes 16 bit ones.</summary>
static class WavFile
{
    const int WholeNumbers = 1,
        Floats = 3,
        Extensible = 0xFFFE;

    /// <exception cref="InvalidDataException">The file is damaged or of another kind.</exception>
    public static AudioClip Decode(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("It is neither WAV nor Ogg.");

        ReadOnlySpan<byte> format = Chunk(file, "fmt "u8),
            data = Chunk(file, "data"u8);
        if (format.Length < 16 || data.IsEmpty)
            throw new InvalidDataException("Its format or its samples are missing or cut short.");

        int encoding = ReadUInt16LittleEndian(format),
            channels = ReadUInt16LittleEndian(format[2..]);
        int rate = ReadInt32LittleEndian(format[4..]),
            bits = ReadUInt16LittleEndian(format[14..]);
        // An extensible header names its real encoding at byte 24, so 26 bytes are needed to read
        // it. A shorter one keeps 0xFFFE and is refused below.
        if (encoding == Extensible && format.Length >= 26)
            encoding = ReadUInt16LittleEndian(format[24..]);
        if ((encoding, bits) is not ((WholeNumbers, 8 or 16 or 24 or 32) or (Floats, 32)) || channels == 0 || rate <= 0)
            throw new InvalidDataException("Its sample format is not supported.");

        int size = bits / 8;
        // The division drops an incomplete last sample: 7 bytes at 16 bits give 3 samples.
        var samples = new short[data.Length / size];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = ReadSample(data.Slice(i * size, size), encoding);
        return new(name, samples, rate, channels);
    }

    /// <summary>A clip as a 16 bit WAV file.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Samples.Span;
        var file = new byte[44 + samples.Length * 2];
        "RIFF"u8.CopyTo(file);
        // The RIFF size leaves out the eight bytes of its own id and size field.
        WriteInt32LittleEndian(file.AsSpan(4), file.Length - 8);
        "WAVEfmt "u8.CopyTo(file.AsSpan(8));
        WriteInt32LittleEndian(file.AsSpan(16), 16);
        WriteUInt16LittleEndian(file.AsSpan(20), WholeNumbers);
        WriteUInt16LittleEndian(file.AsSpan(22), (ushort)clip.Channels);
        WriteInt32LittleEndian(file.AsSpan(24), clip.SampleRate);
        WriteInt32LittleEndian(file.AsSpan(28), clip.SampleRate * clip.Channels * 2);
        WriteUInt16LittleEndian(file.AsSpan(32), (ushort)(clip.Channels * 2));
        WriteUInt16LittleEndian(file.AsSpan(34), 16);
        "data"u8.CopyTo(file.AsSpan(36));
        WriteInt32LittleEndian(file.AsSpan(40), samples.Length * 2);
        for (int i = 0; i < samples.Length; i++)
            WriteInt16LittleEndian(file.AsSpan(44 + i * 2), samples[i]);
        return file;
    }

    /// <summary>
    /// Single bytes are unsigned with silence at 128, so 0 becomes -32768 and 255 becomes 32512.
    /// Wider whole numbers keep their top two bytes, which little-endian order puts last.
    /// </summary>
    static short ReadSample(ReadOnlySpan<byte> bytes, int encoding) =>
        encoding == Floats ? AudioClip.Quantize(ReadSingleLittleEndian(bytes))
        : bytes.Length == 1 ? (short)((bytes[0] - 128) << 8)
        : ReadInt16LittleEndian(bytes[^2..]);

    /// <summary>Empty when there is no such chunk, or the file ends within it.</summary>
    static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (int at = 12; at + 8 <= file.Length; )
        {
            uint size = ReadUInt32LittleEndian(file[(at + 4)..]);
            // The loop's condition keeps the right side from going negative, and a size that
            // passes fits an int, as the casts below need.
            if (size > file.Length - at - 8)
                break;
            if (file[at..].StartsWith(id))
                return file.Slice(at + 8, (int)size);
            // Chunks are padded to an even length: a size of 5 moves on by 14.
            at += 8 + (int)(size + size % 2);
        }
        return [];
    }
}
