using Tavrin.Vehicles;

namespace Tavrin.SceneTools;

/// <summary>Walks a spider where the camera looks, from a vehicle controller's movement axes; left Shift runs, Space drops.</summary>
public class SpiderController : Component
{
    public Spider spider;
    public vehicleController mainVehicleController;
    public SmoothCamera smoothCam;
    public Vec2 axisValues;

    /// <summary>This step's goal direction, along the surface just found ahead, at most 1 long.</summary>
    public Vec3 getInput()
    {
        var body = spider.Transform;
        var (up, right) = (body.Up, body.Right);
        axisValues = mainVehicleController.getPlayerMovementAxis();
        var target = smoothCam.getCameraTarget();
        var forward = Vec3.ProjectOnPlane(target.Forward, up).Normalized;
        var side = Vec3.ProjectOnPlane(target.Right, up).Normalized;
        float tilt = Vec3.SignedAngle(up, spider.getGroundNormal(), right);
        var d = Quat.AngleAxis(tilt, right) * (forward * axisValues.Y + side * axisValues.X);
        return Vec3.ClampLength(d, 1);
    }

    protected override void OnStep()
    {
        var goal = getInput();
        if (Input.IsHeld(Key.LeftShift))
            spider.run(goal);
        else
            spider.walk(goal);

        // The camera target rides on the spider; it keeps its pose through the spider's turn.
        var (rotation, position) = (spider.getCamTargetRotation(), spider.getCamTargetPosition());
        spider.turn(goal);
        spider.setTargetRotation(rotation);
        spider.setTargetPosition(position);
    }

    protected override void OnFrame() => spider.setGroundcheck(!Input.IsHeld(Key.Space));
}

/// <summary>Lets a spider wander on its own, along smooth noise, walking and standing by turns.</summary>
public class SpiderNPCController : Component
{
    public bool showDebug;
    public Spider spider;
    public float perlinDirectionStep = 0.07f;
    public float perlinSpeedStep = 0.5f;

    /// <summary>The row of noise this spider reads, chosen at random.</summary>
    public float startValue;

    /// <summary>The wandering frame: forward, right and up, carried along the surface.</summary>
    public Vec3 Z;
    public Vec3 X;
    public Vec3 Y;

    protected override void OnCreate()
    {
        // From the run's own generator rather than the clock, so that one seed wanders the same way in every run.
        startValue = Rng.Value;
        (Z, X, Y) = (Transform.Forward, Transform.Right, Transform.Up);
    }

    protected override void OnStep()
    {
        updateCoordinateSystem();
        var direction = getRandomDirection();
        float k = getRandomBinaryValue(0, 1, 0.4f);
        spider.walk(direction * k);
        spider.turn(direction * k);
        if (showDebug)
            DebugShapes.DrawLine(
                spider.Transform.Position,
                spider.Transform.Position + direction * k * 0.1f * spider.getScale(),
                Color.Cyan,
                Time.StepLength
            );
    }

    protected override void OnFrame()
    {
        if (!showDebug)
            return;
        var (position, length) = (spider.Transform.Position, 0.1f * spider.getScale());
        DebugShapes.DrawLine(position, position + X * length, Color.Red);
        DebugShapes.DrawLine(position, position + Z * length, Color.Blue);
    }

    public Vec3 getRandomDirection()
    {
        float a = 2 * (Noise.Sample(Time.Now * perlinDirectionStep, startValue) - 0.5f);
        float b = 2 * (Noise.Sample(Time.Now * perlinDirectionStep, startValue + 0.3f) - 0.5f);
        return (Z * a + X * b).Normalized;
    }

    /// <summary><paramref name="a"/> while the speed noise is below <paramref name="t"/>, else <paramref name="b"/>.</summary>
    public float getRandomBinaryValue(float a, float b, float t) =>
        Noise.Sample(Time.Now * perlinSpeedStep, startValue + 0.6f) < t ? a : b;

    public void updateCoordinateSystem()
    {
        var n = spider.getGroundNormal();
        var q = Quat.FromTo(Y, n);
        X = Vec3.ProjectOnPlane(q * X, n).Normalized;
        Z = Vec3.ProjectOnPlane(q * Z, n).Normalized;
        Y = n;
    }
}

/// <summary>Hands a spider between its rider and its own wandering, each with a camera of its own.</summary>
public class SpiderModeSwitch : Component
{
    public spiderCharacterController mainSpiderCharacterController;
    public SpiderNPCController spiderNPC;
    public CameraAbstract controllerCam;
    public CameraAbstract npcCam;

    protected override void OnStart()
    {
        if (controllerCam.Enabled && npcCam.Enabled)
            npcCam.Enabled = false;
        if (!controllerCam.Enabled && !npcCam.Enabled)
            controllerCam.Enabled = true;
        if (!mainSpiderCharacterController.pauseSpiderInput && spiderNPC.Enabled)
            spiderNPC.Enabled = false;
        if (mainSpiderCharacterController.pauseSpiderInput && !spiderNPC.Enabled)
            mainSpiderCharacterController.pauseSpiderInput = false;
    }

    public void toggleSpiderMode()
    {
        controllerCam.Enabled = !controllerCam.Enabled;
        npcCam.Enabled = !npcCam.Enabled;
        spiderNPC.Enabled = !spiderNPC.Enabled;
        mainSpiderCharacterController.pauseSpiderInput = !mainSpiderCharacterController.pauseSpiderInput;
    }
}

/// <summary>A scene's own settings: the pointer stays in the window, and escape starts the scene over.</summary>
public class GeneralSettings : Component
{
    protected override void OnCreate() => Cursor.Locked = true;

    protected override void OnFrame()
    {
        if (Input.WentDown(Key.Escape))
            Scenes.Load(Scene.Current.Index);
    }
}
