namespace Tavrin.Content;

/// <summary>Chained after a builder to place what it made: <c>hud.Label("90").At(Anchor.Top, 0, -24)</c>.</summary>
public static class Placement
{
    extension<T>(T item)
        where T : SceneItem
    {
        /// <summary>Pins it to a place of its parent, with an offset right and up. A text grows away from that place.</summary>
        public T At(Anchor anchor, float x = 0, float y = 0)
        {
            RectTransform.Of(item).Place(anchor, new(x, y));
            (item as Text)?.Alignment = anchor;
            return item;
        }

        public T Sized(float width, float height)
        {
            RectTransform.Of(item).Size = new(width, height);
            return item;
        }

        public T Wide(float width) => item.Sized(width, RectTransform.Of(item).Height);

        public T Tall(float height) => item.Sized(RectTransform.Of(item).Width, height);

        /// <summary>Fills its parent, less the insets.</summary>
        public T Stretched(Insets insets = default)
        {
            RectTransform.Of(item).Stretch(insets);
            return item;
        }

        /// <summary>In a row or column, takes a share of the room that the others leave.</summary>
        public T Growing(float share = 1)
        {
            item.Object.GetOrAdd<LayoutItem>().Grow = share;
            return item;
        }

        /// <summary>Keeps its own place although its parent is a row, column or grid.</summary>
        public T Floating()
        {
            item.Object.GetOrAdd<LayoutItem>().Ignored = true;
            return item;
        }

        public T Called(string name)
        {
            item.Object.Name = name;
            return item;
        }

        /// <summary>Starts inactive.</summary>
        public T Hidden()
        {
            item.Object.Active = false;
            return item;
        }
    }

    extension<T>(T graphic)
        where T : Graphic
    {
        public T Tinted(Color color)
        {
            graphic.Color = color;
            return graphic;
        }

        /// <summary>Lets the pointer hit it. Of the theme's graphics, only panels, shades and controls do unasked.</summary>
        public T Pointable()
        {
            graphic.ReceivesPointer = true;
            return graphic;
        }
    }
}
