/*
 * Works between the two calls of changeVehicleState, which on mounting finds the rider's animator
 * and upper-body system under the board. OnFrame turns the ground normal and the velocity into
 * tilt angles and a riding direction, and eases the lean and stance toward them. OnLateFrame then
 * adds spine, arms and head, using the angleZ that OnFrame left for it. In first person both stand
 * still and the eased values wait.
 */
using Tavrin.Characters;

namespace Tavrin.Vehicles;

/// <summary>
/// Moves the rider on a hoverboard over the rider's own animation: the body leans against the board's tilt, the
/// stance twists the other way when riding backward, the spine and the look follow the board, the arms swing with a
/// sideways tilt and the head turns to look back while reversing. The board's controller switches it on and off.
/// </summary>
public class hoverBoardAnimationSystem : Component
{
    /// <summary>Degrees the stance twists about the up riding forward; the other way riding backward.</summary>
    public float extraBodyRotation = -20;
    public float extraSpineRotation = 30;

    /// <summary>Degrees that the centre of gravity may lean each way.</summary>
    public float limitBodyRotationX = 30;
    public float limitBodyRotationZ = 30;

    /// <summary>The spine's pitch stays between 0 and the first, or between the second and 360.</summary>
    public float minSpineRotationX = 20;
    public float maxSpineRotationX = 330;
    public float maxArmsRotation = 25;
    public bool addMovementToBody;
    public bool addExtraMovementToBody;
    public bool addMovementToArms;
    public bool addMovementToHead;
    public float maxHeadRotationBackward;
    public float headRotationSpeed;
    public float minBackwardVelocityToHeadRotation;
    public Transform headLookCenter;
    public Transform bodyLookCenter;
    public Transform bodyLookPivot;
    public Transform playerGravityCenter;
    public Body mainRigidbody;
    public hoverBoardController mainHoverBoardController;
    public Transform hoverBoardTransform;

    public bool driving;
    public bool animationActive;
    public bool firstPersonActive;
    public Vec3 currentNormal;
    /// <summary>
    /// The board's sideways tilt in degrees, neither eased nor limited; OnLateFrame takes it for
    /// the spine and arms.
    /// </summary>
    public float angleZ;
    public float gravityCenterAngleX;
    public float gravityCenterAngleZ;
    public float currentExtraBodyRotation;
    public float currentExtraSpineRotation;
    public float headLookCenterCurrentRotation;
    public Animator animator;
    public Transform rightArm;
    public Transform leftArm;
    public upperBodyRotationSystem mainUpperBodyRotationSystem;

    protected override void OnCreate()
    {
        currentExtraBodyRotation = extraBodyRotation;
        currentExtraSpineRotation = extraSpineRotation;
    }

    /// <summary>On as a rider gets on, off as the rider leaves.</summary>
    public void changeVehicleState(bool state)
    {
        driving = animationActive = state;
        if (state)
        {
            // The lookup goes down from the board, so the rider must already hang under it when
            // this is called.
            animator = hoverBoardTransform.GetInChildren<Animator>();
            mainUpperBodyRotationSystem = hoverBoardTransform.GetInChildren<upperBodyRotationSystem>();
            if (addMovementToBody && mainUpperBodyRotationSystem != null)
            {
                mainUpperBodyRotationSystem.enableOrDisableIKUpperBody(true);
                mainUpperBodyRotationSystem.setTemporalObjectToFollow(bodyLookCenter);
            }
            // OnLateFrame keeps whatever yaw the pivot has, so a leftover turn is cleared here.
            if (bodyLookPivot != null)
                bodyLookPivot.LocalEulerAngles = Vec3.Zero;
            if (animator != null)
            {
                rightArm = animator.GetBone(HumanBone.RightUpperArm);
                leftArm = animator.GetBone(HumanBone.LeftUpperArm);
            }
            return;
        }

        // Uses the reference kept from mounting; addMovementToBody must not be cleared during a
        // ride, or the upper-body IK stays on.
        if (addMovementToBody && mainUpperBodyRotationSystem != null)
        {
            mainUpperBodyRotationSystem.enableOrDisableIKUpperBody(false);
            mainUpperBodyRotationSystem.setTemporalObjectToFollow(null);
        }
    }

    bool Acting => driving && animationActive && !firstPersonActive;

    protected override void OnFrame()
    {
        if (!driving)
            return;
        firstPersonActive = mainHoverBoardController.firstPersonActive;
        if (!Acting)
            return;

        // Clamped so that a frame of 0.2 s or longer lands on the target instead of overshooting;
        // at 0.02 s a tenth of the gap closes.
        float f = Maths.Clamp01(5 * Time.Delta);
        currentNormal = mainHoverBoardController.getNormal().Normalized;
        // The cross product of two unit vectors is as long as the sine of their angle, so in board
        // space Z gives the roll and X the pitch: 0.5 becomes 30 degrees. The clamps below keep
        // rounding from making Asin return NaN.
        var tilt = hoverBoardTransform.DirectionToLocal(Vec3.Cross(currentNormal, hoverBoardTransform.Up));
        angleZ = MathF.Asin(Math.Clamp(tilt.Z, -1, 1)) * Maths.RadToDeg;
        float angleX = MathF.Asin(Math.Clamp(tilt.X, -1, 1)) * Maths.RadToDeg;

        // A tilt of a degree or less is no lean at all.
        gravityCenterAngleX = Math.Clamp(
            Maths.Lerp(gravityCenterAngleX, MathF.Abs(angleX) > 1 ? -angleX : 0, f),
            -limitBodyRotationX,
            limitBodyRotationX
        );
        // The clamp acts on the stored angle, so the lean can't build up past its limit: a tilt of
        // 40 settles at -30 and starts back at once when the board levels.
        gravityCenterAngleZ = Math.Clamp(
            Maths.Lerp(gravityCenterAngleZ, MathF.Abs(angleZ) > 1 ? -angleZ : 0, f),
            -limitBodyRotationZ,
            limitBodyRotationZ
        );
        if (playerGravityCenter != null)
            playerGravityCenter.LocalEulerAngles = new(
                gravityCenterAngleX,
                currentExtraBodyRotation,
                gravityCenterAngleZ
            );

        // True only below about -0.67 along the board's forward axis, so a slight backward drift
        // doesn't flip the stance.
        bool backward = 3 * hoverBoardTransform.DirectionToLocal(mainRigidbody.Velocity).Z < -2;
        currentExtraBodyRotation = Maths.Lerp(
            currentExtraBodyRotation,
            backward ? -extraBodyRotation : extraBodyRotation,
            f
        );
        currentExtraSpineRotation = Maths.Lerp(
            currentExtraSpineRotation,
            backward ? -extraSpineRotation : extraSpineRotation,
            f
        );
    }

    protected override void OnLateFrame()
    {
        if (!Acting)
            return;

        if (addExtraMovementToBody && bodyLookPivot != null)
        {
            var right = bodyLookPivot.DirectionToLocal(hoverBoardTransform.Right);
            var forward = bodyLookPivot.DirectionToLocal(hoverBoardTransform.Forward);
            float pitch = Quat.FromTo(right, forward).EulerAngles.X;
            // Angles wrap at 360, so a negative pitch arrives as a large number and each half has
            // its own limit: 40 becomes 20, while 300, which is -60, becomes 330, or -30.
            float spine =
                pitch > 180 ? Math.Clamp(pitch, maxSpineRotationX, 360) : Math.Clamp(pitch, 0, minSpineRotationX);
            var euler = bodyLookPivot.LocalEulerAngles;
            bodyLookPivot.LocalEulerAngles = new(spine - angleZ, euler.Y, -currentExtraSpineRotation);
        }

        if (addMovementToArms && rightArm != null && leftArm != null)
        {
            float swing = Math.Clamp(angleZ, -maxArmsRotation, maxArmsRotation);
            // Multiplied onto the pose the bones hold, so this counts on the animation writing
            // them afresh each frame; otherwise the swing would add up. A tilt of 40 gives -25
            // here and 25 on the left.
            rightArm.LocalRotation *= Quat.Euler(-swing, 0, 0);
            leftArm.LocalRotation *= Quat.Euler(swing, 0, 0);
        }

        if (addMovementToHead && headLookCenter != null)
        {
            float motor = mainHoverBoardController.motorInput;
            // Hard reverse throttle is enough by itself; a gentler one, say -0.5, also needs
            // speed, which is measured without regard to direction.
            bool lookBack =
                motor < 0 && (motor < -0.8f || mainRigidbody.Velocity.Length > minBackwardVelocityToHeadRotation);
            headLookCenterCurrentRotation = Maths.Lerp(
                headLookCenterCurrentRotation,
                lookBack ? maxHeadRotationBackward : 0,
                Maths.Clamp01(Time.Delta * headRotationSpeed)
            );
            headLookCenter.LocalEulerAngles = new(0, headLookCenterCurrentRotation, 0);
        }
    }
}
