/*
 * Turns one object into two when a blade cuts it, and passes its cutting rules on to the pieces.
 * Split has sliceSystemUtils make the pieces, raises the cut event, readies each piece through
 * PutInPlaceOf and switches the whole off last. Each piece gets a component of its own, filled by
 * copySurfaceInfo, so that it can be cut in turn. The limits on cutting are answers for callers to
 * ask for: Split does not consult them.
 */
using Tavrin.Core;
using Tavrin.Melee;

namespace Tavrin.Weapons;

/// <summary>Marks an object as one that blades can cut, and says what becomes of its pieces.</summary>
public class surfaceToSlice : Component
{
    public bool cutSurfaceEnabled = true;

    /// <summary>For the cut faces; the blade's own when empty.</summary>
    public Material crossSectionMaterial;
    public bool setNewTagOnCut;
    public string newTagOnCut = "";
    public bool setNewLayerOnCut;
    public string newLayerOnCut = "";
    public bool useCustomForceAmount;
    public float customForceAmount;
    public bool useBoxCollider;
    public bool useParticlesOnSlice;
    public SceneObject particlesOnSlicePrefab;
    public bool cutMultipleTimesActive = true;
    public bool useLimitedNumberOfCuts;

    /// <summary>Cuts left. Each piece gets one fewer.</summary>
    public int limitedNumberOfCuts;
    public bool objectIsCharacter;
    public simpleSliceSystem mainSimpleSliceSystem;
    public bool useEventOnCut;
    public EventList eventOnCut = new();
    public bool showDebugPrint;

    float lastTimeSliced;

    public static surfaceToSlice Of(SceneObject target) =>
        target.Get<surfaceToSlice>().Or(sliceSystemUtils.getSurfaceToSlice(target));

    /// <summary>
    /// The delay must be exceeded: cut at 10 with a delay of 0.5, it still refuses at 10.5. With
    /// the limit in use, 0 cuts left refuses at any time.
    /// </summary>
    public bool sliceCanBeActivated(float minDelayToSliceSameObject) =>
        !(useLimitedNumberOfCuts && limitedNumberOfCuts <= 0) && Time.Now > lastTimeSliced + minDelayToSliceSameObject;

    public void checkEventOnCut() => eventOnCut.RaiseIf(useEventOnCut);

    /// <summary>Hands the settings on to a piece. Both count as just cut.</summary>
    public void copySurfaceInfo(surfaceToSlice piece)
    {
        piece.lastTimeSliced = lastTimeSliced = Time.Now;
        piece.crossSectionMaterial = crossSectionMaterial;
        (piece.setNewTagOnCut, piece.newTagOnCut) = (setNewTagOnCut, newTagOnCut);
        (piece.setNewLayerOnCut, piece.newLayerOnCut) = (setNewLayerOnCut, newLayerOnCut);
        (piece.useCustomForceAmount, piece.customForceAmount) = (useCustomForceAmount, customForceAmount);
        piece.cutMultipleTimesActive = cutMultipleTimesActive;
        piece.useBoxCollider = useBoxCollider;
        // With 3 cuts left, both pieces get 2, because the whole's own count is not lowered
        // between the two calls.
        if (useLimitedNumberOfCuts)
            (piece.useLimitedNumberOfCuts, piece.limitedNumberOfCuts) = (true, limitedNumberOfCuts - 1);
    }

    public void setCutSurfaceEnabledState(bool state)
    {
        cutSurfaceEnabled = state;
        if (showDebugPrint)
            Log.Info($"Set Cut Surface Enabled State {state}", this);
    }

    public void setMainSimpleSliceSystem(SceneObject owner)
    {
        // A null owner keeps the system set before.
        if (owner != null)
            mainSimpleSliceSystem = owner.Get<simpleSliceSystem>();
    }

    public bool isCutSurfaceEnabled() => cutSurfaceEnabled;

    public bool isObjectCharacter() => objectIsCharacter;

    public float getLastTimeSliced() => lastTimeSliced;

    public simpleSliceSystem getMainSimpleSliceSystem() => mainSimpleSliceSystem;

    /// <summary>The push for the pieces, given the blade's own.</summary>
    public float ForceOr(float bladeForce) => useCustomForceAmount ? customForceAmount : bladeForce;

    /// <summary>Replaces an object by two solid pieces without bodies. Null, and nothing changes, when it does not split.</summary>
    public (SceneObject, SceneObject)? Split(SceneObject whole, Vec3 position, Vec3 normal, Material material)
    {
        sliceSystemUtils.sliceObject(position, whole, normal, material, out bool sliced, out var first, out var second);
        if (!sliced)
            return null;

        // Listeners run while the whole is still active and the pieces have neither its pose nor
        // these settings.
        checkEventOnCut();
        PutInPlaceOf(whole, first);
        PutInPlaceOf(whole, second);
        // Comes last because both pieces take their pose and parent from the whole. It is not
        // destroyed, so the blade can still look for a body on it.
        whole.Active = false;
        return (first, second);
    }

    void PutInPlaceOf(SceneObject whole, SceneObject piece)
    {
        piece.Transform.SetPose(whole.Transform);
        piece.Transform.SetParent(whole.Transform.Parent);
        // What copySurfaceInfo leaves out starts at its default, so a piece raises no cut event.
        copySurfaceInfo(piece.Add<surfaceToSlice>());
        // The blade requires this collider on each piece once Split returns.
        piece.Add<Collider>(useBoxCollider ? new BoxCollider() : new MeshCollider { IsConvex = true });
        if (setNewLayerOnCut)
            piece.Layer = Layers.IndexOf(newLayerOnCut);
        if (setNewTagOnCut)
            piece.Tag = newTagOnCut;
    }
}
