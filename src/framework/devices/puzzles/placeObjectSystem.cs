namespace Tavrin.Devices;

/// <summary>
/// A slot of a drag-and-place puzzle: a trigger at the pose where one piece belongs. When that piece comes in, within
/// the limits set, the slot takes it from the player's hand, moves it into place and raises its event.
/// </summary>
public partial class placeObjectSystem : Component
{
    /// <summary>The longest a placing move may take, in seconds; it then ends as if it had arrived.</summary>
    const float MoveTimeLimit = 3;

    public puzzleSystem puzzleManager;
    public SceneObject objectToPlace;

    /// <summary>Pace of the placing move; must be above 0 for the piece to move.</summary>
    public float placeObjectPositionSpeed;
    public bool useRotationLimit;
    public float maxUpRotationAngle = 30;
    public float maxForwardRotationAngle = 30;
    public bool usePositionLimit;
    public float maxPositionDistance;

    /// <summary>The slot waits until its own count of other placements is <see cref="numberOfObjectsToPlaceBefore"/>.</summary>
    public bool needsOtherObjectPlacedBefore;
    public int numberOfObjectsToPlaceBefore;
    public EventList objectPlacedEvent = new();

    public bool objectPlaced;
    public bool objectInsideTrigger;
    public bool objectInCorrectPosition;
    public bool objectInCorrectRotation;
    public int currentNumberObjectsPlaced;

    Routine placeObjectCoroutine;

    protected override void OnTriggerEnter(Collider other)
    {
        if (objectPlaced || canBeDragged(other.Object) == null)
            return;
        if (!useRotationLimit && !usePositionLimit)
            checkIfCanBePlaced();
        objectInsideTrigger = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!objectPlaced && canBeDragged(other.Object) != null)
            objectInsideTrigger = false;
    }

    protected override void OnFrame()
    {
        if (!objectInsideTrigger || objectPlaced || objectToPlace == null)
            return;

        var piece = objectToPlace.Transform;
        if (useRotationLimit)
            objectInCorrectRotation =
                Vec3.Angle(Transform.Forward, piece.Forward) <= maxForwardRotationAngle
                && Vec3.Angle(Transform.Up, piece.Up) <= maxUpRotationAngle;
        if (usePositionLimit)
            objectInCorrectPosition = Vec3.Distance(piece.Position, Transform.Position) <= maxPositionDistance;
        if ((!useRotationLimit || objectInCorrectRotation) && (!usePositionLimit || objectInCorrectPosition))
            checkIfCanBePlaced();
    }

    public void checkIfCanBePlaced()
    {
        if (needsOtherObjectPlacedBefore && currentNumberObjectsPlaced != numberOfObjectsToPlaceBefore)
            return;
        if (puzzleManager != null)
            puzzleManager.checkIfObjectGrabbed(objectToPlace);
        if (objectToPlace.TryGet<Body>(out var body))
            body.Kinematic = true;
        moveObjectToPlace();
        objectPlaced = true;
    }

    public void moveObjectToPlace() => Restart(ref placeObjectCoroutine, Place());

    IEnumerator<Wait> Place()
    {
        var piece = objectToPlace.Transform;
        float duration = Vec3.Distance(piece.Position, Transform.Position) / placeObjectPositionSpeed;
        for (float t = 0, elapsed = 0; elapsed < MoveTimeLimit; elapsed += Time.Delta)
        {
            if (
                t >= 1
                && (piece.Position - Transform.Position).LengthSquared < 1e-10f
                && piece.Rotation == Transform.Rotation
            )
                break;
            t += Time.Delta / duration;
            piece.Position = Vec3.MoveTowards(piece.Position, Transform.Position, t);
            piece.Rotation = Quat.Slerp(piece.Rotation, Transform.Rotation, t);
            yield return Wait.Frame;
        }
        objectPlacedEvent.Raise();
    }

    /// <summary>The piece, when the object is it or lies within it.</summary>
    public SceneObject canBeDragged(SceneObject objectToCheck) =>
        objectToPlace != null && objectToCheck != null && objectToCheck.Transform.IsWithin(objectToPlace.Transform)
            ? objectToPlace
            : null;

    public void increaseNumberObjectsPlaced() => currentNumberObjectsPlaced++;

    public void resetNumberObjectsPlaced()
    {
        Stop(placeObjectCoroutine);
        currentNumberObjectsPlaced = 0;
        objectPlaced = objectInsideTrigger = false;
    }
}
