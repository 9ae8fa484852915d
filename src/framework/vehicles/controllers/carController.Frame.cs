/*
 * Runs the car's work for each frame and holds the timed routines that it starts. vehicleUpdate
 * eases the steering into the wheel colliders and adds up the powered wheels' rpm, then uses that
 * sum and the speed from the physics step to pick a gear, and goes on to the upside-down reset and
 * the steering wheel. ChangeGear, RotateVehicle and BounceVehicle spread their work over several
 * frames and mark it with changingGear, rotating and bouncingVehicle. The physics step reads those
 * flags too, so a routine has to clear its flag when it ends.
 */
namespace Tavrin.Vehicles;

// The frame's work, after the shared driving flow: steering, gears, the upside-down reset and the steering wheel.
public partial class carController
{
    public override void vehicleUpdate()
    {
        base.vehicleUpdate();
        currentRearRPM = 0;
        // Each frame closes a share of the remaining gap: at a speed of 10 and a frame of 0.02 s,
        // a fifth of it. The clamp keeps a long frame from overshooting the input.
        steerInput = Maths.Lerp(steerInput, horizontalAxis, Maths.Clamp01(Time.Delta * settings.steerInputSpeed));
        float steerAngle = settings.steerAngleLimit * steerInput;
        foreach (var wheel in wheelsList)
        {
            if (wheel.steerable)
                wheel.wheelCollider.SteerAngle = wheel.reverseSteer ? -steerAngle : steerAngle;
            if (wheel.powered)
                currentRearRPM += wheel.wheelCollider.Rpm;
        }

        if (!changingGear && !usingGravityControl)
        {
            // Shifting up looks at this gear's speed and shifting down at the one below, so with
            // speeds of 20 and 40 gear 1 holds from 20 up to 40. While the list ascends, both
            // tests can't pass in one frame.
            if (
                currentGear + 1 < gearsList.Count
                && currentSpeed >= gearsList[currentGear].gearSpeed
                && currentRearRPM > 0
            )
                Run(ChangeGear(currentGear + 1));
            if (currentGear > 0 && currentSpeed < gearsList[currentGear - 1].gearSpeed)
                Run(ChangeGear(currentGear - 1));
        }

        if (mainVehicleGravityControl != null && mainVehicleGravityControl.useGravity && currentSpeed < 5)
        {
            if (Vec3.Angle(currentNormal, Transform.Up) > 60 && !rotating)
            {
                resetTimer += Time.Delta;
                if (resetTimer > 1.5f)
                {
                    resetTimer = 0;
                    if (rotateVehicleUpward)
                    {
                        Stop(upsideDownCoroutine);
                        upsideDownCoroutine = Run(RotateVehicle());
                    }
                }
            }
            if (currentGear > 0)
                Run(ChangeGear(0));
        }

        if (otherCarParts.SteeringWheel is { } steeringWheel)
        {
            // The wheel turns against the steering sign, and drift adds to it: a lock of 30, input
            // 0.5, drift 10 and divider 5 give 4 - 15 = -11 degrees.
            float angle = 2 * (driftAngle / settings.steeringAssistanceDivider) - settings.steerAngleLimit * steerInput;
            if (MathF.Abs(angle) > 0.01f)
            {
                var euler = steeringWheel.LocalEulerAngles;
                steeringWheel.LocalEulerAngles = new(euler.X, euler.Y, angle);
            }
        }
    }

    /// <summary>A gear change takes half a second, in which the car has no forward throttle.</summary>
    IEnumerator<Wait> ChangeGear(int gear)
    {
        // Until this clears, vehicleUpdate starts no automatic shift and SetBrakes holds back the
        // idle brake. The old gear stays current through the wait.
        changingGear = true;
        var clip = gear >= 0 && gear < gearsList.Count ? gearsList[gear].gearShiftingClip : null;
        setAudioState(otherCarParts.gearShiftingSound, 5, 0.3f, clip, false, true, false);
        yield return Wait.Seconds(0.5f);
        changingGear = false;
        // The inner Max keeps the upper bound at 0 when there are no gears, since Math.Clamp
        // throws if its maximum is below its minimum.
        currentGear = Math.Clamp(gear, 0, Math.Max(0, gearsList.Count - 1));
    }

    /// <summary>Turns a car lying on its side or roof back onto its wheels, over about a third of a second.</summary>
    IEnumerator<Wait> RotateVehicle()
    {
        rotating = true;
        timeToStabilize = 0;
        var start = Transform.Rotation;
        var goal = Quat.LookRotation(Transform.Forward, currentNormal);
        for (float t = 0; ; )
        {
            t += Time.Delta * 3;
            Transform.Rotation = Quat.Slerp(start, goal, t);
            // The rotation is written straight to the transform, so the speed is zeroed in each
            // frame to keep the body from travelling meanwhile.
            mainRigidbody.Velocity = Vec3.Zero;
            if (t >= 1)
                break;
            yield return Wait.Frame;
        }
        rotating = false;
    }

    /// <summary>The chassis dips as somebody gets on or off.</summary>
    public void setBounceVehicle(float horizontalAmount, float verticalAmount)
    {
        if (!bounceVehicleOnPassengerGettingOnOff || otherCarParts.chassis == null)
            return;

        Stop(bounceCoroutine);
        bounceCoroutine = Run(BounceVehicle(horizontalAmount, verticalAmount));
    }

    IEnumerator<Wait> BounceVehicle(float horizontalAmount, float verticalAmount)
    {
        bouncingVehicle = true;
        float limit = settings.chassisLeanLimit;
        horizontalLean = Math.Clamp(horizontalAmount, -limit, limit);
        verticalLean = Math.Clamp(verticalAmount, -limit, limit);
        var chassis = otherCarParts.chassis.Transform;
        var local = chassis.LocalRotation;
        var goal = Quat.Euler(new Vec3(local.X + verticalLean, local.Y, local.Z + horizontalLean)).EulerAngles;
        // Each pass starts from the pose already reached while t grows, so the motion speeds up:
        // steps of 0.25 leave 0.75 of the way, then 0.375, then about 0.09. LeanChassis leaves the
        // chassis alone until the flag clears.
        for (float t = 0; chassis.LocalEulerAngles != goal && t < 1; )
        {
            t += Time.Delta * settings.leanPassengerSpeed;
            chassis.LocalRotation = Quat.Slerp(chassis.LocalRotation, Quat.Euler(goal), t);
            yield return Wait.Frame;
        }
        bouncingVehicle = false;
    }
}
