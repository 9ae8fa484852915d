/*
 * Builds small Ogg files in memory and loads them through the game's audio path with the real
 * decoder, OggFile.Decode, to see that damaged sound is reported and gives a null clip instead of
 * an exception. File wraps each header packet in a page of its own, and Page adds a correct
 * checksum after any damage has been done. That order matters: with a stale checksum the page
 * itself could be turned down, and the damage would never reach the header check or the decoder.
 */
using Tavrin.Desktop;

namespace Tavrin.Tests.Sound;

/// <summary>Ogg files whose pages are whole and checked, but whose sound is not, reach the real decoder.</summary>
public class OggTests
{
    /// <summary>
    /// The tests rely on this layout: the channel count is at index 11, after the type byte, the
    /// six letters and four bytes of version. The rate is stored low byte first, so 0x40, 0x1F
    /// reads as 0x1F40, which is 8000.
    /// </summary>
    static readonly byte[] Identification =
    [
        1,
        .. "vorbis"u8,
        0,
        0,
        0,
        0,
        1, // channels
        0x40,
        0x1F,
        0,
        0, // 8000 samples a second
        .. new byte[12], // bit rates
        0xB8, // blocks of 2^8 and 2^11 samples
        1,
    ];

    static readonly byte[] Comments = [3, .. "vorbis"u8, 0, 0, 0, 0, 0, 0, 0, 0, 1];

    static readonly byte[] Setup = [5, .. "vorbis"u8, 0, 0x42, 0x43, 0x56, 1, 0, 8, 0, 0, 0];

    /// <summary>What goes wrong, and who finds it: the headers' check, or the decoder after it.</summary>
    public static TheoryData<string, string> Damages =>
        new()
        {
            { "no setup", "no Vorbis sound that can be read" },
            { "garbled setup", "no Vorbis sound that can be read" },
            { "no comments", "comments are missing" },
            { "no channels", "described impossibly" },
            { "not Vorbis", "holds no Vorbis sound." },
        };

    [Theory, MemberData(nameof(Damages))]
    public void A_file_of_sound_pages_that_do_not_decode_is_reported_and_skipped(string damage, string reason)
    {
        // The scene is given the real decoder through its options, so Load runs the same decoding
        // as a player's file would.
        using var play = Play.Scene(() => { }, options => options with { OggDecoder = OggFile.Decode });
        play.Expect(reason);
        // Each case spoils one thing and keeps the rest as it was. The garbled setup keeps its
        // seven opening bytes, so it is still recognised as a setup header, and goes on with 0,
        // 37, 74 and so on, wrapping at 256. The last arm serves "not Vorbis" and would also catch
        // a misspelt name.
        byte[][] packets = damage switch
        {
            "no setup" => [Identification, Comments],
            "no comments" => [Identification, Setup],
            "garbled setup" =>
            [
                Identification,
                Comments,
                [.. Setup[..7], .. new byte[40].Select((_, i) => (byte)(i * 37))],
            ],
            "no channels" =>
            [
                [.. Identification[..11], 0, .. Identification[12..]],
                Comments,
                Setup,
            ],
            _ =>
            [
                [.. "\x01theora"u8, .. new byte[30]],
            ],
        };

        Assert.Null(Load(play, File(packets)));
    }

    [Fact]
    public void No_changed_byte_of_the_headers_brings_the_decoder_down()
    {
        using var play = Play.Scene(() => { }, options => options with { OggDecoder = OggFile.Decode });
        // Which check objects depends on the byte that was changed, so only the words that the
        // reports share are expected.
        play.Expect("Skipped the sound file");
        byte[][] packets = [Identification, Comments, Setup];

        for (int packet = 0; packet < packets.Length; packet++)
        for (int at = 0; at < packets[packet].Length; at++)
        {
            // Every packet is copied afresh, so that exactly one byte differs in each file and the
            // shared static arrays stay as they are.
            byte[][] damaged = [.. packets.Select(bytes => (byte[])[.. bytes])];
            // Exclusive or with a value other than zero changes any byte, so no round loads an
            // unchanged file.
            damaged[packet][at] ^= 0xA5;
            Assert.Null(Load(play, File(damaged)));
        }
    }

    static AudioClip? Load(Play play, byte[] file)
    {
        string path = Path.Combine(play.DataFolder, "song.ogg");
        // The namespace is written out because File alone means this class's own method.
        System.IO.File.WriteAllBytes(path, file);
        return Audio.Load(path);
    }

    /// <summary>One page for each packet, each with its checksum, as an encoder writes them.</summary>
    static byte[] File(byte[][] packets) =>
        [.. packets.SelectMany((packet, sequence) => Page(packet, sequence, first: sequence == 0))];

    /// <summary>
    /// The packet's length goes into a single segment byte, so a packet must stay under 255 bytes:
    /// 255 would say that it goes on in another segment. The longest one here has 47.
    /// </summary>
    static byte[] Page(byte[] packet, int sequence, bool first)
    {
        byte[] page =
        [
            .. "OggS"u8,
            0,
            (byte)(first ? 2 : 0),
            .. new byte[8], // granule position
            7,
            0,
            0,
            0, // stream
            (byte)sequence,
            0,
            0,
            0,
            0,
            0,
            0,
            0, // checksum
            1,
            (byte)packet.Length,
            .. packet,
        ];
        // The sum is taken while its four bytes at offset 22 are still zero, as the Ogg format
        // asks, and only then written over them.
        BitConverter.TryWriteBytes(page.AsSpan(22), Checksum(page));
        return page;
    }

    /// <summary>
    /// Ogg's CRC-32 takes the highest bit first, starts at zero and inverts nothing at the end,
    /// unlike the common CRC-32 of zip files. A lone byte 1 becomes 0x01000000, reaches the top bit
    /// after seven shifts, and leaves 0x04C11DB7 after the eighth.
    /// </summary>
    static uint Checksum(byte[] page)
    {
        uint sum = 0;
        foreach (byte value in page)
        {
            sum ^= (uint)value << 24;
            for (int bit = 0; bit < 8; bit++)
                sum = (sum & 0x80000000) != 0 ? sum << 1 ^ 0x04C11DB7 : sum << 1;
        }
        return sum;
    }
}
