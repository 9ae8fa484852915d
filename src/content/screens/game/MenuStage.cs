/*
 * Builds the static scenery behind the menus and the camera that views it. Build sets the backdrop
 * first, then takes the shared palette from Scenery to colour the pedestal and tufts, and ends by
 * calling AddCamera, which can also be called alone for a scene without the terrace. HeroSpot must
 * stay level with the pedestal's last ring, at height 0.3.
 */
namespace Tavrin.Content;

/// <summary>The terrace that the menus are seen in front of.</summary>
public static class MenuStage
{
    /// <summary>The top of the pedestal.</summary>
    public static readonly Vec3 HeroSpot = new(0, 0.3f, 0);

    public static void Build(Vec3 cameraPosition, Vec3 cameraAngles)
    {
        Scenery.Backdrop(
            Palette.Morning with
            {
                Sky = Sky.Morning with { SunHeight = 32, SunHeading = -35 },
            },
            reach: 16
        );
        // Read after the Backdrop call, which is given the morning palette.
        var palette = Scenery.Palette;
        Scenery.Floor(new(0, 0.02f, 1), new(14, 10));
        Scenery.Piece(
            "Pedestal",
            Vec3.Zero,
            0,
            Meshes.Cached(
                "Pedestal",
                shape =>
                    shape
                        .Paint(palette.Stone)
                        .Lathe([new(1.15f, 0), new(1.15f, 0.12f), new(1, 0.16f), new(0.92f, 0.16f)], sides: 16)
                        .Paint(palette.Accent, glow: 0.4f)
                        .Cylinder(Vec3.Up * 0.16f, Vec3.Up * 0.21f, 0.86f, sides: 16)
                        .Paint(palette.Trim)
                        .Lathe([new(0.92f, 0.21f), new(0.92f, 0.27f), new(0.88f, 0.3f)], sides: 16)
            )
        );

        // Mirrors each piece across x = 0, while adding side to some values keeps the halves from
        // matching: the left tree gets z 8.5 and 5.4, the right one 10.5 and 6.6.
        foreach (int side in (int[])[-1, 1])
        {
            // Starting at x = ±2 leaves a gap four units wide in the back wall.
            Scenery.Wall(new(side * 2, 0, 6), new(side * 7, 0, 6), height: 1);
            Scenery.Wall(new(side * 7, 0, 6), new(side * 7, 0, -3), height: 1);
            Scenery.Lamp(new(side * 2.2f, 0, 5.3f));
            Scenery.Tree(new(side * 6.5f, 0, 9.5f + side), 6 + side * 0.6f);
            Scenery.Bush(new(side * 3.8f, 0, 7.2f), 1.7f);
            Scenery.Tufts(new(side * 1.2f, 0, 8 + side), palette.Accent);
        }
        Scenery.Crate(new(4.4f, 0, 4.8f), 1, 12);
        // Its y of 1 rests it on the crate below, which has size 1.
        Scenery.Crate(new(4.5f, 1, 4.9f), 0.7f, -20);
        Scenery.Barrel(new(3.4f, 0, 4.9f));
        Scenery.Barrel(new(-4.2f, 0, 5));
        AddCamera(cameraPosition, cameraAngles);
    }

    /// <summary>
    /// With no arguments the camera sits at the origin, unrotated.
    /// </summary>
    public static void AddCamera(Vec3 position = default, Vec3 angles = default)
    {
        var camera = new SceneObject("Camera", null, position)
        {
            Tag = Camera.MainTag,
            Transform = { EulerAngles = angles },
        };
        camera.Add(new Camera { FieldOfView = 38 });
        camera.Add<AudioListener>();
    }
}
