using Tavrin.Weapons;

namespace Tavrin.Content;

public static class FiringUnitOwner
{
    /// <summary>Tells a firing unit that a character holds it: whose weapons, body, view and capsule it shoots with.</summary>
    public static simpleWeaponSystem HeldBy(this simpleWeaponSystem unit, CharacterRig rig)
    {
        unit.mainPlayerWeaponsManager = rig.Weapons;
        unit.playerControllerGameObject = rig.Body;
        unit.playerCameraGameObject = rig.CameraRig;
        unit.playerCollider = rig.Capsule;
        unit.mainCamera = rig.View;
        unit.mainCameraTransform = rig.Camera.mainCameraTransform;
        return unit;
    }
}
