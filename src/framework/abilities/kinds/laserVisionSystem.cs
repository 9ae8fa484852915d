using Tavrin.Melee;

namespace Tavrin.Abilities;

/// <summary>
/// A cutting beam from the eyes: switched on, it casts along the beam every frame, keeps the cut reference in front of
/// the point it touches, and when that point has moved far enough, no oftener than its rate, turns the cut plane to
/// follow the beam and has the slicing component cut there.
/// </summary>
public class laserVisionSystem : Component
{
    /// <summary>How far in front of the touched point the cut reference is kept.</summary>
    const float CutStandOff = 1.5f;

    public bool laserVisionEnabled = true;
    public bool sliceWithLaserEnabled = true;

    /// <summary>Least seconds between two cuts.</summary>
    public float sliceObjectsActiveRate = 0.5f;
    public float minLaserMovementToActivateSlice;
    public float laserRaycastDistance;
    public LayerMask mainLayermask;
    public SceneObject laserGameObject;
    public Transform laserPositionTransform;
    public Transform laserDirectionTransform;
    public Transform cutParentRefence;
    public sliceSystem mainSliceSystem;
    public Vec3 cutOverlapBoxSize;
    public Transform cutPositionTransform;
    public Transform cutDirectionTransform;
    public Transform planeDefiner1;
    public Transform planeDefiner2;
    public Transform planeDefiner3;
    public EventList eventOnLaserVisionEnabled = new();
    public EventList eventOnLaserVisionDisabled = new();

    public bool laserVisionActive;
    public float lastTimeSliceActive;
    public Vec3 currentLaserPosition;

    /// <summary>The touched point at the last cut; zero for none yet.</summary>
    public Vec3 previousLaserPosition;

    public void setLaserVisionActiveState(bool state)
    {
        if (!laserVisionEnabled)
            return;
        laserVisionActive = state;
        if (laserGameObject != null)
            laserGameObject.Active = state;
        lastTimeSliceActive = 0;
        previousLaserPosition = Vec3.Zero;
        (state ? eventOnLaserVisionEnabled : eventOnLaserVisionDisabled).Raise();
    }

    public void toggleLaserVisionActiveState() => setLaserVisionActiveState(!laserVisionActive);

    protected override void OnFrame()
    {
        if (!laserVisionActive || !sliceWithLaserEnabled)
            return;

        if (
            Time.Now > lastTimeSliceActive + sliceObjectsActiveRate
            && Vec3.Distance(currentLaserPosition, previousLaserPosition) > minLaserMovementToActivateSlice
        )
            Cut();

        if (
            !Physics.Raycast(
                laserPositionTransform.Position,
                laserDirectionTransform.Forward,
                out var hit,
                laserRaycastDistance,
                mainLayermask
            )
        )
            return;
        currentLaserPosition = hit.Point;
        cutParentRefence.Position = hit.Point - cutParentRefence.Forward * CutStandOff;
        if (previousLaserPosition == Vec3.Zero)
            previousLaserPosition = hit.Point;
    }

    void Cut()
    {
        var movement = currentLaserPosition - previousLaserPosition;
        float angle = Vec3.SignedAngle(cutParentRefence.Right, movement, cutParentRefence.Forward);
        cutParentRefence.EulerAngles = cutParentRefence.Forward * angle;
        cutParentRefence.LocalEulerAngles = new Vec3(0, 0, cutParentRefence.LocalEulerAngles.Z);
        if (mainSliceSystem != null)
            mainSliceSystem.cutThrough(
                cutOverlapBoxSize,
                cutPositionTransform,
                cutDirectionTransform,
                planeDefiner1,
                planeDefiner2,
                planeDefiner3
            );
        lastTimeSliceActive = Time.Now;
        previousLaserPosition = currentLaserPosition;
    }
}
