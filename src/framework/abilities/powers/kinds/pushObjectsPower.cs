using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Abilities;

/// <summary>
/// Pushes away everything in a sphere round a centre: a message that knocks characters over, optional damage, a force
/// by mass, and optional remote events. Each activation is one push; with searching on update it pushes every frame.
/// </summary>
public class pushObjectsPower : Component
{
    const int MostColliders = 64;

    public bool powerEnabled = true;
    public Transform pushObjectsCenter;
    public bool useCustomPushCenterDistance;

    /// <summary>The search radius; without the custom setting, measured at start from the owner to the centre.</summary>
    public float pushCenterDistance;
    public LayerMask layer;
    public List<string> ignoreTagList = [];
    public bool pushObjectsFromCenterPosition;
    public Transform centerPosition;
    public bool pushObjectsFromPlayerForwardDirection;

    /// <summary>
    /// Places the centre on the view's line at each push, as far ahead of the owner's middle as it was set up to stand
    /// before him, so that the push goes out where the view looks rather than where his body faces.
    /// </summary>
    public bool placeCenterAlongView;
    public bool checkIfObjectInFrontOfPlayer;
    public bool useMessageToPushCharactersFound = true;
    public string messageNameToSend = "pushCharacter";
    public bool applyDamageOnFoundObjects;
    public float damageToApply;
    public bool ignoreShield;
    public bool canActivateReactionSystemTemporally;
    public int damageReactionID = -1;
    public int damageTypeID = -1;

    /// <summary>Per unit of mass.</summary>
    public float forceToApply = 4000;
    public ForceMode forceMode = ForceMode.Force;
    public bool canApplyForceToVehicles = true;
    public float applyForceToVehiclesMultiplier = 0.2f;
    public bool checkRagdollsDetected;
    public float ragdollMultiplierForce = 1;
    public bool applyForceToFoundObjectsOnlyOnce;
    public bool searchForObjectsOnUpdate;
    public bool useRemoteEventOnObjectsFound;
    public List<string> remoteEventNameList = [];
    public bool callRemoteEventsBeforeApplyingForce;
    public CarriedFiringUnit mainPlayerWeaponSystem;
    public SceneObject playerGameObject;

    public bool useOfPowerPaused;
    public bool componentsInitialized;
    public otherPowers powersManager;
    public Transform mainCameraTransform;
    public List<Body> vehiclesRigidbodyFoundList = [];
    public List<SceneObject> gameObjectsFoundList = [];
    public readonly List<Collider> colliders = [];
    public SceneObject objectToPush;
    public Body objectToDamageMainRigidbody;
    public Vec3 currentForceToApply;
    public float finalExplosionForce;
    public bool isVehicle;

    protected override void OnStart()
    {
        if (!useCustomPushCenterDistance && playerGameObject != null && pushObjectsCenter != null)
            pushCenterDistance = Vec3.Distance(playerGameObject.Transform.Position, pushObjectsCenter.Position);
        if (pushObjectsFromCenterPosition && centerPosition == null)
            centerPosition = Transform;
    }

    protected override void OnFrame()
    {
        if (searchForObjectsOnUpdate)
            activatePower();
    }

    public void initializeComponents()
    {
        if (componentsInitialized)
            return;
        componentsInitialized = true;
        if (mainPlayerWeaponSystem != null && mainPlayerWeaponSystem.weaponsManager != null)
            playerGameObject = mainPlayerWeaponSystem.weaponsManager.Object;
        if (playerGameObject != null && playerGameObject.TryGet<playerComponentsManager>(out var parts))
        {
            powersManager = parts.mainOtherPowers;
            if (parts.mainPlayerCamera != null)
                mainCameraTransform = parts.mainPlayerCamera.mainCameraTransform;
        }
    }

    public void activatePower()
    {
        if (useOfPowerPaused || !powerEnabled || pushObjectsCenter == null)
            return;

        initializeComponents();
        if (placeCenterAlongView)
            PlaceTheCenterAlongTheView();
        vehiclesRigidbodyFoundList.Clear();
        if (powersManager != null)
            powersManager.createShootParticles();

        Physics.OverlapSphere(pushObjectsCenter.Position, pushCenterDistance, colliders, layer);
        for (int i = 0; i < colliders.Count && i < MostColliders; i++)
            if (!colliders[i].IsTrigger)
                checkObjectToApplyForce(colliders[i].Object);
    }

    /// <summary>
    /// Metres ahead of the owner and up from his feet at which the centre was set up, taken at the first push: it stands
    /// so far ahead of his middle on the view's line.
    /// </summary>
    (float Ahead, float Up)? centerSetUp;

    /// <summary>
    /// Standing with his body turned from the view, as he does when he has turned only the view, or with the camera out
    /// at his shoulder, the centre set up ahead of his body lay off to the side of what the view was on, and a foe on the
    /// crosshair a few metres off was left alone while one beside him was thrown down.
    /// </summary>
    void PlaceTheCenterAlongTheView()
    {
        if (mainCameraTransform == null || playerGameObject == null)
            return;
        var owner = playerGameObject.Transform;
        var fromOwner = pushObjectsCenter.Position - owner.Position;
        var (ahead, up) = centerSetUp ??= (Vec3.Dot(fromOwner, owner.Forward), Vec3.Dot(fromOwner, owner.Up));
        var (eye, forward) = (mainCameraTransform.Position, mainCameraTransform.Forward);
        var middle = owner.Position + owner.Up * up;
        pushObjectsCenter.Position = eye + forward * (Vec3.Dot(middle - eye, forward) + ahead);
    }

    public void checkObjectToApplyForce(SceneObject objectToCheck)
    {
        if (applyForceToFoundObjectsOnlyOnce)
        {
            if (gameObjectsFoundList.Contains(objectToCheck))
                return;
            gameObjectsFoundList.Add(objectToCheck);
        }

        if (playerGameObject == null)
            playerGameObject = Object;
        if (ignoreTagList.Contains(objectToCheck.Tag) || objectToCheck == playerGameObject)
            return;

        var owner = playerGameObject.Transform;
        if (
            checkIfObjectInFrontOfPlayer
            && Vec3.Dot(objectToCheck.Transform.Position - owner.Position, owner.Forward) < 0
        )
            return;

        objectToPush = objectToCheck;
        var direction = PushDirection(objectToCheck.Transform.Position);
        if (useMessageToPushCharactersFound && messageNameToSend != "")
            objectToCheck.Send(messageNameToSend, direction);

        if (applyDamageOnFoundObjects)
            applyDamage.checkHealth(
                playerGameObject,
                objectToCheck,
                damageToApply,
                owner.Forward,
                Transform.Position,
                playerGameObject,
                damageConstant: false,
                searchClosestWeakSpot: true,
                ignoreShield,
                ignoreDamageInScreen: false,
                canActivateReactionSystemTemporally,
                damageReactionID,
                damageTypeID
            );

        if (canApplyForceToVehicles)
        {
            var body = objectToDamageMainRigidbody = applyDamage.applyForce(objectToCheck);
            if (body != null && !vehiclesRigidbodyFoundList.Contains(body))
            {
                var bodyObject = body.Object;
                if (callRemoteEventsBeforeApplyingForce)
                    checkRemoteEvent(bodyObject);
                isVehicle = applyDamage.isVehicle(bodyObject);
                finalExplosionForce = forceToApply * (isVehicle ? applyForceToVehiclesMultiplier : 1);
                currentForceToApply = PushDirection(body.Position) * finalExplosionForce;
                if (checkRagdollsDetected && applyDamage.isCharacterInRagdollState(bodyObject))
                    currentForceToApply *= ragdollMultiplierForce;
                if (currentForceToApply.LengthSquared >= 1e-10f)
                    body.AddForce(currentForceToApply * body.Mass, forceMode);
                if (isVehicle)
                    vehiclesRigidbodyFoundList.Add(body);
                if (callRemoteEventsBeforeApplyingForce)
                    return;
                objectToCheck = bodyObject;
            }
        }
        else if (applyDamage.canApplyForce(objectToCheck) && objectToCheck.TryGet<Body>(out var own))
        {
            if (callRemoteEventsBeforeApplyingForce)
                checkRemoteEvent(objectToCheck);
            currentForceToApply = PushDirection(own.Position) * forceToApply;
            if (currentForceToApply.LengthSquared >= 1e-10f)
                own.AddForce(currentForceToApply * own.Mass, forceMode);
            if (callRemoteEventsBeforeApplyingForce)
                return;
        }

        checkRemoteEvent(objectToCheck);
    }

    /// <summary>Away from the centre, along the owner's forward, or along the view, as the settings choose.</summary>
    Vec3 PushDirection(Vec3 from)
    {
        if (pushObjectsFromCenterPosition && centerPosition != null)
            return (from - centerPosition.Position).Normalized;
        if (pushObjectsFromPlayerForwardDirection)
            return playerGameObject.Transform.Forward;
        return mainCameraTransform != null ? mainCameraTransform.Forward : Vec3.Zero;
    }

    public void checkRemoteEvent(SceneObject objectToCheck)
    {
        if (useRemoteEventOnObjectsFound)
            TVR_Utils.activateRemoteEvents(remoteEventNameList, objectToCheck);
    }

    public void setPowerEnabledState(bool state)
    {
        powerEnabled = state;
        componentsInitialized = false;
        initializeComponents();
        if (state)
            cleanGameObjectFoundList();
    }

    public void cleanGameObjectFoundList() => gameObjectsFoundList.Clear();

    public void setUseOfPowerPausedState(bool state) => useOfPowerPaused = state;

    public void setNewPushCenterDistance(float value) => pushCenterDistance = value;
}
