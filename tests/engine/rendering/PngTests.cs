/*
 * Checks two readers of PNG bytes, Texture.DecodePng and PictureFile.Decode, against one small
 * picture held in several encodings. Expected builds the same picture by formula, and the tests
 * compare pixels with it. The damage tests then flip or cut the bytes at each position. The two
 * readers differ in how they fail: DecodePng reports and returns null, while PictureFile.Decode
 * throws InvalidDataException.
 */
namespace Tavrin.Tests.Rendering;

public class PngTests
{
    // One 5 by 4 picture as another program wrote it: red rises to the right, green downwards, blue with both.
    const string Filtered =
        "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAECAIAAADJUWIXAAAAIUlEQVQI12NkYGAwRkIsDMYMDAyCcATnK0EQMt+YgcEYAFZnAsdTl1+KAAAAAElFTkSuQmCC";
    const string Indexed =
        "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAECAMAAABx7QVyAAAAPFBMVEUAAAAzAABmAACZAADMAAAAMwAzMxFmMyKZMzPMM0QAZgAzZiJmZkSZZmbMZogAmQAzmTNmmWaZmZnMmcxcfgBPAAAAIElEQVQI12NgYGRiZmFgZWPn4GTg4ubh5WPgFxAUEgYABeoAv1aKruUAAAAASUVORK5CYII=";
    const string SixteenBit =
        "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAEEAYAAAAWoykDAAAAV0lEQVQI1yXKMQEAMQwDMVMohVIwhWIxlqdgTuF0P2TSIkmSBPaarO06s0qyN9rnQGLfC61tw4z9HkhKNib3QpK8B22SwEzyfSCp3djakLQJtG0LM+0M/JXSS7Ud7uWUAAAAAElFTkSuQmCC";

    /// <summary>The same picture, its rows stored in seven interleaved passes.</summary>
    const string Interlaced =
        "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAECAIAAAG+VlKBAAAAOklEQVR42h2JAQ0AMRDCsDALs1AL04KWt4AnRO32TWhCKg2dWb/sU39Cyny84ykIltmBcl4jOE7S9ALSoRHvoKCn9QAAAABJRU5ErkJggg==";

    static Texture Expected()
    {
        var expected = new Texture(5, 4);
        // Here y counts rows down from the top, while the texture's row 0 is at the bottom, hence
        // 3 - y. The file's bottom right pixel, x = 4 and y = 3, goes to (4, 0) with the colour
        // (0.8, 0.6, 0.8).
        for (var y = 0; y < 4; y++)
        for (var x = 0; x < 5; x++)
            expected.SetPixel(x, 3 - y, new(x / 5f, y / 5f, x * y / 15f));
        return expected;
    }

    /// <summary>
    /// The interlaced picture is given only to PictureFile.Decode, so these cases say nothing about
    /// how DecodePng treats it.
    /// </summary>
    [Theory]
    [InlineData(Filtered)]
    [InlineData(Indexed)]
    [InlineData(SixteenBit)]
    public void Files_from_other_programs_are_read_upright_and_survive_being_written(string file)
    {
        var expected = Expected();
        var read = Texture.DecodePng(Convert.FromBase64String(file))!;

        Assert.Equal(expected.Pixels, read.Pixels);
        Assert.Equal(expected.Pixels, Texture.DecodePng(read.EncodePng())!.Pixels);
    }

    [Fact]
    public void A_file_damaged_or_cut_anywhere_is_reported_and_skipped()
    {
        using var play = Play.Empty();
        // Has to come before the first bad read, since the play must know of the message before it
        // is logged.
        play.Expect("Could not read photo.png");
        var file = Convert.FromBase64String(Filtered);

        // Each turn makes two bad files: one with the top bit of byte i flipped, and one cut to
        // its first i bytes. Lengths run from 0 to one short of the whole, so the intact file is
        // never among them.
        for (var i = 0; i < file.Length; i++)
        {
            byte[] damaged = [.. file];
            damaged[i] ^= 0x80;
            Assert.Null(Texture.DecodePng(damaged, "photo.png"));
            Assert.Null(Texture.DecodePng(file.AsSpan(0, i), "photo.png"));
        }
    }

    [Theory]
    [InlineData(Filtered)]
    [InlineData(Indexed)]
    [InlineData(SixteenBit)]
    [InlineData(Interlaced)]
    public void Photos_from_outside_are_read_upright_in_any_form_and_no_larger_than_shown(string file)
    {
        var bytes = Convert.FromBase64String(file);
        var expected = Expected();

        Assert.Equal(expected.Pixels, PictureFile.Decode(bytes, 5, 4).Pixels);
        var small = PictureFile.Decode(bytes, 3, 3);
        // Fitting 5 by 4 into 3 by 3 scales by 3 / 5, and the height of 2.4 becomes 2, so the
        // proportions are kept and the box is not filled.
        Assert.Equal((3, 2), (small.Width, small.Height));
        Assert.Equal(expected.ScaledToFit(3, 3).Pixels, small.Pixels);
    }

    [Fact]
    public void A_photo_damaged_or_cut_anywhere_gives_a_picture_or_says_it_is_damaged()
    {
        var file = Convert.FromBase64String(Interlaced);
        for (var i = 0; i < file.Length; i++)
        {
            byte[] damaged = [.. file];
            damaged[i] ^= 0x80;
            // Either outcome is allowed, as some damage still leaves a readable picture. Only
            // InvalidDataException is caught, so an index error or any other exception fails the
            // test.
            foreach (var bytes in new[] { damaged, file[..i] })
                try
                {
                    PictureFile.Decode(bytes, 5, 4);
                }
                catch (InvalidDataException) { }
        }
        Assert.Throws<InvalidDataException>(() => PictureFile.Decode("not a picture"u8.ToArray(), 5, 4));

        // A header that asks for billions of pixels is refused before any are made.
        byte[] huge = [.. file];
        // A PNG's width is at byte 16 and its height at byte 20, after the 8 byte signature and
        // the header chunk's length and type, both big-endian. 60000 by 60000 comes to 3.6 billion
        // pixels.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(16), 60000);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(20), 60000);
        Assert.Throws<InvalidDataException>(() => PictureFile.Decode(huge, 5, 4));
    }
}
