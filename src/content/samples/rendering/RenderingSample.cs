/*
 * Builds the rendering showcase: a row of vases in different shaders, lights and particle effects,
 * a skinned banner, a screen fed by a second camera, and the viewer's own cameras. Build makes one
 * MovingExhibits component and passes it to the methods that create moving things, and they store
 * their objects in its fields. Cameras then hands the same component to RenderingTour, which reads
 * the keys and switches the night lights. After Build, those two components drive the scene frame
 * by frame.
 */
namespace Tavrin.Content;

/// <summary>A courtyard that shows every shader and renderer, a monitor and a split view.</summary>
public sealed class RenderingSample : Sample
{
    static readonly Color Cyan = Color.Hex(0x4FD8FF);

    public override string Name => "sample-rendering";

    public override void Build()
    {
        // RenderingTour.SetNight builds the horizon anew with the same reach of 30; change both
        // together, or the surroundings alter when night is switched.
        Scenery.Backdrop(reach: 30);
        Courtyard.Build();

        // Made before the exhibits because ShaderRow, Lights and Banner fill its fields, most of
        // which start as null and are read without a check each frame.
        var exhibits = new SceneObject("Exhibits").Add<MovingExhibits>();
        ShaderRow(exhibits);
        Lights(exhibits);
        Banner(exhibits);
        Monitor();
        Cameras(exhibits);
        Scenery.Sign(
            new(-7.4f, 0, -1),
            "Rendering\n"
                + ControlWords.Where(
                    $"{ControlWords.Of(Key.A)} {ControlWords.Of(Key.D)} turn, {ControlWords.Of(Key.W)} {ControlWords.Of(Key.S)} zoom, {ControlWords.Of(Key.Tab)} split view\n"
                        + $"{ControlWords.Of(Key.E)} image effect, {ControlWords.Of(Key.N)} night\n{ControlWords.Of(Key.Q)} quality, {ControlWords.Of(Key.X)} anti-aliasing\n"
                        + $"{ControlWords.Of(Key.R)} resolution, {ControlWords.Of(Key.F)} full screen",
                    "The exhibits turn by themselves;\nchanging the view takes the keys"
                ),
            yaw: -30
        );
    }

    static void ShaderRow(MovingExhibits exhibits)
    {
        var accent = Scenery.Palette.Accent;
        // One mesh serves the whole row, so the vases differ by material alone. The profile is
        // radius and height, 1 unit tall and widest, 0.37, a little above the middle.
        var vase = Meshes.Cached(
            "Vase",
            shape =>
                shape
                    .Smooth()
                    .Lathe(
                        [
                            new(0.2f, 0),
                            new(0.17f, 0.08f),
                            new(0.34f, 0.35f),
                            new(0.37f, 0.55f),
                            new(0.27f, 0.76f),
                            new(0.14f, 0.86f),
                            new(0.22f, 1),
                        ],
                        sides: 14
                    )
        );
        // The order counts: the lines below reach the dither material as index 5 and the dissolve
        // material as index 6, and the row shows them from left to right.
        Material[] materials =
        [
            Materials.Lit(accent, gloss: 0.5f),
            Materials.Unlit(accent),
            Materials.Glass(Cyan.WithAlpha(0.45f)),
            Materials.Glow(Color.Hex(0x2060FF, 0.3f)),
            new(Shader.Outline, accent),
            new(Shader.Dither, accent),
            new(Shader.Dissolve, accent),
        ];
        materials[5].SetFloat(ShaderProperty.DitherOpacity, 0.5f);
        materials[5].SetFloat(ShaderProperty.StippleSize, 2);
        // MovingExhibits changes the dissolve amount of this material over time; the colour and
        // texture are set once here.
        exhibits.dissolving = materials[6];
        exhibits.dissolving.SetColor(ShaderProperty.DissolveColor, Cyan);
        exhibits.dissolving.SetTexture(ShaderProperty.DissolveTexture, Textures.Clouds);

        for (var i = 0; i < materials.Length; i++)
        {
            // Subtracting 3 centres seven plinths on x 0, from -4.8 to 4.8, with gaps of 0.3
            // between blocks 1.3 wide. Another material needs a new middle index.
            var plinth = Scenery.Block(new((i - 3) * 1.6f, 0, -1), new(1.3f, 0.7f, 0.9f), Scenery.Palette.Trim);
            plinth.AddChild("Vase", Vec3.Up * 0.7f).AddMesh(vase, materials[i]);
            // The plinth is 0.9 deep, so its front face is at -0.45; the label floats 0.01 before
            // it to stay visible.
            plinth
                .AddChild("Label", new(0, 0.38f, -0.46f))
                .Add(new TextRenderer { Text = materials[i].Shader.Name, Size = 0.19f });
        }
    }

    static void Lights(MovingExhibits exhibits)
    {
        // An empty pivot above the fountain. The wisp hangs 2.4 to its side, so turning the pivot
        // carries it round in a circle. At 150 degrees a second, a trail that lives 1.1 seconds
        // covers about 165 degrees of that circle.
        exhibits.orbit = new SceneObject("Orbit", localPosition: Courtyard.Fountain + Vec3.Up * 2.6f).Transform;
        var wisp = exhibits.orbit.Object.AddChild("Wisp", Vec3.Right * 2.4f);
        wisp.Add(
            new TrailRenderer
            {
                SharedMaterial = Materials.Beam(Cyan),
                Lifetime = 1.1f,
                StartWidth = 0.25f,
                EndWidth = 0,
            }
        );
        Effects.Halo(wisp, Cyan, size: 0.8f);
        Effects.Sparkles(wisp, Cyan, radius: 0.15f);

        var laser = new SceneObject("Laser").Add(
            new LineRenderer { SharedMaterial = Materials.Beam(Color.Hex(0xFF4040)) }
        );
        // A zigzag across the gate's opening: x 1.9 is the opening's half width, and the last
        // point at 2.6 is where the arch begins to curve.
        laser.Positions =
        [
            new(-1.9f, 0.6f, 11.5f),
            new(1.9f, 1.1f, 11.5f),
            new(-1.9f, 1.6f, 11.5f),
            new(1.9f, 2.1f, 11.5f),
            new(-1.9f, 2.6f, 11.5f),
        ];

        // Starts inactive because the sample opens by day. What is hung below it goes dark and
        // lights up together when RenderingTour.SetNight changes this one flag.
        exhibits.nightLights = new SceneObject("Night lights") { Active = false };
        exhibits
            .nightLights.AddChild("Spot", new(0, 6, -4), new(60, 0, 0))
            .Add(
                new Light
                {
                    Kind = LightKind.Spot,
                    Range = 18,
                    SpotAngle = 70,
                    Intensity = 2.5f,
                }
            );
        foreach (var side in (float[])[-1, 1])
        {
            // The bulb moves from its lamp to the night lights, so the post stands by day while
            // the bulb follows the night switch. The lamp must have a child named Bulb, or this
            // line fails.
            Scenery.Lamp(new(side * 8, 0, 2), lit: true).Transform.Find("Bulb")!.Parent = exhibits
                .nightLights
                .Transform;
            var brazier = Scenery
                .Barrel(new(side * 3.6f, 0, 9.8f), Scenery.Palette.Trim)
                .AddChild("Flames", Vec3.Up * 1.05f);
            Effects.Fire(brazier);
            Effects.Smoke(brazier.AddChild("Above", Vec3.Up), size: 0.4f);
            // Fire and smoke belong to the barrel and burn day and night; the light they cast
            // belongs to the night group. The brazier's world position serves as a local one here
            // because that group stands at the origin.
            exhibits
                .nightLights.AddChild("Firelight", brazier.Transform.Position + Vec3.Up * 0.6f)
                .Add(
                    new Light
                    {
                        Color = Color.Hex(0xFF9A45),
                        Intensity = 2.5f,
                        Range = 7,
                    }
                );
        }

        // Placed outside the courtyard, whose walls end at 12 on both axes; MovingExhibits plays
        // it again at intervals.
        exhibits.blast = Effects.Explosion(new SceneObject("Blast", localPosition: new(17, 1, 19)));
    }

    /// <summary>A skinned flag on the tower.</summary>
    static void Banner(MovingExhibits exhibits)
    {
        const int Bones = 5;
        var banner = new SceneObject("Banner", localPosition: Courtyard.FlagTop);
        // The cloth is swept through six points, 0.5 apart, from x 0 to 2.5, and narrows to a
        // fifth at the tip. Weigh gives each point the bone at twice its x: 1.0 goes to bone 2,
        // while the tip at 2.5 would give 5 and is clamped to 4, the last bone.
        var cloth = Meshes.Cached(
            "Banner",
            shape =>
                shape
                    .Paint(Palette.Morning.Accent)
                    .Weigh(point => new((int)Maths.Clamp(point.X * 2, 0, Bones - 1)))
                    .Sweep(
                        [.. Enumerable.Range(0, Bones + 1).Select(i => Vec3.Right * (i * 0.5f))],
                        [new(-0.01f, -0.5f), new(0.01f, -0.5f), new(0.01f, 0.5f), new(-0.01f, 0.5f)],
                        along => 1 - along * 0.8f
                    )
        );

        var link = banner;
        // The lambda moves link on to the bone it has just made, so each bone becomes the child of
        // the one before. The first sits at the pole and the rest 0.5 further along, matching the
        // points of the cloth. Spreading into the array runs the query once; running it again
        // would grow more bones.
        exhibits.bannerBones =
        [
            .. Enumerable
                .Range(0, Bones)
                .Select(i => (link = link.AddChild("Bone", Vec3.Right * (i == 0 ? 0 : 0.5f))).Transform),
        ];
        // Bind comes while the bones still stand in a straight line, the pose the cloth was
        // modelled in. MovingExhibits bends them later.
        banner.Add(new SkinnedMeshRenderer { Mesh = cloth, Bones = exhibits.bannerBones }).Bind();
    }

    static void Monitor()
    {
        // The watching camera draws into this texture and the monitor's picture shows it, which is
        // what joins the two.
        var feed = new RenderTexture(320, 180);
        var watcher = new SceneObject("Security camera", localPosition: new(-7, 4.5f, 9));
        watcher.Add(
            new Camera
            {
                Target = feed,
                FieldOfView = 40,
                Far = 60,
            }
        );
        watcher.Transform.LookAt(new(0, 1, 1));

        var frame = Meshes.Cached(
            "Monitor",
            shape =>
                shape
                    .Paint(Palette.Morning.Trim)
                    .Box(Vec3.Up * 1.9f, new(2.6f, 1.55f, 0.14f), bevel: 0.04f)
                    .Box(Vec3.Up * 0.6f, new(0.25f, 1.2f, 0.12f))
                    .Box(Vec3.Up * 0.05f, new(1.1f, 0.1f, 0.6f), bevel: 0.03f)
        );
        var picture = Scenery
            .Piece("Monitor", new(7.2f, 0, -0.6f), 30, frame)
            .AddChild("Picture", new(0, 1.9f, -0.08f));
        // 2.4 by 1.35 has the same 16 to 9 shape as the 320 by 180 feed, so the picture is not
        // stretched.
        picture.Transform.LocalScale = new(2.4f, 1.35f, 1);
        picture.AddMesh(Meshes.Quad, new Material(Shader.Unlit) { Texture = feed });
    }

    static void Cameras(MovingExhibits exhibits)
    {
        // Stands at the origin so that turning it swings the camera round the courtyard;
        // RenderingTour turns its own parent and so needs to be on a child of this pivot.
        var pivot = new SceneObject("Camera pivot");
        var eye = pivot.AddChild("Camera", new(0, 3.1f, -10.5f), new(4, 0, 0));
        eye.Tag = Camera.MainTag;
        var overhead = new SceneObject("Overhead camera", localPosition: new(14, 18, -12));
        overhead.Transform.LookAt(new(0, 1, 3));
        // The second camera starts disabled, and Tab turns it on. Its order of 1 places it after
        // the main camera.
        eye.Add(
            new RenderingTour
            {
                main = eye.Add<Camera>(),
                second = overhead.Add(
                    new Camera
                    {
                        Orthographic = true,
                        OrthographicSize = 15,
                        Order = 1,
                        Enabled = false,
                    }
                ),
                exhibits = exhibits,
            }
        );
    }
}
