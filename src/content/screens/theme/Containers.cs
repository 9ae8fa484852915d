namespace Tavrin.Content;

/// <summary>Builders for what holds other elements. Like all the theme's builders, each adds a child in its parent's middle and returns it.</summary>
public static class Containers
{
    extension(SceneItem parent)
    {
        /// <summary>An empty rectangle that fills its parent: a page, or a part of the HUD.</summary>
        public RectTransform Group(string name) => parent.Node(name).Stretched();

        /// <summary>An empty rectangle of a fixed size.</summary>
        public RectTransform Node(string name, float width = 100, float height = 100) =>
            RectTransform.Of(new SceneObject(name, parent)).Sized(width, height);

        /// <summary>A dark rounded panel that stops the pointer.</summary>
        public Image Panel(string name, float width, float height)
        {
            var panel = parent.Plate(name, Theme.Panel, Theme.PanelRadius).Sized(width, height).Pointable();
            (panel.EdgeColor, panel.EdgeWidth) = (Theme.Edge, 1);
            return panel;
        }

        /// <summary>A panel that stacks its children and is as tall as they need.</summary>
        public ColumnLayout Card(string name, float width) =>
            Stack(parent.Panel(name, width, 0), Theme.Gap, Theme.Margin);

        /// <summary>A card that begins with a heading.</summary>
        public ColumnLayout Window(string title, float width, Texture? icon = null)
        {
            var card = parent.Card(title, width);
            var header = card.Row("Header", height: 36, spacing: 12);
            if (icon != null)
                header.Icon(icon, 28).Tinted(Theme.Accent);
            header.Heading(title).Called("Title").Growing();
            card.Divider();
            return card;
        }

        /// <summary>Darkens the whole parent and stops the pointer: the ground of a page or dialog.</summary>
        public Image Dimmer(string name, float alpha = 0.6f) =>
            parent.Plate(name, Theme.Night.WithAlpha(alpha), 0).Stretched().Pointable();

        /// <summary>A dimmer that also blurs what is behind it, by its material's "_Size".</summary>
        public Image Frosted(string name, float blur = 4.4f, float alpha = 0.45f)
        {
            var image = parent.Dimmer(name, alpha);
            image.Material = new Material(Shader.Blur);
            image.Material.SetFloat(ShaderProperty.BlurSize, blur);
            return image;
        }

        /// <summary>Stacks its children at its own width, and is as tall as they need.</summary>
        public ColumnLayout Column(string name, float width = 320, float spacing = Theme.Gap) =>
            Stack(parent.Node(name, width, 0), spacing, 0);

        /// <summary>Lines its children up from the left, or as aligned, at their own sizes.</summary>
        public RowLayout Row(
            string name,
            float height = Theme.ControlHeight,
            float spacing = Theme.Gap,
            Anchor alignment = Anchor.Left
        ) => parent.Node(name, 320, height).Object.Add(new RowLayout { Spacing = spacing, Alignment = alignment });

        /// <summary>Equal cells in rows, as tall as they need.</summary>
        public GridLayout Grid(
            string name,
            int columns,
            float cellWidth,
            float cellHeight,
            float spacing = Theme.Gap
        ) =>
            Tile(
                parent.Node(name, columns * (cellWidth + spacing) - spacing, 0),
                new(cellWidth, cellHeight),
                spacing,
                0
            );

        /// <summary>A rounded row that is as wide as its children: a coin count, a prompt, a notice.</summary>
        public RowLayout Chip(string name, float height = 40) =>
            parent
                .Plate(name, Theme.Glass, height / 2)
                .Tall(height)
                .Object.Add(
                    new RowLayout
                    {
                        Spacing = 8,
                        Padding = new(height * 0.35f, 0),
                        Alignment = Anchor.Left,
                        FitContent = true,
                    }
                );

        /// <summary>Empty room in a row or column.</summary>
        public RectTransform Spacer(float size = 0) => parent.Node("Spacer", size, size);

        /// <summary>A scrolling column with a bar. Add rows to its <see cref="ScrollView.Content"/>.</summary>
        public ScrollView ScrollList(string name, float width, float height, float spacing = 6)
        {
            var view = Scroller(parent, name, width, height);
            Stack(view.Content!, spacing, ScrollPadding);
            return view;
        }

        /// <summary>A scrolling grid with a bar. Add cells to its <see cref="ScrollView.Content"/>.</summary>
        public ScrollView ScrollGrid(
            string name,
            float width,
            float height,
            float cellWidth,
            float cellHeight,
            float spacing = 8
        )
        {
            var view = Scroller(parent, name, width, height);
            Tile(view.Content!, new(cellWidth, cellHeight), spacing, ScrollPadding);
            return view;
        }
    }

    /// <summary>Leaves room for a focus ring inside the viewport.</summary>
    const float ScrollPadding = 6;

    static ColumnLayout Stack(SceneItem item, float spacing, Insets padding) =>
        item.Object.Add(
            new ColumnLayout
            {
                Spacing = spacing,
                Padding = padding,
                Alignment = Anchor.Top,
                StretchAcross = true,
                FitContent = true,
            }
        );

    static GridLayout Tile(SceneItem item, Vec2 cell, float spacing, Insets padding) =>
        item.Object.Add(
            new GridLayout
            {
                CellSize = cell,
                Spacing = Vec2.One * spacing,
                Padding = padding,
                Alignment = Anchor.Top,
                FitContent = true,
            }
        );

    static ScrollView Scroller(SceneItem parent, string name, float width, float height)
    {
        var ground = parent.Plate(name, Theme.Well, Theme.ControlRadius).Sized(width, height).Pointable();
        var viewport = ground.Group("Viewport").Stretched(new(2, 2, 12, 2)).Object.Add<Mask>();
        var content = viewport.Node("Content", 0, 0).At(Anchor.Top);
        (content.AnchorMin, content.AnchorMax) = (new(0, 1), Vec2.One);

        var bar = ground.Scrollbar("Scrollbar").At(Anchor.Right);
        (bar.Rect.AnchorMin, bar.Rect.AnchorMax, bar.Rect.SizeDelta) = (new(1, 0), Vec2.One, new(16, -16));
        bar.Object.Add<CanvasGroup>();
        return ground.Object.Add(new ScrollView { Content = content, VerticalBar = bar });
    }
}
