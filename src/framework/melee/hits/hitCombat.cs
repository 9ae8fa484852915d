namespace Tavrin.Melee;

/// <summary>
/// The volume on a blade or a limb that deals a blow. While an attack has it armed, it hurts and pushes what enters
/// it, and tells its owner by message.
/// </summary>
public partial class hitCombat : Component
{
    public LayerMask layerMask;
    public bool checkTriggerSurfaces;
    public bool useIgnoreTags;
    public List<string> tagsToIgnoreList = ["enemy"];

    /// <summary>Stays armed after a damaging contact, and hits each character once. Otherwise the first victim disarms it.</summary>
    public bool storeDetectedObjectOnList;
    public bool ignoreDetectedObjectsOnList;
    public bool showDebugPrint;

    /// <summary>Asks for <see cref="eventOnDetectSurfaceStateActive"/> at the next contact, once.</summary>
    public bool detectSurfaceStateActive;
    public EventList eventOnDetectSurfaceStateActive = new();

    /// <summary>The attacker.</summary>
    public SceneObject currentPlayer;
    public Collider mainCollider;
    public BoxCollider mainBoxCollider;
    public SphereCollider mainSphereCollider;

    public bool currentlyEnabled;
    public int currentCombatTypeIndex;
    public int currentAttackIndex;
    public SceneObject lastSurfaceDetected;

    readonly List<SceneObject> detectedObjectList = [];
    readonly List<Collider> overlaps = [];

    protected override void OnTriggerEnter(Collider other) => checkTriggerInfo(other, true);

    public void checkTriggerInfo(Collider other, bool isEnter)
    {
        if (currentlyEnabled && isEnter)
            checkObjectDetected(other.Object, other.IsTrigger);
    }

    /// <summary>Whether an object counts as a contact at all.</summary>
    public bool checkObjectDetection(SceneObject met, bool isTrigger) =>
        !(useIgnoreTags && tagsToIgnoreList.Contains(met.Tag))
        && layerMask.Contains(met.Layer)
        && met != currentPlayer
        && (checkTriggerSurfaces || !isTrigger);

    /// <summary>Handles one contact, armed or not.</summary>
    public void checkObjectDetected(SceneObject met, bool isTrigger)
    {
        Trace("possible object to process ", met);
        if (!checkObjectDetection(met, isTrigger) || storeDetectedObjectOnList && !Remember(met))
            return;

        Trace("current object to process ", met);
        lastSurfaceDetected = met;

        // Disarming clears this flag, which must still hold for the blow that disarms.
        bool forceless = ignoreForcesToApplyOnAttackActive;
        checkDamageToApplyOnObject(met);
        checkPushCharactersOnObject(met);
        if (!forceless)
            checkForceToApplyOnObject(met);

        if (!detectSurfaceStateActive)
            return;
        eventOnDetectSurfaceStateActive.Raise();
        detectSurfaceStateActive = false;
    }

    /// <summary>Arms or disarms the trigger, and starts a new list of victims either way.</summary>
    public void setCurrentState(bool value)
    {
        currentlyEnabled = value;
        damageAppliedInLastAttack = false;
        detectedObjectList.Clear();
        if (!value)
            pushCharacterOnce = ignoreForcesToApplyOnAttackActive = false;
    }

    /// <summary>With true, meets at once whatever already lies inside the volume.</summary>
    public void setUseCastAllDamageDetectionState(bool state)
    {
        if (!state)
            return;

        overlaps.Clear();
        if (mainSphereCollider != null)
            Physics.OverlapSphere(
                Transform.Position,
                mainSphereCollider.Radius,
                overlaps,
                layerMask,
                checkTriggerSurfaces
            );
        else if (mainBoxCollider != null)
            Physics.OverlapBox(
                Transform.Position,
                mainBoxCollider.Size / 2,
                Transform.Rotation,
                overlaps,
                layerMask,
                checkTriggerSurfaces
            );

        for (int i = 0; i < overlaps.Count; i++)
            checkTriggerInfo(overlaps[i], true);
    }

    public void getOwner(SceneObject owner)
    {
        currentPlayer = owner;
        Physics.IgnoreCollision(owner.Get<Collider>(), getMainCollider());
    }

    public void assignMainCollider()
    {
        if (mainCollider == null)
            mainCollider = Get<Collider>();
    }

    public Collider getMainCollider()
    {
        assignMainCollider();
        return mainCollider;
    }

    public void setMainColliderEnabledState(bool state)
    {
        if (getMainCollider() != null)
            mainCollider.Enabled = state;
    }

    public void setNewSphereColliderTriggerRadius(float radius)
    {
        if (mainSphereCollider != null)
            mainSphereCollider.Radius = radius;
    }

    public void setNewBoxColliderTriggerSize(Vec3 size)
    {
        if (mainBoxCollider != null)
            mainBoxCollider.Size = size;
    }

    /// <param name="tags">Null switches the tag filter off. A list is shared with its giver, never emptied.</param>
    public void setCustomTagsToIgnore(List<string> tags) =>
        (useIgnoreTags, tagsToIgnoreList) = (tags != null, tags ?? []);

    public void setCurrentAttackInfoIndex(int combatTypeIndex, int attackIndex) =>
        (currentCombatTypeIndex, currentAttackIndex) = (combatTypeIndex, attackIndex);

    public void setCustomLayerMask(LayerMask layers) => layerMask = layers;

    public void setIgnoreDetectedObjectsOnListState(bool state) => ignoreDetectedObjectsOnList = state;

    public void setDetectSurfaceStateActive(bool state) => detectSurfaceStateActive = state;

    public bool isDetectSurfaceStateActive() => detectSurfaceStateActive;

    public void setLastSurfaceDetected(SceneObject surface) => lastSurfaceDetected = surface;

    public SceneObject getLastSurfaceDetected() => lastSurfaceDetected;

    /// <returns>False for a character or vehicle that this arming has already hit.</returns>
    bool Remember(SceneObject met)
    {
        var victim = Health.applyDamage.getCharacterOrVehicle(met);
        if (victim == null)
            return true;

        if (!detectedObjectList.Contains(victim))
        {
            detectedObjectList.Add(victim);
            return true;
        }

        Trace("already detected ", victim);
        return ignoreDetectedObjectsOnList;
    }

    void Trace(string text, SceneObject subject)
    {
        if (showDebugPrint)
            Log.Info(text + subject.Name, this);
    }
}
