/*
 * Declares the values of a shot's shake and the link to the firing unit; getWeaponSystemName
 * returns an empty string.
 */
namespace Tavrin.Weapons;

public partial class IKWeaponSystem : Component
{
    public class weaponShotShakeInfo
    {
        public float shotForce;
        public float shakeSmooth;
        public float shakeDuration;
        public Vec3 shakePosition;
        public Vec3 shakeRotation;
    }

    public bool weaponEnabled;
    public playerWeaponSystem weaponSystemManager;

    public string getWeaponSystemName() => "";
}
