/*
 * Holds the vehicle's weapon list with its enabled and paused flags, and gives ammunition queries
 * fixed answers: false for availability, limits and room, 0 for the amount still missing. The
 * calls that return nothing have empty bodies here and leave the list untouched.
 */
namespace Tavrin.Vehicles;

public partial class vehicleWeaponSystem : Component
{
    public class vehicleWeapons
    {
        public string Name = "";
        public bool enabled;
    }

    public List<vehicleWeapons> weapons = [];

    public bool weaponsEnabled = true;
    public bool weaponsPaused;

    public void getCameraInfo(Transform cameraTransform, bool useRotationInput) { }

    public void getAmmo(string weaponName, int amount) { }

    public void changeWeaponState(bool state) { }

    public bool canIncreaseRemainAmmo(vehicleWeapons weapon) => false;

    public int ammoAmountToMaximumLimit(vehicleWeapons weapon) => 0;

    public void addAuxRemainAmmo(vehicleWeapons weapon, int amount) { }

    public bool checkIfWeaponIsAvailable(string weaponName) => false;

    public bool hasAmmoLimit(string weaponName) => false;

    public bool hasMaximumAmmoAmount(string weaponName) => false;
}
