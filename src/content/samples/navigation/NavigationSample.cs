/*
 * Builds a scene that exercises path finding: two raised decks joined by stairs, a ramp and a jump
 * link, a tower with no way up, and a walled yard with a single doorway. Build places the scenery
 * first, then one runner and twenty walkers, all made by Walker with a CourseWalker that does the
 * moving. The runner alone gets a path line and the camera for clicks. The shared positions at the
 * top serve both as stops and as anchors for scenery, so moving one can shift both.
 */
namespace Tavrin.Content;

/// <summary>A two-storey course with a runner who shows its path, and a crowd that files in and out of a yard.</summary>
public sealed class NavigationSample : Sample
{
    /// <summary>
    /// UnderDeck and OnDeck differ only in height, so the route between them shows that the two
    /// storeys are kept apart.
    /// </summary>
    public static readonly Vec3 UnderDeck = new(2, 0, 10),
        OnDeck = new(2, 3, 10),
        FarDeck = new(15, 3, 9),
        TowerTop = new(8, 3, -8),
        Doorway = new(-11, 0, 2);

    public override string Name => "sample-navigation";

    public override void Build()
    {
        Scenery.Backdrop(reach: 22);
        new SceneObject("Navigation").Add<NavSurface>();
        Decks();
        Yard();
        // A block 3 high standing on the ground puts its top exactly at TowerTop. Nothing leads up
        // there, which makes that stop the unreachable one.
        Scenery.Block(TowerTop with { Y = 0 }, new(3, 3, 3));
        Sign(new(13, 0, -7), "Out of reach\nPaths stop nearby");
        Sign(new(-2, 0, -11), $"Navigation\nA {ControlWords.Click} anywhere sends the runner");

        var runner = Walker("Runner", Scenery.Palette.Accent, new(0, 0, -5), OnDeck, FarDeck, TowerTop, UnderDeck);
        runner.PathLine = runner.Object.Add(new LineRenderer { SharedMaterial = Materials.Sprite(Color.White) });
        runner.PathLine.SetWidth(0.16f);
        for (int i = 0; i < 20; i++)
        {
            // Lays out 5 columns and 4 rows, 1.8 m apart. The whole-number division gives the row:
            // i = 7 is column 0, row 1, an offset of (0, 0, 1.8).
            var place = Doorway + new Vec3(i % 5 - 2, 0, i / 5) * 1.8f;
            // A walker starts 10 m before its place and goes to 5 m beyond it, so it keeps its own
            // spot in the grid on both sides of the doorway and the crowd does not contend for one
            // point.
            Walker($"Walker {i + 1}", Color.Hex(0x4F8FD8), place + Vec3.Back * 10, place + Vec3.Forward * 5).Rest = 12;
        }

        var view = new SceneObject("Camera", localPosition: new(0, 15, -22));
        view.Transform.LocalEulerAngles = new(36, 0, 0);
        view.Add<AudioListener>();
        runner.ClickedIn = view.Add(new Camera { FieldOfView = 50 });
    }

    static void Decks()
    {
        Scenery.Floor(new(4, 3, 9), new(8, 6));
        foreach (var foot in (Vec3[])[new(0.4f, 0, 6.4f), new(7.6f, 0, 6.4f), new(0.4f, 0, 11.6f), new(7.6f, 0, 11.6f)])
            Scenery.Block(foot, new(0.6f, 2.5f, 0.6f), Scenery.Palette.Trim);
        // The flight runs from z = 0 to 6 and climbs 3, meeting the deck's front edge.
        Scenery.Stairs(new(4, 0, 3), new(2.4f, 3, 6), smooth: true);

        Scenery.Block(new(15, 0, 9), new(6, 3, 6));
        Scenery.Ramp(new(15, 0, 2), new(3, 3, 8), Scenery.Palette.Wood);
        // The decks end at x = 8 and begin at x = 12. Reaching 2.5 either way from x = 10 puts the
        // link's ends half a metre inside each edge, on ground an agent can stand on.
        new SceneObject("Gap", localPosition: new(10, 3, 9)).Add(
            new NavLink { Start = Vec3.Left * 2.5f, End = Vec3.Right * 2.5f }
        );
        Sign(new(10, 0, 5), "A 4 m gap\ncrossed by a link");
    }

    static void Yard()
    {
        // The line of corners starts and ends beside the doorway and is not closed, so the five
        // walls leave an opening 1.6 m wide. The beam of 2.4 rests on the walls with 0.4 to spare
        // at each side.
        Vec3[] corners =
        [
            Doorway + Vec3.Left * 0.8f,
            new(-18, 0, 2),
            new(-18, 0, 15),
            new(-4, 0, 15),
            new(-4, 0, 2),
            Doorway + Vec3.Right * 0.8f,
        ];
        for (int i = 1; i < corners.Length; i++)
            Scenery.Wall(corners[i - 1], corners[i], height: 2.2f);
        Scenery.Block(Doorway + Vec3.Up * 2.2f, new(2.4f, 0.35f, 0.7f), Scenery.Palette.Wood);
        Sign(new(-5.5f, 0, 0), "One doorway\nfor twenty agents");
    }

    /// <summary>Large enough to read from the high camera.</summary>
    static void Sign(Vec3 position, string text) => Scenery.Sign(position, text).Transform.LocalScale = Vec3.One * 1.8f;

    static CourseWalker Walker(string name, Color color, Vec3 start, params Vec3[] stops)
    {
        var walker = new SceneObject(name, localPosition: start) { Layer = GameLayers.Characters };
        walker.AddMesh(
            Meshes.Cached(
                ("Pawn", color),
                shape =>
                    shape
                        .Smooth()
                        .Paint(color)
                        .Capsule(Vec3.Up * 0.3f, Vec3.Up * 1.05f, 0.3f, 0.22f)
                        .Sphere(Vec3.Up * 1.5f, 0.22f)
            )
        );
        // Centre and height put the capsule's foot at the object's origin, so positions given to
        // Walker are ground points. Without friction, contact does not hold back the velocity that
        // CourseWalker sets.
        walker.Add(
            new CapsuleCollider
            {
                Center = Vec3.Up * 0.85f,
                Radius = 0.3f,
                Height = 1.7f,
                Material = PhysicsMaterial.ZeroFriction,
            }
        );
        // The start is added as the last stop, so the round leads back to it before repeating.
        // Rotation is frozen to keep the capsule upright.
        return walker.Add(
            new CourseWalker
            {
                Body = walker.Add(new Body { FreezeRotation = true }),
                Agent = walker.Add<NavAgent>(),
                Stops = [.. stops, start],
            }
        );
    }
}
