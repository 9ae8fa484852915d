using Tavrin.Cameras;

namespace Tavrin.Content;

/// <summary>The ways a character is framed.</summary>
public static class CameraStates
{
    public const float FieldOfView = 60;

    /// <summary>Higher than usual, since a swimmer's feet hang 1.6 m under the water: the view stays above it.</summary>
    public const string Swimming = "Swimming";

    public const string ThirdPerson = "Third Person";

    /// <summary>Low and nearer, to frame a body near the ground: crouching, or rolling over the shoulder.</summary>
    public const string ThirdPersonCrouch = "Third Person Crouch";

    /// <summary>Low and farther back, to frame a four-legged body.</summary>
    public const string CreatureThirdPerson = "Creature Third Person",
        CreatureFirstPerson = "Creature First Person";

    /// <summary>
    /// Metres to the right at which the camera stands behind a hero: so far that the middle of the view passes clear of
    /// the broadest shoulders, also while the camera trails a hero who runs sideways. Walls are met from here.
    /// </summary>
    const float Shoulder = 0.65f;

    /// <summary>
    /// Metres to the right at which the camera stands where nothing is near it, standing and crouched: so far out that
    /// the hero, walking, standing or crouched, leaves a foe ten degrees left of the crosshair in sight past his head and
    /// shoulders, from five metres away to twenty. From <see cref="Shoulder"/> he covered the view from 7 to 16 degrees
    /// left of the middle, and a foe turned towards was met there.
    /// </summary>
    const float OpenShoulder = 1.0f,
        OpenShoulderCrouched = 0.75f;

    public static List<cameraStateInfo> All() =>
        [
            Behind(ThirdPerson, height: 1.58f, side: Shoulder, distance: 3.1f, open: OpenShoulder),
            Behind(ThirdPersonCrouch, height: 0.95f, side: Shoulder, distance: 2.5f, open: OpenShoulderCrouched),
            // Far back, to see more of what lies about, and still at his shoulder: straight behind him his head would
            // sit on the crosshair and hide what lies ahead.
            Behind("Move Away", height: 1.7f, side: Shoulder, distance: 7),
            Behind("Vehicle Passenger", height: 1.5f, side: 0, distance: 5),
            Behind(Swimming, height: 2.25f, side: 0.35f, distance: 3.6f),
            OverShoulder("Aim Right", side: 0.62f),
            OverShoulder("Aim Left", side: -0.62f),
            InHead("First Person", height: 1.65f),
            InHead("First Person Crouch", height: 0.9f),
            InHead("Locked Camera", height: 1.45f),
            InHead("AI Camera", height: 1.5f),
            OverShoulder("Sniper Camera View Third Person", side: 0.3f),
            InHead("Sniper Camera View First Person", height: 1.65f),
            Behind(CreatureThirdPerson, height: 1.15f, side: 0, distance: 3.4f),
            InHead(CreatureFirstPerson, height: 0.95f),
        ];

    static cameraStateInfo Behind(string name, float height, float side, float distance, float open = 0)
    {
        var state = InHead(name, height);
        state.camPositionOffset = new(side, 0, -distance);
        state.openShoulder = open;
        state.yLimits = new(-55, 70);
        state.pivotRotationOffset = 8;
        state.useYLimitsOnLookAtTargetActive = true;
        state.YLimitsOnLookAtTargetActive = new(-45, 40);
        state.leanEnabled = false;
        return state;
    }

    static cameraStateInfo OverShoulder(string name, float side)
    {
        var state = Behind(name, height: 1.58f, side, distance: 1.7f);
        state.initialFovValue = state.maxFovValue = 48;
        state.yLimits = new(-60, 70);
        state.ignoreCameraShakeOnRunState = true;
        state.leanEnabled = true;
        return state;
    }

    static cameraStateInfo InHead(string name, float height) =>
        new()
        {
            Name = name,
            pivotPositionOffset = Vec3.Up * height,
            yLimits = new(-85, 85),
            initialFovValue = FieldOfView,
            maxFovValue = FieldOfView + 8,
            minFovValue = 25,
            fovTransitionSpeed = 80,
            leanEnabled = true,
            maxLeanAngle = 18,
            leanAngleOnSurfaceFound = 5,
            leanRaycastDistance = 0.8f,
            leanSpeed = 9,
            leanHeight = height / 3,
        };
}
