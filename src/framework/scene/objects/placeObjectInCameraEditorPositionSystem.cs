namespace Tavrin.SceneTools;

/// <summary>
/// Puts a list of objects down on the surface below or ahead, turns them in steps and lifts them by half their height,
/// for laying props out. Moving them into an editing camera's view has no counterpart while the game runs.
/// </summary>
public class placeObjectInCameraEditorPositionSystem : Component
{
    const int MostRepeats = 200;
    const float Beyond = 0.08f;

    public Vec3 positionOffset;

    /// <summary>Degrees for each step of <see cref="rotateObject"/>.</summary>
    public float rotationAmount = 90;
    public LayerMask layerToPlaceElements;
    public bool useCustomObjectToSnap;
    public Transform customObjectToSnap;
    public SceneObject objectToSelect;
    public List<Transform> objectsToMoveList = [];
    public RayHit hit;

    public void snapToGrounSurface()
    {
        var from = useCustomObjectToSnap && customObjectToSnap != null ? customObjectToSnap : Transform;
        adjustToSurface(from.Position + from.Up * 2, -from.Up);
    }

    public void adjustToSurface(Vec3 raycastPosition, Vec3 raycastDirection)
    {
        if (!Physics.Raycast(raycastPosition, raycastDirection, out hit, layers: layerToPlaceElements))
            return;

        // The objects being placed are looked through, so that a stack of them lands on what is under it.
        for (int repeats = 0; IsPlaced(hit.Object); repeats++)
        {
            if (repeats >= MostRepeats)
            {
                Log.Info($"Surface search stopped after {repeats} casts through the placed objects");
                break;
            }

            if (
                !Physics.Raycast(
                    hit.Point + raycastDirection * Beyond,
                    raycastDirection,
                    out var further,
                    layers: layerToPlaceElements
                )
            )
                break;
            hit = further;
        }

        foreach (var placed in objectsToMoveList)
            placed.Position = hit.Point + positionOffset;
    }

    bool IsPlaced(SceneObject struck) =>
        struck != null && objectsToMoveList.Exists(placed => struck.Transform.IsWithin(placed));

    public void rotateObject(int direction)
    {
        foreach (var placed in objectsToMoveList)
            placed.Rotate(Vec3.Up * (rotationAmount * direction));
    }

    public void resetObjectRotation()
    {
        foreach (var placed in objectsToMoveList)
            placed.Rotation = Quat.Identity;
    }

    public void addObjectToList(SceneObject newObject)
    {
        if (!objectsToMoveList.Contains(newObject.Transform))
            objectsToMoveList.Add(newObject.Transform);
    }

    /// <summary>The ground layers, where a world has them.</summary>
    public void setDefaultLayermask()
    {
        layerToPlaceElements = layerToPlaceElements.With(Layers.Default);
        if (Layers.IndexOf("Terrain") is >= 0 and var terrain)
            layerToPlaceElements = layerToPlaceElements.With(terrain);
    }

    public void setOffsetFromRendererBound()
    {
        if (positionOffset.Y != 0)
            return;

        float halfHeight = 0;
        foreach (var placed in objectsToMoveList)
            if (RendererOf(placed.Object) is { } renderer)
                halfHeight = renderer.Bounds.Extents.Y;
        if (objectToSelect != null && RendererOf(objectToSelect) is { } selected)
            halfHeight = selected.Bounds.Extents.Y;
        if (halfHeight != 0)
            positionOffset.Y = halfHeight;
    }

    static Renderer RendererOf(SceneObject item) => item.Get<Renderer>() ?? item.GetInChildren<Renderer>();

    /// <summary>Moving to the editing camera's view, selecting and marking the scene changed are editing steps.</summary>
    public void moveObjects() { }

    public void selectObject() { }

    public void updateDirtyScene() { }
}
