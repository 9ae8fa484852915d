namespace Tavrin.Vehicles;

// The vehicle's gravity power: sent along the view, it flies until a surface takes it, and ending it turns the
// vehicle back to regular gravity.
public partial class vehicleGravityControl
{
    const float ColliderDelay = 0.2f;

    public void inputEnableOrDisableGravityControl(bool enable)
    {
        if (!MayUseGravityControl)
            return;

        if (enable)
            activateGravityPower(
                pivot != null ? pivot.Forward : Transform.Forward,
                pivot != null ? pivot.Right : Transform.Right
            );
        else
            deactivateGravityPower();
    }

    public void inputIncreasOrDecreaseGravitySpeed(bool increase)
    {
        if (!MayUseGravityControl || !(SearchesAny || gravityPowerActive))
            return;

        accelerating = increase;
        StartCameraBoost(increase ? "Quick Gravity Control" : "Regular Gravity Control");
    }

    /// <summary>Launches the vehicle along a direction, from wherever it is.</summary>
    public void activateGravityPower(Vec3 direction, Vec3 right)
    {
        Restart(ref colliderCoroutine, SwitchColliderOnIfStillSearching());
        searchingNewSurfaceBelow = false;
        removeParent();
        circumnavigableSurfaceFound = false;
        forwardAxisMovement = direction;
        searchingSurface = searchAround = gravityPowerActive = powerActivated = true;
        rightAxisCamera = right;
        StartCameraBoost("Regular Gravity Control");
        UseGravityControl(true);
    }

    public void deactivateGravityPower()
    {
        if (!SearchesAny && isUsingRegularGravity())
            return;

        conservateSpeed = true;
        searchNewSurfaceOnHighFallSpeedPaused = false;
        if (gravityCenterCollider != null)
            gravityCenterCollider.Enabled = false;
        accelerating = circumnavigableSurfaceFound = false;
        removeParent();
        powerActivated = recalculatingSurface = searchingSurface = searchingNewSurfaceBelow = searchAround = false;
        if (!isUsingRegularGravity())
            rotateToSurface(regularGravity, 2);

        gravityPowerActive = false;
        TellController(regularGravity);
        EndCameraBoost("stopShake");
        UseGravityControl(false);
    }

    /// <summary>Told by the vehicle controller as driving starts and stops.</summary>
    public void changeGravityControlState(bool state)
    {
        gravityControlEnabled = state;
        if (state || OnGround)
            return;

        deactivateGravityPower();
        accelerating = false;
    }

    /// <summary>Told by the hub of each collision that begins: in flight, the first one turns it toward what it touched.</summary>
    public void setCollisionDetected(Collision collision)
    {
        if (!(searchingSurface && searchAround))
            return;
        if (collision.Object.HasTag("Player") || collision.Body != null || collision.Collider.IsTrigger)
            return;

        forwardAxisMovement = (collision.Point - RayOrigin).Normalized;
        searchAround = false;
    }

    bool MayUseGravityControl => gravityControlEnabled && settings.canUseGravityControl;

    IEnumerator<Wait> SwitchColliderOnIfStillSearching()
    {
        yield return Wait.Seconds(ColliderDelay);
        if (searchingSurface && gravityCenterCollider != null)
            gravityCenterCollider.Enabled = true;
    }
}
