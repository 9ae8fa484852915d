/*
 * Toggles and moves the mesh copy held in each weapon's record instead of making a new one each
 * time. checkObjectMeshToEnableOrDisable creates and positions it; the other public methods go
 * through it or only flip copies that already exist. A thrown weapon's copy is placed where the
 * weapon is, while any other hangs from the mount point or bone that AttachPoint picks.
 */
using Tavrin.Core;

namespace Tavrin.Melee;

// The copies of holstered weapons shown on the character's body.
public partial class meleeWeaponsGrabbedManager
{
    /// <summary>Shows or hides a weapon's copy on the body, making and placing it the first time.</summary>
    public void checkObjectMeshToEnableOrDisable(bool enableWeaponMesh, meleeWeaponGrabbedInfo record)
    {
        if (record.weaponStored == null)
            return;

        var weapon = record.weaponStored.Require<grabPhysicalObjectMeleeAttackSystem>();
        if (record.weaponMesh == null)
        {
            var source = weapon.useCustomWeaponMeshToInstantiate
                ? weapon.customWeaponMeshToInstantiate
                : weapon.weaponMesh;
            record.weaponMesh = source.Copy(Vec3.Zero, Quat.Identity);
            record.weaponMesh.Transform.LocalScale = weapon.weaponMesh.Transform.LocalScale;
        }

        if (record.weaponMesh.Active != enableWeaponMesh)
        {
            record.weaponMesh.Active = enableWeaponMesh;
            Trace($"body mesh of {record.Name} {enableWeaponMesh}");
        }
        if (!enableWeaponMesh)
            return;

        // Refreshed here only when showing; the two bulk methods below read it to leave thrown
        // weapons alone.
        record.objectThrown = weapon.objectThrown;
        var carry = weapon.mainGrabPhysicalObjectSystem;
        var mesh = record.weaponMesh.Transform;
        if (record.objectThrown)
        {
            // Must come before the copy is placed, since the copy ends up under the stored
            // weapon's parent.
            if (carry.lastParentAssigned != null)
                record.weaponStored.Transform.SetParent(carry.lastParentAssigned);
            // A zero pose under the weapon's own mesh lines the copy up with it; moving the copy
            // beside the stored weapon with its world pose kept lets it stay visible there while
            // that weapon is inactive.
            mesh.SetParent(weapon.weaponMesh.Transform);
            mesh.SetLocalPose(Vec3.Zero, Quat.Identity);
            mesh.SetParent(record.weaponStored.Transform.Parent, keepWorldPose: true);
        }
        else
        {
            var pose = weapon.useCustomReferencePositionToKeepObjectMesh
                ? weapon.customReferencePositionToKeepObjectMesh
                : weapon.referencePositionToKeepObjectMesh;
            mesh.SetParent(AttachPoint(carry));
            if (pose != null)
                mesh.SetLocalPose(pose.LocalPosition, pose.LocalRotation);
        }
        mesh.LocalScale = Vec3.One;
    }

    /// <summary>
    /// Flips existing copies without placing them again; showing passes over the current weapon,
    /// hiding does not.
    /// </summary>
    public void enableOrDisableAllMeleeWeaponMeshesOnCharacterBody(bool state)
    {
        foreach (var record in meleeWeaponGrabbedInfoList)
        {
            if (record.objectThrown || record.weaponMesh == null)
                continue;
            if (state && !record.isCurrentWeapon && !record.weaponMesh.Active)
                record.weaponMesh.Active = true;
            else if (!state && record.weaponMesh.Active)
                record.weaponMesh.Active = false;
        }
    }

    public void enableOrDisableMeleeWeaponMeshesOnCharacterBody(bool state)
    {
        // Only showing needs the weapon mode active, so hiding still works once it is off.
        if (state && !meleeWeaponsGrabbedManagerActive)
            return;
        foreach (var record in meleeWeaponGrabbedInfoList)
            if (!record.objectThrown && !record.hideWeaponMeshWhenNotUsed)
                checkObjectMeshToEnableOrDisable(state, record);
    }

    public void enableOrDisableMeleeWeaponMeshOnCharacterBodyByName(bool state, string weaponNameToSearch)
    {
        if (Record(weaponNameToSearch) is { weaponMesh: { } mesh } && mesh.Active != state)
            mesh.Active = state;
    }

    Transform AttachPoint(grabPhysicalObjectSystem carry)
    {
        var body = Attacks.playerControllerGameObject.Transform;
        var point = carry.useMountPointToKeepObject
            ? TVR_Utils.getMountPointTransformByName(carry.mountPointTokeepObjectName, body)
            : null;
        // The bone serves both when no mount point is asked for and when the lookup gives null.
        return point ?? Attacks.getCharacterHumanBone(carry.boneToKeepObject);
    }
}
