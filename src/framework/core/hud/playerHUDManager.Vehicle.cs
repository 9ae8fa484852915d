using Tavrin.Vehicles;

namespace Tavrin.Core;

public partial class playerHUDManager
{
    /// <summary>What a vehicle writes to while this player drives it.</summary>
    public class vehicleHUDElements
    {
        public Slider vehicleHealth,
            vehicleBoost,
            vehicleFuel,
            vehicleAmmo;
        public Text weaponName,
            ammoInfo,
            currentSpeed;

        /// <summary>The holders of the bars and texts, hidden for a vehicle that has no such value.</summary>
        public SceneObject healthContent,
            energyContent,
            ammoContent,
            fuelContent,
            speedContent;
        public SceneObject vehicleCursor;

        /// <summary>How the cursor looks when the weapon has no look of its own.</summary>
        public Texture defaultVehicleCursor;
        public Color defaultVehicleCursorColor;
        public Vec2 defaultVehicleCursorSize;
    }

    public SceneObject vehicleHUD;
    public vehicleHUDElements hudElements = new();
    public SceneObject vehicleControlsMenu;

    /// <summary>The list's row: its first child has the action's name, its second the key.</summary>
    public SceneObject vehicleControlsMenuElement;

    /// <summary>The list of controls blurs the game behind it.</summary>
    public bool useBlurUIPanel = true;

    readonly List<SceneObject> actionList = [];
    vehicleHUDManager currentVehicleHUDManager;

    public SceneObject currentVehicle { get; private set; }

    /// <summary>Null unless the current vehicle is whole and being driven.</summary>
    vehicleHUDManager Driven =>
        currentVehicleHUDManager.Or(null) is { destroyed: false, isBeingDriven: true } vehicle ? vehicle : null;

    /// <summary>The driven vehicle's own display along the top of the screen, if it has one.</summary>
    shipInterfaceInfo currentVehicleDisplay;

    /// <summary>
    /// Shows or hides the vehicle's gauges, and the driven vehicle's display with them: a screen opened over the
    /// vehicle, as the map is, covers both, and both come back as it shuts.
    /// </summary>
    public void enableOrDisableVehicleHUD(bool state)
    {
        vehicleHUD.Show(state);
        currentVehicleDisplay.Or(null)?.showOrHideUnderScreen(state);
    }

    public void setCurrentVehicleHUD(SceneObject vehicle)
    {
        (currentVehicle, currentVehicleHUDManager) = (vehicle, vehicle.Or(null)?.Get<vehicleHUDManager>());
        currentVehicleDisplay = vehicle.Or(null)?.GetInChildren<shipInterfaceInfo>(includeInactive: true);
    }

    public vehicleHUDElements getHudElements() => hudElements;

    public SceneObject getVehicleCursor() => hudElements.vehicleCursor;

    public void setControlList(inputActionManager manager)
    {
        actionList.ForEach(static row => row.DestroyNow());
        actionList.Clear();
        foreach (var action in manager.multiAxesList.SelectMany(static group => group.axes))
            if (action.showInControlsMenu)
                actionList.Add(ControlRow(action));
        vehicleControlsMenu.GetInChildren<Scrollbar>(includeInactive: true).Value = 1;
        vehicleControlsMenu.Active = vehicleControlsMenuElement.Active = false;
    }

    public void openOrCloseControlsMenu(bool state) => vehicleControlsMenu.Show(state);

    public void closeControlsMenu() =>
        currentVehicleHUDManager.Or(null)?.IKDrivingManager.openOrCloseControlsMenu(false);

    public void destroyCurrentVehicle() => Driven?.destroyVehicle();

    public void damageCurrentVehicle(float damageAmount) => Driven?.damageVehicle(damageAmount);

    public void takeEnergyCurrentVehicle(float energyAmount) => Driven?.removeEnergy(energyAmount);

    public void takeFuelCurrentVehicle(float fuelAmount) => Driven?.removeFuel(fuelAmount);

    public void giveHealthCurrentVehicle(float healthAmount) => Driven?.getHealth(healthAmount);

    public void giveEnergyCurrentVehicle(float energyAmount) => Driven?.getEnergy(energyAmount);

    public void giveFuelCurrentVehicle(float fuelAmount) => Driven?.getFuel(fuelAmount);

    public void setInfiniteHealthCurrentVehicleState(bool state) => Driven?.invincible = state;

    public void setInfiniteEnergyCurrentVehicleState(bool state) => Driven?.infiniteBoost = state;

    public void setInfiniteFuelCurrentVehicleState(bool state) => Driven?.infiniteFuel = state;

    public void setInfiniteStatCurrentVehicleState(bool state)
    {
        setInfiniteHealthCurrentVehicleState(state);
        setInfiniteEnergyCurrentVehicleState(state);
        setInfiniteFuelCurrentVehicleState(state);
    }

    SceneObject ControlRow(ActionListener.Axes action)
    {
        var row = vehicleControlsMenuElement.CopyOnto(vehicleControlsMenuElement.Transform.Parent);
        var cells = row.Transform.Children;
        row.Object.Name = cells[0].Require<Text>().Value = action.Name;
        cells[1].GetInChildren<Text>(includeInactive: true).Value = action.keyButton;
        return row.Object;
    }
}
