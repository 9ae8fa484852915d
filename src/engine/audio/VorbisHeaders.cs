using static System.Buffers.Binary.BinaryPrimitives;

namespace Tavrin.Engine;

/// <summary>
/// Checks the first two headers of a Vorbis stream. The decoder takes the lengths and counts written in them on
/// trust, and a wrong one can bring the whole process down.
/// </summary>
static class VorbisHeaders
{
    const int PageHeaderSize = 27,
        SegmentCountAt = 26,
        StreamAt = 14,
        Identification = 1,
        Comments = 3;

    /// <param name="file">Pages whose framing <see cref="OggPages"/> has checked.</param>
    /// <exception cref="InvalidDataException">A header is missing, cut short, or says something impossible.</exception>
    public static void Verify(ReadOnlySpan<byte> file)
    {
        var packets = FirstTwoPackets(file);
        VerifyIdentification(packets.Count > 0 ? packets[0] : []);
        if (packets.Count < 2)
            throw Damaged("Its headers are cut short.");
        VerifyComments(packets[1]);
    }

    static void VerifyIdentification(ReadOnlySpan<byte> packet)
    {
        if (packet.Length < 30 || !IsHeader(packet, Identification))
            throw Damaged("It holds no Vorbis sound.");

        int smallBlock = packet[28] & 0xF,
            largeBlock = packet[28] >> 4;
        bool makesSense =
            ReadUInt32LittleEndian(packet[7..]) == 0
            && packet[11] > 0
            && ReadUInt32LittleEndian(packet[12..]) > 0
            && smallBlock is >= 6 and <= 13
            && largeBlock is >= 6 and <= 13
            && smallBlock <= largeBlock
            && (packet[29] & 1) == 1;
        if (!makesSense)
            throw Damaged("Its sound is described impossibly.");
    }

    /// <summary>The vendor's name and any number of comments, each a length and so many bytes.</summary>
    static void VerifyComments(ReadOnlySpan<byte> packet)
    {
        if (!IsHeader(packet, Comments))
            throw Damaged("Its comments are missing.");

        var rest = packet[7..];
        if (!Skip(ref rest) || rest.Length < 4)
            throw Damaged("Its comments are cut short.");

        long count = ReadUInt32LittleEndian(rest);
        rest = rest[4..];
        for (long comment = 0; comment < count; comment++)
            if (!Skip(ref rest))
                throw Damaged("Its comments are cut short.");
    }

    /// <summary>Passes over one length-prefixed text, if the packet holds all of it.</summary>
    static bool Skip(ref ReadOnlySpan<byte> rest)
    {
        if (rest.Length < 4)
            return false;

        long length = ReadUInt32LittleEndian(rest);
        if (length > rest.Length - 4)
            return false;
        rest = rest[(4 + (int)length)..];
        return true;
    }

    static bool IsHeader(ReadOnlySpan<byte> packet, byte type) =>
        packet.Length >= 7 && packet[0] == type && packet[1..7].SequenceEqual("vorbis"u8);

    /// <summary>Joins the segments of the first stream's pages until two packets are complete.</summary>
    static List<byte[]> FirstTwoPackets(ReadOnlySpan<byte> file)
    {
        List<byte[]> packets = [];
        List<byte> packet = [];
        uint stream = file.Length >= PageHeaderSize ? ReadUInt32LittleEndian(file[StreamAt..]) : 0;
        while (packets.Count < 2 && file.Length >= PageHeaderSize && file.StartsWith("OggS"u8))
        {
            int segments = file[SegmentCountAt];
            var lacing = file.Slice(PageHeaderSize, segments);
            var body = file[(PageHeaderSize + segments)..];
            bool ours = ReadUInt32LittleEndian(file[StreamAt..]) == stream;
            int size = 0;
            foreach (byte segment in lacing)
            {
                if (ours && packets.Count < 2)
                {
                    packet.AddRange(body.Slice(size, segment));
                    if (segment < 255)
                    {
                        packets.Add([.. packet]);
                        packet.Clear();
                    }
                }
                size += segment;
            }
            file = body[size..];
        }
        return packets;
    }

    static InvalidDataException Damaged(string why) => new(why);
}
