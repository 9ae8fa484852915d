/*
 * Puts a driver's or passenger's limbs on a vehicle's controls, sways the body and directs the
 * look. setDrivingState stores the seat's settings and shapes the hands. PlaceOnSeat then fades
 * the seat's weight and works through limbs, body pose, sway and look as the settings ask.
 * OnLateFrame turns the head bone directly for seats with a look direction. Weight and sway are
 * kept in the seat's own settings, so they last between frames.
 */
using Tavrin.Core;
using static Tavrin.Vehicles.IKDrivingSystem;

namespace Tavrin.Characters;

// Limbs on a vehicle's controls, and the body's sway in its seat.
public partial class IKSystem
{
    /// <summary>How much of the look toward the steering direction each part takes.</summary>
    public class IKSettings
    {
        public float weight;
        public float bodyWeight;
        public float headWeight;
        public float eyesWeight;
        public float clampWeight;
    }

    public IKSettings settings = new();

    bool driving;
    bool seatGoalsUsed;
    IKDrivingInformation IKDrivingSettings;

    protected override void OnLateFrame()
    {
        // The pattern also fails on null settings, so an empty seat ends here.
        if (!driving || IKDrivingSettings is not { useIKOnVehicle: true, useHeadLookDirection: true } seat)
            return;

        var head = animator.GetBone(HumanBone.Head);
        if (seat.headLookDirection == null || head == null)
            return;

        var look = head.DirectionToLocal(seat.headLookDirection.Forward);
        // Replaces the head's local angles and does not add to them; the direction is first taken
        // into the head's own frame.
        head.LocalEulerAngles = -Quat.FromTo(look, Vec3.Forward).EulerAngles;
    }

    public void setDrivingState(bool state, IKDrivingInformation IKPositions)
    {
        driving = state;
        // On leaving, the argument is ignored and the stored seat tells whether there are grips to
        // open. The stored seat must therefore be cleared after this step. ID 0 releases a hand.
        if ((state ? IKPositions : IKDrivingSettings)?.vehicleSeatInfo is { useGrabbingHandID: true } seat)
            SetGrips(state ? seat.rightGrabbingHandID : 0, state ? seat.leftGrabbingHandID : 0);
        IKDrivingSettings = state ? IKPositions : null;
    }

    void PlaceOnSeat()
    {
        // Needs a seat from setDrivingState, since the settings are used without a null check.
        var seat = IKDrivingSettings;
        float target = seat.disableIKOnPassengerSmoothly ? 0 : 1;
        // Closes a share of the gap per frame: at 0.02 seconds, 4 percent. The weight therefore
        // nears 0 or 1 ever more slowly.
        seat.currentDriveIkWeightValue = Maths.Lerp(seat.currentDriveIkWeightValue, target, 2 * Time.Delta);

        if (seat.useIKOnVehicle)
            PlaceLimbsOnControls(seat);
        // Moves the whole character to the seat, after the limb goals have been set from the
        // controls' own transforms.
        if (seat.adjustPassengerPositionActive)
            Transform.SetPose(seat.vehicleSeatInfo.seatTransform);
        if (seat.shakePlayerBodyOnCollision)
            SwayInSeat(seat);
        if (seat.useIKOnVehicle)
            LookFromSeat(seat);
    }

    void PlaceLimbsOnControls(IKDrivingInformation seat)
    {
        seatGoalsUsed |= seat.IKDrivingPos.Count > 0;
        foreach (var goal in seat.IKDrivingPos)
            animator.Reach(goal.limb, goal.position, seat.currentDriveIkWeightValue);
        foreach (var hint in seat.IKDrivingKneePos)
            animator.Bend(hint.knee, hint.position.Position, seat.currentDriveIkWeightValue);
    }

    void LookFromSeat(IKDrivingInformation seat)
    {
        // A look position takes precedence over the steering direction. With neither, the
        // animator's look is left as it is.
        if (seat.useHeadLookPosition && seat.headLookPosition != null)
        {
            animator.SetLookAtWeight(1, body: 0, head: 1);
            animator.SetLookAtPosition(seat.headLookPosition.Position);
        }
        else if (seat.useSteerDirection && seat.steerDirecion != null)
        {
            // Aims one unit ahead of the steering transform, so the head follows its rotation.
            animator.SetLookAtPosition(seat.steerDirecion.Position + seat.steerDirecion.Forward);
            animator.SetLookAtWeight(
                settings.weight,
                settings.bodyWeight,
                settings.headWeight,
                settings.eyesWeight,
                settings.clampWeight
            );
        }
    }

    static void SwayInSeat(IKDrivingInformation seat)
    {
        // The shake from a collision dies away here, while the part from the angular direction
        // below is taken as it stands.
        seat.currentSeatShake = Vec3.Lerp(seat.currentSeatShake, Vec3.Zero, Time.Delta * seat.shakeFadeSpeed);

        var (sin, cos) = MathF.SinCos(Time.Now * seat.shakeSpeed);
        // The sine and cosine keep the axes from swinging in step. When the phase is 0, the shake
        // is multiplied by (0.5, -1, 0); a quarter turn later by (0, 0, -0.5).
        var sway =
            seat.currentAngularDirection * seat.forceDirection
            + seat.currentSeatShake * new Vec3(cos / 2, -cos, -sin / 2);

        // The limits are named for the direction of the push: one along z pitches the body about x.
        var (min, max) = (seat.shakeForceDirectionMinClamp, seat.shakeForceDirectionMaxClamp);
        seat.currentSeatUpRotation = new(
            Maths.Clamp(sway.X, min.Z, max.Z),
            Maths.Clamp(sway.Y, min.Y, max.Y),
            Maths.Clamp(sway.Z, min.X, max.X)
        );
        seat.playerBodyParent.EaseLocalRotation(Quat.Euler(seat.currentSeatUpRotation), seat.stabilitySpeed);
    }
}
