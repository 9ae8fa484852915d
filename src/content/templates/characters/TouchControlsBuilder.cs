using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>The on-screen controls: a stick under the left thumb, and under the right a field to look with and the buttons.</summary>
public static class TouchControlsBuilder
{
    const float StickRadius = 80;

    /// <summary>Where the stick rests, from the bottom left: beside the gauges, and above the weapon slots.</summary>
    static readonly Vec2 StickMiddle = new(440, 200);

    static readonly Color Resting = Theme.Night.WithAlpha(0.42f);
    static readonly Color Pressed = Theme.Accent.WithAlpha(0.8f);

    /// <summary>Named as in <see cref="Controls"/>. Places are those of their middles, from a corner of the screen.</summary>
    static readonly (string Name, Texture Icon, Anchor Corner, float X, float Y, float Size)[] Buttons =
    [
        ("Fire", Icons.Crosshair, Anchor.BottomRight, -190, 215, 116),
        ("Jump", Icons.Jump, Anchor.BottomRight, -66, 150, 84),
        ("Aim", Icons.Eye, Anchor.BottomRight, -70, 280, 84),
        ("Reload", Icons.Bullets, Anchor.BottomRight, -170, 335, 64),
        ("Use", Icons.Hand, Anchor.BottomRight, -285, 300, 72),
        ("Crouch", Icons.Crouch, Anchor.BottomRight, -310, 185, 72),
        ("Sprint", Icons.Run, Anchor.BottomLeft, 330, 372, 72),
        ("Grenade", Icons.Grenade, Anchor.BottomRight, -385, 255, 56),
        ("Grab", Icons.Crate, Anchor.BottomRight, -260, 385, 56),
        ("Weapon", Icons.Swap, Anchor.BottomRight, -320, 450, 56),
        ("Draw", Icons.Pistol, Anchor.BottomRight, -254, 450, 56),
        ("Mode", Icons.Fist, Anchor.BottomRight, -386, 450, 56),
        ("View", Icons.Camera, Anchor.TopRight, -122, -130, 56),
        ("Pause", Icons.Pause, Anchor.TopRight, -56, -130, 56),
        ("Inventory", Icons.Menu, Anchor.TopRight, -188, -130, 56),
        ("Missions", Icons.Flag, Anchor.TopRight, -254, -130, 56),
        ("Hook", Icons.Hook, Anchor.BottomRight, -385, 360, 56),
    ];

    /// <summary>
    /// Those of the hero's own that give way in a vehicle to the vehicle's, unless the vehicle binds an action on them,
    /// as a car's boost is on Sprint.
    /// </summary>
    static readonly string[] OnFootOnly =
    [
        "Fire",
        "Jump",
        "Aim",
        "Reload",
        "Crouch",
        "Sprint",
        "Grenade",
        "Grab",
        "Weapon",
        "Draw",
        "Mode",
        "Hook",
    ];

    /// <summary>
    /// A vehicle's buttons, in the places of the hero's that it hides; each shows only in a vehicle that binds its
    /// action. Those that show together stand apart.
    /// </summary>
    static readonly (GameAction Action, Texture Icon, float X, float Y)[] VehicleButtons =
    [
        (Controls.PreviousVehicleWeapon, Icons.ArrowLeft, -320, 450),
        (Controls.NextVehicleWeapon, Icons.ArrowRight, -254, 450),
        (Controls.VehicleCursor, Icons.Cursor, -455, 390),
        (Controls.Horn, Icons.Sound, -260, 385),
        (Controls.Eject, Icons.Exit, -170, 335),
        (Controls.Ascend, Icons.ChevronUp, -70, 280),
        (Controls.Descend, Icons.ChevronDown, -385, 360),
        (Controls.TurnLeft, Icons.ChevronLeft, -455, 300),
        (Controls.TurnRight, Icons.ChevronRight, -385, 255),
        (Controls.LandOrTakeOff, Icons.Drop, -455, 210),
    ];

    /// <summary>They stay hidden until the input manager switches to touch.</summary>
    public static void AddTouchControls(this CharacterRig rig)
    {
        var input = rig.Input;
        var canvas = Theme.Canvas("Touch Controls", rig.Managers, order: -1).Hidden();
        input.touchPanel = canvas.Object;

        input.touchMovementControl = Stick(canvas, "Movement Stick", new(0, 0, 0.4f, 0.7f));
        input.touchMovementControl.showJoystick = true;

        var look = input.touchCameraControl = Stick(canvas, "Camera Stick", new(0.4f, 0, 0.6f, 0.85f));
        (look.touchPad, look.touchPadHorizontalExtraValue, look.touchPadVerticalExtraValue) = (true, 5.5f, 4);

        AddMovementButtons(canvas, input);
        var panel = ActionButtons(canvas);
        input.mainPlayerInputPanelSystem = rig.Managers.Add(
            new playerInputPanelSystem
            {
                playerInput = input,
                touchPanelsInfoList = [new() { Name = Controls.TouchPanel, touchPanel = panel }],
            }
        );
        var swap = panel.Add(new DrivingTouchButtons { motor = rig.Motor });
        foreach (var face in panel.Transform.Children)
            if (OnFootOnly.Contains(face.Object.Name))
                swap.onFootOnly.Add(face.Object);
            else if (
                Array.Find(VehicleButtons, button => button.Action.TouchButton == face.Object.Name) is
                { Action: { } action }
            )
                swap.vehicleButtons.Add((face.Object, action));
    }

    /// <param name="area">Where a finger may land, in fractions of the screen.</param>
    static touchJoystick Stick(Canvas canvas, string name, Rect area)
    {
        var zone = canvas.Plate(name, Color.Clear, 0).Stretched().Pointable();
        (zone.Rect.AnchorMin, zone.Rect.AnchorMax) = (area.Min, area.Max);
        var ground = Centred(zone.Disc("Base", Resting, StickRadius * 2), Anchor.BottomLeft, StickMiddle);
        var knob = Centred(zone.Disc("Knob", Theme.Ink.WithAlpha(0.7f), 68), Anchor.BottomLeft, StickMiddle);
        var stick = zone.Object.Add(
            new touchJoystick
            {
                dragDistance = StickRadius * canvas.ScaleFactor,
                stickBase = ground.Object,
                stick = knob.Object,
                baseRectTransform = ground.Rect,
                stickRectTransform = knob.Rect,
                baseRenderer = ground,
                stickRenderer = knob,
                useChaneColor = true,
                changeColorSpeed = 14,
                regularBaseColor = ground.Color,
                pressedBaseColor = ground.Color,
                regularStickColor = knob.Color,
                pressedStickColor = Pressed,
            }
        );
        zone.Object.Add<PointerEvents>().Down.Add(stick, static s => s.setHoverState(true));
        return stick;
    }

    static SceneObject ActionButtons(Canvas canvas)
    {
        var panel = canvas.Group(Controls.TouchPanel);
        var all = Buttons.Concat(
            VehicleButtons.Select(button =>
                (button.Action.TouchButton!, button.Icon, Anchor.BottomRight, button.X, button.Y, 56f)
            )
        );
        foreach (var (name, icon, corner, x, y, size) in all)
        {
            var face = Centred(Face(panel, name, icon, size), corner, new(x, y));
            face.Object.Add<CanvasGroup>();
            face.Object.Add(
                new touchButtonListener
                {
                    buttonIcon = face,
                    changeColorOnPress = true,
                    releaseColor = Resting,
                    pressColor = Pressed,
                    colorChangeSpeed = 25,
                }
            );
        }
        return panel.Object;
    }

    /// <summary>Vehicles may ask for these in place of the stick.</summary>
    static void AddMovementButtons(Canvas canvas, playerInputManager input)
    {
        var across = input.horizontalTouchMovementButtons = canvas.Group("Steering Buttons").Hidden().Object;
        var along = input.verticalTouchMovementButtons = canvas.Group("Pedal Buttons").Hidden().Object;
        input.useHorizontaTouchMovementButtons = input.useVerticalTouchMovementButtons = true;
        Arrow(
            across,
            "Left",
            Icons.ChevronLeft,
            Vec2.Left,
            static (i, held) => i.setPressingTouchHorizontalLeftInputState(held)
        );
        Arrow(
            across,
            "Right",
            Icons.ChevronRight,
            Vec2.Right,
            static (i, held) => i.setPressingTouchHorizontalRightInputState(held)
        );
        Arrow(along, "Up", Icons.ChevronUp, Vec2.Up, static (i, held) => i.setPressingTouchVerticalUpInputState(held));
        Arrow(
            along,
            "Down",
            Icons.ChevronDown,
            Vec2.Down,
            static (i, held) => i.setPressingTouchVerticalDownInputState(held)
        );

        void Arrow(SceneObject row, string name, Texture icon, Vec2 side, Action<playerInputManager, bool> press)
        {
            var face = Centred(Face(row, name, icon, 80), Anchor.BottomLeft, StickMiddle + side * 72);
            var tint = face.Object.Add(
                new touchButtonColorChangeSystem
                {
                    mainImage = face,
                    regularColor = Resting,
                    pressedColor = Pressed,
                }
            );
            var button = face.Object.Add(new touchButtonEventSystem { eventEnabled = true });
            button.eventOnPressDown.Add(input, true, press);
            button.eventOnPressDown.Add(tint, static t => t.setPressedColor());
            button.eventOnPressUp.Add(input, false, press);
            button.eventOnPressUp.Add(tint, static t => t.setRegularColor());
        }
    }

    static Image Face(SceneItem parent, string name, Texture icon, float size)
    {
        var face = parent.Disc(name, Resting, size).Pointable();
        (face.EdgeColor, face.EdgeWidth) = (Theme.Ink.WithAlpha(0.35f), 2);
        face.Icon(icon, size * 0.5f);
        return face;
    }

    static Image Centred(Image image, Anchor corner, Vec2 middle)
    {
        image.At(corner).Rect.Pivot = Vec2.One / 2;
        image.Rect.AnchoredPosition = middle;
        return image;
    }
}
