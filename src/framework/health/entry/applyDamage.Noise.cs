using Tavrin.AI;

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
        var inEarshot = CollidersInEarshot(noisePosition, noiseRadius, noiseLyaer);
        foreach (var collider in inEarshot)
            On<findObjectivesSystem>(collider.Object)
                ?.checkNoisePosition(noisePosition, noiseDecibels, forceNoiseDetection, noiseID);
        GiveBack(inEarshot);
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
        var inEarshot = CollidersInEarshot(noisePosition, noiseRadius, noiseLyaer);
        var nearest = inEarshot.NearestPlace(noisePosition, static collider => collider.Transform);
        GiveBack(inEarshot);
        if (nearest == null || !nearest.TryGet(out findObjectivesSystem listener))
            return null;

        listener.checkNoisePosition(noisePosition, noiseDecibels, forceNoiseDetection, noiseID);
        return nearest.Object;
    }

    /// <summary>A spare list, filled with what the sphere overlaps. Hand it back with <see cref="GiveBack"/>.</summary>
    static List<Collider> CollidersInEarshot(Vec3 position, float radius, LayerMask layers)
    {
        var inEarshot = Application.Shared<SpareLists>().TryPop(out var spare) ? spare : [];
        Physics.OverlapSphere(position, radius, inEarshot, layers);
        return inEarshot;
    }

    static void GiveBack(List<Collider> inEarshot)
    {
        inEarshot.Clear();
        Application.Shared<SpareLists>().Push(inEarshot);
    }
}
