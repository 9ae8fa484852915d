using Tavrin.Abilities;
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Melee;
using Tavrin.Weapons;

namespace Tavrin.Movement;

/// <summary>
/// Owns a character's gravity, held as a normal: the opposite of the way it falls. The motor pulls along the body's
/// own up, so turning the body and its camera rig onto the normal is what turns the gravity.
/// </summary>
public partial class gravitySystem : gravityObjectManager
{
    public playerController playerControllerManager;
    public Body mainRigidbody;
    public CapsuleCollider playerCollider;
    public playerInputManager playerInput;
    public playerCamera playerCameraManager;
    public SceneObject playerCameraGameObject;
    public Transform pivotCameraTransform;
    public Transform mainCameraTransform;
    public Camera mainCamera;
    public otherPowers powers;
    public playerWeaponsManager weaponsManager;
    public grabObjects grabObjectsManager;

    /// <summary>The pivot of the model, which tumbles in the air.</summary>
    public Transform gravityCenter;

    /// <summary>Stands in for the capsule while the character flies.</summary>
    public SphereCollider gravityCenterCollider;
    public LayerMask layer;
    public bool usedByAI;

    public Vec3 regularGravity = Vec3.Up;
    public bool startWithNewGravity;
    public Vec3 newGravityToStart;

    /// <summary>Take the first normal from the way the character is placed, in place of <see cref="newGravityToStart"/>.</summary>
    public bool usePlayerRotation;
    public bool adjustRotationToSurfaceFound;

    public Vec3 currentNormal = Vec3.Up;

    /// <summary>The normal that the character is turning to.</summary>
    public Vec3 currentRotatingNormal = Vec3.Up;

    /// <summary>Gravity is not regular, or the power is in use.</summary>
    public bool gravityPowerActive;
    public bool onGround;
    public bool dead;

    /// <summary>The zone that set the current direction.</summary>
    public setGravity currentSetGravityManager;

    float normalGravityMultiplier;

    playerController Motor => playerControllerManager;
    Transform CameraRig => playerCameraGameObject.Transform;
    bool IsFloating => zeroGravityModeOn || freeFloatingModeOn;

    protected override void OnCreate()
    {
        normalGravityMultiplier = Motor.gravityMultiplier;
        externalGravityCenter = Object.AddChild("External Gravity Center").Transform;
    }

    protected override void OnStart()
    {
        mainRigidbody.FreezeRotation = true;
        PreparePower();
        if (startWithNewGravity)
            TakeFirstNormal();
        if (startWithZeroGravityMode)
            setZeroGravityModeOnState(true);
        currentRotatingNormal = surfaceNormal = currentNormal;
    }

    protected override void OnFrame()
    {
        UpdateArrowAndLift();
        if (searchingSurface)
            SearchForSurface();
        WatchFall();
        WatchFallMadeByPower();
        if (ShouldFollowSurface)
            FollowSurface();
        if (zeroGravityModeOn && !onGround && !rotating)
            AdoptNormal(Transform.Up);

        UpdateChoice();
        if (rotating && !Motor.running)
            mainRigidbody.Velocity = Vec3.Zero;
        TrackSurfaceBelow();
    }

    protected override void OnStep()
    {
        Tumble();
        Hover();
    }

    public override Vec3 getCurrentNormal() => currentNormal;

    public override Transform getGravityCenter() => gravityCenter;

    public override bool isSearchingSurface() => searchingSurface;

    public override bool isPlayerSearchingGravitySurface() => powerActivated;

    public override void onGroundOrOnAir(bool state)
    {
        onGround = state;
        playerCameraManager.onGroundOrOnAir(state);
        if (!state)
            return;

        // A sprint keeps its own shake and field of view through a landing.
        if (!Motor.running || shakingCamera)
        {
            disableCameraShake();
            playerCameraManager.changeCameraFov(false);
        }

        turning = accelerating = false;
        recalculatingSurface = HoldsOnToSurface && FollowsSurfaces;
        Motor.gravityMultiplier = normalGravityMultiplier;
        checkRotateCharacter(Vec3.Zero);
        gravityPowerActive |= !isUsingRegularGravity();
    }

    public void checkOnGroundOrAirState() => onGroundOrOnAir(Motor.playerOnGround);

    /// <summary>Stores the normal without turning anything.</summary>
    public void setCurrentNormal(Vec3 normal) => currentNormal = normal;

    public Vec3 getRegularGravity() => regularGravity;

    public bool isUsingRegularGravity() => currentNormal == regularGravity;

    public bool isGravityPowerActive() => gravityPowerActive;

    public void updateCurrentRotatingNormal(Vec3 normal) => currentRotatingNormal = normal;

    public Vec3 getCurrentRotatingNormal() => currentRotatingNormal;

    public void setCurrentSetGravityManager(setGravity zone) => currentSetGravityManager = zone;

    public setGravity getCurrentSetGravityManager() => currentSetGravityManager;

    public void setUsedByAIState(bool state) => usedByAI = state;

    /// <summary>Turns the character and its camera onto a normal at once.</summary>
    public void setNormal(Vec3 normal)
    {
        Transform.Rotation = Transform.AlignedTo(normal);
        CameraRig.Rotation = CameraRig.AlignedTo(normal);
        AdoptNormal(normal);

        gravityPowerActive |= !isUsingRegularGravity();
        changeColor(!isUsingRegularGravity());
        currentSetGravityManager = null;
    }

    /// <summary>Turns smoothly onto a normal. Ignored while a turn is under way.</summary>
    public void changeGravityDirectionDirectly(Vec3 normal, bool preserveVelocity)
    {
        if (rotating)
            return;

        if (preserveVelocity)
            PreserveVelocity(multiplier: 2);
        EndSearch();
        if (normal != currentNormal)
            checkRotateToSurface(normal, rotateToSurfaceSpeed);
        changeColor(normal != regularGravity);
    }

    /// <param name="direction">The way to fall.</param>
    public void changeGravityDirectionDirectlyInvertedValue(Vec3 direction, bool preserveVelocity) =>
        changeGravityDirectionDirectly(-direction, preserveVelocity);

    public void death(bool state)
    {
        dead = state;
        if (!state)
            return;

        deactivateGravityPower();
        hovering = turning = false;
        checkRotateCharacter(Vec3.Zero);
    }

    void AdoptNormal(Vec3 normal) => currentNormal = currentRotatingNormal = Motor.currentNormal = normal;

    void TakeFirstNormal()
    {
        var up = Transform.Up;
        if (!usePlayerRotation)
            setNormal(newGravityToStart);
        else if (up != currentNormal)
            setNormal(
                adjustRotationToSurfaceFound && Cast(Transform.Position, -up, float.PositiveInfinity, out var floor)
                    ? floor.Normal
                    : -up
            );
    }

    bool Cast(Vec3 from, Vec3 direction, float length, out RayHit hit) =>
        Physics.Raycast(from, direction, out hit, length, layer);
}
