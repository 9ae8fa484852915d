/*
 * Checks where columns, rows, grids and text lines end up, with expected places worked out by hand
 * from sizes and spacings. Most tests build a small canvas in an empty Play and let a frame lay it
 * out before measuring; the line-breaking test needs no scene at all. The last test runs the whole
 * interface sample to show that idle frames cost neither layout nor memory.
 */
namespace Tavrin.Tests.Interface;

[Collection(nameof(Alone))]
public class LayoutTests
{
    [Fact]
    public void A_column_closes_up_over_hidden_rows_and_grows_with_wrapped_text()
    {
        using var play = Play.Empty();
        var column = Theme.Canvas("Menu").Column("Column", width: 200, spacing: 10).At(Anchor.Top);
        var first = column.Node("First", 0, 40);
        var text = column.Paragraph("Short", width: 900);
        var last = column.Node("Last", 0, 40);
        play.Frames();
        // Two rows of 40 and two gaps of 10 make the 100; the text adds its own height.
        Assert.Equal(100 + text.Rect.Height, column.Rect.Height, 0.01f);

        first.Object.Active = false;
        text.Value = "A sentence that is far too long for one line of this column.";
        Ui.RebuildLayout(column);

        Assert.Equal(3, text.LineCount);
        // The column hangs from the top at 720. With the first row hidden, only the text and one
        // gap lie above the last row.
        Assert.Equal(720 - text.Rect.Height - 10, last.ScreenPoint(Vec2.One).Y, 0.01f);
        Assert.Equal(new(200, 40), last.Size);
    }

    [Fact]
    public void Rows_share_spare_room_and_grids_wrap()
    {
        using var play = Play.Empty();
        var canvas = Theme.Canvas("Menu");
        var row = canvas.Row("Row", spacing: 10).Wide(420);
        RectTransform[] parts = [row.Node("Fixed", 100), row.Node("One").Growing(), row.Node("Two").Growing(2)];
        var grid = canvas.Grid("Grid", columns: 3, 50, 20, spacing: 10).At(Anchor.TopLeft);
        var cells = Enumerable.Range(0, 5).Select(_ => grid.Node("Cell")).ToList();
        play.Frames();

        // Of 420, two gaps take 20 and the fixed part 100; the other 300 is shared 1 to 2.
        Assert.Equal([100, 100, 200], parts.Select(part => part.Width));
        // The fifth cell is second in the second row: x is 50 + 10, and its lower edge lies 20 +
        // 10 + 20 below the top.
        Assert.Equal(new(60, 720 - 50), cells[4].ScreenPoint(Vec2.Zero));
        Assert.Equal(50, grid.Rect.Height);
    }

    [Theory]
    [InlineData("", 5, 1)]
    [InlineData("one two", 5, 1)]
    [InlineData("one two", 2.5f, 2)]
    [InlineData("one      two", 2.5f, 2)]
    [InlineData("well-known", 4, 2)]
    [InlineData("one\r\n\ntwo\n", 50, 4)]
    [InlineData("mmmmmm", 2, 3)]
    [InlineData("Ñandú 漢", 0, 6)]
    public void Text_breaks_into_lines_without_losing_a_letter(string text, float width, int lines)
    {
        var layout = new TextLayout().Set(text, Font.Regular, wrapWidth: width);

        // A carriage return with its line feed is one break, and a final line feed opens an empty
        // line, hence 4. At width 0 each line still takes one letter.
        Assert.Equal(lines, layout.LineCount);
        Assert.Equal(text.Count(c => !char.IsWhiteSpace(c)), layout.Glyphs.Length);
    }

    [Fact]
    public void Text_is_kerned_and_shrinks_to_fit_when_asked()
    {
        using var play = Play.Empty();
        var canvas = Theme.Canvas("Menu");
        float Width(string text) => canvas.Label(text, 100).PreferredSize.X;
        Assert.True(Width("Ta") < Width("T") + Width("a") - 3);

        var label = canvas.Label("Einstellungen speichern").Wide(120).Shrinking();
        Assert.InRange(label.PreferredSize.X, 105, 120.1f);
    }

    [Fact]
    public void An_unchanged_interface_is_not_laid_out_again_and_allocates_nothing()
    {
        using var play = Play.Scene<InterfaceSample>();
        var mesh = new CanvasMesh();
        Action draw = () => mesh.Build(Ui.Canvases[^1]);
        int Rebuilds() => Scene.FindAll<Layout>().Sum(layout => layout.Rebuilds);
        long Run()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 20; i++)
                play.App.RunFrame(play.FrameLength, draw);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        play.Hover("Overlay apply");
        // The first run lets one-time work and buffer growth happen before anything is counted.
        Run();
        int rebuilds = Rebuilds();

        Assert.Equal(0, Run());
        Assert.Equal(rebuilds, Rebuilds());
    }
}
