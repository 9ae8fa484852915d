using Tavrin.AI;
using Tavrin.Core;

namespace Tavrin.Health;

// Noises that enemies within earshot hear.
public static partial class applyDamage
{
    /// <summary>Lists for noise searches, kept because every footstep makes one. A stack, as a listener may cry out in turn.</summary>
    sealed class SpareLists : Stack<List<Collider>>;

    public static void sendNoiseSignal(
        float noiseRadius,
        Vec3 noisePosition,
        LayerMask noiseLyaer,
        float noiseDecibels,
        bool forceNoiseDetection,
        bool showNoiseDetectionGizmo,
        int noiseID
    )
    {
        var spare = Application.Shared<SpareLists>();
        var inEarshot = spare.TryPop(out var list) ? list : [];
        Physics.OverlapSphere(noisePosition, noiseRadius, inEarshot, noiseLyaer);
        foreach (var collider in inEarshot)
            On<findObjectivesSystem>(collider.Object)
                ?.checkNoisePosition(noisePosition, noiseDecibels, forceNoiseDetection, noiseID);
        inEarshot.Clear();
        spare.Push(inEarshot);
    }

    /// <summary>Only the nearest collider hears it, and is returned. If that one has no ears, nobody does.</summary>
    public static SceneObject sendNoiseSignalToClosestAI(
        float noiseRadius,
        Vec3 noisePosition,
        LayerMask noiseLyaer,
        float noiseDecibels,
        bool forceNoiseDetection,
        bool showNoiseDetectionGizmo,
        int noiseID
    )
    {
        var spare = Application.Shared<SpareLists>();
        var inEarshot = spare.TryPop(out var list) ? list : [];
        Physics.OverlapSphere(noisePosition, noiseRadius, inEarshot, noiseLyaer);
        var nearest = inEarshot.NearestPlace(noisePosition, static collider => collider.Transform);
        inEarshot.Clear();
        spare.Push(inEarshot);
        if (nearest == null || !nearest.TryGet(out findObjectivesSystem listener))
            return null;

        listener.checkNoisePosition(noisePosition, noiseDecibels, forceNoiseDetection, noiseID);
        return nearest.Object;
    }
}
