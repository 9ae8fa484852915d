/*
 * Casts rays forward from the main camera and lets what they hit decide whether the weapon holds
 * fire, shoots by itself or marks a target. WatchCrosshair settles holding fire first, then looks
 * for things to shoot and to mark only while the weapon points at the crosshair. Automatic fire
 * and holding fire are kept as states that change when the view changes, and the last objects seen
 * are remembered to avoid judging the same one again.
 */
using Tavrin.Health;

namespace Tavrin.Weapons;

// What a weapon does about the thing it points at: fire by itself, hold fire, or mark it.
public partial class playerWeaponsManager
{
    public bool canMarkTargets;

    /// <summary>Off while something that must not be shot is under the crosshair.</summary>
    public bool shootWeaponEnabled = true;

    bool autoShootOnTagActive;
    SceneObject previousTargetDetectedOnAutoShootOnTag;
    SceneObject previousObjectToMarkTargetDetected;
    bool avoidShootCurrentlyActive;
    /// <summary>
    /// Remembers that the lowered position was set here, so that only such a lowering is undone
    /// here.
    /// </summary>
    bool loweredToAvoidShot;

    bool PointsAtCrosshair => aimingInThirdPerson || carryingWeaponInFirstPerson;

    void WatchCrosshair()
    {
        // Runs before the early return because it also has to notice that the weapon no longer
        // points at the crosshair; otherwise shooting would stay disabled after the aim ends.
        checkAvoidShootOnTag();
        if (!PointsAtCrosshair)
        {
            resetAutoShootValues();
            return;
        }

        checkAutoShootOnTag();
        checkIfCanMarkTargets();
        if (autoShootOnTagActive)
            ShootEverythingInHand(true);
    }

    SceneObject UnderCrosshair(float distance, LayerMask layers) =>
        Physics.Raycast(mainCameraTransform.Position, mainCameraTransform.Forward, out var hit, distance, layers)
            ? hit.Object
            : null;

    public void checkAutoShootOnTag()
    {
        var settings = currentWeaponSystem.weaponSettings;
        var seen = settings.autoShootOnTag
            ? UnderCrosshair(settings.maxDistanceToRaycast, settings.layerToAutoShoot)
            : null;
        // The verdict on an unchanged object stands. Seeing nothing does not count as unchanged
        // and goes on to the reset below.
        if (seen != null && seen == previousTargetDetectedOnAutoShootOnTag)
            return;

        // The owner's tag and layer are judged when there is one, so a hit on part of a character
        // counts as a hit on the character.
        var target =
            seen != null && applyDamage.getCharacterOrVehicle(seen) is var owner && owner != null ? owner : seen;
        if (
            target != null
            && (
                settings.autoShootTagList.Contains(target.Tag)
                || (settings.shootAtLayerToo && settings.layerToAutoShoot.Contains(target.Layer))
            )
        )
            autoShootOnTagActive = true;
        else
            resetAutoShootValues();
        // Stored last, because the reset above clears it. A rejected object is thus remembered too
        // and is not judged again while it stays in view.
        previousTargetDetectedOnAutoShootOnTag = seen;
    }

    /// <summary>
    /// The release is sent only if automatic fire was on, so repeated calls without a target do not
    /// cut short a shot that the player holds.
    /// </summary>
    public void resetAutoShootValues()
    {
        previousTargetDetectedOnAutoShootOnTag = null;
        if (!autoShootOnTagActive)
            return;
        autoShootOnTagActive = false;
        ShootEverythingInHand(false);
    }

    public void checkAvoidShootOnTag()
    {
        var settings = currentWeaponSystem.weaponSettings;
        bool avoid = settings.avoidShootAtTag && PointsAtCrosshair && MustSpare(settings);
        if (avoid == avoidShootCurrentlyActive)
            return;

        avoidShootCurrentlyActive = avoid;
        shootWeaponEnabled = !avoid;
        // Going down depends on the weapon's setting, coming up on whether it was lowered here. If
        // the setting is off, a lowered position that came from elsewhere is left alone both
        // times.
        if (avoid ? settings.useLowerPositionOnAvoidShoot : loweredToAvoidShot)
            carryWeaponInLowerPositionActive = loweredToAvoidShot = avoid;
    }

    bool MustSpare(weaponInfo settings)
    {
        var seen = UnderCrosshair(settings.avoidShootMaxDistanceToRaycast, settings.layertToAvoidShoot);
        if (seen == null)
            return false;
        var owner = applyDamage.getCharacterOrVehicle(seen);
        // For another character or a vehicle only the owner's tag counts. For anything else, the
        // player's own body included, the layer switch is enough by itself, since the ray already
        // hits nothing outside that layer mask.
        return owner != null && owner != getPlayerGameObject()
            ? settings.avoidShootTagList.Contains(owner.Tag)
            : settings.avoidShootTagList.Contains(seen.Tag) || settings.avoidShootAtLayerToo;
    }

    public void checkIfCanMarkTargets()
    {
        var unit = currentWeaponSystem;
        bool viewAllows = isThirdPersonView ? unit.canMarkTargetsOnThirdPerson : unit.canMarkTargetsOnFirstPerson;
        if (
            !canMarkTargets
            || !unit.canMarkTargets
            || !viewAllows
            || (unit.aimOnFirstPersonToMarkTarget && !isAimingWeapons())
        )
            return;

        var seen = UnderCrosshair(unit.maxDistanceToMarkTargets, unit.markTargetsLayer);
        if (seen == null || seen == previousObjectToMarkTargetDetected)
            return;
        // Stored before the tag is checked, so an unsuitable object is looked up once. Looking at
        // nothing does not clear it; only a different object does.
        previousObjectToMarkTargetDetected = seen;

        // The tag is read from the object that was hit, but the mark goes to its owner. An object
        // with no character or vehicle behind it is not marked.
        var target = unit.tagListToMarkTargets.Contains(seen.Tag) ? applyDamage.getCharacterOrVehicle(seen) : null;
        if (target == null || playerScreenObjectivesManager.objectAlreadyOnList(target))
            return;

        // A negative height means that none is known and becomes 2: 1.8 stays 1.8, 0 stays 0, and
        // -1 gives 2.
        float height = applyDamage.getCharacterHeight(target) is >= 0 and var known ? known : 2;
        addElementToPlayerList(
            target,
            addMapIcon: false,
            useCloseDistance: false,
            showOffScreen: true,
            showMapWindowIcon: false,
            showDistanceInfo: true,
            showDistanceOffScreenInfo: false,
            radiusDistance: 0,
            Color.White,
            iconOffset: height,
            unit.markTargetName,
            useCustomObjectiveColor: false,
            removeCustomObjectiveColor: true,
            buildingIndex: -1,
            addIconOnRestOfPlayers: false
        );
        if (unit.useMarkTargetSound)
            unit.playSound(unit.markTargetSound);
    }
}
