/*
 * Offers an object to characters near it and carries out its side of a grab and a drop. Entering
 * the trigger leads through Offer to the visitor's grabObjects, and grabObjectsList remembers who
 * was told so that WithdrawOffers can take it back. grabObject hands the hold settings to the
 * carrier, ends the offers and applies the carried state through SetCarried; dropObject undoes
 * this in turn. The objectGrabed flag governs it all: while it is set, visitors are ignored and a
 * second grab does nothing.
 */
using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Melee;

/// <summary>An object to carry in the hands. It offers itself to the characters that come into its trigger.</summary>
public partial class grabPhysicalObjectSystem : Component
{
    /// <summary>Off, the object is grabbed like any other.</summary>
    public bool grabObjectPhysically = true;
    public LayerMask layerForUsers;
    public Collider grabObjectTrigger;
    public Collider mainCollider;
    public bool disableObjectColliderWhileGrabbed;
    public string tagForObjectWhenActive = "";
    public string tagForObjectWhenInactive = "";

    /// <summary>While it is carried, all of its bodies have one mass and are hidden from rays.</summary>
    public bool setRigidbodyMassValue;
    public float rigidbodyMassValue = 1;
    public bool setExtraListKinematic;
    /// <summary>
    /// A drop makes these bodies non-kinematic whatever they were before the grab, so list only
    /// bodies that are meant to move freely. Empty entries are skipped.
    /// </summary>
    public List<Body> extraListKinematic = [];

    public bool useMeleeAttackSystem;
    /// <summary>
    /// Must be assigned when useMeleeAttackSystem is on, since setKeepOrCarryGrabbebObjectState
    /// uses it without a test.
    /// </summary>
    public grabPhysicalObjectMeleeAttackSystem mainGrabPhysicalObjectMeleeAttackSystem;

    /// <summary>The object is the limp body of <see cref="character"/>.</summary>
    public bool objectIsCharacter;
    public SceneObject character;
    public Transform characterBody;

    public bool useEventsOnGrabDrop;
    public EventList eventOnGrab = new();
    public EventList eventOnDrop = new();

    /// <summary>Sends remote events to the character at the grab and at the drop.</summary>
    public bool useRemoteEventOnObjectsFound;
    public List<string> remoteEventNameListOnStart = [];
    public List<string> remoteEventNameListOnEnd = [];

    public bool objectGrabed;
    public bool keepGrabbedObjectState;
    public grabObjects grabObjectsManager;
    /// <summary>
    /// The latest visitor let through by Offer, or the carrier. It stays set after a drop, because
    /// the drop's remote events are sent to it.
    /// </summary>
    public SceneObject currentUser;
    public Transform currentObjectParent;
    public Transform lastParentAssigned;
    public Vec3 lastPositionBeforeGrabbed,
        lastPositionBeforeDropped;
    public Quat lastRotationBeforeGrabbed = Quat.Identity,
        lastRotationBeforeDropped = Quat.Identity;

    readonly List<grabObjects> grabObjectsList = [];
    /// <summary>
    /// Each body with the mass and layer to give back. Null until the first carry that sets masses.
    /// </summary>
    List<(Body Body, float Mass, int Layer)> rigidbodyList;

    /// <summary>What is carried: this object, unless another is named.</summary>
    public SceneObject objectToGrabParent
    {
        get => field.Or(Object);
        set;
    }

    protected override void OnTriggerEnter(Collider other) => Offer(other.Object);

    protected override void OnTriggerExit(Collider other)
    {
        // Only a visitor still on the list is told, so an exit without an earlier offer has no
        // effect.
        if (HandsOf(other.Object) is { } hands && grabObjectsList.Remove(hands))
            hands.removeCurrentPhysicalObjectToGrabFound(objectToGrabParent);
    }

    /// <summary>Offers the object to a character, as if it had come near.</summary>
    public void setCurrentPlayer(SceneObject newPlayer) => Offer(newPlayer);

    public void grabObject(SceneObject currentPlayer)
    {
        if (objectGrabed)
            return;

        (objectGrabed, currentUser, grabObjectsManager) = (true, currentPlayer, currentPlayer.Require<grabObjects>());
        // Turned off for the length of the carry; dropObject turns it on again.
        setGrabObjectTriggerState(false);
        (lastPositionBeforeGrabbed, lastRotationBeforeGrabbed) = (
            objectToGrabParent.Transform.Position,
            objectToGrabParent.Transform.Rotation
        );
        // Comes after the pose is recorded, because the carrier may move the object, and before
        // SetCarried, which counts on the carrier having already dealt with the object's own
        // layer.
        grabObjectsManager.grabPhysicalObject(Describe());
        WithdrawOffers();
        SetCarried(true);
    }

    /// <summary>
    /// To be called only while the object is carried, since the carrier is used without a test. The
    /// pose is recorded before the carrier lets go, so it is the one held in the hands.
    /// </summary>
    public void dropObject()
    {
        objectGrabed = false;
        (lastPositionBeforeDropped, lastRotationBeforeDropped) = (
            objectToGrabParent.Transform.Position,
            objectToGrabParent.Transform.Rotation
        );
        grabObjectsManager.dropPhysicalObject();
        grabObjectsManager = null;
        // The flag was cleared above, before the trigger comes back, so that a visitor reported
        // from now on is not turned away by HandsOf.
        setGrabObjectTriggerState(true);
        SetCarried(false);
        (keepGrabbedObjectState, currentObjectParent) = (false, null);
    }

    /// <summary>Takes the object from its carrier, and from everyone to whom it is on offer.</summary>
    public void removeAllGrabObjectsFound()
    {
        if (objectGrabed)
            grabObjectsManager.checkIfDropObject(objectToGrabParent);
        WithdrawOffers();
    }

    public void disableGrabPhysicalObjectComponent()
    {
        removeAllGrabObjectsFound();
        // Has to follow the removal, because a drop switches the trigger on again.
        setGrabObjectTriggerState(false);
        setActiveOrInactiveObjectState(false);
    }

    public void disableGrabPhysicalObject()
    {
        // Stops new offers and takes back the open ones. A carry in progress goes on, unlike in
        // disableGrabPhysicalObjectComponent.
        grabObjectPhysically = false;
        WithdrawOffers();
    }

    public void setActiveOrInactiveObjectState(bool state)
    {
        string tag = state ? tagForObjectWhenActive : tagForObjectWhenInactive;
        // Without a tag of its own for the state, the object becomes a box when active and
        // untagged when not.
        objectToGrabParent.Tag =
            tag != "" ? tag
            : state ? "box"
            : SceneObject.Untagged;
    }

    public void setKeepOrCarryGrabbebObjectState(bool state)
    {
        if (!objectGrabed)
            return;

        keepGrabbedObjectState = state;
        if (useMeleeAttackSystem)
            mainGrabPhysicalObjectMeleeAttackSystem.keepGrabbedObjectState = state;
    }

    public void setGrabObjectTriggerState(bool state)
    {
        if (grabObjectTrigger != null)
            grabObjectTrigger.Enabled = state;
    }

    public void setMainColliderEnabledState(bool state)
    {
        if (mainCollider != null)
            mainCollider.Enabled = state;
    }

    public void checkEventsOnGrabDrop(bool state)
    {
        if (useEventsOnGrabDrop)
            (state ? eventOnGrab : eventOnDrop).Raise();
    }

    public void checkRemoteEvents(bool state)
    {
        if (useRemoteEventOnObjectsFound)
            TVR_Utils.activateRemoteEvents(state ? remoteEventNameListOnStart : remoteEventNameListOnEnd, currentUser);
    }

    public void activateReturnProjectilesOnContact()
    {
        if (objectGrabed)
            grabObjectsManager.activateReturnProjectilesOnContact();
    }

    public void setGrabObjectPhysicallyEnabledState(bool state) => grabObjectPhysically = state;

    public bool isGrabObjectPhysicallyEnabled() => grabObjectPhysically;

    public bool hasObjectMeleeAttackSystem() => useMeleeAttackSystem;

    public grabPhysicalObjectMeleeAttackSystem getMainGrabPhysicalObjectMeleeAttackSystem() =>
        mainGrabPhysicalObjectMeleeAttackSystem;

    public void assignObjectParent(Transform parent) => currentObjectParent = parent;

    public Transform getCurrentObjectParent() => currentObjectParent;

    /// <summary>
    /// Unlike currentObjectParent, this one is not cleared by dropObject.
    /// </summary>
    public void setLastParentAssigned(Transform parent) => lastParentAssigned = parent;

    public Transform getLastParentAssigned() => lastParentAssigned;

    public Vec3 getLastPositionBeforeGrabbed() => lastPositionBeforeGrabbed;

    public Quat getLastRotationBeforeGrabbed() => lastRotationBeforeGrabbed;

    public Vec3 getLastPositionBeforeDropped() => lastPositionBeforeDropped;

    public Quat getLastRotationBeforeDropped() => lastRotationBeforeDropped;

    /// <summary>
    /// Gives null while the object is carried, for a layer outside layerForUsers, and for a visitor
    /// without grabObjects.
    /// </summary>
    grabObjects HandsOf(SceneObject visitor) =>
        !objectGrabed && layerForUsers.Contains(visitor.Layer) ? visitor.Get<grabObjects>() : null;

    void Offer(SceneObject visitor)
    {
        if (HandsOf(visitor) is not { grabObjectsPhysicallyEnabled: true } hands)
            return;

        // Set before the tests below, so the visitor is noted even when the object is not offered
        // for carrying.
        currentUser = visitor;
        // A character cannot be offered its own limp body.
        if (!grabObjectPhysically || objectIsCharacter && character == visitor)
            return;

        // One entry for each character, even if setCurrentPlayer and the trigger both report it,
        // because the exit removes a single entry.
        if (!grabObjectsList.Contains(hands))
            grabObjectsList.Add(hands);
        hands.addCurrentPhysicalObjectToGrabFound(objectToGrabParent);
    }

    void WithdrawOffers()
    {
        // A character may have been destroyed since the offer, hence the test for null.
        foreach (var hands in grabObjectsList)
            if (hands != null)
                hands.removeCurrentPhysicalObjectToGrabFound(objectToGrabParent);
        grabObjectsList.Clear();
    }

    void SetCarried(bool carried)
    {
        if (setRigidbodyMassValue)
            SetMasses(carried);
        if (setExtraListKinematic)
            foreach (var body in extraListKinematic)
                if (body != null)
                    body.Kinematic = carried;
        if (objectIsCharacter && character != null && character.TryGet(out ragdollActivator ragdoll))
            SetBodyCarried(ragdoll, carried);

        checkEventsOnGrabDrop(carried);
        checkRemoteEvents(carried);
        if (disableObjectColliderWhileGrabbed)
            setMainColliderEnabledState(!carried);
    }

    void SetMasses(bool carried)
    {
        // Made once, before any mass is changed, and reused by later carries. Making it again
        // during a carry would record the carried values as the ones to restore. A body of mass 5
        // with a rigidbodyMassValue of 1 goes from 5 to 1, and back to 5 at the drop.
        rigidbodyList ??= objectToGrabParent
            .GetAllInChildren<Body>()
            .ConvertAll(body => (body, body.Mass, body.Object.Layer));
        foreach (var (body, mass, layer) in rigidbodyList)
        {
            body.Mass = carried ? rigidbodyMassValue : mass;

            // The carrier keeps the layer of the object itself, which it had changed before this list was made.
            if (carried || body.Object != objectToGrabParent)
                body.Object.Layer = carried ? Layers.IgnoreRaycast : layer;
        }
    }

    void SetBodyCarried(ragdollActivator ragdoll, bool carried)
    {
        // Keeps the limp character from getting up while it is carried, and allows it again at the
        // drop.
        ragdoll.setCheckGetUpPausedState(carried);
        if (carried)
            return;

        if (characterBody == null)
            characterBody = ragdoll.characterBody.Transform;
        // Brings the character's body to where its limp form was let go. This must precede the
        // parenting, or the move would drag the object along with its new parent.
        characterBody.Position = objectToGrabParent.Transform.Position;
        objectToGrabParent.Transform.SetParent(characterBody);
    }
}
