/*
 * Turns textures into PNG files and back. Encoding packs the rows through a zlib stream into
 * DataChunks, which cuts the result into IDAT chunks between the header and IEND. Decoding takes
 * chunks off the front of the span, joins the packed data, inflates it, undoes each row's filter
 * and widens every pixel to 8-bit RGBA. Inside, a chunk is its type followed by its data; only
 * WriteChunk and NextChunk deal with the length and checksum around it. Both directions turn the
 * rows over, since a file starts at the top and a texture at the bottom.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tavrin.Engine;

/// <summary>
/// PNG files without a window. Writes 8-bit RGBA; reads every colour type and bit depth, but not
/// interlaced files.
/// </summary>
static class Png
{
    /// <summary>
    /// Checked before the texture is allocated: at this limit its pixels take 8192 × 8192 × 4 =
    /// 268,435,456 bytes, so offsets still fit an int.
    /// </summary>
    const int LargestSide = 8192;
    const byte Grey = 0,
        Rgb = 2,
        Indexed = 3,
        GreyAlpha = 4,
        Rgba = 6;

    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    readonly record struct Header(int Width, int Height, int Depth, byte Kind)
    {
        public int Channels =>
            Kind switch
            {
                Rgb => 3,
                GreyAlpha => 2,
                Rgba => 4,
                _ => 1,
            };
        /// <summary>
        /// Rounds up to whole bytes, as each row starts on a new byte: 10 grey pixels of 1 bit take
        /// (10 + 7) / 8 = 2.
        /// </summary>
        public int RowBytes => (Width * Channels * Depth + 7) / 8;
    }

    public static byte[] Encode(Texture texture, bool withAlpha = true)
    {
        using var file = new MemoryStream();
        Encode(texture, file, withAlpha);
        return file.ToArray();
    }

    /// <summary>Writes the file as it is packed, in chunks of a fixed size, so that the whole is never held at once.</summary>
    public static void Encode(Texture texture, Stream file, bool withAlpha)
    {
        var (channels, kind) = withAlpha ? (4, Rgba) : (3, Rgb);
        file.Write(Signature);
        // After the size come the bit depth and colour type, then compression, filter method and
        // interlacing, all 0.
        WriteChunk(
            file,
            [.. "IHDR"u8, .. BigEndian(texture.Width), .. BigEndian(texture.Height), 8, (byte)kind, 0, 0, 0]
        );

        // Each row starts with its filter, none.
        var row = new byte[1 + texture.Width * channels];
        // The packer is disposed first and pushes its last bytes into data, which then emits its
        // unfilled chunk. Both must happen before IEND is written.
        using (var data = new DataChunks(file))
        using (var packer = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = texture.Height - 1; y >= 0; y--)
            {
                for (var x = 0; x < texture.Width; x++)
                    texture.Pixels.AsSpan((y * texture.Width + x) * 4, channels).CopyTo(row.AsSpan(1 + x * channels));
                packer.Write(row);
            }
        }
        WriteChunk(file, "IEND"u8);
    }

    /// <summary>Cuts the packed pixels into data chunks as they come.</summary>
    sealed class DataChunks : Stream
    {
        const int Largest = 1 << 16;

        readonly Stream file;
        readonly byte[] chunk = new byte[4 + Largest];
        /// <summary>
        /// Counts the four type bytes that stay at the front of the buffer, so 4 means no data is
        /// waiting.
        /// </summary>
        int length = 4;

        public DataChunks(Stream file)
        {
            this.file = file;
            "IDAT"u8.CopyTo(chunk);
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Write(ReadOnlySpan<byte> bytes)
        {
            // 100,000 bytes written to an empty buffer emit one chunk of 65,536 and leave 34,464
            // waiting.
            while (!bytes.IsEmpty)
            {
                int taken = Math.Min(bytes.Length, chunk.Length - length);
                bytes[..taken].CopyTo(chunk.AsSpan(length));
                length += taken;
                bytes = bytes[taken..];
                if (length == chunk.Length)
                    Emit();
            }
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        /// <summary>
        /// Waiting bytes stay until the chunk fills or the stream is disposed, so a flush does not
        /// cut a short chunk.
        /// </summary>
        public override void Flush() { }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                Emit();
            base.Dispose(disposing);
        }

        void Emit()
        {
            // Data that ended exactly on a chunk's edge leaves nothing to write on disposal.
            if (length > 4)
                WriteChunk(file, chunk.AsSpan(0, length));
            length = 4;
        }
    }

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static Texture Decode(ReadOnlySpan<byte> file)
    {
        Require(file.StartsWith(Signature), "it is not a PNG file");
        file = file[Signature.Length..];
        var header = ReadHeader(NextChunk(ref file));
        // Room for all 256 indices, so one beyond a short palette gives black rather than running
        // off the array.
        var palette = new byte[256 * 3];
        // Entries that a shorter tRNS chunk does not reach stay opaque.
        var opacities = Enumerable.Repeat<byte>(255, 256).ToArray();
        using var packed = new MemoryStream();

        // Other kinds of chunk are passed over once their checksum holds. A file without IEND ends
        // in NextChunk's exception.
        for (var chunk = NextChunk(ref file); !chunk.StartsWith("IEND"u8); chunk = NextChunk(ref file))
        {
            if (chunk.StartsWith("IDAT"u8))
                packed.Write(chunk[4..]);
            else if (chunk.StartsWith("PLTE"u8))
                Require(chunk[4..].TryCopyTo(palette), "its palette is too long");
            else if (chunk.StartsWith("tRNS"u8))
                Require(chunk[4..].TryCopyTo(opacities), "its palette is too long");
        }

        packed.Position = 0;
        using var rows = new ZLibStream(packed, CompressionMode.Decompress);
        return ReadRows(rows, header, palette, opacities);
    }

    static Header ReadHeader(ReadOnlySpan<byte> chunk)
    {
        // Four bytes of type and thirteen of data.
        Require(chunk.Length == 17 && chunk.StartsWith("IHDR"u8), "it has no header");
        var header = new Header(
            BinaryPrimitives.ReadInt32BigEndian(chunk[4..]),
            BinaryPrimitives.ReadInt32BigEndian(chunk[8..]),
            chunk[12],
            chunk[13]
        );
        Require(
            header is { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide },
            "its size is out of range"
        );
        Require(
            header is { Depth: 1 or 2 or 4 or 8 or 16, Kind: Grey or Rgb or Indexed or GreyAlpha or Rgba },
            "its pixel format is unknown"
        );
        Require(chunk[16] == 0, "it is interlaced");
        return header;
    }

    static Texture ReadRows(Stream rows, Header header, byte[] palette, byte[] opacities)
    {
        var texture = new Texture(header.Width, header.Height);
        var row = new byte[header.RowBytes];
        // Starts as zeros, which the filters take as the row above the first. The swap after each
        // row keeps the restored bytes here for the next.
        var above = new byte[header.RowBytes];
        for (var y = header.Height - 1; y >= 0; y--)
        {
            // At the end of the data this is -1, but the row's own length check fails first and
            // reports the cut.
            var filter = rows.ReadByte();
            Require(rows.ReadAtLeast(row, row.Length, throwOnEndOfStream: false) == row.Length, "it is cut short");
            // The filters look back one whole pixel, or one byte where pixels are smaller: 8 for
            // 16-bit RGBA, 1 for 1-bit grey.
            Unfilter(filter, row, above, Math.Max(1, header.Channels * header.Depth / 8));
            for (var x = 0; x < header.Width; x++)
                ReadPixel(
                    row,
                    x * header.Channels,
                    header,
                    palette,
                    opacities,
                    texture.Pixels.AsSpan((y * header.Width + x) * 4)
                );
            (row, above) = (above, row);
        }
        return texture;
    }

    static void ReadPixel(byte[] row, int first, Header header, byte[] palette, byte[] opacities, Span<byte> pixel)
    {
        var depth = header.Depth;
        var top = (1 << Math.Min(depth, 8)) - 1;
        // Takes the high byte of a 16-bit sample. Smaller ones are packed from the high bits down:
        // at depth 2, sample 5 is in byte 1, shifted by 8 - 2 - 2 = 4.
        int Raw(int sample) =>
            depth >= 8 ? row[sample * depth / 8] : (row[sample * depth / 8] >> (8 - depth - sample * depth % 8)) & top;
        // Stretches a sample to the full byte: at depth 2, a 2 becomes 2 * 255 / 3 = 170.
        byte Level(int channel) => (byte)(Raw(first + channel) * 255 / top);

        for (var channel = 0; channel < 3; channel++)
            pixel[channel] =
                header.Kind == Indexed ? palette[Raw(first) * 3 + channel] : Level(header.Channels < 3 ? 0 : channel);
        pixel[3] = header.Kind switch
        {
            Indexed => opacities[Raw(first)],
            GreyAlpha or Rgba => Level(header.Channels - 1),
            _ => byte.MaxValue,
        };
    }

    /// <summary>
    /// Works in place from left to right, because the bytes to the left must already be restored
    /// when a later one needs them.
    /// </summary>
    static void Unfilter(int filter, byte[] row, byte[] above, int step)
    {
        Require(filter is >= 0 and <= 4, "a row's filter is unknown");
        for (var i = 0; i < row.Length; i++)
        {
            var (left, corner) = i < step ? (0, 0) : (row[i - step], above[i - step]);
            // The sum wraps at 256, as the format requires: 100 stored with 200 to its left gives
            // 44.
            row[i] += (byte)(
                filter switch
                {
                    1 => left,
                    2 => above[i],
                    3 => (left + above[i]) / 2,
                    4 => Paeth(left, above[i], corner),
                    _ => 0,
                }
            );
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - corner. For 10, 20 and 12 that is 18, so up wins.
    /// Ties must go to left, then up, or the rows decode wrongly.
    /// </summary>
    static int Paeth(int left, int up, int corner)
    {
        var (toLeft, toUp, toCorner) = (
            Math.Abs(up - corner),
            Math.Abs(left - corner),
            Math.Abs(left + up - 2 * corner)
        );
        return toLeft <= toUp && toLeft <= toCorner ? left
            : toUp <= toCorner ? up
            : corner;
    }

    /// <summary>Takes one chunk off the file, and gives its four-letter type followed by its data.</summary>
    static ReadOnlySpan<byte> NextChunk(ref ReadOnlySpan<byte> file)
    {
        // Twelve bytes are the length, type and checksum around the data. Comparing unsigned
        // rejects lengths past int.MaxValue, so the signed read below cannot be negative.
        Require(file.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(file) <= file.Length - 12, "it is cut short");
        var chunk = file.Slice(4, BinaryPrimitives.ReadInt32BigEndian(file) + 4);
        Require(
            Checksum(chunk) == BinaryPrimitives.ReadInt32BigEndian(file[(chunk.Length + 4)..]),
            "a checksum is wrong"
        );
        file = file[(chunk.Length + 8)..];
        return chunk;
    }

    static void WriteChunk(Stream file, ReadOnlySpan<byte> chunk)
    {
        // The length counts the data alone, without the type.
        file.Write(BigEndian(chunk.Length - 4));
        file.Write(chunk);
        file.Write(BigEndian(Checksum(chunk)));
    }

    static byte[] BigEndian(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    /// <summary>
    /// CRC-32, bit by bit, over type and data. The multiplication applies the polynomial only when
    /// the bit shifted out is 1.
    /// </summary>
    static int Checksum(ReadOnlySpan<byte> bytes)
    {
        var sum = uint.MaxValue;
        foreach (var value in bytes)
        {
            sum ^= value;
            for (var bit = 0; bit < 8; bit++)
                sum = (sum >> 1) ^ (0xEDB88320 * (sum & 1));
        }
        return (int)~sum;
    }

    static void Require(bool sound, string fault)
    {
        if (!sound)
            throw new InvalidDataException(fault);
    }
}
