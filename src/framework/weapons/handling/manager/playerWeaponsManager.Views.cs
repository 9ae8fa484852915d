/*
 * Moves the weapons between the body and the camera and sets how they are drawn in each view.
 * getComponents reads the holder's two local poses at creation, for PlaceHolder to use later. When
 * the camera switches, setCurrentWeaponsParent holsters what is out, has setWeaponsParent move the
 * holder and prepare the weapons, then draws again if weapons were in use before. The layer and
 * mesh methods can also be called on their own.
 */
using Tavrin.Core;

namespace Tavrin.Weapons;

// The weapons hang from the body in third person and from the camera in first, and are carried over at a switch.
public partial class playerWeaponsManager
{
    /// <summary>The holder of all weapons.</summary>
    public Transform weaponsParent;
    public Transform thirdPersonParent;
    public Transform firstPersonParent;

    /// <summary>The holder takes the local pose of one of these.</summary>
    public Transform weaponsTransformInThirdPerson;
    public Transform weaponsTransformInFirstPerson;

    /// <summary>Where the poses of holstered weapons wait, outside the moving body.</summary>
    public Transform temporalParentForWeapons;
    public bool ignoreParentWeaponOutsidePlayerBodyWhenNotActive;

    /// <summary>The layer that the weapons camera draws.</summary>
    public string weaponsLayer = "";

    (Vec3 Position, Quat Rotation) holderInThirdPerson = (Vec3.Zero, Quat.Identity);
    (Vec3 Position, Quat Rotation) holderInFirstPerson = (Vec3.Zero, Quat.Identity);

    public Transform getWeaponsParent() => weaponsParent;

    public Transform getTemporalParentForWeapons() => temporalParentForWeapons;

    public void setThirdPersonParent(Transform parent) => thirdPersonParent = parent;

    protected override void OnCreate() => getComponents();

    /// <summary>
    /// PlaceHolder uses the poses as read here, so moving either transform later has no effect
    /// until this runs again. Before the first run it would use a zero position and no rotation.
    /// </summary>
    public void getComponents()
    {
        holderInThirdPerson = (
            weaponsTransformInThirdPerson.LocalPosition,
            weaponsTransformInThirdPerson.LocalRotation
        );
        holderInFirstPerson = (
            weaponsTransformInFirstPerson.LocalPosition,
            weaponsTransformInFirstPerson.LocalRotation
        );
    }

    /// <summary>Called by the camera once it has switched view.</summary>
    public void setCurrentWeaponsParent(bool isFirstPerson)
    {
        // Read before LeaveView holsters the weapons and clears the carrying flags, since the
        // redraw must follow the state from before the switch.
        bool drawn = isUsingWeapons();
        LeaveView(wasFirstPerson: !isFirstPerson);
        playerCameraManager.setOriginalRotationSpeed();
        setWeaponsParent(isFirstPerson, false, false);

        foreach (var weapon in InHand)
            weapon.IKPausedOnHandsActive = false;
        if (drawn && isFirstPerson)
            RedrawInFirstPerson();
        else if (drawn)
            RedrawInThirdPerson();
        foreach (var weapon in InHand)
            weapon.checkHandsPosition();
    }

    /// <summary>
    /// Runs while the weapons still hang in the old view. The HUD test must come before the
    /// carrying flags are cleared, and weapons caught halfway are holstered as well as carried
    /// ones.
    /// </summary>
    void LeaveView(bool wasFirstPerson)
    {
        EndThirdPersonAim();
        EndFirstPersonAim();
        if (carryingWeaponInFirstPerson)
        {
            enableOrDisableWeaponsHUD(false);
            enableOrDisableWeaponCursor(false);
        }
        carryingWeaponInThirdPerson = carryingWeaponInFirstPerson = false;
        foreach (var weapon in weaponsList)
            if (weapon.carrying || weapon.moving)
                SnapToHolster(weapon, wasFirstPerson);
    }

    /// <summary>
    /// A pair is marked as not carried and drawn afresh by drawDualWeapons. A single weapon is
    /// marked as carried, and changingWeapon then makes OnFrame call AdvanceChange, which takes the
    /// change on from there.
    /// </summary>
    void RedrawInFirstPerson()
    {
        foreach (var weapon in InHand)
        {
            SetCarriedSilently(weapon, firstPerson: !usingDualWeapon);
            weapon.weaponSystemManager.setPauseDrawKeepWeaponSound();
        }
        if (usingDualWeapon)
            drawDualWeapons();
        else
            changingWeapon = keepingWeapon = true;
    }

    void RedrawInThirdPerson()
    {
        enableOrDisableWeaponsHUD(carryingWeaponInThirdPerson = true);
        RefreshHUD();
        if (usingDualWeapon)
            IKManager.setUsingDualWeaponState(true);
        foreach (var weapon in InHand)
        {
            SetCarriedSilently(weapon, thirdPerson: true);
            weapon.quickDrawWeaponThirdPerson();
            IKManager.quickDrawWeaponState(weapon.thirdPersonWeaponInfo);
        }
        enableOrDisableWeaponCursor(false);
        if (isPlayerCrouching())
            enableOrDisableIKOnHands(false);
    }

    /// <param name="settingInEditor">Only prepares layers and meshes, for a character that is still being put together.</param>
    /// <param name="addingOnRunTime">Leaves the weapons where they are.</param>
    public void setWeaponsParent(bool isFirstPerson, bool settingInEditor, bool addingOnRunTime)
    {
        if (!settingInEditor)
        {
            // The weapons camera is only switched off here; for first person this method leaves it
            // as it is.
            if (!isFirstPerson)
                enableOrDisableWeaponsCamera(false);
            PlaceHolder(isFirstPerson);
        }

        foreach (var weapon in weaponsList)
        {
            // Adding a weapon during play must not disturb one that is carried, so that one keeps
            // its layer, mesh and rotation.
            if (addingOnRunTime && weapon.carrying)
                continue;
            DressForView(weapon, isFirstPerson);
            if (!settingInEditor && !addingOnRunTime)
                PlaceAtKeepPose(weapon, isFirstPerson);
        }
        if (!addingOnRunTime)
            IKManager.stopIKWeaponsActions();
    }

    /// <summary>
    /// The pose is local, so it is set after the parent, to count from the new one.
    /// </summary>
    void PlaceHolder(bool firstPerson)
    {
        var (position, rotation) = firstPerson ? holderInFirstPerson : holderInThirdPerson;
        weaponsParent.SetParent(firstPerson ? firstPersonParent : thirdPersonParent);
        weaponsParent.SetLocalPose(position, rotation);
    }

    /// <summary>
    /// In first person the weapon hangs from its own IKWeaponSystem, in third person from the
    /// parent that its weaponSystemManager gives. The holstered pose is local to that parent, so it
    /// is set last.
    /// </summary>
    static void PlaceAtKeepPose(IKWeaponSystem weapon, bool firstPerson)
    {
        var pose = (firstPerson ? weapon.firstPersonWeaponInfo : weapon.thirdPersonWeaponInfo).keepPosition;
        weapon.weaponTransform.SetParent(
            firstPerson ? weapon.Transform : weapon.weaponSystemManager.getWeaponsParent()
        );
        weapon.weaponTransform.SetLocalPose(pose.LocalPosition, pose.LocalRotation);
    }

    void DressForView(IKWeaponSystem weapon, bool firstPerson)
    {
        setWeaponPartLayerFromCameraView(weapon.mainWeaponMeshTransform.Object, firstPerson);
        // First person hides the mesh of an enabled weapon. Third person shows it, except with
        // hideWeaponIfKeptInThirdPerson, where the mesh stays as it was. A weapon that is not
        // enabled is passed over in both views.
        if (weapon.weaponEnabled && (firstPerson || !weapon.hideWeaponIfKeptInThirdPerson))
            weapon.enableOrDisableWeaponMesh(!firstPerson);
        if (!firstPerson)
        {
            weapon.enableOrDisableFirstPersonArms(false);
            weapon.resetWeaponMeshTransform();
        }
        // Clears a side-on turn that SetExtraRotation may have left on the weapon.
        resetCurrentWeaponRotation(weapon);
        weapon.weaponSystemManager.changeHUDPosition(!firstPerson);
        weapon.setCurrentSwayInfo(true);
    }

    /// <summary>For flashes, attachments and whatever else must be drawn together with the weapon.</summary>
    public void setWeaponPartLayer(SceneObject weaponPart) =>
        setWeaponPartLayerFromCameraView(weaponPart, isFirstPersonActive());

    /// <summary>
    /// Math.Max raises an index below Layers.Default to Layers.Default, so a lookup that comes out
    /// lower still puts the part on the default layer.
    /// </summary>
    public void setWeaponPartLayerFromCameraView(SceneObject weaponPart, bool firstPersonActive) =>
        weaponPart.SetLayerOfTree(
            firstPersonActive ? Math.Max(Layers.IndexOf(weaponsLayer), Layers.Default) : Layers.Default
        );

    public void enableOrDisableWeaponsMesh(bool state) =>
        weaponsList.ForEach(weapon => weapon.weaponGameObject.Show(state));

    public void enableOrDisableAllWeaponsMeshes(bool state) =>
        weaponsList.ForEach(weapon => weapon.enableOrDisableWeaponMesh(state));

    public void enableOrDisableEnabledWeaponsMesh(bool state)
    {
        foreach (var weapon in Owned)
            weapon.weaponGameObject.Show(state);
    }

    /// <summary>
    /// Does nothing while no weapons are in use, whatever InHand holds.
    /// </summary>
    public void enableOrDisableCurrentWeaponsMesh(bool state)
    {
        if (isUsingWeapons())
            foreach (var weapon in InHand)
                weapon.weaponGameObject.Show(state);
    }
}
