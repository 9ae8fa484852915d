using Tavrin.Weapons;

namespace Tavrin.Melee;

/// <summary>
/// Cuts with a thin box and the plane through it: everything the box meets is cut when it is sliceable, and may be hurt
/// and pushed when it is not. A living character that is cut falls limp and dies at the end of the frame. The box is
/// where the configured transforms say, or, for one cut, where a caller puts it.
/// </summary>
public partial class sliceSystem : Component
{
    /// <summary>Half extents of the cut box, in metres: the box is twice as large.</summary>
    public Vec3 cutOverlapBoxSize = new(5, 0.1f, 5);

    /// <summary>The pieces of an object that splits get bodies of their own.</summary>
    public bool activateRigidbodiesOnNewObjects;

    /// <summary>Seconds before the same surface may be cut again; meanwhile it is hurt and pushed instead.</summary>
    public float minDelayToSliceSameObject = 0.3f;
    public LayerMask targetToDamageLayer;
    public bool useObjectsToIgnoreList;
    public List<SceneObject> objectsToIgnoreList = [];

    /// <summary>The push of the pieces of an object that splits: its size, mode, reach in metres and upward lift.</summary>
    public float forceToApplyToCutPart;
    public ForceMode forceMode;
    public float forceRadius;
    public float forceUp;

    public bool activateDamageOnSlice;
    public float damageAmountToApplyOnSlice;
    public bool ignoreShieldOnDamage = true;
    public bool canActivateReactionSystemTemporally;
    public int damageReactionID = -1;
    public int damageTypeID = -1;

    /// <summary>Pushes what is met without being cut along the cut's sweep, by this many metres a second.</summary>
    public bool applyForcesOnObjectsDetected;
    public float addForceMultiplier;
    public bool applyImpactForceToVehicles;
    public float impactForceToVehiclesMultiplier;

    /// <summary>Only objects on these layers and with these tags are pushed.</summary>
    public bool checkObjectLayerAndTagToApplyForces;
    public LayerMask targetToApplyForceLayer;
    public List<string> tagetToApplyForceTagList = [];

    public List<sliceTransformValuesInfo> sliceTransformValuesInfoList = [];
    public bool showDebugPrint;

    /// <summary>Who cuts: the attacker of the damage dealt.</summary>
    public SceneObject playerGameObject;

    /// <summary>For the cut faces of a surface that names none.</summary>
    public Material defaultSliceMaterial;
    public Transform cutPositionTransform;

    /// <summary>Its right is the way the cut sweeps.</summary>
    public Transform cutDirectionTransform;
    public Transform planeDefiner1;
    public Transform planeDefiner2;
    public Transform planeDefiner3;

    bool usingCustomCutValues;
    surfaceToSlice currentSurfaceToSlice;
    readonly List<Collider> hits = [];
    readonly List<SceneObject> hitsGameObjectList = [];
    bool collidersListSent;
    bool objectsDetectedOnLastSlice;

    Vec3 currentCutPosition;
    Quat currentCutRotation = Quat.Identity;
    Vec3 currentCutForward;
    Vec3 currentCutDirection;
    Vec3 currentPlaneDefiner1;
    Vec3 currentPlaneDefiner2;
    Vec3 currentPlaneDefiner3;
    Vec3 currentCutOverlapBoxSize;

    /// <summary>The middle of the cutting plane.</summary>
    public Vec3 positionInWorldSpace() => (currentPlaneDefiner1 + currentPlaneDefiner2 + currentPlaneDefiner3) / 3;

    /// <summary>The cutting plane's normal, as long as the parallelogram of its three points is large.</summary>
    public Vec3 normalInWorldSpace() =>
        Vec3.Cross(currentPlaneDefiner2 - currentPlaneDefiner1, currentPlaneDefiner3 - currentPlaneDefiner1);

    /// <summary>True when the last cut cut at least one surface.</summary>
    public bool anyObjectDetectedOnLastSlice() => objectsDetectedOnLastSlice;

    /// <summary>One cut, now, through everything in the box.</summary>
    public void activateCut()
    {
        objectsDetectedOnLastSlice = false;
        if (usingCustomCutValues)
            usingCustomCutValues = false;
        else
            TakeCut(
                cutOverlapBoxSize,
                cutPositionTransform,
                cutDirectionTransform,
                planeDefiner1,
                planeDefiner2,
                planeDefiner3
            );

        FindInBox(hits);
        foreach (var collider in hits)
            processObject(collider.Object, collider, collider.ClosestPoint(currentCutPosition));
        collidersListSent = false;
    }

    /// <summary>The next cut, and only that one, is made with these values in place of the configured transforms.</summary>
    public void setCustomCutTransformValues(
        float boxSizeX,
        float boxSizeY,
        float boxSizeZ,
        Transform positionTransform,
        Transform directionTransform,
        Transform planeDefiner1,
        Transform planeDefiner2,
        Transform planeDefiner3
    )
    {
        usingCustomCutValues = true;
        TakeCut(
            new(boxSizeX, boxSizeY, boxSizeZ),
            positionTransform,
            directionTransform,
            planeDefiner1,
            planeDefiner2,
            planeDefiner3
        );
    }

    /// <summary>Cuts now with the first set-up of that name, when it is enabled.</summary>
    public void setCustomSliceTransformValues(string sliceInfoName)
    {
        var info = sliceTransformValuesInfoList.Find(info => info.Name == sliceInfoName);
        if (info == null)
            return;

        Log.Info(info.Name, this);
        if (!info.sliceInfoEnabled)
            return;

        cutThrough(
            info.cutOverlapBoxSize,
            info.cutPositionTransform,
            info.cutDirectionTransform,
            info.planeDefiner1,
            info.planeDefiner2,
            info.planeDefiner3
        );
    }

    /// <summary>One cut, now, through a box of this size on a blade's own transforms in place of the configured ones.</summary>
    public void cutThrough(
        Vec3 boxSize,
        Transform positionTransform,
        Transform directionTransform,
        Transform planeDefiner1,
        Transform planeDefiner2,
        Transform planeDefiner3
    )
    {
        setCustomCutTransformValues(
            boxSize.X,
            boxSize.Y,
            boxSize.Z,
            positionTransform,
            directionTransform,
            planeDefiner1,
            planeDefiner2,
            planeDefiner3
        );
        activateCut();
    }

    /// <summary>What the last cut met, once: asked again before another cut, the list is empty.</summary>
    public List<SceneObject> getLastCollidersListDetected()
    {
        hitsGameObjectList.Clear();
        if (!collidersListSent)
        {
            foreach (var collider in hits)
                hitsGameObjectList.Add(collider.Object);
            collidersListSent = true;
        }
        return hitsGameObjectList;
    }

    void TakeCut(
        Vec3 boxSize,
        Transform position,
        Transform direction,
        Transform definer1,
        Transform definer2,
        Transform definer3
    )
    {
        (currentCutPosition, currentCutRotation) = (position.Position, position.Rotation);
        currentCutForward = position.Forward;
        currentCutDirection = direction.Right;
        (currentPlaneDefiner1, currentPlaneDefiner2, currentPlaneDefiner3) = (
            definer1.Position,
            definer2.Position,
            definer3.Position
        );
        currentCutOverlapBoxSize = boxSize;
    }

    void FindInBox(List<Collider> found)
    {
        found.Clear();
        Physics.OverlapBox(
            currentCutPosition,
            currentCutOverlapBoxSize,
            currentCutRotation,
            found,
            targetToDamageLayer
        );
    }

    void Trace(string text)
    {
        if (showDebugPrint)
            Log.Info(text, this);
    }
}
