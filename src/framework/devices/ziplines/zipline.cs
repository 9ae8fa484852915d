using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Devices;

/// <summary>
/// A cable that carries a player from one end to the other, hanging from a handle whose pose the hands and feet
/// take. Holding forward speeds the ride up, back slows it; using it again on the way lets go with a leap. The empty
/// handle then runs back.
/// </summary>
public class zipline : Component
{
    public class IKZiplineInfo
    {
        public List<IKGoalsZiplinePositions> IKGoals = [];
        public List<IKHintsZiplinePositions> IKHints = [];

        /// <summary>Where the rider's body is held.</summary>
        public Transform bodyPosition;
    }

    public class IKGoalsZiplinePositions
    {
        public string Name = "";
        public IKGoal limb;
        public Transform position;
    }

    public class IKHintsZiplinePositions
    {
        public string Name = "";
        public IKHint limb;
        public Transform position;
    }

    // The slide ends this near its target.
    const float Reached = 0.1f;

    /// <summary>Units per second at the start of a ride.</summary>
    public float speed;
    public float maxSpeed;
    public float minSpeed;

    /// <summary>Cable grown beyond the distance between the ends, as a share of it.</summary>
    public float extraDistance;

    /// <summary>When off, the cable is short and the zipline cannot be used until it is connected.</summary>
    public bool ziplineConnected = true;

    /// <summary>How fast the cable's length scale grows, a second, while it connects.</summary>
    public float connectZiplineSpeed = 5;
    public IKZiplineInfo IKZipline = new();
    public bool showGizmo;
    public electronicDevice deviceManager;

    /// <summary>The trigger through which the zipline is used.</summary>
    public Collider trigger;
    public Transform initialPosition;
    public Transform finalPosition;

    /// <summary>The handle that slides and carries the rider.</summary>
    public Transform movingTransform;
    public Transform middleLine;

    /// <summary>Its local z scale is the cable's length.</summary>
    public Transform middleLinePivot;

    public bool usingZipline;
    public bool stoppedByPlayer;
    public float originalSpeed;
    public Vec3 movingTransformTargetPosition;
    public Vec2 axisValues;
    public Routine ziplineMovementCoroutine;
    public Routine connectCoroutine;

    public SceneObject currentPlayer;
    public SceneObject currentCamera;
    public playerComponentsManager mainPlayerComponentsManager;
    public playerController playerControllerManager;
    public playerInputManager playerInput;
    public menuPause pauseManager;
    public IKSystem currentIKSystem;
    public usingDevicesSystem currentUsingDevicesSystem;

    /// <summary>The prompt beside the handle, whose key gets on and, on the way, lets go.</summary>
    deviceStringAction prompt;

    /// <summary>
    /// The rider's weapons, put away while both his hands hold the handle and taken out again once he is off, as a climb
    /// does: a pistol left in hand hung in the air at his belt, its hand up on the bar.
    /// </summary>
    playerWeaponsManager riderWeapons;

    bool carryingWeaponsPreviously;

    protected override void OnStart()
    {
        prompt = Get<deviceStringAction>();
        trigger = trigger.Or(Get<Collider>());
        deviceManager = deviceManager.Or(Get<electronicDevice>());
        originalSpeed = speed;

        var facing = Quat.LookRotation(finalPosition.Position - movingTransform.Position, movingTransform.Up);
        var angles = movingTransform.EulerAngles;
        movingTransform.EulerAngles = new(angles.X, facing.EulerAngles.Y, angles.Z);

        if (!ziplineConnected)
        {
            middleLinePivot.LocalScale = new(1, 1, Vec3.Distance(middleLine.Position, initialPosition.Position));
            trigger.Enabled = false;
        }
    }

    public void setCurrentPlayer(SceneObject player)
    {
        currentPlayer = player;
        if (player == null || player.Get<playerComponentsManager>() is not { } parts)
            return;

        mainPlayerComponentsManager = parts;
        playerControllerManager = parts.getPlayerController();
        currentCamera = playerControllerManager.getPlayerCameraGameObject();
        playerInput = parts.getPlayerInputManager();
        pauseManager = parts.getPauseManager();
        currentIKSystem = parts.getIKSystem();
        currentUsingDevicesSystem = parts.getUsingDevicesSystem();
    }

    /// <summary>The device's use: gets on, or lets go with a leap.</summary>
    public void activateZipLine()
    {
        usingZipline = !usingZipline;
        if (!usingZipline)
            stoppedByPlayer = true;
        changeZiplineState(usingZipline);
    }

    public void changeZiplineState(bool state)
    {
        // The prompt tells what the key does now: its second action while riding, and its first again at the end.
        if (prompt != null)
            prompt.changeActionName(state);
        if (state)
            Mount();
        else
            Release();
    }

    void Mount()
    {
        currentIKSystem.ziplineState(true, IKZipline);
        riderWeapons =
            mainPlayerComponentsManager != null ? mainPlayerComponentsManager.getPlayerWeaponsManager() : null;
        carryingWeaponsPreviously = riderWeapons != null && riderWeapons.isUsingWeapons();
        if (carryingWeaponsPreviously)
            riderWeapons.checkIfDisableCurrentWeapon();
        playerControllerManager.getMainCollider().IsTrigger = true;

        trigger.Enabled = false;
        movingTransform.Position = initialPosition.Position;

        playerControllerManager.changeScriptState(false);
        playerControllerManager.setHeadTrackCanBeUsedState(false);
        playerControllerManager.enableOrDisablePlayerControllerScript(false);
        playerControllerManager.getRigidbody().Kinematic = true;
        playerControllerManager.setUsingDeviceState(true);
        if (pauseManager != null)
            pauseManager.usingDeviceState(true);

        currentPlayer.Transform.SetParent(movingTransform);
        currentPlayer.Transform.LocalRotation = Quat.Identity;
        currentCamera.Transform.SetParent(movingTransform);

        Slide(finalPosition.Position);
    }

    void Release()
    {
        currentIKSystem.ziplineState(false, IKZipline);
        playerControllerManager.getMainCollider().IsTrigger = false;
        if (Enabled)
            trigger.Enabled = true;

        playerControllerManager.getRigidbody().Kinematic = false;
        playerControllerManager.changeScriptState(true);
        playerControllerManager.setHeadTrackCanBeUsedState(true);
        playerControllerManager.enableOrDisablePlayerControllerScript(true);
        if (currentUsingDevicesSystem != null)
            currentUsingDevicesSystem.disableIcon();
        playerControllerManager.setUsingDeviceState(false);
        if (pauseManager != null)
            pauseManager.usingDeviceState(false);

        currentPlayer.Transform.SetParent(null);
        currentCamera.Transform.SetParent(null);

        // The leap takes the speed the ride had when the player let go.
        if (stoppedByPlayer)
            playerControllerManager.useJumpPlatform(
                2 * speed * (movingTransform.Forward - 0.5f * currentPlayer.Transform.Up),
                ForceMode.Impulse
            );

        if (currentUsingDevicesSystem != null)
            currentUsingDevicesSystem.clearDeviceList();
        if (deviceManager != null)
            deviceManager.setUsingDeviceState(false);
        if (carryingWeaponsPreviously && riderWeapons != null)
            riderWeapons.checkIfDrawSingleOrDualWeapon();
        carryingWeaponsPreviously = false;

        Slide(initialPosition.Position);
    }

    void Slide(Vec3 target)
    {
        movingTransformTargetPosition = target;
        stoppedByPlayer = false;
        speed = originalSpeed;
        checkZiplineMovement();
    }

    public void checkZiplineMovement() => Restart(ref ziplineMovementCoroutine, Sliding());

    IEnumerator<Wait> Sliding()
    {
        while (Vec3.Distance(movingTransform.Position, movingTransformTargetPosition) >= Reached)
        {
            movingTransform.Position = Vec3.MoveTowards(
                movingTransform.Position,
                movingTransformTargetPosition,
                speed * Time.Delta
            );
            yield return Wait.Frame;
        }

        if (usingZipline)
        {
            usingZipline = false;
            changeZiplineState(false);
        }
    }

    protected override void OnFrame()
    {
        if (!usingZipline || playerInput == null)
            return;

        axisValues = playerInput.getPlayerMovementAxisWithoutCheckingEnabled();
        if (axisValues.Y > 0)
            speed += Time.Delta * speed;
        else if (axisValues.Y < 0)
            speed -= Time.Delta * speed;
        speed = Maths.Clamp(speed, minSpeed, maxSpeed);
    }

    public void setZiplineConnectedState(bool state)
    {
        ziplineConnected = state;
        trigger.Enabled = state;
        if (state)
            Restart(ref connectCoroutine, connectZipine());
    }

    IEnumerator<Wait> connectZipine()
    {
        float target = Vec3.Distance(middleLine.Position, finalPosition.Position) * (1 + extraDistance) + 0.5f;
        for (float length = 1; length < target; )
        {
            length = MathF.Min(target, length + connectZiplineSpeed * Time.Delta);
            middleLinePivot.LocalScale = new(1, 1, length);
            yield return Wait.Frame;
        }
    }
}
