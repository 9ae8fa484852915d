using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Devices;
using Tavrin.Health;
using Tavrin.Melee;
using Tavrin.Vehicles;

namespace Tavrin.Inventory;

/// <summary>
/// Something lying in the level that a player, a driven vehicle or a walking character can take: by touching it, or by
/// the interaction button. Its kind (a <see cref="pickupType"/>) says whether this taker may have it and what it gives.
/// </summary>
public partial class pickUpObject : Component
{
    public enum pickUpMode
    {
        trigger,
        button,
    }

    const string AudioSourceName = "Pickup Object Audio Source";

    /// <summary>How much it holds; 0 is read as 1. Each take lowers it.</summary>
    public int amount;
    public bool useAmountPerUnit;

    /// <summary>Items in each unit, such as rounds in a box.</summary>
    public int amountPerUnit;
    public AudioClip pickUpSound;

    /// <summary>It never moves: its body is kinematic and its trigger has a radius of 1.</summary>
    public bool staticPickUp;

    /// <summary>Taken by touch, it flies to its taker before it is given.</summary>
    public bool moveToPlayerOnTrigger = true;
    public pickUpMode pickUpOption = pickUpMode.trigger;

    /// <summary>The first press of the button starts examining it, the second takes it.</summary>
    public bool canBeExamined;
    public bool usableByAnything;
    public bool usableByPlayer = true;
    public bool usableByVehicles = true;
    public bool usableByCharacters;
    public bool showPickupInfoOnTaken = true;
    public bool usePickupIconOnTaken;
    public Texture pickupIcon;

    /// <summary>A player takes it by touch; when false, by the interaction button.</summary>
    public bool takeWithTrigger = true;
    public bool usePickupIconOnScreen = true;
    public string pickupIconGeneralName = "";
    public string pickupIconName = "";
    public bool useEventOnTaken;
    public EventList eventOnTaken = new();
    public bool useEventOnRemainingAmount;
    public EventList eventOnRemainingAmount = new();
    public bool sendPickupFinder;
    public EventList<SceneObject> sendPickupFinderEvent = new();
    public bool ignoreExamineObjectBeforeStoreEnabled;
    public string mainPickupManagerName = "Pickup Manager";

    /// <summary>Metres above the taker's origin, along its up axis, to which it flies.</summary>
    public float targetPositionOffset = 1.5f;

    /// <summary>Metres from that point at which the flight ends.</summary>
    public float distanceToByUsed = 1;

    public Body mainRigidbody;
    public SphereCollider mainSphereCollider;
    public Collider mainCollider;
    public deviceStringAction deviceStringActionManager;
    public inventoryObject inventoryObjectManager;
    public pickupType mainPickupType;
    public pickUpManager mainPickupManager;

    public SceneObject player;
    public SceneObject vehicle;
    public SceneObject npc;
    public SceneObject finder;
    public bool finderIsPlayer;
    public bool finderIsVehicle;
    public bool finderIsCharacter;
    public SceneObject gameObjectDetected;
    public List<SceneObject> playerFoundList = [];
    public pickUpsScreenInfo pickUpsScreenInfoManager;
    public vehicleHUDManager vehicleHUD;
    public inventoryManager playerInventoryManager;
    public int inventoryAmountPicked;
    public Vec3 pickUpTargetPosition;
    public grabbedObjectState currentGrabbedObject;
    public bool examiningObject;
    public bool touched;
    public bool initialAmountConfigured;
    public bool pickupIconRemoved = true;

    Routine flight;

    protected override void OnStart() => getComponents();

    public void getComponents()
    {
        if (amount == 0)
            amount = 1;

        mainRigidbody = mainRigidbody.Or(Get<Body>());
        mainSphereCollider = mainSphereCollider.Or(GetInChildren<SphereCollider>(includeInactive: true));
        mainCollider = mainCollider.Or(Get<Collider>());
        deviceStringActionManager = deviceStringActionManager.Or(GetInChildren<deviceStringAction>(true));
        inventoryObjectManager = inventoryObjectManager.Or(GetInChildren<inventoryObject>(true));
        mainPickupType = mainPickupType.Or(Get<pickupType>());
        if (mainPickupType != null)
            mainPickupType.mainPickupObject = this;

        if (usePickupIconOnScreen)
            RegisterIcon();
        if (pickUpOption == pickUpMode.button)
            takeWithTrigger = false;
        if (staticPickUp)
        {
            if (mainRigidbody != null)
                mainRigidbody.Kinematic = true;
            if (mainSphereCollider != null)
                mainSphereCollider.Radius = 1;
        }

        getInventoryInfo();

        // The device system must not offer what is taken by touch.
        if (deviceStringActionManager != null && takeWithTrigger)
        {
            deviceStringActionManager.iconEnabled = false;
            deviceStringActionManager.Object.Tag = SceneObject.Untagged;
        }
    }

    protected override void OnTriggerEnter(Collider other) => checkTriggerInfo(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (other.HasTag("Player") && !other.IsTrigger)
            playerFoundList.Remove(other.Object);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Collider is { } other && other.Object.Layer == Layers.IgnoreRaycast && mainCollider != null)
            Physics.IgnoreCollision(other, mainCollider);
    }

    protected override void OnDestroy()
    {
        if (Time.Delta > 0 && !pickupIconRemoved)
            removePickupInfo();
    }

    public void checkTriggerInfoByGameObject(SceneObject character)
    {
        if (character != null && character.Get<Collider>() is { } collider)
            checkTriggerInfo(collider);
    }

    /// <summary>Sorts out who touched it: a player, a driven vehicle or a walking character.</summary>
    public void checkTriggerInfo(Collider other)
    {
        if (touched)
            return;

        var touching = gameObjectDetected = other.Object;
        if ((usableByAnything || usableByPlayer) && other.HasTag("Player") && !other.IsTrigger)
        {
            player = touching;
            if (!playerFoundList.Contains(touching))
                playerFoundList.Add(touching);
            setFinderType(isPlayer: true, isVehicle: false, isCharacter: false);
            pickUpsScreenInfoManager = ScreenInfoOf(touching);
            finder = touching;
            if (takeWithTrigger)
                TakeIfAllowed();
            return;
        }

        var hub = usableByAnything || usableByVehicles ? applyDamage.getVehicleHUDManager(touching) : null;
        if (hub != null)
        {
            if (!hub.isBeingDriven)
                return;
            setFinderType(isPlayer: false, isVehicle: true, isCharacter: false);
            (vehicle, vehicleHUD, player) = (touching, hub, hub.getCurrentDriver());
            if (player == null)
                return;
            pickUpsScreenInfoManager = ScreenInfoOf(player);
            TakeIfAllowed();
            return;
        }

        if ((usableByAnything || usableByCharacters) && touching.Get<AINavMesh>() != null)
        {
            setFinderType(isPlayer: false, isVehicle: false, isCharacter: true);
            npc = touching;
            TakeIfAllowed();
        }
    }

    void TakeIfAllowed()
    {
        if (checkIfCanBePicked() && mainPickupType != null)
            mainPickupType.takePickupByTrigger();
    }

    static pickUpsScreenInfo ScreenInfoOf(SceneObject character) =>
        character.Get<playerComponentsManager>() is { } directory ? directory.getPickUpsScreenInfo() : null;

    public bool checkIfCanBePicked() =>
        usableByAnything
        || (finderIsPlayer && usableByPlayer)
        || (finderIsVehicle && usableByVehicles)
        || (finderIsCharacter && usableByCharacters);

    public void setFinderType(bool isPlayer, bool isVehicle, bool isCharacter) =>
        (finderIsPlayer, finderIsVehicle, finderIsCharacter) = (isPlayer, isVehicle, isCharacter);

    public SphereCollider getPickupTrigger() => mainSphereCollider;

    /// <summary>Called by whatever grabs the pickup, which may have switched its trigger off.</summary>
    public void activateObjectTrigger()
    {
        if (mainSphereCollider != null && !mainSphereCollider.Enabled)
            mainSphereCollider.Enabled = true;
    }

    public void removeDeviceFromListExternalCall(SceneObject device)
    {
        foreach (var found in playerFoundList)
            if (found != null && found.Get<playerComponentsManager>() is { } directory)
                directory.getUsingDevicesSystem()?.removeDeviceFromListExternalCall(device);
    }

    public void playPickupSound()
    {
        if (finder != null && pickUpSound != null && applyDamage.getAudioSource(finder, AudioSourceName) is { } source)
            source.PlayOneShot(pickUpSound);
    }
}
