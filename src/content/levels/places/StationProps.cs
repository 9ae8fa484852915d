using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>The station's hull pieces: panelled bulkheads with warning stripes, and ribbed cargo pods with a light round the top.</summary>
static class StationProps
{
    static readonly Palette Colors = Palette.Station;
    static readonly Color Warning = Color.Hex(0xF2C230);

    /// <summary>The planet that the station circles: far off, low over the deck's edge, and lit from the sun's side.</summary>
    public static SceneObject Planet()
    {
        var (centre, radius) = (new Vec3(-300, -250, 700), 380f);
        var toSun = -(Quat.Euler(Colors.Sky.SunHeight, Colors.Sky.SunHeading, 0) * Vec3.Forward);
        var mesh = Meshes.Cached(
            "Planet",
            shape =>
                shape
                    .Smooth()
                    .Paint(
                        (point, _) =>
                        {
                            var up = (point - centre).Normalized;
                            var surface =
                                Noise.Sample(up.X * 9 + up.Y * 5, up.Z * 9) > 0.66f ? Color.Hex(0xE8EEF5)
                                : Noise.Sample(up.X * 4 + 7, up.Z * 4 + up.Y * 3) > 0.55f ? Color.Hex(0x4F8A5B)
                                : Color.Hex(0x2F5FA8);
                            return Color.Lerp(Colors.Sky.Horizon, surface, Vec3.Dot(up, toSun) * 1.2f + 0.15f);
                        }
                    )
                    .Sphere(centre, radius, sides: 48)
        );
        var planet = Piece("Planet", Vec3.Zero, 0, mesh, new(Shader.Unlit) { IgnoresFog = true });
        var renderer = planet.Require<MeshRenderer>();
        renderer.CastsShadows = renderer.ReceivesShadows = false;
        return planet;
    }

    /// <summary>A wall of riveted panels across its forward, striped at the foot.</summary>
    public static SceneObject Bulkhead(Vec3 position, float width, float height, float yaw = 0) =>
        Piece(
                "Bulkhead",
                position,
                yaw,
                Meshes.Cached(
                    ("Bulkhead", width, height),
                    shape =>
                    {
                        shape
                            .Grounded(Colors.Trim.Shade(1.3f), height)
                            .Box(Vec3.Up * (height / 2), new(width, height, 1));
                        for (float x = -width / 2 + 1; x < width / 2; x += 2)
                            shape.Paint(Colors.Trim.Shade(0.9f)).Box(new(x, height / 2, 0), new(0.08f, height, 1.06f));
                        for (float x = -width / 2 + 0.25f; x < width / 2 - 0.2f; x += 0.5f)
                            shape
                                .Paint(x % 1 < 0.5f == x > 0 ? Warning : Colors.Trim)
                                .Box(new(x, 0.2f, 0), new(0.5f, 0.4f, 1.08f));
                        shape
                            .Paint(Colors.Accent, glow: 0.8f)
                            .Box(Vec3.Up * (height - 0.3f), new(width - 0.4f, 0.12f, 1.08f))
                            .Paint(Colors.Stone.Shade(0.7f))
                            .Box(Vec3.Up * (height + 0.1f), new(width + 0.1f, 0.2f, 1.2f), bevel: 0.04f);
                    }
                )
            )
            .Solid(new(width, height, 1))
            .MadeOf(SoundSurface.Metal);

    /// <summary>
    /// An eight-sided cargo pod, waist-high and then some, ribbed and capped, with a band of light round its top. Its
    /// collider is its own outline, ribs and all, so that the camera keeps out of every side of it.
    /// </summary>
    public static SceneObject Pod(Vec3 position, float yaw)
    {
        var mesh = Meshes.Cached(
            "Cargo Pod",
            shape =>
            {
                shape
                    .Grounded(Colors.Stone.Shade(0.85f), 2.2f)
                    .Lathe([new(1.25f, 0), new(1.35f, 0.15f), new(1.35f, 1.9f), new(1.1f, 2.2f)], sides: 8);
                for (int rib = 0; rib < 3; rib++)
                    shape
                        .Paint(Colors.Trim.Shade(1.2f))
                        .Torus(Vec3.Up * (0.5f + rib * 0.6f), 1.37f, 0.05f, segments: 8, sides: 4);
                shape
                    .Paint(Colors.Accent, glow: 0.9f)
                    .Cylinder(Vec3.Up * 2.2f, Vec3.Up * 2.32f, 0.85f, sides: 8)
                    .Paint(Colors.Trim)
                    .Cylinder(Vec3.Up * 2.32f, Vec3.Up * 2.5f, 0.6f, 0.4f, sides: 8);
            }
        );
        var pod = Piece("Pod", position, yaw, mesh);
        pod.Add(new MeshCollider { Mesh = mesh, IsConvex = true });
        return pod.MadeOf(SoundSurface.Metal);
    }
}
