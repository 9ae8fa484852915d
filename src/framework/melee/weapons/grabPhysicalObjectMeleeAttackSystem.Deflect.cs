/*
 * Resizes the armour's box between a regular and a blocking shape, and throws back the projectiles
 * it has stored. Throwing back needs at least one of the two deflect switches on, while resizing
 * depends on a switch of its own.
 */
namespace Tavrin.Melee;

// The weapon's armour, which catches projectiles and throws them back.
public partial class grabPhysicalObjectMeleeAttackSystem
{
    public void setRegularDeflectProjectilesTriggerScaleValues() =>
        SetArmourBox(deflectProjectilesTriggerCenter, deflectProjectilesTriggerSize);

    public void setBlockDeflectProjectilesTriggerScaleValues() =>
        SetArmourBox(deflectProjectilesOnBlockTriggerCenter, deflectProjectilesOnBlockTriggerSize);

    /// <summary>Asks the carrier to send back what the armour caught.</summary>
    public void activateReturnProjectilesOnContact()
    {
        if ((deflectProjectilesEnabled || deflectProjectilesOnBlockEnabled) && mainGrabPhysicalObjectSystem != null)
            mainGrabPhysicalObjectSystem.activateReturnProjectilesOnContact();
    }

    public void sendReturnProjectilesOnContactInfo(Transform character, Transform cameraTransform)
    {
        if (!(deflectProjectilesEnabled || deflectProjectilesOnBlockEnabled) || mainArmoreSurfaceSystem == null)
            return;

        // The owner is changed first, so it is already the given character when the stored
        // projectiles leave.
        mainArmoreSurfaceSystem.setNewArmorOwner(character.Object);
        mainArmoreSurfaceSystem.throwProjectilesStoredCheckingDirection(character, cameraTransform);
    }

    void SetArmourBox(Vec3 center, Vec3 size)
    {
        // The pattern also fails on a missing armour surface or collider, and nothing is resized
        // then.
        if (!adjustTriggerScaleValuesEnabled || mainArmoreSurfaceSystem?.mainCollider is not { } box)
            return;
        (box.Center, box.Size) = (center, size);
    }
}
