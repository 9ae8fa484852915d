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

    [Theory]
    [InlineData(Filtered)]
    [InlineData(Indexed)]
    [InlineData(SixteenBit)]
    public void Files_from_other_programs_are_read_upright_and_survive_being_written(string file)
    {
        var expected = new Texture(5, 4);
        for (var y = 0; y < 4; y++)
        for (var x = 0; x < 5; x++)
            expected.SetPixel(x, 3 - y, new(x / 5f, y / 5f, x * y / 15f));

        var read = Texture.DecodePng(Convert.FromBase64String(file))!;

        Assert.Equal(expected.Pixels, read.Pixels);
        Assert.Equal(expected.Pixels, Texture.DecodePng(read.EncodePng())!.Pixels);
    }

    [Fact]
    public void A_file_damaged_or_cut_anywhere_is_reported_and_skipped()
    {
        using var play = Play.Empty();
        play.Expect("Could not read photo.png");
        var file = Convert.FromBase64String(Filtered);

        for (var i = 0; i < file.Length; i++)
        {
            byte[] damaged = [.. file];
            damaged[i] ^= 0x80;
            Assert.Null(Texture.DecodePng(damaged, "photo.png"));
            Assert.Null(Texture.DecodePng(file.AsSpan(0, i), "photo.png"));
        }
    }
}
