using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>
/// Something to press in point-and-click navigation: a device to walk to and use, a vehicle, a friend or an enemy. It
/// sits on an object with a collider on one of the navigation's element layers.
/// </summary>
public class pointAndClickElement : Component
{
    public enum typeOfObject
    {
        device,
        vehicle,
        friend,
        enemy,
    }

    /// <summary>Can be pressed; its collider follows it.</summary>
    public bool elementEnabled = true;
    public typeOfObject elementType = typeOfObject.device;
    public SceneObject objectToUse;

    /// <summary>Where the character walks to in order to use the element.</summary>
    public SceneObject positionForNavMesh;

    /// <summary>Walk to the front or the rear spot, whichever side the character is on.</summary>
    public bool useFrontRearPositionForNavMesh;
    public SceneObject frontPositionForNavMesh,
        rearPositionForNavMesh;

    /// <summary>The device is switched on and off: once used, the stop button reads the navigation's cancel caption.</summary>
    public bool useOnOffDeviceState;

    /// <summary>Destroyed once its device has been used.</summary>
    public bool isPickup;
    public bool activePanelAfterStopUse;
    public bool disablePanelAfterUse;
    public bool followObjectToUsePosition;
    public bool useCustomElementMinDistance;
    public float customElementMinDistance;
    public bool useCustomElementName;
    public string customElementName = "";
    public bool useElementTextInfo;
    public string elementTextInfo = "";

    /// <summary>Layers of the colliders that count as characters coming near.</summary>
    public LayerMask layerForElements;
    public EventList activateElementEvent = new();
    public EventList deactivateElementEvent = new();
    public bool useEventsOnHover;
    public EventList eventOnHoverOn = new();
    public EventList eventOnHoverOff = new();
    public Collider mainCollider;

    public bool usingElement;
    public bool hovervingPointAndClickElement;
    public Transform objectToFollow;
    public bool elementInstantiated;

    /// <summary>The navigation of each character inside the element's trigger, once each.</summary>
    public readonly List<playerNavMeshSystem> playerNavMeshSystemList = [];

    public bool showGizmo;
    public Color gizmoColor = Color.White;
    public Color gizmoLabelColor = Color.Green;
    public float gizmoRadius = 0.3f;

    protected override void OnStart()
    {
        if (followObjectToUsePosition && objectToUse != null)
            objectToFollow = objectToUse.Transform;
        if (mainCollider == null)
            mainCollider = Get<Collider>();
        elementInstantiated = true;
    }

    protected override void OnFrame()
    {
        if (followObjectToUsePosition && objectToFollow != null)
            Transform.Position = objectToFollow.Position;
    }

    public void setElementEnabledState(bool state)
    {
        if (!Enabled || !elementInstantiated)
            return;

        elementEnabled = state;
        if (mainCollider != null)
            mainCollider.Enabled = state;
        foreach (var navigation in playerNavMeshSystemList)
            navigation.disablePanelInfo();
    }

    public void usePointAndClickElement()
    {
        usingElement = !usingElement;
        var events = usingElement ? activateElementEvent : deactivateElementEvent;
        if (events.Count > 0)
            events.Raise();
    }

    public string getPointAndClickElementTextInfo() => elementTextInfo;

    public SceneObject getElementToUse() => objectToUse;

    public bool isDevice() => elementType == typeOfObject.device;

    public bool isFriend() => elementType == typeOfObject.friend;

    public bool isEnemy() => elementType == typeOfObject.enemy;

    public bool checkIfRemove() => isPickup;

    public void removeElement() => Object.Destroy();

    /// <summary>The spot to walk to, on the side of the element that the character is on.</summary>
    public SceneObject getPositionForNavMesh(Vec3 characterPosition)
    {
        if (!useFrontRearPositionForNavMesh)
            return positionForNavMesh;

        var toCharacter = (characterPosition - Transform.Position).Normalized;
        return Vec3.Dot(Transform.Forward, toCharacter) > 0 ? frontPositionForNavMesh : rearPositionForNavMesh;
    }

    public void setHoveringPointAndClickElementState(bool state)
    {
        hovervingPointAndClickElement = state;
        if (useEventsOnHover)
            (state ? eventOnHoverOn : eventOnHoverOff).Raise();
    }

    protected override void OnTriggerEnter(Collider other) => CheckCharacter(other, true);

    protected override void OnTriggerExit(Collider other) => CheckCharacter(other, false);

    void CheckCharacter(Collider other, bool entering)
    {
        if (
            !layerForElements.Contains(other.Object.Layer)
            || !other.Object.TryGet(out playerComponentsManager directory)
        )
            return;
        var navigation = directory.getPlayerNavMeshSystem();
        if (navigation == null)
            return;

        if (entering)
        {
            if (!playerNavMeshSystemList.Contains(navigation))
                playerNavMeshSystemList.Add(navigation);
        }
        else
            playerNavMeshSystemList.Remove(navigation);
        navigation.setPointAndClickDetectedState(entering);
    }
}
