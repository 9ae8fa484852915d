/*
 * Each frame OnFrame turns the laser through Aim, casts the beam, compares what the camera and the
 * laser reach, and then draws the outcome. Aim also stores the direction that the comparison cast
 * follows. BeamHit deals with contact and damage, while TellFound raises the remote events. A hit
 * is drawn only while camera and laser agree; otherwise the laser swings to its rest pose and
 * DrawMiss runs. Aim reads the agreement left by the previous frame, so the order of the steps
 * matters.
 */
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Devices;

/// <summary>
/// A laser that turns to where a camera looks and fires along that aim: it damages at a steady rate, tells of each new
/// object it reaches, and can mark the hit point with a dot or a screen icon.
/// </summary>
public partial class simpleLaser : laser
{
    /// <summary>
    /// Length at which a missed beam is drawn; the reach of the casts is set by rayDistance.
    /// </summary>
    const float MissLength = 1000;

    public bool laserEnabled = true;
    /// <summary>
    /// Multiplied by the frame time to give the share of the remaining angle turned: at 20 and 60
    /// frames a second, about a third each frame.
    /// </summary>
    public float laserRotationSpeed = 20;
    /// <summary>
    /// When true, the beam follows the laser's own forward and so lags behind the aim while
    /// turning; when false, it takes the aimed direction at once.
    /// </summary>
    public bool useForwardDirection;
    public LayerMask layer;
    /// <summary>
    /// The list exempts objects from damage and remote events, but contactFunctions is still raised
    /// for them.
    /// </summary>
    public bool useObjectsToIgnoreList;
    public List<SceneObject> objectsToIgnoreList = [];
    public bool applyDamageActive;
    public float damageAmount;
    public bool ignoreShield;

    /// <summary>Least seconds between two hits of damage.</summary>
    public float applyDamageRate;
    public int damageTypeID = -1;
    public bool sendMessageOnContact;
    public EventList contactFunctions = new();
    public bool useRemoteEventOnObjectsFound;
    public List<string> remoteEventNameList = [];

    /// <summary>Aims at where the camera looks; otherwise the laser goes back to its rest pose.</summary>
    public bool laserCanBeUsed;
    public Vec3 hitPointOffset;
    public Transform offsetReference;
    public bool useLaserDot;
    public bool useLaserDotIconOnScreen;
    public SceneObject laserDot;
    public laserDotOnScreenSystem mainLaserDotOnScreenSystem;
    public Transform mainCameraTransform;

    /// <summary>
    /// Written after Aim has run, so Aim sees the value of the frame before.
    /// </summary>
    public bool sameObjectFound;
    public bool hittingSurface;
    public bool laserDotActive;
    public Vec3 hitPointPosition;
    public float rayDistance = float.PositiveInfinity;
    public SceneObject lastObjectDetected;
    public SceneObject objectDetectedByCamera;
    public SceneObject objectDetectedByLaser;
    public SceneObject lastSurfaceDetected;
    public float lastTimeDamageApplied;

    Quat targetRotation = Quat.Identity;
    Vec3 direction,
        hitPointCameraDirection,
        currentHitNormal;
    RayHit hit;

    protected override void OnStart()
    {
        Run(laserAnimation());
        // Gives the casts a usable direction until Aim first sets one from the camera.
        hitPointCameraDirection = Transform.Forward;
    }

    protected override void OnFrame()
    {
        if (!laserEnabled)
            return;

        animateLaser();
        var from = Transform.Position;
        Aim(from);

        lRenderer.PositionCount = 2;
        lRenderer.SetPosition(0, from);
        var beam = useForwardDirection ? Transform.Forward : hitPointCameraDirection;
        if (Physics.Raycast(from, beam, out hit, rayDistance, layer))
            BeamHit();
        else
            hittingSurface = false;

        // Cast along the aimed direction, even when the beam itself follows the laser's forward,
        // to learn whether something stands between the laser and the camera's target.
        objectDetectedByLaser = Physics.Raycast(from, hitPointCameraDirection, out var check, rayDistance, layer)
            ? check.Object
            : null;
        // Two nulls count as agreement, so the laser keeps following a camera that looks at empty
        // space. A wall in front of the laser alone gives two different objects, hence false.
        sameObjectFound = objectDetectedByLaser == objectDetectedByCamera;
        if (objectDetectedByLaser != lastSurfaceDetected)
            TellFound(objectDetectedByLaser);

        if (!sameObjectFound)
        {
            // Clearing this after BeamHit makes the frame draw as a miss, though contact and
            // damage have already been dealt with.
            hittingSurface = false;
            targetRotation = Quat.Identity;
            Transform.LocalRotation = Quat.Slerp(
                Transform.LocalRotation,
                targetRotation,
                Time.Delta * laserRotationSpeed
            );
        }

        if (hittingSurface)
            DrawHit();
        else
            DrawMiss();
    }

    void Aim(Vec3 from)
    {
        if (!laserCanBeUsed || mainCameraTransform == null)
        {
            // On disagreement OnFrame makes this turn to rest itself.
            if (sameObjectFound)
                Transform.LocalRotation = Quat.Slerp(
                    Transform.LocalRotation,
                    Quat.Identity,
                    Time.Delta * laserRotationSpeed
                );
            objectDetectedByCamera = null;
            return;
        }

        var eye = mainCameraTransform;
        if (Physics.Raycast(eye.Position, eye.Forward, out var aim, rayDistance, layer))
        {
            // Aimed from the laser, not the eye, so that both lines meet at the point the camera
            // sees.
            direction = (aim.Point - from).Normalized;
            targetRotation = Quat.LookRotation(direction);
            objectDetectedByCamera = aim.Object;
            hitPointCameraDirection = direction;
            currentHitNormal = aim.Normal;
        }
        else
        {
            // Nothing seen: the laser turns to the camera's view, and the beam follows it.
            targetRotation = eye.Rotation;
            objectDetectedByCamera = null;
            hitPointCameraDirection = eye.Forward;
        }
        if (sameObjectFound)
            Transform.Rotation = Quat.Slerp(Transform.Rotation, targetRotation, Time.Delta * laserRotationSpeed);
    }

    void BeamHit()
    {
        hittingSurface = true;
        hitPointPosition = hit.Point;
        // The offset moves only the drawn end and the dot; damage is still dealt at the true hit
        // point.
        if (hitPointOffset != Vec3.Zero && offsetReference != null)
            hitPointPosition += offsetReference.Up * hitPointOffset;
        // A miss does not clear lastObjectDetected, so meeting the same object again after a gap
        // raises nothing.
        if (hit.Object != lastObjectDetected)
        {
            lastObjectDetected = hit.Object;
            if (sendMessageOnContact)
                contactFunctions.Raise();
        }
        currentHitNormal = hit.Normal;
        laserDistance = hit.Distance;

        // With a rate of 0.5 and a hit at 10.0, the next hit comes only once the time is past
        // 10.5.
        if (!applyDamageActive || Time.Now <= lastTimeDamageApplied + applyDamageRate)
            return;
        if (!(useObjectsToIgnoreList && objectsToIgnoreList.Contains(hit.Object)))
            applyDamage.checkHealth(
                Object,
                hit.Object,
                damageAmount,
                -Transform.Forward,
                hit.Point,
                Object,
                true,
                true,
                ignoreShield,
                false,
                false,
                -1,
                damageTypeID
            );
        // Stamped for an ignored object too, so the wait starts over there as well.
        lastTimeDamageApplied = Time.Now;
    }

    void TellFound(SceneObject found)
    {
        // Null is stored as well, so an object lost and then found again has its events called
        // again.
        lastSurfaceDetected = found;
        if (
            useRemoteEventOnObjectsFound
            && found != null
            && !(useObjectsToIgnoreList && objectsToIgnoreList.Contains(found))
            && found.TryGet<remoteEventSystem>(out var events)
        )
            foreach (var name in remoteEventNameList)
                events.callRemoteEvent(name);
    }

    void DrawHit()
    {
        lRenderer.SetPosition(1, hitPointPosition);
        if (!useLaserDot)
            return;
        // The flag limits ShowDot to the change from hidden to shown, while the position below is
        // updated on each hit frame.
        if (!laserDotActive)
        {
            ShowDot(true);
            laserDotActive = true;
        }
        // Lifted 0.01 along the normal so that the dot does not sink into the surface.
        if (laserDot != null && !useLaserDotIconOnScreen)
            laserDot.Transform.SetPose(
                hitPointPosition + currentHitNormal * 0.01f,
                Quat.LookRotation(currentHitNormal, Transform.Up)
            );
        if (useLaserDotIconOnScreen && mainLaserDotOnScreenSystem != null)
            mainLaserDotOnScreenSystem.updateLaserDotPosition(hitPointPosition);
    }

    void DrawMiss()
    {
        laserDistance = MissLength;
        // While aiming, the end lies on the camera's line of view, so the beam runs toward the
        // centre of the view.
        var end =
            laserCanBeUsed && mainCameraTransform != null
                ? mainCameraTransform.Position + mainCameraTransform.Forward * MissLength
                : Transform.Position + Transform.Forward * MissLength;
        lRenderer.SetPosition(1, end);
        if (laserDotActive)
        {
            ShowDot(false);
            laserDotActive = false;
        }
    }

    void ShowDot(bool state)
    {
        if (useLaserDotIconOnScreen)
        {
            if (mainLaserDotOnScreenSystem != null)
                mainLaserDotOnScreenSystem.setLasetDotIconActiveState(state);
        }
        else if (laserDot != null)
            laserDot.Active = state;
    }

    public void setLaserEnabledState(bool state)
    {
        laserEnabled = state;
        // Hidden here because OnFrame returns early while disabled and would leave the last beam
        // on screen.
        lRenderer.Enabled = state;
        Transform.LocalRotation = Quat.Identity;
        if (!state && useLaserDot)
        {
            ShowDot(false);
            laserDotActive = false;
        }
        // Zero lets the first hit after switching skip the wait left from earlier damage.
        lastTimeDamageApplied = 0;
    }
}
