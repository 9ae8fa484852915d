using Tavrin.SceneTools;

namespace Tavrin.Vehicles;

/// <summary>
/// Rides a legged spider like a vehicle: the rider's axes become a walk or, on the boost, a run along where the
/// camera looks, tilted onto whatever the spider stands on; holding jump lifts its ground check.
/// </summary>
public class spiderCharacterController : vehicleController
{
    public spiderControllerInterface spider;
    public bool jumpInputActive;

    /// <summary>While set, the spider is neither steered nor told of the ground check.</summary>
    public bool pauseSpiderInput;

    /// <summary>Where the spider stood a physics step ago: its legs carry it along, not its rigid body.</summary>
    Vec3 lastPosition;

    protected override void InitializeVehicle()
    {
        base.InitializeVehicle();
        if (spider == null)
            Enabled = false;
        else
            lastPosition = spider.Transform.Position;
    }

    public override void vehicleUpdate()
    {
        base.vehicleUpdate();
        if (!pauseSpiderInput && spider != null)
            spider.setGroundcheck(!jumpInputActive);
    }

    protected override void OnStep()
    {
        if (spider == null)
            return;
        // In plain metres a second, walked, climbed or fallen, for the rider's gauge.
        var at = spider.Transform.Position;
        currentSpeed = (at - lastPosition).Length / Time.StepLength;
        lastPosition = at;
        if (pauseSpiderInput)
            return;

        var goal = InputDirection();
        if (usingBoost)
            spider.run(goal);
        else
            spider.walk(goal);
        var rotation = spider.getCamTargetRotation();
        var position = spider.getCamTargetPosition();
        spider.turn(goal);
        spider.setTargetRotation(rotation);
        spider.setTargetPosition(position);
    }

    /// <summary>The axes along the camera's view over the spider's plane, tilted onto the ground it stands on.</summary>
    Vec3 InputDirection()
    {
        var body = spider.Transform;
        var (up, right) = (body.Up, body.Right);
        axisValues = getPlayerMovementAxis();
        var target = spider.getCameraTarget();
        var forward = target != null ? Vec3.ProjectOnPlane(target.Forward, up).Normalized : Vec3.Zero;
        var side = target != null ? Vec3.ProjectOnPlane(target.Right, up).Normalized : Vec3.Zero;
        float tilt = Vec3.SignedAngle(up, spider.getGroundNormal(), right);
        var move = Quat.AngleAxis(tilt, right) * (forward * axisValues.Y + side * axisValues.X);
        return Vec3.ClampLength(move, 1);
    }

    public override void inputHoldOrReleaseJump(bool holdingButton)
    {
        if (driving && !usingGravityControl && isTurnedOn)
            jumpInputActive = holdingButton;
    }

    public override void inputHoldOrReleaseTurbo(bool holdingButton)
    {
        if (!driving || usingGravityControl || !isTurnedOn)
            return;
        base.inputHoldOrReleaseTurbo(holdingButton);
    }

    public override void inputSetTurnOnState()
    {
        if (driving && !usingGravityControl && mainVehicleHUDManager.canSetTurnOnState)
            setEngineOnOrOffState();
    }

    public void setPauseSpiderInputState(bool state) => pauseSpiderInput = state;
}
