namespace Tavrin.Content;

public static partial class Scenery
{
    public static readonly Color Lamplight = Color.Hex(0xFFD58F);

    /// <summary>Metres from the ground to the lower edge of a sign's board.</summary>
    public const float SignBoardHeight = 1.1f;

    /// <summary>How far a sign's rail along the top of its board reaches past each end of it, in metres.</summary>
    public const float SignRailOverhang = 0.15f;

    /// <summary>The width of a sign's posts, which stand under the board's two ends, in metres.</summary>
    public const float SignPostWidth = 0.11f;

    /// <summary>The bare board round a sign's letters, at the least, on each side, in metres.</summary>
    public const float SignMargin = 0.16f;

    /// <summary>
    /// A board on posts, sized to its text and readable from both sides. A first line before a line break is the heading.
    /// Controls marked in the text as <see cref="ControlWords"/> has them are named for the device played with, on a
    /// board large enough for the words of any device.
    /// </summary>
    public static SceneObject Sign(Vec3 position, string text, float yaw = 0)
    {
        const float Bottom = SignBoardHeight,
            Margin = SignMargin,
            Wrap = 2.6f;
        bool controls = ControlWords.Names(text);
        string[][] told = controls
            ? [.. Enum.GetValues<Device>().Select(device => ControlWords.Fill(text, device).Split('\n', 2))]
            : [text.Split('\n', 2)];
        var lines = controls ? ControlWords.Fill(text, ControlWords.InUse(null)).Split('\n', 2) : told[0];
        var (sign, palette) = (new SceneObject("Sign", localPosition: position), Palette);
        sign.Transform.LocalEulerAngles = new(0, yaw, 0);

        var board = Vec2.Zero;
        var faces = new List<(TextRenderer Heading, TextRenderer Body)>();
        foreach (var side in (float[])[0, 180])
        {
            var face = sign.AddChild("Face", Quat.Euler(0, side, 0) * Vec3.Back * 0.05f, new(0, side, 0));
            var body = face.AddChild("Body", Vec3.Up * (Bottom + Margin))
                .Add(
                    new TextRenderer
                    {
                        Size = 0.15f,
                        Bold = false,
                        WrapWidth = Wrap,
                        Alignment = Anchor.Bottom,
                    }
                );
            var heading = face.AddChild("Heading", Vec3.Zero)
                .Add(
                    new TextRenderer
                    {
                        Size = 0.22f,
                        Color = Lamplight,
                        WrapWidth = Wrap,
                        Alignment = Anchor.Bottom,
                    }
                );
            // The largest that the words of any device take.
            Vec2 bodyExtent = Vec2.Zero,
                headingExtent = Vec2.Zero;
            foreach (var words in told)
            {
                body.Text = words.ElementAtOrDefault(1) ?? "";
                heading.Text = words[0];
                if (!body.IsEmpty)
                    bodyExtent = Vec2.Max(bodyExtent, body.Extent);
                headingExtent = Vec2.Max(headingExtent, heading.Extent);
            }
            (body.Text, heading.Text) = (lines.ElementAtOrDefault(1) ?? "", lines[0]);
            var below = bodyExtent.Y > 0 ? bodyExtent.Y + 0.03f : 0;
            heading.Transform.LocalPosition = Vec3.Up * (Bottom + Margin + below);
            board =
                new Vec2(Math.Max(headingExtent.X, bodyExtent.X) + Margin, headingExtent.Y + below)
                + Vec2.One * (2 * Margin);
            faces.Add((heading, body));
        }
        if (controls)
            sign.Add(new SignControls { Text = text, Faces = faces });

        var (centre, size) = (Vec3.Up * (Bottom + board.Y / 2), board.WithZ(0.07f));
        sign.AddMesh(
            Meshes.Cached(
                ("Sign", board, palette),
                shape =>
                    shape
                        .Paint(palette.Trim.Shade(0.7f))
                        .Box(centre, size)
                        .Paint(palette.Accent)
                        .Box(
                            Vec3.Up * (Bottom + board.Y),
                            new(board.X + 2 * SignRailOverhang, 0.07f, 0.18f),
                            bevel: 0.015f
                        )
                        .Paint(palette.Wood)
                        .Mirror(post =>
                            post.Beam(new(board.X / 2, 0, 0), new(board.X / 2, Bottom + board.Y, 0), SignPostWidth)
                        )
            )
        );
        // The rail overhangs the solid board at each end and along both faces, and the posts stand half outside it: a
        // hull round them that only the camera meets keeps a camera stopped by the sign out of its wood, while walkers
        // and the ways they find meet the board alone as before.
        var hull = sign.AddChild("Rail Hull");
        hull.Layer = GameLayers.Foliage;
        hull.Add(new NavArea { Ignore = true });
        hull.Solid(new(board.X + 2 * SignRailOverhang, Bottom + board.Y + 0.035f, 0.18f));
        return sign.Solid(new(board.X, Bottom + board.Y, 0.11f));
    }

    /// <summary>Add a <see cref="Body"/> to make it loose.</summary>
    public static SceneObject Crate(Vec3 position, float size = 1, float yaw = 0, Color? color = null)
    {
        var wood = color ?? Palette.Wood;
        var mesh = Meshes.Cached(
            ("Crate", size, wood),
            shape =>
            {
                shape
                    .At(scale: Vec3.One * size)
                    .Grounded(wood.Shade(0.82f), size)
                    .Box(Vec3.Up / 2, Vec3.One * 0.92f)
                    .Grounded(wood.Shade(1.1f), size);
                for (var side = 0; side < 4; side++)
                {
                    shape
                        .At(default, new Vec3(0, side * 90, 0), Vec3.One * size)
                        .Box(new(0.435f, 0.5f, 0.435f), new(0.13f, 1, 0.13f))
                        .Box(new(0, 0.06f, 0.44f), new(0.74f, 0.11f, 0.11f))
                        .Box(new(0, 0.94f, 0.44f), new(0.74f, 0.11f, 0.11f))
                        .Beam(new(-0.39f, 0.11f, 0.465f), new(0.39f, 0.89f, 0.465f), 0.04f, 0.11f);
                }
            }
        );
        return Piece("Crate", position, yaw, mesh).Solid(Vec3.One * size).MadeOf(SoundSurface.Wood);
    }

    /// <summary>A drum 1 m tall.</summary>
    public static SceneObject Barrel(Vec3 position, Color? color = null)
    {
        var (paint, iron) = (color ?? Palette.Accent, Palette.Trim);
        var barrel = Piece(
            "Barrel",
            position,
            0,
            Meshes.Cached(
                ("Barrel", paint, iron),
                shape =>
                    shape
                        .Smooth()
                        .Grounded(paint, 1)
                        .Lathe([
                            new(0.3f, 0),
                            new(0.36f, 0.3f),
                            new(0.36f, 0.7f),
                            new(0.3f, 1),
                            new(0.27f, 1),
                            new(0.27f, 0.96f),
                        ])
                        .Paint(iron)
                        .Cylinder(Vec3.Up * 0.24f, Vec3.Up * 0.31f, 0.372f)
                        .Cylinder(Vec3.Up * 0.69f, Vec3.Up * 0.76f, 0.372f)
            )
        );
        barrel.Add(
            new MeshCollider
            {
                Mesh = Meshes.Cached("Barrel hull", shape => shape.Cylinder(Vec3.Zero, Vec3.Up, 0.35f)),
                IsConvex = true,
            }
        );
        return barrel.MadeOf(SoundSurface.Metal);
    }

    /// <summary>A lamp post. It always glows, but only lights its surroundings if asked to, since that costs frame time.</summary>
    public static SceneObject Lamp(Vec3 position, bool lit = false)
    {
        var iron = Palette.Trim;
        var lamp = Piece(
            "Lamp",
            position,
            0,
            Meshes.Cached(
                ("Lamp", iron),
                shape =>
                    shape
                        .Paint(iron)
                        .Lathe(
                            [new(0.18f, 0), new(0.15f, 0.45f), new(0.065f, 0.6f), new(0.05f, 2.75f), new(0.15f, 2.88f)],
                            sides: 6
                        )
                        .Lathe([new(0.32f, 3.28f), new(0.07f, 3.48f), new(0, 3.64f)], sides: 6)
                        .Paint(Lamplight, glow: 1)
                        .Lathe([new(0.13f, 2.88f), new(0.22f, 3.28f)], sides: 6)
            )
        );
        if (lit)
        {
            var bulb = lamp.AddChild("Bulb", Vec3.Up * 3.05f);
            bulb.Add(
                new Light
                {
                    Color = Lamplight,
                    Intensity = 3,
                    Range = 9,
                }
            );
            Effects.Halo(bulb, Lamplight.WithAlpha(0.45f), size: 1.8f);
        }
        return lamp.Solid(new(0.22f, 3.3f, 0.22f));
    }

    /// <summary>A waist-high rail fence between two points, tilted to follow the ground if they differ in height.</summary>
    public static SceneObject Fence(Vec3 from, Vec3 to)
    {
        var (wood, length) = (Palette.Wood, Vec3.Distance(from, to));
        var mesh = Meshes.Cached(
            ("Fence", length, wood),
            shape =>
            {
                var spans = Maths.CeilToInt(length / 2.5f);
                shape.Grounded(wood.Shade(0.85f), 1);
                for (var post = 0; post <= spans; post++)
                    shape.Box(new(0, 0.575f, length * ((float)post / spans - 0.5f)), new(0.15f, 1.15f, 0.15f));
                shape
                    .Paint(wood)
                    .Box(Vec3.Up * 0.45f, new(0.06f, 0.13f, length))
                    .Box(Vec3.Up * 0.9f, new(0.06f, 0.13f, length));
            }
        );
        var (fence, run) = (Piece("Fence", (from + to) / 2, 0, mesh), to - from);
        fence.Transform.LocalEulerAngles = new(-MathF.Atan2(run.Y, run.XZ.Length) * Maths.RadToDeg, YawOf(run), 0);
        return fence.Solid(new(0.15f, 1.1f, length)).MadeOf(SoundSurface.Wood);
    }
}
