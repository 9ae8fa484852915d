using Tavrin.Core;
using Tavrin.Vehicles;

namespace Tavrin.Content;

/// <summary>
/// What a driver reads and works inside an armed vehicle: a display along the top of the screen with the compass,
/// attitude, height, speed and the weapon, and a board on the dashboard with switches for the lights and the turret.
/// </summary>
public static class Cockpits
{
    /// <summary>The display's panel hangs this far below the screen's top, under the compass, and is this tall.</summary>
    const float PanelBelowTop = 128,
        PanelHeight = 138;

    /// <summary>The display along the top of the screen, shown while the vehicle is driven.</summary>
    public static shipInterfaceInfo Display(
        carController controller,
        vehicleWeaponSystem weapons,
        vehicleCameraController view
    )
    {
        var car = controller.Object;
        var canvas = Theme.Canvas("Cockpit Display", car, order: 2);
        canvas.Object.Active = false;
        // Along the top under the level's compass, clear of the vehicle in the middle of the lower screen.
        var panel = canvas.Frosted("Display Panel").At(Anchor.Top, 0, -PanelBelowTop).Sized(520, PanelHeight);
        // Only read, never pressed: a finger that lands on it looks round or steers, as anywhere else in the view.
        panel.ReceivesPointer = false;
        // Far up the track ahead the raiders stand behind it, their marks drawn in below it.
        panel.Object.Add(new SeeThroughOverFoes { Vehicle = view });

        // The tape: the four letters slide along it, cut off at its ends.
        var tape = panel.Node("Compass", 360, 28).At(Anchor.Top, 0, -8);
        tape.Object.Add(new Mask());
        tape.Plate("Tape", Theme.Ink.WithAlpha(0.25f), 6).Stretched();
        RectTransform Letter(string name) => RectTransform.Of(tape.Label(name, 18, bold: true).Called(name).Snug());
        tape.HeadingMark(notch: 5);

        // Each reading under what it reads.
        var captions = panel.Row("Captions", height: 14, alignment: Anchor.Center).At(Anchor.Top, 0, -40).Wide(500);
        var readouts = panel.Row("Readouts", height: 22, alignment: Anchor.Center).At(Anchor.Top, 0, -54).Wide(500);
        Text Readout(string name)
        {
            captions.Label(name, 13).Tinted(Theme.Muted).Aligned(Anchor.Center).Wide(92);
            return readouts.HudLabel("", 16).Called(name).Aligned(Anchor.Center).Wide(92);
        }
        RowLayout Lines(float y) =>
            panel.Row("Status", height: 22, alignment: Anchor.Center).At(Anchor.Top, 0, y).Wide(500);
        Text Line(RowLayout row, string caption, float width)
        {
            row.Label(caption, 15).Tinted(Theme.Muted).Aligned(Anchor.Right).Wide(70);
            return row.HudLabel("", 15).Called(caption).Wide(width);
        }
        var (first, second) = (Lines(-80), Lines(-106));

        var display = car.Add(
            new shipInterfaceInfo
            {
                vehicle = car,
                compassEnabled = true,
                interfaceCanvas = canvas.Object,
                compassBase = tape,
                north = Letter("N"),
                east = Letter("E"),
                south = Letter("S"),
                west = Letter("W"),
                pitchValue = Readout("Pitch"),
                yawValue = Readout("Heading"),
                rollValue = Readout("Roll"),
                altitudeValue = Readout("Height"),
                velocityValue = Readout("Speed"),
                speedExtraString = " m/s",
                weaponName = Line(first, "Weapon", 140),
                weaponAmmo = Line(first, "Rounds", 90),
                canLand = Line(second, "Land", 140),
                enginesState = Line(second, "Engines", 90),
                HUDManager = controller.mainVehicleHUDManager,
                weaponManager = weapons,
                mainRigidbody = controller.mainRigidbody,
            }
        );
        controller.interfaceInfo = display;
        // A car never lands.
        display.shipCanLand(false);
        return display;
    }

    /// <summary>Two beams from the front of the car, off until the board switches them on.</summary>
    static SceneObject[] Headlights(SceneObject car)
    {
        var warm = Color.Hex(0xFFF2D0);
        var lamps = new SceneObject[2];
        for (int i = 0; i < 2; i++)
        {
            var lamp = car.AddChild(
                i == 0 ? "Left Headlight" : "Right Headlight",
                new((i == 0 ? -1 : 1) * 0.6f, 0.66f, 2.1f)
            );
            lamp.Active = false;
            lamp.Add(
                new Light
                {
                    Kind = LightKind.Spot,
                    Color = warm,
                    Intensity = 2.5f,
                    Range = 30,
                    SpotAngle = 50,
                }
            );
            Effects.Halo(lamp, warm, size: 0.35f);
            lamps[i] = lamp;
        }
        return lamps;
    }

    /// <summary>
    /// A board on the dashboard: headlights, the turret's pace and the horn. Tab frees the cursor to work it; the
    /// lights go out when the driver leaves.
    /// </summary>
    public static vehicleInterface Board(carController controller, vehicleWeaponSystem weapons)
    {
        var car = controller.Object;
        var lamps = Headlights(car);
        var hub = controller.mainVehicleHUDManager;
        // Right of the wheel and high on the dashboard, so that from the driver's seat it stands above the weapon's
        // panel at the screen's foot: lower and further right, it lay under the panel.
        var canvas = Theme.WorldCanvas("Cockpit Board", car, new(0, 1.15f, 0.32f), new(320, 150), 900);
        canvas.Transform.LocalEulerAngles = new(20, 0, 0);
        canvas.Panel("Board", 320, 150).Stretched();
        var rows = canvas.Column("Controls", 300, spacing: 6).At(Anchor.Center);
        var lightsRow = rows.Row("Lights Row", height: 32);
        var lights = lightsRow.Toggle("Headlights", width: 200);
        var lightsText = lightsRow.Label("OFF", bold: true).Called("Lights Value").Wide(70);
        var paceRow = rows.Row("Pace Row", height: 32);
        var pace = paceRow.Slider("Turret Pace", 0, 1, 0.5f, width: 200);
        var paceText = paceRow.Label("", bold: true).Called("Pace Value").Wide(70);
        var horn = rows.Button("Horn", Icons.Bolt, width: 280);

        var board = car.Add(
            new vehicleInterface
            {
                vehicle = car,
                interfaceCanvas = canvas.Object,
                HUDManager = hub,
            }
        );
        var lightsRecord = new vehicleInterface.interfaceElement
        {
            Name = "Headlights",
            uiElement = lights.Object,
            eventSendValues = true,
            containsBool = true,
            disableWhenVehicleOff = true,
            setValueOnText = true,
            valuetText = lightsText,
            useCustomValueOnText = true,
            boolActiveCustomText = "ON",
            boolNoActiveCustomText = "OFF",
        };
        foreach (var lamp in lamps)
            lightsRecord.eventToCallBool.Add(lamp, static (l, on) => l.Active = on);
        var paceRecord = new vehicleInterface.interfaceElement
        {
            Name = "Turret Pace",
            uiElement = pace.Object,
            eventSendValues = true,
            containsAmount = true,
            containsRange = true,
            range = new(0, 16),
            currentAmountValue = 8,
            setValueOnText = true,
            valuetText = paceText,
        };
        paceRecord.eventToCallAmount.Add(
            weapons,
            static (w, speed) => (w.baseXRotationSpeed, w.baseYRotationSpeed) = (speed + 2, speed)
        );
        var hornRecord = new vehicleInterface.interfaceElement { Name = "Horn", uiElement = horn.Object };
        hornRecord.eventToCall.Add(hub, static h => h.inputHorn());
        board.interfaceElementList.AddRange([lightsRecord, paceRecord, hornRecord]);

        lights.Changed.Add(board, lights.Object, static (b, widget) => b.checkPressedUIElememt(widget));
        pace.Changed.Add(board, pace.Object, static (b, widget) => b.checkPressedUIElememt(widget));
        horn.Clicked.Add(board, horn.Object, static (b, widget) => b.checkPressedUIElememt(widget));
        hub.useEventsOnStateChanged = true;
        hub.eventOnGetOn.Add(board, static b => b.enableOrDisableInterface(true));
        hub.eventOnGetOff.Add(board, static b => b.enableOrDisableInterface(false));
        return board;
    }
}
