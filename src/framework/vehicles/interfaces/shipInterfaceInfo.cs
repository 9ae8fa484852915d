using Tavrin.Core;

namespace Tavrin.Vehicles;

/// <summary>
/// A cockpit display: a compass tape, a horizon mark, the attitude, height, speed and position, the weapon in hand
/// with its rounds, the hull, boost and fuel bars, and whether the ship may land and its engines run. The vehicle's
/// controller turns it on while the vehicle is driven.
/// </summary>
public class shipInterfaceInfo : Component
{
    public bool vehicleInterfaceEnabled = true;
    public SceneObject vehicle;
    public bool compassEnabled;

    /// <summary>Written after the speed, which is shown in world units a second as it stands.</summary>
    public string speedExtraString = " km/h";

    /// <summary>The tape and its four letters, placed along x in pixels.</summary>
    public RectTransform compassBase;
    public RectTransform north;
    public RectTransform south;
    public RectTransform east;
    public RectTransform west;

    /// <summary>The horizon mark, which rises and falls with the ship's bank.</summary>
    public RectTransform altitudeMarks;

    /// <summary>Pixels a second.</summary>
    public float altitudeMarkSpeed;
    public SceneObject interfaceCanvas;
    public Text pitchValue;
    public Text yawValue;
    public Text rollValue;
    public Text altitudeValue;
    public Text velocityValue;
    public Text coordinateXValue;
    public Text coordinateYValue;
    public Text coordinateZValue;

    /// <summary>A mark that rolls with the ship.</summary>
    public RectTransform level;
    public Slider healthBar;
    public Slider energyBar;
    public Slider fuelBar;
    public Text weaponName;
    public Text weaponAmmo;
    public Text canLand;
    public Text enginesState;
    public SceneObject healthContent;
    public SceneObject energyContet;
    public SceneObject fuelContent;
    public SceneObject weaponContent;
    public vehicleHUDManager HUDManager;
    public vehicleGravityControl gravityManager;
    public vehicleWeaponSystem weaponManager;
    public Body mainRigidbody;

    public bool interfaceActive;

    /// <summary>The ship's heading in whole degrees, and the same within -180 to 180.</summary>
    public int compassDirection;
    public int compassDirectionAux;
    public Vec3 normal;
    public float currentSpeed;
    public bool showHealth;
    public bool showEnergy;
    public bool showFuel;
    public bool hasWeapons;
    public Transform vehicleTransform;
    public bool weaponsManagerLocated;
    public bool altitudeMarksLocated;

    protected override void OnStart()
    {
        vehicleTransform = vehicle != null ? vehicle.Transform : Transform;
        weaponsManagerLocated = weaponManager != null;
        altitudeMarksLocated = altitudeMarks != null;
        if (weaponsManagerLocated && weaponManager.weaponsEnabled)
            hasWeapons = true;
        else
            weaponContent.Show(false);

        if (HUDManager != null)
        {
            // The bars are full at the values the ship starts with.
            SetBar(healthBar, HUDManager.healthAmount, setMaximum: true);
            SetBar(energyBar, HUDManager.boostAmount, setMaximum: true);
            showHealth = !HUDManager.invincible;
            showEnergy = !HUDManager.infiniteBoost;
            showFuel = HUDManager.vehicleUseFuel && !HUDManager.infiniteFuel;
        }
        if (!showHealth)
            healthContent.Show(false);
        if (!showEnergy)
            energyContet.Show(false);
        if (!showFuel)
            fuelContent.Show(false);
        enableOrDisableInterface(false);
    }

    /// <summary>Degrees to the nearest whole one, with no minus sign on a nought.</summary>
    static float Whole(float degrees) => MathF.Round(degrees) + 0f;

    protected override void OnFrame()
    {
        if (!interfaceActive)
            return;

        currentSpeed = mainRigidbody != null ? mainRigidbody.Velocity.Length : 0;
        var angles = vehicleTransform.EulerAngles;
        if (compassEnabled)
        {
            UpdateCompass(angles.Y);
            UpdateHorizon();
        }

        // Pitch and roll read either side of level, -180 to 180, and the heading 0 to 359: the raw angles run 0 to 360,
        // so a level vehicle read "360" and one rolled a little to the left "355".
        SetText(pitchValue, $"{Whole(Maths.WrapAngle(angles.X)).ToText("0")} º");
        SetText(yawValue, $"{(Whole(angles.Y) % 360).ToText("0")} º");
        SetText(rollValue, $"{Whole(Maths.WrapAngle(angles.Z)).ToText("0")} º");
        var position = vehicleTransform.Position;
        SetText(altitudeValue, $"{position.Y.ToText("0")} m");
        SetText(velocityValue, currentSpeed.ToText("0") + speedExtraString);
        SetText(coordinateXValue, position.X.ToText("0"));
        SetText(coordinateYValue, position.Y.ToText("0"));
        SetText(coordinateZValue, position.Z.ToText("0"));
        if (level != null)
            level.Transform.LocalEulerAngles = new(0, 0, angles.Z);

        if (hasWeapons)
        {
            SetText(weaponName, weaponManager.getCurrentWeaponName());
            SetText(
                weaponAmmo,
                $"{weaponManager.getCurrentWeaponClipSize()}/{weaponManager.getCurrentWeaponRemainAmmo()}"
            );
        }
        if (HUDManager == null)
            return;

        if (showHealth)
            SetBar(healthBar, HUDManager.healthAmount);
        if (showEnergy)
            SetBar(energyBar, HUDManager.boostAmount);
        if (showFuel)
            SetBar(fuelBar, HUDManager.fuelAmount);
    }

    /// <summary>Slides the four letters along the tape for a heading in degrees.</summary>
    void UpdateCompass(float yaw)
    {
        compassDirection = (int)MathF.Abs(yaw) % 360;
        compassDirectionAux = compassDirection > 180 ? compassDirection - 360 : compassDirection;
        Place(north, -2 * compassDirectionAux);
        Place(south, 360 - 2 * compassDirection);
        Place(east, 180 - 2 * compassDirectionAux);
        Place(west, 540 - 2 * compassDirection);
    }

    // The mark rises with the bank: the sine of the angle between the ship's up and the way up where it flies.
    void UpdateHorizon()
    {
        normal = gravityManager != null ? gravityManager.getCurrentNormal() : Vec3.Up;
        if (!altitudeMarksLocated)
            return;

        var across = vehicleTransform.DirectionToLocal(Vec3.Cross(normal.Normalized, vehicleTransform.Up));
        float target = MathF.Asin(Math.Clamp(across.X, -1, 1)) * Maths.RadToDeg;
        altitudeMarks.AnchoredPosition = Vec2.MoveTowards(
            altitudeMarks.AnchoredPosition,
            new(0, target),
            altitudeMarkSpeed * Time.Delta
        );
    }

    public void enableOrDisableInterface(bool state)
    {
        if (!vehicleInterfaceEnabled)
            return;

        interfaceActive = state;
        if (interfaceCanvas != null && interfaceCanvas.Active != state)
            interfaceCanvas.Active = state;
    }

    /// <summary>
    /// Hides the display under a screen opened over the driven vehicle, such as the map, and shows it again as that
    /// shuts, only while the vehicle is still driven.
    /// </summary>
    public void showOrHideUnderScreen(bool shown)
    {
        if (interfaceCanvas != null)
            interfaceCanvas.Active = shown && interfaceActive;
    }

    public void shipCanLand(bool state) => SetText(canLand, state ? "YES" : "NO");

    public void shipEnginesState(bool state) => SetText(enginesState, state ? "ON" : "OFF");

    static void Place(RectTransform letter, float x)
    {
        if (letter != null)
            letter.AnchoredPosition = new(x, 0);
    }

    static void SetText(Text text, string value)
    {
        if (text != null)
            text.Value = value;
    }

    static void SetBar(Slider bar, float value, bool setMaximum = false)
    {
        if (bar == null)
            return;

        if (setMaximum)
            bar.MaxValue = value;
        bar.Value = value;
    }
}
