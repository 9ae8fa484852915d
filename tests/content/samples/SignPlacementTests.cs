namespace Tavrin.Tests.Samples;

/// <summary>The signs of a course stand beside the way to what they tell of, not on it, and apart from one another.</summary>
public class SignPlacementTests
{
    /// <summary>A corridor wider than the hero, from where he comes toward a thing up to where he uses it.</summary>
    public static TheoryData<string, Vec3, Vec3> Ways() =>
        new()
        {
            // From the start up to the smith's face, where E talks to him.
            { "sample-progression", Vec3.Zero, new(7.6f, 0, 9) },
            // Straight at the heavy door from in front, as a hero comes to grab it and backs away pulling it.
            { "sample-devices", new(13.5f, 0, 2), new(13.5f, 0, 7.2f) },
            // From the start to the flyer's side, and past its nose and tail, where its rotors turn.
            { "sample-vehicles", Vec3.Zero, new(-14, 0, -6) },
            { "sample-vehicles", new(-14, 0, -10), new(-14, 0, -2) },
        };

    [Theory, MemberData(nameof(Ways))]
    public void No_sign_stands_in_the_way(string scene, Vec3 from, Vec3 to)
    {
        using var play = Play.Named(scene);
        const float Half = 0.7f;
        var hits = new List<RayHit>();
        var way = to - from;
        Physics.CapsuleCastAll(
            from + Vec3.Up * (Half + 0.1f),
            from + Vec3.Up * 1.6f,
            Half,
            way.Normalized,
            hits,
            way.Length,
            triggers: false
        );
        var signs = hits.Where(hit => hit.Object.Name == "Sign").Select(hit => hit.Transform.Position).ToList();
        Assert.True(signs.Count == 0, $"A sign at {string.Join(", ", signs)} stands between {from} and {to}");
    }

    public static TheoryData<string> Courses() =>
        [.. GameSetup.Scenes.Select(scene => scene.Name).Distinct().Where(name => name.StartsWith("sample-"))];

    /// <summary>
    /// No sign's board stands within another's: by the devices course's puzzle box, its sign and the sign to the doors
    /// stood a hand apart, each through the other, and from the start the one was always seen across the other.
    /// </summary>
    [Theory, MemberData(nameof(Courses))]
    public void No_sign_stands_within_another(string scene)
    {
        using var play = Play.Named(scene);
        var boards = Engine
            .Scene.FindAll<BoxCollider>()
            .Where(solid => solid.Object.Name == "Sign")
            .Select(solid =>
            {
                var (centre, along) = (solid.Transform.Position, solid.Transform.Right * (solid.Size.X / 2));
                string name = solid
                    .Transform.GetAllInChildren<TextRenderer>()
                    .First(text => text.Object.Name == "Heading")
                    .Text;
                return (Name: name, centre, along);
            })
            .ToList();
        for (int i = 0; i < boards.Count; i++)
        for (int j = i + 1; j < boards.Count; j++)
            Assert.False(
                Crossed(boards[i].centre, boards[i].along, boards[j].centre, boards[j].along),
                $"The sign \"{boards[i].Name}\" at {boards[i].centre} stands within \"{boards[j].Name}\" at {boards[j].centre}."
            );
    }

    /// <summary>
    /// A sign's lines break where its words say, and no escape for a line's end is left written on the board: three of
    /// the powers course's boards read "Vision\nDrain the dummy's vigor".
    /// </summary>
    [Theory, MemberData(nameof(Courses))]
    public void No_sign_shows_a_line_break_as_letters(string scene)
    {
        using var play = Play.Named(scene);
        var shown = Engine
            .Scene.FindAll<TextRenderer>(includeInactive: true)
            .Where(text => text.Transform.Parent?.Parent?.Object.Name == "Sign" && text.Text.Contains('\\'))
            .Select(text => text.Text)
            .ToList();
        Assert.True(shown.Count == 0, $"Signs show a backslash: {string.Join(" | ", shown)}");
    }

    /// <summary>Whether two boards, seen from above as lines through their middles, cross or come closer than a board is thick.</summary>
    static bool Crossed(Vec3 a, Vec3 alongA, Vec3 b, Vec3 alongB)
    {
        const float Thick = 0.11f;
        static Vec2 Flat(Vec3 v) => new(v.X, v.Z);
        var (a0, a1, b0, b1) = (Flat(a - alongA), Flat(a + alongA), Flat(b - alongB), Flat(b + alongB));
        static float Cross(Vec2 o, Vec2 p, Vec2 q) => (p.X - o.X) * (q.Y - o.Y) - (p.Y - o.Y) * (q.X - o.X);
        bool crossing = Cross(a0, a1, b0) * Cross(a0, a1, b1) < 0 && Cross(b0, b1, a0) * Cross(b0, b1, a1) < 0;
        return crossing
            || new[] { Apart(b0, a0, a1), Apart(b1, a0, a1), Apart(a0, b0, b1), Apart(a1, b0, b1) }.Min() < Thick;
    }

    /// <summary>How far a point lies from a line between two points.</summary>
    static float Apart(Vec2 point, Vec2 from, Vec2 to)
    {
        var way = to - from;
        float along = Math.Clamp(Vec2.Dot(point - from, way) / Vec2.Dot(way, way), 0, 1);
        return (from + way * along - point).Length;
    }
}
