/*
 * Keeps the shield in one of two states: shieldActive, raised by a press, and laserActive, the
 * force field a laser turns it into. Entering the force field clears shieldActive, and
 * setShieldState refuses while laserActive is set, so the methods here do not raise both.
 * updateAbilityState does the work of a step: it turns the shield, spends energy and shows the
 * hand's beam. setLaser has to come before activateLaserForceField, which hands the stored laser
 * on to the laser player.
 */
using Tavrin.Devices;
using Tavrin.Weapons;

namespace Tavrin.Abilities;

/// <summary>
/// A shield raised in front of the character, which follows the view and draws energy every physics step. Shots that
/// it catches are stored, and a press sends them back where the view points. A laser that strikes it while it is the
/// current ability turns it into a force field that sends the beam on from the hand.
/// </summary>
public class playerShieldSystem : abilityInfo
{
    /// <summary>How far past its own body a ray that met the shooter starts again.</summary>
    const float PastShooter = 0.2f;

    /// <summary>The share of the remaining turn towards a laser that the shield makes each step, per second.</summary>
    const float LaserTurnRate = 10;

    public bool shieldEnabled;
    public bool laserAbilityEnabled = true;
    public bool returnProjectilesDetectedEnabled = true;
    public LayerMask layerToDamage;
    public SceneObject shield;
    public armorSurfaceSystem armorSurfaceManager;
    public SceneObject playerLaserGameObject;
    public laserPlayer laserPlayerManager;
    public otherPowers mainOtherPowers;
    public Transform pivotCameraTransform;
    public Transform playerCameraTransform;
    public Transform mainCameraTransform;
    public Collider playerCollider;

    public bool shieldActive;
    public bool laserActive;
    public SceneObject currentLaser;
    public Vec3 laserPosition;
    public laserDevice.laserType lasertype;

    bool ShieldShown => shield != null && shield.Active;
    bool Free => !mainPlayerAbilitiesSystem.playerCurrentlyBusy;

    public override void updateAbilityState()
    {
        // At a step of 0.02 seconds the turn covers 0.02 * 10 = 0.2 of what is left, so 90 degrees
        // become 72, then 57.6. currentLaser outlives the force field, but for a raised shield the
        // view's rotation below then replaces this one.
        if (ShieldShown && currentLaser != null)
        {
            var facing = Quat.LookRotation(currentLaser.Transform.Position - shield.Transform.Position);
            shield.Transform.Rotation = Quat.Slerp(shield.Transform.Rotation, facing, Time.Delta * LaserTurnRate);
        }
        if (ShieldShown && shieldActive && !laserActive)
        {
            // The sign of the quaternion's X component picks the guide: below zero the pivot,
            // otherwise, or without a pivot, the player camera.
            bool looksUp = pivotCameraTransform != null && pivotCameraTransform.LocalRotation.X < 0;
            var guide = looksUp ? pivotCameraTransform : playerCameraTransform;
            if (guide != null)
                shield.Transform.Rotation = guide.Rotation;
            // Reached only by a shield raised by a press, so the force field spends nothing here.
            mainPlayerAbilitiesSystem.checkAbilityUseEnergyInUpdate();
        }
        if (playerLaserGameObject != null)
            playerLaserGameObject.Active = mainOtherPowers != null && mainOtherPowers.isAimingPower() && laserActive;
    }

    public override void enableAbility() => shieldEnabled = true;

    public override void disableAbility()
    {
        // Lowered before shieldEnabled is cleared, because setShieldState returns early once that
        // is false.
        if (shieldActive)
            setShieldState(false);
        shieldEnabled = false;
        deactivateLaserForceField();
    }

    public override void deactivateAbility()
    {
        if (shieldActive)
            setShieldState(false);
        deactivateLaserForceField();
    }

    public override void activateSecondaryActionOnAbility() => returnEnemyProjectiles();

    public override void useAbilityPressDown()
    {
        // With shots stored and returning allowed, a press on a raised shield sends them back and
        // leaves it up; otherwise the press toggles the shield. The use event follows in both
        // cases.
        bool stored = armorSurfaceManager != null && armorSurfaceManager.thereAreProjectilesStored();
        if (shieldActive && stored && returnProjectilesDetectedEnabled)
            returnEnemyProjectiles();
        else
            setActiveShieldState(!shieldActive);
        checkUseEventOnUseAbility();
    }

    public void setActiveShieldState(bool state)
    {
        if (Free)
            setShieldState(state);
    }

    /// <summary>
    /// Ignores the call, for raising and lowering alike, during a force field, while the character
    /// cannot move, or when the shield is not enabled.
    /// </summary>
    public void setShieldState(bool state)
    {
        if (laserActive || !mainPlayerAbilitiesSystem.canMove || !shieldEnabled)
            return;
        shieldActive = state;
        if (shield != null)
            shield.Active = state;
    }

    public void setShieldEnabledState(bool state) => shieldEnabled = state;

    public void setLaserAbilityEnabledState(bool state) => laserAbilityEnabled = state;

    public void setLaser(SceneObject laser, laserDevice.laserType type) => (currentLaser, lasertype) = (laser, type);

    public void activateLaserForceField(Vec3 hitPoint)
    {
        if (!laserAbilityEnabled || mainPlayerAbilitiesSystem.currentAbilityInfo != this)
            return;

        laserActive = true;
        shieldActive = false;
        // The press no longer owns the shield: with these flags clear, a time limit that ends
        // sends no further press to switch it off.
        abilityCurrentlyActiveFromPressDown = abilityCurrentlyActiveFromPressUp = false;
        if (shield != null)
            shield.Active = true;
        laserPosition = hitPoint;
        // updateAbilityState decides whether the beam object is shown, so the laser's data goes on
        // only when the beam is already visible.
        if (playerLaserGameObject != null && playerLaserGameObject.Active && laserPlayerManager != null)
            laserPlayerManager.setLaserInfo(lasertype, currentLaser, laserPosition);
    }

    public void deactivateLaserForceField()
    {
        laserActive = false;
        if (shield != null)
            shield.Active = false;
        if (playerLaserGameObject != null)
            playerLaserGameObject.Active = false;
        if (laserPlayerManager != null)
            laserPlayerManager.removeLaserInfo();
    }

    public void setLaserRefractionLimit(int limit)
    {
        if (laserPlayerManager != null)
            laserPlayerManager.setRefractionLimit(limit);
    }

    /// <summary>Sends the stored shots to the point under the reticle, with this character as their owner.</summary>
    public void returnEnemyProjectiles()
    {
        if (!Free || !ShieldShown || !shieldActive || laserActive || armorSurfaceManager == null)
            return;
        if (!armorSurfaceManager.thereAreProjectilesStored() || mainCameraTransform == null)
            return;

        var origin = mainCameraTransform.Position;
        var direction = mainCameraTransform.Forward;
        bool found = Physics.Raycast(origin, direction, out var hit, float.PositiveInfinity, layerToDamage);
        // The ray starts at the camera and may meet the character's own body first. If it does so
        // 1.5 units out, the second ray starts at 1.7; if that one meets nothing, found turns
        // false.
        if (found && playerCollider != null && hit.Collider == playerCollider)
            found = Physics.Raycast(
                hit.Point + direction * PastShooter,
                direction,
                out hit,
                float.PositiveInfinity,
                layerToDamage
            );
        // With nothing hit, the shots head for a point 1000 units along the view.
        armorSurfaceManager.throwProjectilesStored(found ? hit.Point : origin + direction * 1000);
    }
}
