/*
 * Keeps a list of objects and a list of characters inside, and changes the gravity of each as it
 * comes in or goes out. Start flattens the floor plan and sets up the objects already listed,
 * while the characters listed for the start wait for a later frame. From then on checkObjectToAdd
 * and checkObjectToRemove are the way in and out: objects are changed through their Body and pull
 * component, characters through their gravity system and motor. A request to leave counts only
 * once the position is outside the plan or the height range. Objects and the player also remember
 * their current room, which is compared with this one before regular gravity is given back.
 */
using Tavrin.Characters;
using Tavrin.Melee;

namespace Tavrin.Movement;

/// <summary>
/// An area with a gravity of its own: regular, none, or a direction. Its floor plan is a polygon of corners between a
/// lowest and a highest marker. Scene triggers tell it what comes in and goes out; switches change its gravity, and
/// everything inside follows at once.
/// </summary>
public partial class zeroGravityRoomSystem : Component
{
    public bool roomHasRegularGravity;
    public bool roomHasZeroGravity;

    /// <summary>Its up is the way things fall in the room when it has neither regular nor zero gravity.</summary>
    public Transform gravityDirectionTransform;
    public string explanation =
        "The Gravity Direction will use the Up direction of the above Gravity Direction Transform object.";

    /// <summary>The gravity given on leaving; without it, leaving gives regular gravity back.</summary>
    public bool useNewGravityOutside;
    public bool outsideHasZeroGravity;
    public Transform outsideGravityDirectionTransform;

    public bool objectsAffectedByGravity = true;
    public bool charactersAffectedByGravity = true;

    /// <summary>Forces given in the motor's way, where a pull down is negative.</summary>
    public bool changeGravityForceForObjects;
    /// <summary>
    /// Reaches an object only where the room pulls in its own direction and affects objects: -9.8
    /// here becomes a gravityForce of 9.8. Otherwise no pull is kept to receive it.
    /// </summary>
    public float newGravityForceForObjects;
    public bool changeGravityForceForCharacters;
    public float newGravityForceForCharacters;

    /// <summary>A push for everything inside when the room loses its gravity.</summary>
    public bool addForceToObjectsOnZeroGravityState;
    public float forceAmountToObjectOnZeroGravity;
    public Transform forceDirectionToObjectsOnZeroGravity;
    public ForceMode forceModeToObjectsOnZeroGravity;

    /// <summary>A burst from a point at start, in a room without gravity.</summary>
    public bool addInitialForceToObjectsOnZeroGravityState;
    public float initialForceToObjectsOnZeroGravity;
    public float initialForceRadiusToObjectsOnZeroGravity;
    public Transform initialForcePositionToObjectsOnZeroGravity;

    /// <summary>Objects with these tags, or under an object with one, are left alone.</summary>
    public List<string> nonAffectedObjectsTagList = [];
    public List<string> charactersTagList = [];
    public string playerTag = "";

    /// <summary>
    /// The order matters: each corner is joined to the one before it and the first to the last, so
    /// they must follow the outline around.
    /// </summary>
    public List<Transform> roomPointsList = [];
    /// <summary>
    /// Both markers are needed, since their heights are read whenever something within the floor
    /// plan asks to leave.
    /// </summary>
    public Transform highestPointPoisition;
    public Transform lowestPointPosition;

    public List<SceneObject> objectsInsideList = [];
    public List<SceneObject> charactersInsideList = [];
    public List<SceneObject> charactersInsideListAtStart = [];
    public bool addObjectsInsideParent;
    public Transform objectsInsideParent;

    public bool useSounds;
    public AudioSource mainAudioSource;
    public AudioClip regularGravitySound;
    public AudioClip zeroGravitySound;
    public AudioClip customGravitySound;
    public bool useSoundsOnCharacters;
    public AudioClip soundOnEntering;
    public AudioClip soundOnExiting;

    /// <summary>Keeps <see cref="objectInfoList"/>: what was put inside, and each frame whether it still is.</summary>
    public bool debugModeActive;
    public bool debugModeListActive;

    public float offsetOnNewRoomPoint = 2;
    public Transform roomCenter;
    public Transform roomPointsParent;

    public class objectInfo
    {
        public Transform objectTransform;
        public bool isInside;
    }

    /// <summary>
    /// Corners as copied at start, with the world z held in Y. Moving a corner's Transform later
    /// does not change the plan.
    /// </summary>
    public List<Vec2> roomPoints2DList = [];
    /// <summary>
    /// Stays a zero vector until start copies it from gravityDirectionTransform, and is what both
    /// objects and characters are given in a room with its own direction.
    /// </summary>
    public Vec3 currentGravityDirection;
    public List<objectInfo> objectInfoList = [];
    public bool charactersInsideAtStartAdded;

    bool RoomIsCustom => !roomHasRegularGravity && !roomHasZeroGravity;

    protected override void OnStart()
    {
        roomPoints2DList.Clear();
        foreach (var corner in roomPointsList)
            roomPoints2DList.Add(new(corner.Position.X, corner.Position.Z));
        // Without a direction transform the start ends here, with the floor plan built but the
        // listed objects not yet given the room's gravity.
        if (gravityDirectionTransform == null)
            return;

        currentGravityDirection = gravityDirectionTransform.Up;
        // These go straight onto the list, without the tag and duplicate tests of
        // checkObjectToAdd, and must be there before the loop below gives each its state.
        if (addObjectsInsideParent && objectsInsideParent != null)
            foreach (var body in LooseBodiesUnder(objectsInsideParent))
                objectsInsideList.Add(body.Object);

        foreach (var item in objectsInsideList)
            if (item == null)
                WarnOfEmptyEntry();
            else
                setObjectInsideState(item);

        // Comes after the loop above, so that the listed bodies have already lost their gravity
        // when the burst reaches them.
        if (addInitialForceToObjectsOnZeroGravityState && roomHasZeroGravity)
            addExplosionForceToObjectsOnZeroGravity();
    }

    protected override void OnFrame()
    {
        if (debugModeActive)
            foreach (var info in objectInfoList)
                if (info.objectTransform != null)
                    info.isInside = ContainsPoint(info.objectTransform.Position);

        if (charactersInsideAtStartAdded || Time.Now <= 0.05f)
            return;

        // Set before the loop, so the characters of the start are handed in on one frame only.
        charactersInsideAtStartAdded = true;
        foreach (var character in charactersInsideListAtStart)
            if (character != null)
                checkObjectToAdd(character);
    }

    public void addObjectToRoom(SceneObject item) => checkObjectToAdd(item);

    public void checkObjectToAdd(SceneObject item)
    {
        if (item == null)
            return;

        // Being on the list already keeps a second trigger from playing the sound and setting the
        // gravity again.
        if (charactersTagList.Contains(item.Tag) && !charactersInsideList.Contains(item))
        {
            charactersInsideList.Add(item);
            // The pattern fails when PartsOf gives null, so a tagged object without a gravity
            // system is listed but its gravity is left alone. The same goes for one that is
            // rotating or already names this room.
            if (PartsOf(item) is var (gravity, motor) && !gravity.rotating && gravity.currentZeroGravityRoom != this)
                TakeCharacterIn(item, gravity, motor);
        }

        if (IsIgnored(item) || objectsInsideList.Contains(item))
            return;

        objectsInsideList.Add(item);
        setObjectInsideState(item);
    }

    public void checkObjectToRemove(SceneObject item)
    {
        if (item == null)
            return;

        if (charactersTagList.Contains(item.Tag))
        {
            if (charactersInsideList.Contains(item))
                CheckCharacterLeaving(item);
            return;
        }

        // A trigger's exit is not enough by itself: an object still within the plan and between
        // the markers stays in. The heights are read only if the plan contains it.
        if (objectsInsideList.Contains(item) && !(ContainsPoint(item.Transform.Position) && WithinHeight(item)))
            removeObjectFromRoom(item);
    }

    public bool objectInsideRoom(SceneObject item) => objectsInsideList.Contains(item);

    /// <summary>Every loose body with a collider under the parent comes in.</summary>
    public void addObjectsToRoom(Transform parent)
    {
        // Goes through checkObjectToAdd, so ignored tags and objects already inside are passed
        // over.
        foreach (var body in LooseBodiesUnder(parent))
            checkObjectToAdd(body.Object);
    }

    /// <summary>Gives an object the room's gravity, and lets it remember the room when it is let go of.</summary>
    public void setObjectInsideState(SceneObject item)
    {
        if (item == null || !item.TryGet(out Body body))
            return;

        // The component is reused when present, so an object coming from another room has its
        // remembered room overwritten by this one.
        var state = item.Get<grabbedObjectState>() ?? item.Add<grabbedObjectState>();
        state.insideZeroGravityRoom = true;
        state.currentZeroGravityRoom = this;

        item.TryGet(out artificialObjectGravity pull);
        if (RoomIsCustom && objectsAffectedByGravity)
        {
            // The pull component is added only when missing, then turned to the room's direction.
            pull ??= item.Add<artificialObjectGravity>();
            pull.setCurrentGravity(currentGravityDirection);
        }
        else
        {
            if (pull != null)
                pull.removeGravity();
            // Clearing the local keeps the force at the end of the method from being written to a
            // pull that was just told to stop.
            pull = null;
            // False only in a room without gravity that affects objects; a regular room, or one
            // that leaves objects alone, gives true.
            body.UseGravity = !(roomHasZeroGravity && objectsAffectedByGravity);
        }

        if (debugModeListActive)
            objectInfoList.Add(new objectInfo { objectTransform = item.Transform });

        // The room speaks the motor's sign, where a pull down is negative; an object's pull is positive.
        if (changeGravityForceForObjects && pull != null)
            pull.gravityForce = -newGravityForceForObjects;
    }

    public void removeObjectFromRoom(SceneObject item)
    {
        objectsInsideList.Remove(item);
        if (debugModeListActive)
            objectInfoList.RemoveAll(info => info.objectTransform == item.Transform);

        // If another room has claimed the object meanwhile, its state names that room, and this
        // block must not undo the gravity given there.
        if (item.TryGet(out grabbedObjectState state) && state.currentZeroGravityRoom == this)
        {
            state.insideZeroGravityRoom = false;
            state.currentZeroGravityRoom = null;
            if (item.TryGet(out artificialObjectGravity pull))
            {
                // A held object loses its pull in a different way and keeps its UseGravity as it
                // is; only one that is not held gets regular gravity back here.
                if (state.grabbed)
                    pull.removeJustGravityComponent();
                else
                    pull.removeGravityComponent();
            }
            if (!state.grabbed && item.TryGet(out Body body))
                body.UseGravity = true;
        }

        // Runs after the restoring above, so the outside gravity has the last word.
        if (!useNewGravityOutside)
            return;

        if (outsideHasZeroGravity)
        {
            if (item.TryGet(out artificialObjectGravity pull))
                pull.removeGravity();
            if (item.TryGet(out Body body))
                body.UseGravity = false;
        }
        else if (outsideGravityDirectionTransform != null)
            item.Add<artificialObjectGravity>().setCurrentGravity(outsideGravityDirectionTransform.Up);
    }

    /// <summary>Even-odd crossings of the point's x and z against the floor plan.</summary>
    public bool ContainsPoint(Vec3 point)
    {
        bool inside = false;
        int count = roomPoints2DList.Count;
        for (int i = 0, j = count - 1; i < count; j = i++)
        {
            var (a, b) = (roomPoints2DList[i], roomPoints2DList[j]);
            // Each edge takes in its lower end but not its upper one, so a corner shared by two
            // rising edges counts once. Level edges never span, which also keeps the division
            // below from meeting zero.
            bool spans = (a.Y <= point.Z && point.Z < b.Y) || (b.Y <= point.Z && point.Z < a.Y);
            if (spans && point.X < a.X + (point.Z - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                inside = !inside;
        }
        // In a square from 0 to 4, the point x 1, z 2 lies left of the edge at x 4 but not of the
        // one at x 0: one crossing, so inside. Fewer than three corners always give false.
        return inside;
    }

    /// <summary>
    /// Both ends are excluded: a position exactly at a marker's height is outside.
    /// </summary>
    public bool checkInsideFarthestPosition(Vec3 position) =>
        lowestPointPosition.Position.Y < position.Y && position.Y < highestPointPoisition.Position.Y;

    void TakeCharacterIn(SceneObject item, gravitySystem gravity, playerController motor)
    {
        if (useSoundsOnCharacters)
            Play(soundOnEntering);
        // The player remembers the room even when characters are not affected by its gravity, so
        // this comes before the return below.
        if (item.HasTag(playerTag))
            gravity.setCurrentZeroGravityRoom(this);
        if (!charactersAffectedByGravity)
            return;

        ApplyRoomTo(gravity, motor);
    }

    void CheckCharacterLeaving(SceneObject item)
    {
        if (PartsOf(item) is not var (gravity, motor))
        {
            charactersInsideList.Remove(item);
            return;
        }

        // The plan is tested at the gravity centre, the height at the object's own position.
        if (ContainsPoint(gravity.getGravityCenter().Position) && WithinHeight(item))
            return;

        // A character who already names another room keeps the gravity he has there, and is only
        // taken off this list.
        if (gravity.currentZeroGravityRoom == this && !gravity.rotating)
        {
            if (useSoundsOnCharacters)
                Play(soundOnExiting);
            if (charactersAffectedByGravity)
                GiveOutsideGravity(gravity, motor);
            // Forgotten only after the outside gravity is given.
            if (item.HasTag(playerTag))
                gravity.setCurrentZeroGravityRoom(null);
        }
        charactersInsideList.Remove(item);
    }

    void ApplyRoomTo(gravitySystem gravity, playerController motor) =>
        ApplyGravityTo(gravity, motor, roomHasRegularGravity, roomHasZeroGravity);

    /// <summary>Regular, none, or the room's own direction, which the character falls along at once.</summary>
    void ApplyGravityTo(gravitySystem gravity, playerController motor, bool regular, bool zero)
    {
        if (regular)
            gravity.setZeroGravityModeOnState(false);
        else if (zero)
            gravity.setZeroGravityModeOnState(true);
        else
        {
            // Weightlessness is ended first, without a rotation, and only then is the new
            // direction given.
            gravity.setZeroGravityModeOnStateWithOutRotation(false);
            gravity.changeGravityDirectionDirectlyInvertedValue(currentGravityDirection, preserveVelocity: true);
        }
        if (changeGravityForceForCharacters)
            motor.setGravityForceValue(false, newGravityForceForCharacters);
    }

    void GiveOutsideGravity(gravitySystem gravity, playerController motor)
    {
        if (!useNewGravityOutside)
            gravity.setZeroGravityModeOnState(false);
        else if (outsideHasZeroGravity)
            gravity.setZeroGravityModeOnState(true);
        else
        {
            gravity.setZeroGravityModeOnStateWithOutRotation(false);
            gravity.changeGravityDirectionDirectlyInvertedValue(outsideGravityDirectionTransform.Up, true);
        }
        // Counterpart of the call on entering, which passes false and the room's force.
        if (changeGravityForceForCharacters)
            motor.setGravityForceValue(true, 0);
    }

    bool WithinHeight(SceneObject item) => checkInsideFarthestPosition(item.Transform.Position);

    bool IsIgnored(SceneObject item)
    {
        if (nonAffectedObjectsTagList.Contains(item.Tag))
            return true;
        // Climbs to the root, so a tag on any ancestor exempts everything beneath it.
        for (var above = item.Transform.Parent; above != null; above = above.Parent)
            if (nonAffectedObjectsTagList.Contains(above.Object.Tag))
                return true;
        return false;
    }

    static (gravitySystem Gravity, playerController Motor)? PartsOf(SceneObject character) =>
        character.TryGet(out playerComponentsManager parts) && parts.mainGravitySystem != null
            ? (parts.mainGravitySystem, parts.mainPlayerController)
            : null;

    static IEnumerable<Body> LooseBodiesUnder(Transform parent)
    {
        // Kinematic bodies and those without a collider on their own object are passed over.
        foreach (var body in parent.Object.GetAllInChildren<Body>())
            if (!body.Kinematic && body.Object.Get<Collider>() != null)
                yield return body;
    }

    void WarnOfEmptyEntry() =>
        Log.Warning(
            "WARNING: some object in the object inside list has been removed or doesn't exists, make sure there are no empty elements in the Gravity Room "
                + Object.Name,
            this
        );

    void Play(AudioClip clip)
    {
        // Character sounds need useSounds as well as useSoundsOnCharacters, since they too are
        // played here.
        if (useSounds && mainAudioSource != null)
            mainAudioSource.PlayOneShot(clip, 1);
    }
}
