/*
 * Moves the weapon's mesh relative to the weapon, so that sway adds to whatever pose the weapon is
 * held in. setWeaponSway takes one step: it tracks how long the player has been still, computes a
 * target offset and angles from look and movement, and eases the mesh toward them.
 * setCurrentSwayInfo picks the settings by view and by walking or running, and the stances call it
 * when they change. The mesh can also be sent to a fixed local pose by a routine; while
 * resetSwayValue is centring it, resetingWeaponSwayValue makes setWeaponSway do nothing.
 */
using Tavrin.Core;

namespace Tavrin.Weapons;

// The mesh drifts, bobs and breathes within the weapon, whatever pose that is in.
public partial class IKWeaponSystem
{
    /// <summary>
    /// Applies to the stillness test and to forward movement; the look input that sways the mesh
    /// has its own threshold, minMouseAmountForSway.
    /// </summary>
    const float InputDeadZone = 0.01f;

    /// <summary>Seconds after stopping until the mesh follows at its resting rates.</summary>
    const float SettleSeconds = 0.6f;

    public weaponSwayInfo firstPersonSwayInfo = new();
    public weaponSwayInfo runFirstPersonSwayInfo = new();
    public weaponSwayInfo thirdPersonSwayInfo = new();
    public weaponSwayInfo runThirdPersonSwayInfo = new();
    public bool weaponSwayPaused;

    /// <summary>The local position and the angles that the mesh is swaying toward in this step.</summary>
    public Vec3 swayPosition,
        swayRotation;

    /// <summary>Breathe after standing still for <see cref="timeToActiveWeaponIdle"/> seconds.</summary>
    public bool useWeaponIdle;
    public float timeToActiveWeaponIdle = 3;
    public Vec3 idlePositionAmount;
    public Vec3 idleRotationAmount;
    public Vec3 idleSpeed;

    /// <summary>
    /// The last selected set that had sway enabled. It stays in place when a set without sway is
    /// chosen, and the random recoil still takes its aiming percentages from it.
    /// </summary>
    weaponSwayInfo currentSwayInfo = new();
    bool currentlyUsingSway;
    bool playerMoving;
    bool movementNotActive;
    float lastTimePlayerMoving;
    float lastTimeMoved;
    bool resetingWeaponSwayValue;
    Routine swayValueCoroutine;

    public bool idleActive { get; private set; }

    public void setLastTimeMoved() => lastTimeMoved = Time.Now;

    public void setWeaponSwayPausedState(bool state) => weaponSwayPaused = state;

    public void setCurrentSwayInfo(bool walking)
    {
        var sway = InFirstPerson
            ? (walking ? firstPersonSwayInfo : runFirstPersonSwayInfo)
            : (walking ? thirdPersonSwayInfo : runThirdPersonSwayInfo);
        currentlyUsingSway = sway.useSway;
        if (currentlyUsingSway)
            currentSwayInfo = sway;
    }

    /// <summary>
    /// A sine wave for each axis, with amount as its peak: a speed of 2 and an amount of 0.01 swing
    /// between -0.01 and 0.01 about every 3.14 seconds.
    /// </summary>
    public static Vec3 getSwayPosition(Vec3 speed, Vec3 amount, float multiplier = 1) =>
        new Vec3(MathF.Sin(speed.X * Time.Now), MathF.Sin(speed.Y * Time.Now), MathF.Sin(speed.Z * Time.Now))
        * amount
        * multiplier;

    /// <summary>One step of sway, from the camera's input (mouse) and the character's (vertical, horizontal).</summary>
    public void setWeaponSway(
        float mouseX,
        float mouseY,
        float vertical,
        float horizontal,
        bool running,
        bool shooting,
        bool onGround,
        bool externalShakingActive,
        bool usingDevice,
        bool isThirdPersonView,
        bool canMove
    )
    {
        var sway = currentSwayInfo;
        if (
            weaponSwayPaused
            || !currentlyUsingSway
            || !sway.useSway
            || resetingWeaponSwayValue
            || !carrying
            || (isThirdPersonView && isDeactivateIKIfNotAimingActive())
        )
            return;

        // With two weapons in third person the mesh is only eased back to its centre.
        if (isThirdPersonView && isUsingDualWeapon())
        {
            ShiftMesh(Vec3.Zero, sway.resetSwayRotationSmooth);
            TurnMesh(Vec3.Zero, sway.resetSwayRotationSmooth);
            return;
        }

        Vec2 look = new(mouseX, mouseY),
            move = new(horizontal, vertical);
        // Comes before the input is cut down below, so that looking around in third person or
        // moving the mouse slightly still counts as activity.
        if (useWeaponIdle)
            TrackStillness(look, move, onGround, externalShakingActive, mayIdle: !usingDevice && canMove);
        // In third person only forward and backward movement sways the mesh.
        if (isThirdPersonView)
            (look, move.X) = (default, 0);
        look = new(BeyondDeadZone(look.X), BeyondDeadZone(look.Y));

        // After a stop at 10.0 the mesh keeps its quicker rates until 10.6, so that it does not
        // turn sluggish in the middle of a motion.
        bool lively = playerMoving || Time.Now < lastTimePlayerMoving + SettleSeconds;
        bool hurried = running && !aiming;
        // Cleared first, so that a half whose sway is switched off reads as zero rather than as
        // its last value.
        swayPosition = swayRotation = Vec3.Zero;
        if (sway.usePositionSway || sway.useBobPosition)
            ShiftMesh(
                swayPosition = SwayOffset(look, move, hurried, onGround),
                lively ? sway.swayPositionSmooth : sway.resetSwayPositionSmooth
            );
        // Movement is left out while shooting, which removes the bob from the angles but keeps the
        // part that follows the look.
        if (sway.useRotationSway || sway.useBobRotation)
            TurnMesh(
                swayRotation = SwayAngles(look, shooting ? default : move, hurried),
                lively ? sway.swayRotationSmooth : sway.resetSwayRotationSmooth
            );

        if (isThirdPersonView || aiming)
            return;
        // Being in the air plays the idle animation too, even with movement input.
        if (!onGround || movementNotActive)
            checkIdleAnimatorState(true);
        else if (running)
            checkRunAnimatorState(true);
        else
            checkWalkAnimatorState(true);
    }

    /// <summary>
    /// Nothing is rescaled past the threshold: with a minimum of 0.1, an input of 0.05 gives 0, 0.5
    /// stays 0.5 and 3 becomes 1.
    /// </summary>
    float BeyondDeadZone(float input) =>
        MathF.Abs(input) > currentSwayInfo.minMouseAmountForSway ? Maths.Clamp(input, -1, 1) : 0;

    static bool IsStill(Vec2 input) => MathF.Abs(input.X) < InputDeadZone && MathF.Abs(input.Y) < InputDeadZone;

    /// <summary>
    /// Inputs of 0.3 and 0.4 give 0.7; full input on both axes is capped at 1, so diagonal movement
    /// bobs no harder.
    /// </summary>
    static float Effort(Vec2 move) => MathF.Min(MathF.Abs(move.X) + MathF.Abs(move.Y), 1);

    static float Within(float value, Vec2 range) => Maths.Clamp(value, range.X, range.Y);

    void TrackStillness(Vec2 look, Vec2 move, bool onGround, bool shaken, bool mayIdle)
    {
        movementNotActive = IsStill(move);
        // Being off the ground counts as moving, even without input.
        playerMoving = !(movementNotActive && IsStill(look) && onGround);
        if (playerMoving)
            lastTimePlayerMoving = Time.Now;
        // Outside shaking restarts the wait for idling without marking the player as moving.
        if (playerMoving || shaken)
            setLastTimeMoved();
        // With a wait of 3 seconds and the last movement at 10, breathing begins just after 13.
        idleActive = !playerMoving && mayIdle && !moving && Time.Now > lastTimeMoved + timeToActiveWeaponIdle;
    }

    Vec3 SwayOffset(Vec2 look, Vec2 move, bool hurried, bool onGround)
    {
        var sway = currentSwayInfo;
        var offset = Vec3.Zero;
        if (sway.usePositionSway)
        {
            float factor = hurried ? sway.swayPositionRunningMultiplier : 1;
            Vec2 limit = new(-sway.swayPositionMaxAmount, sway.swayPositionMaxAmount);
            // The sign makes the mesh trail behind the look: an input of 0.5 with a combined
            // factor of 0.04 gives -0.02, which a maximum of 0.01 cuts to -0.01.
            offset.X = Within(-look.X * sway.swayPositionVertical * factor, limit);
            offset.Y = Within(-look.Y * sway.swayPositionHorizontal * factor, limit);
        }
        if (sway.useBobPosition && onGround && !IsStill(move))
            offset += getSwayPosition(
                sway.bobPositionSpeed,
                sway.bobPositionAmount,
                (aiming ? sway.bobPositionPercentageAiming : 1)
                    * (hurried ? sway.bobPositionRunningMultiplier : 1)
                    * (sway.useInputMultiplierForBobPosition ? Effort(move) : 1)
            );

        // The bob has already had its own aiming percentage, so the two multiply: 0.5 and 0.5
        // leave a quarter of it. The extra lean with movement is for an unaimed weapon only.
        if (aiming)
            offset *= sway.swayPositionPercentageAiming;
        else
            offset +=
                sway.movingExtraPosition
                * new Vec3(MathF.Sign(move.X), 0, MathF.Abs(move.Y) > InputDeadZone ? MathF.Sign(move.Y) : 0);

        // Breathing replaces the offset computed so far instead of adding to it, but still passes
        // through the clamp below.
        if (idleActive && !moving)
            offset = getSwayPosition(idleSpeed, idlePositionAmount);
        return sway.useSwayPositionClamp
            ? new(
                Within(offset.X, sway.swayPositionHorizontalClamp),
                Within(offset.Y, sway.swayPositionVerticalClamp),
                offset.Z
            )
            : offset;
    }

    Vec3 SwayAngles(Vec2 look, Vec2 move, bool hurried)
    {
        var sway = currentSwayInfo;
        var angles = Vec3.Zero;
        // The middle angle stays zero here; only breathing can turn the mesh about that axis.
        if (sway.useRotationSway)
            angles =
                new Vec3(look.Y * sway.swayRotationVertical, 0, look.X * sway.swayRotationHorizontal)
                * (hurried ? sway.swayRotationRunningMultiplier : 1);
        if (sway.useBobRotation)
            angles +=
                new Vec3(move.Y * sway.bobRotationVertical, 0, move.X * sway.bobRotationHorizontal)
                * (hurried ? sway.bobRotationRunningMultiplier : 1)
                * (aiming ? sway.bobRotationPercentageAiming : 1)
                * (sway.useInputMultiplierForBobRotation ? Effort(move) : 1);
        // Scales look and bob together, on top of the bob's own aiming percentage.
        if (aiming)
            angles *= sway.swayRotationPercentageAiming;

        if (idleActive && !moving)
            angles = getSwayPosition(idleSpeed, idleRotationAmount);
        return sway.useSwayRotationClamp
            ? new(Within(angles.X, sway.swayRotationClampX), angles.Y, Within(angles.Z, sway.swayRotationClampZ))
            : angles;
    }

    /// <summary>
    /// Covers a share of the remaining way in each step, so the mesh slows as it nears: a step of
    /// 0.02 seconds at a rate of 5 covers a tenth of it.
    /// </summary>
    void ShiftMesh(Vec3 offset, float rate) =>
        mainWeaponMeshTransform.LocalPosition = Vec3.Lerp(
            mainWeaponMeshTransform.LocalPosition,
            offset,
            Time.Delta * rate
        );

    void TurnMesh(Vec3 angles, float rate) =>
        mainWeaponMeshTransform.LocalRotation = Quat.Lerp(
            mainWeaponMeshTransform.LocalRotation,
            Quat.Euler(angles),
            Time.Delta * rate
        );

    /// <summary>Centres the mesh, and holds the sway off until it is there.</summary>
    public void resetSwayValue()
    {
        // Set before the move, because MoveMeshTo clears it at once if the mesh is already
        // centred; the other way round, the sway would stay off.
        resetingWeaponSwayValue = true;
        MoveMeshTo(Vec3.Zero, Quat.Identity);
    }

    public void stopResetSwayValue()
    {
        // Leaves the mesh where the routine had brought it, and the sway takes over from there.
        Stop(swayValueCoroutine);
        resetingWeaponSwayValue = false;
    }

    public void checkIfResetWeaponSway()
    {
        if (aiming && !InFirstPerson)
            resetSwayValue();
    }

    /// <summary>
    /// Uses the same routine as the centring, so only one of the two moves the mesh at a time.
    /// </summary>
    public void setWeaponMeshPositionRotation(Transform referenceTransform) =>
        MoveMeshTo(referenceTransform.LocalPosition, referenceTransform.LocalRotation);

    public void stopSetWeaponMeshPositionRotation() => stopResetSwayValue();

    void MoveMeshTo(Vec3 position, Quat rotation)
    {
        var mesh = mainWeaponMeshTransform;
        if (mesh.LocalPosition == position && mesh.LocalRotation == rotation)
        {
            stopResetSwayValue();
            return;
        }
        float distance = Vec3.Distance(mesh.Position, weaponTransform.Position);
        // The time follows from the mesh's present distance to the weapon's origin, not to the
        // target. A distance below 0.01 counts as 1, so that a mesh at the origin does not snap:
        // at speed 4 it takes 0.25 seconds, while a distance of 0.1 takes 0.025.
        float seconds = (distance < 0.01f ? 1 : distance) / ViewInfo.aimMovementSpeed;
        Restart(
            ref swayValueCoroutine,
            Blend.SettleLocalPose(mesh, position, rotation, seconds, () => resetingWeaponSwayValue = false)
        );
    }
}
