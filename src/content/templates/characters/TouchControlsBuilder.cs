using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>The on-screen controls: a stick under the left thumb, and under the right a field to look with and the buttons.</summary>
public static class TouchControlsBuilder
{
    const float StickRadius = 80;

    /// <summary>
    /// Most buttons' width, on a screen 720 units high: on a phone held sideways, some 65 mm high, about 9 mm, which
    /// a thumb finds without looking.
    /// </summary>
    const float Size = 100;

    /// <summary>Where the stick rests, from the bottom left: beside the gauges, and above the weapon slots.</summary>
    static readonly Vec2 StickMiddle = new(440, 200);

    static readonly Color Resting = Theme.Night.WithAlpha(0.42f);
    static readonly Color Pressed = Theme.Accent.WithAlpha(0.8f);

    /// <summary>Named as in <see cref="Controls"/>. Places are those of their middles, from a corner of the screen.</summary>
    static readonly (string Name, Texture Icon, Anchor Corner, float X, float Y, float Size)[] Buttons =
    [
        // A grid of four columns at the right, short of the middle of the view; its right column stops under the mini
        // map, where Fire is the largest.
        ("Fire", Icons.Crosshair, Anchor.BottomRight, -80, 185, 120),
        ("Aim", Icons.Eye, Anchor.BottomRight, -80, 315, Size),
        ("Jump", Icons.Jump, Anchor.BottomRight, -220, 165, Size),
        ("Draw", Icons.Pistol, Anchor.BottomRight, -220, 275, Size),
        ("Crouch", Icons.Crouch, Anchor.BottomRight, -330, 165, Size),
        ("Use", Icons.Hand, Anchor.BottomRight, -330, 275, Size),
        ("Reload", Icons.Bullets, Anchor.BottomRight, -330, 385, Size),
        ("Mode", Icons.Fist, Anchor.BottomRight, -330, 495, Size),
        ("Grenade", Icons.Grenade, Anchor.BottomRight, -440, 165, Size),
        ("Hook", Icons.Hook, Anchor.BottomRight, -440, 275, Size),
        ("Grab", Icons.Crate, Anchor.BottomRight, -440, 385, Size),
        // Far from Draw, which a thumb would otherwise take it for.
        ("Weapon", Icons.Swap, Anchor.BottomRight, -440, 495, Size),
        ("View", Icons.Camera, Anchor.BottomRight, -550, 165, Size),
        ("Sprint", Icons.Run, Anchor.BottomLeft, 330, 372, Size),
        ("Pause", Icons.Pause, Anchor.TopRight, -60, -115, Size),
        ("Inventory", Icons.Menu, Anchor.TopRight, -284, -115, Size),
        ("Missions", Icons.Flag, Anchor.TopRight, -172, -115, Size),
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
        (Controls.PreviousVehicleWeapon, Icons.ArrowLeft, -440, 385),
        (Controls.NextVehicleWeapon, Icons.ArrowRight, -330, 385),
        // In the aim's place: the armed car, which alone has a cursor, neither climbs nor rises.
        (Controls.VehicleCursor, Icons.Cursor, -80, 315),
        (Controls.Horn, Icons.Sound, -440, 165),
        (Controls.Eject, Icons.Exit, -220, 275),
        (Controls.Ascend, Icons.ChevronUp, -80, 315),
        (Controls.Climb, Icons.ChevronUp, -80, 315),
        (Controls.Descend, Icons.ChevronDown, -80, 185),
        (Controls.TurnLeft, Icons.ChevronLeft, -440, 495),
        (Controls.TurnRight, Icons.ChevronRight, -330, 495),
        (Controls.LandOrTakeOff, Icons.Drop, -220, 165),
    ];

    /// <summary>
    /// Where View stands in a vehicle, in the hook's place: its own beside the grid would lie over the vehicle, which
    /// the chase view shows in the middle of the screen, where on foot it shows the hero to the left.
    /// </summary>
    static readonly Vec2 ViewInVehicle = new(-440, 275);

    /// <summary>
    /// The seventeen buttons of the versions before the vehicles had theirs, in the order of their files, with the
    /// corner each was placed from and the places they had by default over those versions.
    /// </summary>
    static readonly (string Name, Anchor Corner, Vec2[] Defaults)[] SeventeenButtons =
    [
        ("Fire", Anchor.BottomRight, [new(-190, 215)]),
        ("Jump", Anchor.BottomRight, [new(-66, 150)]),
        ("Aim", Anchor.BottomRight, [new(-70, 280)]),
        ("Reload", Anchor.BottomRight, [new(-170, 335)]),
        ("Use", Anchor.BottomRight, [new(-285, 300)]),
        ("Crouch", Anchor.BottomRight, [new(-310, 185)]),
        ("Sprint", Anchor.BottomLeft, [new(70, 350), new(232, 362), new(330, 372)]),
        ("Grenade", Anchor.BottomRight, [new(-385, 255)]),
        ("Grab", Anchor.BottomRight, [new(-260, 385)]),
        ("Weapon", Anchor.BottomRight, [new(-56, 385), new(-320, 450)]),
        ("Draw", Anchor.BottomRight, [new(-56, 451), new(-254, 450)]),
        ("Mode", Anchor.BottomRight, [new(-122, 451), new(-386, 450)]),
        ("View", Anchor.TopRight, [new(-122, -130)]),
        ("Pause", Anchor.TopRight, [new(-56, -130)]),
        ("Inventory", Anchor.TopRight, [new(-188, -130)]),
        ("Missions", Anchor.TopRight, [new(-254, -130)]),
        ("Hook", Anchor.BottomRight, [new(-385, 360)]),
    ];

    /// <summary>The layouts whose files an earlier version may have left, for the layout editor to read.</summary>
    public static List<editControlPosition.earlierLayout> EarlierLayouts() =>
        [
            new()
            {
                buttons =
                [
                    .. SeventeenButtons.Select(button => new editControlPosition.earlierButton
                    {
                        name = button.Name,
                        anchor = button.Corner.Fraction(),
                        defaults = [.. button.Defaults],
                    }),
                ],
            },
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
            else if (face.Object.Name is "View" or "Inventory" or "Missions")
            {
                swap.notAtDevices.Add(face.Object);
                if (face.Object.Name == "View")
                    swap.movedInVehicles.Add((RectTransform.Of(face.Object), ViewInVehicle));
            }
            else if (
                Array.Find(VehicleButtons, button => button.Action.TouchButton == face.Object.Name) is
                { Action: { } action }
            )
            {
                // Hidden until a vehicle that binds it is entered: the panel may first be shown in the middle of a
                // frame, before the swap has looked at the hero.
                swap.vehicleButtons.Add((face.Object, action));
                face.Object.Active = false;
            }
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
                (button.Action.TouchButton!, button.Icon, Anchor.BottomRight, button.X, button.Y, Size)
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
