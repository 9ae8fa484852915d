using Tavrin.Devices;

namespace Tavrin.Content;

/// <summary>A camera on a wall that turns and zooms, and the desk with a joystick and a monitor that works it.</summary>
public static class SecurityCameras
{
    /// <summary>A camera on a bracket, at the height given, that pans and tilts on its two bases and draws into a picture.</summary>
    public static securityCamera Camera(string name, Vec3 position, float yaw, RenderTexture picture)
    {
        var bracket = new SceneObject(name, localPosition: position);
        bracket.Transform.LocalEulerAngles = new(0, yaw, 0);
        bracket.AddMesh(
            Meshes.Cached(
                "Camera bracket",
                shape => shape.Paint(Theme.Muted).Box(new(0, 0.1f, 0), new(0.12f, 0.2f, 0.12f))
            )
        );
        var pan = bracket.AddChild("Pan Base");
        var tilt = pan.AddChild("Tilt Base");
        tilt.AddMesh(
            Meshes.Cached(
                "Security camera",
                shape =>
                    shape
                        .Paint(Theme.Ink.Shade(0.85f))
                        .Box(new(0, 0, 0.12f), new(0.2f, 0.18f, 0.4f), bevel: 0.03f)
                        .Paint(Theme.Night)
                        .Cylinder(new(0, 0, 0.32f), new(0, 0, 0.36f), 0.07f)
                        .Paint(Theme.Danger, 1)
                        .Sphere(new(0.07f, 0.06f, 0.3f), 0.015f)
            )
        );
        var eye = tilt.AddChild("Lens", new(0, 0, 0.37f));
        eye.Add(
            new Camera
            {
                FieldOfView = 55,
                Target = picture,
                Mask = LayerMask.All.Without(GameLayers.Map),
                Enabled = false,
                Order = -5,
            }
        );
        return bracket.Add(
            new securityCamera
            {
                sensitivity = 1.2f,
                clampTiltY = new(70, 70),
                clampTiltX = new(20, 35),
                zoomLimit = new(20, 60),
                zoomSpeed = 25,
                baseX = tilt,
                baseY = pan,
            }
        );
    }

    /// <summary>
    /// A desk with a monitor showing the camera's picture, a joystick to drag and two zoom buttons to hold. Using it
    /// takes the view to the desk and switches the camera on.
    /// </summary>
    public static securityCameraControl Desk(
        string name,
        Vec3 position,
        float yaw,
        securityCamera camera,
        RenderTexture picture
    )
    {
        var desk = Scenery.Block(position, new(1.6f, 0.9f, 0.8f), Scenery.Palette.Stone.Shade(0.6f), yaw);
        desk.Name = name;
        var monitor = desk.AddChild($"{name} Monitor", new(0, 0.9f, 0.25f));
        monitor.AddMesh(
            Meshes.Cached(
                "Desk monitor",
                shape => shape.Paint(Theme.Night).Box(new(0, 0.35f, 0), new(1.0f, 0.62f, 0.06f), bevel: 0.02f)
            )
        );
        var screen = Theme.WorldCanvas($"{name} Screen", monitor, new(0, 0.35f, -0.035f), new(184, 108), 200);
        screen.Picture("Feed", picture, 184, 108).Stretched();
        screen.Label("CAM 1", size: 10, bold: true).Tinted(Theme.Danger).At(Anchor.TopLeft, 6, -4);

        var stick = desk.AddChild("Joystick", new(0, 0.9f, -0.2f));
        stick.AddMesh(
            Meshes.Cached(
                "Joystick base",
                shape => shape.Paint(Theme.Raised).Cylinder(Vec3.Zero, new(0, 0.03f, 0), 0.07f)
            )
        );
        var side = stick.AddChild("Side Tilt");
        var forward = side.AddChild("Forward Tilt");
        forward.AddMesh(
            Meshes.Cached(
                "Joystick",
                shape =>
                    shape
                        .Paint(Theme.Muted)
                        .Cylinder(Vec3.Zero, new(0, 0.16f, 0), 0.012f)
                        .Paint(Theme.Danger)
                        .Sphere(new(0, 0.17f, 0), 0.03f)
            )
        );
        var grip = forward.AddChild("Grip", new(0, 0.12f, 0));
        grip.Add(new BoxCollider { Size = new(0.1f, 0.14f, 0.1f) });

        var zoomIn = Button(desk, "Zoom In", new(0.35f, 0.92f, -0.2f), Theme.Good);
        var zoomOut = Button(desk, "Zoom Out", new(0.55f, 0.92f, -0.2f), Theme.Accent);

        // Far enough back and high enough that the monitor, the joystick and the buttons lie together in the band of the
        // screen between the clock and the experience bar at its top and the quick slots and the prompt at its foot:
        // nearer, the monitor's top ran up under the clock and the bar.
        var view = desk.AddChild($"{name} View", new(0, 1.6f, -1), new(23, 0, 0));
        var device = Screens.Viewed(desk, "Use camera desk", view);
        var control = device.Object.Add(
            new securityCameraControl
            {
                layer = GameLayers.World,
                dragDistance = 1,
                clampTiltX = new(25, 25),
                clampTiltZ = new(25, 25),
                securityCameraGameObject = camera.Object,
                joystick = grip,
                joystickAxisX = side.Transform,
                joystickAxisZ = forward.Transform,
                zoomInButton = zoomIn,
                zoomOutButton = zoomOut,
                deviceManager = device,
                Enabled = false,
            }
        );
        device.functionToUseDevice.Add(control, static c => c.Enabled = c.deviceManager.usingDevice);
        return control;
    }

    static SceneObject Button(SceneObject desk, string name, Vec3 at, Color color)
    {
        var button = desk.AddChild(name, at);
        button.AddMesh(
            Meshes.Cached(
                ("Desk button", color),
                shape => shape.Paint(color, 0.6f).Cylinder(Vec3.Zero, new(0, 0.04f, 0), 0.06f)
            )
        );
        button.Add(new BoxCollider { Center = new(0, 0.02f, 0), Size = new(0.12f, 0.05f, 0.12f) });
        return button;
    }
}
