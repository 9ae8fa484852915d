using Tavrin.Core;

namespace Tavrin.Movement;

// Turning the character onto a new normal, and the model about its pivot.
public partial class gravitySystem
{
    /// <summary>Fractions of the turn per second.</summary>
    public float rotateToSurfaceSpeed = 2,
        rotateToRegularGravitySpeed = 2;

    /// <summary>The power puts weapons away. Without that, the model does not tumble while it holds one.</summary>
    public bool stopAimModeWhenSearchingSurface;

    /// <summary>A turn onto a new normal holds the character.</summary>
    public bool rotating;

    /// <summary>The model is tumbling.</summary>
    public bool turning;

    /// <summary>Degrees per second of a tumble.</summary>
    public float rotateAmount = 40;
    public float extraMultiplierPreserveVelocity;

    /// <summary>Carries the character and its camera through a turn, so that it pivots about the middle of the body.</summary>
    Transform externalGravityCenter;
    Routine rotateCharacterState;
    Routine rotateToSurfaceState;
    Vec3 turnDirection;
    bool preservingVelocity;
    Vec3 previousRigidbodyVelocity;

    /// <summary>When the last turn onto a new normal ended.</summary>
    float lastTurnEnded = float.NegativeInfinity;

    bool CarriesWeapon => weaponsManager != null && weaponsManager.carryingWeaponInThirdPerson;
    bool MayTumble => stopAimModeWhenSearchingSurface || !(CarriesWeapon || AimsPower);

    public bool isCharacterRotatingToSurface() => rotating;

    public void setRotatingToSurfaceState(bool state) => rotating = Motor.characterRotatingToSurface = state;

    /// <summary>Turns about the middle of the body.</summary>
    public void checkRotateToSurface(Vec3 normal, float speed) =>
        Restart(ref rotateCharacterState, TurnAboutCenter(normal, speed));

    /// <summary>Turns about the feet.</summary>
    public void checkRotateToSurfaceWithoutParent(Vec3 normal, float speed) =>
        Restart(ref rotateCharacterState, TurnAboutFeet(normal, speed));

    public void stopRotateToSurfaceCoroutine() => Stop(rotateCharacterState);

    public void stopRotateToSurfaceWithOutParentCoroutine() => Stop(rotateCharacterState);

    /// <summary>Turns only the model, onto a normal; the zero vector stands it upright on the body again.</summary>
    public void checkRotateCharacter(Vec3 normal)
    {
        Stop(rotateToSurfaceState);
        if (gravityCenter.LocalRotation != Quat.Identity || !isUsingRegularGravity())
            rotateToSurfaceState = Run(TurnModel(normal));
    }

    public void rotateMeshPlayer()
    {
        if (turning)
            return;

        turning = true;
        turnDirection = new(Rng.Range(-1, 1), Rng.Range(-1, 1), Rng.Range(-1, 1));
        if (turnDirection == Vec3.Zero)
            turnDirection = Vec3.Right;
    }

    void Tumble()
    {
        if (!turning)
            return;

        if (randomRotationOnAirEnabled || powerActivated)
            gravityCenter.Rotate(turnDirection * rotateAmount * Time.Delta);
        if (CarriesWeapon || AimsPower)
        {
            turning = false;
            checkRotateCharacter(Vec3.Zero);
        }
    }

    /// <summary>Keeps the velocity, to give it back when the next turn ends.</summary>
    void PreserveVelocity(float multiplier) =>
        (preservingVelocity, previousRigidbodyVelocity, extraMultiplierPreserveVelocity) = (
            true,
            mainRigidbody.Velocity,
            multiplier
        );

    IEnumerator<Wait> TurnAboutCenter(Vec3 normal, float speed)
    {
        HangOnExternalCenter(gravityCenter.Position, Transform.Rotation);
        foreach (var wait in TurnOnto(normal, speed, externalGravityCenter))
            yield return wait;

        ReleaseExternalCenter();
        FinishTurn(normal);
        if (preservingVelocity)
        {
            preservingVelocity = false;
            yield return Wait.Seconds(0.02f);
            Motor.addExternalForce(previousRigidbodyVelocity * extraMultiplierPreserveVelocity);
        }
        checkOnGroundOrAirState();
    }

    IEnumerator<Wait> TurnAboutFeet(Vec3 normal, float speed)
    {
        // This may have cut short a turn about the centre.
        if (Transform.Parent == externalGravityCenter)
            ReleaseExternalCenter();
        foreach (var wait in TurnOnto(normal, speed, Transform, CameraRig))
            yield return wait;

        FinishTurn(normal);
        if (preservingVelocity)
            mainRigidbody.Velocity = previousRigidbodyVelocity * 2;
        preservingVelocity = false;
    }

    IEnumerable<Wait> TurnOnto(Vec3 normal, float speed, params Transform[] parts)
    {
        currentRotatingNormal = normal;
        setRotatingToSurfaceState(true);

        var turns = Array.ConvertAll(parts, part => (part, from: part.Rotation, to: part.AlignedTo(normal)));
        var tumbled = gravityCenter.LocalRotation;
        foreach (float done in Blend.Progress(1 / speed))
        {
            foreach (var (part, from, to) in turns)
                part.Rotation = Quat.Slerp(from, to, done);
            gravityCenter.LocalRotation = Quat.Slerp(tumbled, Quat.Identity, done);
            yield return Wait.Frame;
        }
    }

    void FinishTurn(Vec3 normal)
    {
        lastTurnEnded = Time.Now;
        AdoptNormal(surfaceNormal = normal);
        Motor.gravityMultiplier = normalGravityMultiplier;
        gravityPowerActive &= !isUsingRegularGravity();
        setRotatingToSurfaceState(false);
        playerCameraManager.setLockedMainCameraTransformRotation(normal);
        if (IsFloating)
            disableCameraShake();
    }

    void HangOnExternalCenter(Vec3 position, Quat rotation)
    {
        setCorrectParent();
        externalGravityCenter.SetParent(null);
        externalGravityCenter.SetPose(position, rotation);
        setExternalGravityCenterAsParent();
    }

    void ReleaseExternalCenter()
    {
        setCorrectParent();
        externalGravityCenter.SetParent(Transform);
    }

    IEnumerator<Wait> TurnModel(Vec3 normal)
    {
        bool upright = normal == Vec3.Zero;
        var from = upright ? gravityCenter.LocalRotation : gravityCenter.Rotation;
        var to = upright ? Quat.Identity : gravityCenter.AlignedTo(normal);
        foreach (float done in Blend.Progress(1 / 3f))
        {
            if (upright)
                gravityCenter.LocalRotation = Quat.Slerp(from, to, done);
            else
                gravityCenter.Rotation = Quat.Slerp(from, to, done);
            yield return Wait.Frame;
        }
    }
}
