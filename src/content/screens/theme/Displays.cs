namespace Tavrin.Content;

/// <summary>Builders for shapes, pictures and gauges. None of them stops the pointer.</summary>
public static class Displays
{
    /// <summary>A corner radius that makes a pill or disc of any box.</summary>
    public const float Round = 1000;

    extension(SceneItem parent)
    {
        /// <summary>A plain rounded box.</summary>
        public Image Plate(string name, Color color, float radius = Theme.ControlRadius) =>
            parent
                .Node(name)
                .Object.Add(
                    new Image
                    {
                        Color = color,
                        CornerRadius = radius,
                        ReceivesPointer = false,
                    }
                );

        public Image Disc(string name, Color color, float diameter) =>
            parent.Plate(name, color, Round).Sized(diameter, diameter);

        /// <summary>A ring that its <see cref="Image.FillAmount"/> draws clockwise.</summary>
        public Image Ring(string name, Color color, float diameter, float thickness = 6)
        {
            var ring = parent.Disc(name, color, diameter);
            (ring.Thickness, ring.Fill) = (thickness, FillMode.Clockwise);
            return ring;
        }

        /// <summary>
        /// The middle of a heading tape, marked by a notch at its top edge and another at its foot, which leave the
        /// letters that slide under them whole.
        /// </summary>
        public void HeadingMark(float notch = 6)
        {
            parent.Plate("Heading Mark", Theme.Accent, 1).Sized(2, notch).At(Anchor.Top);
            parent.Plate("Heading Mark Foot", Theme.Accent, 1).Sized(2, notch).At(Anchor.Bottom);
        }

        /// <summary>A hairline across a column, with a little air around it.</summary>
        public RectTransform Divider()
        {
            var divider = parent.Node("Divider", 100, 9);
            divider.Plate("Line", Theme.Edge, 0).Stretched(new(0, 4));
            return divider;
        }

        /// <summary>One of the <see cref="Icons"/>, or any other texture, undistorted in a square.</summary>
        public RawImage Icon(Texture? icon, float size = 24) =>
            parent
                .Node("Icon", size, size)
                .Object.Add(
                    new RawImage
                    {
                        Texture = icon,
                        KeepAspect = true,
                        ReceivesPointer = false,
                    }
                );

        /// <summary>A texture that fills a rounded rectangle.</summary>
        public RawImage Picture(string name, Texture? texture, float width, float height) =>
            parent
                .Node(name, width, height)
                .Object.Add(
                    new RawImage
                    {
                        Texture = texture,
                        CornerRadius = Theme.ControlRadius,
                        ReceivesPointer = false,
                    }
                );

        /// <summary>A gauge, full to begin with: health, fuel, progress.</summary>
        public Slider Bar(string name, Color color, float width = 240, float height = 14)
        {
            var track = parent.Plate(name, Theme.Night.WithAlpha(0.7f), Round).Sized(width, height);
            var fill = track.Plate("Fill", color, Round).Stretched(height >= 10 ? 2 : 1);
            fill.Fill = FillMode.LeftToRight;
            return track.Object.Add(
                new Slider
                {
                    Fill = fill.Rect,
                    DisplayOnly = true,
                    Value = 1,
                }
            );
        }
    }
}
