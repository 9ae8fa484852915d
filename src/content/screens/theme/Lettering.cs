namespace Tavrin.Content;

/// <summary>Builders for text. A text's object is named after what it first says.</summary>
public static class Lettering
{
    extension(SceneItem parent)
    {
        /// <summary>One line, left-aligned, in a rectangle that fits what it first says.</summary>
        public Text Label(string text, float size = Theme.BodySize, bool bold = false) =>
            Write(
                parent,
                new()
                {
                    Value = text,
                    FontSize = size,
                    Bold = bold,
                }
            );

        public Text Heading(string text) => parent.Label(text, Theme.HeadingSize, bold: true);

        public Text Title(string text, float size = Theme.TitleSize) =>
            parent.HudLabel(text, size).Aligned(Anchor.Center);

        /// <summary>Small and muted.</summary>
        public Text Caption(string text) => parent.Label(text, Theme.CaptionSize).Tinted(Theme.Muted);

        /// <summary>Small spaced capitals over a group of rows.</summary>
        public Text SectionLabel(string text) =>
            Write(
                    parent,
                    new()
                    {
                        Value = text.ToUpperInvariant(),
                        FontSize = 13,
                        Bold = true,
                        LetterSpacing = 0.1f,
                    }
                )
                .Tinted(Theme.Accent);

        /// <summary>Bold with a dark rim, to be read against the world.</summary>
        public Text HudLabel(string text, float size = Theme.BodySize) =>
            Write(
                parent,
                new()
                {
                    Value = text,
                    FontSize = size,
                    Bold = true,
                    Shadow = true,
                }
            );

        /// <summary>Wrapped text that is as tall as it needs.</summary>
        public Text Paragraph(string text, float width = 320, float size = 16)
        {
            var paragraph = parent.Label(text, size).Wide(width).Aligned(Anchor.TopLeft).Tinted(Theme.Muted);
            (paragraph.Wrap, paragraph.Fit, paragraph.LineSpacing) = (true, TextFit.Height, 1.15f);
            return paragraph;
        }

        /// <summary>The name of a key on a pale cap, which widens with it. Returns the text; the cap is its parent.</summary>
        public Text KeyCap(string key, float height = 26)
        {
            var cap = parent.Plate("Key", Theme.Ink, 6).Sized(height, height);
            cap.Object.Add(
                new RowLayout
                {
                    Padding = new(height * 0.32f, 0),
                    Alignment = Anchor.Center,
                    FitContent = true,
                }
            );
            return cap.Label(key, height * 0.56f, bold: true).Tinted(Theme.Night).Snug();
        }
    }

    extension(Text text)
    {
        public Text Aligned(Anchor alignment)
        {
            text.Alignment = alignment;
            return text;
        }

        /// <summary>Its rectangle follows what it says, so that its neighbours in a row make way.</summary>
        public Text Snug()
        {
            text.Fit = TextFit.Both;
            return text;
        }

        /// <summary>Its letters get smaller rather than spill out of the rectangle.</summary>
        public Text Shrinking()
        {
            text.Fit = TextFit.Shrink;
            return text;
        }
    }

    static Text Write(SceneItem parent, Text text)
    {
        (text.Wrap, text.Alignment, text.Color) = (false, Anchor.Left, Theme.Ink);
        parent.Node(text.Value.Length is > 0 and <= 32 ? $"{text.Value} Text" : "Text").Object.Add(text);
        return text.Sized(MathF.Ceiling(text.PreferredSize.X), MathF.Ceiling(text.PreferredSize.Y));
    }
}
