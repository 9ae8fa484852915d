/*
 * Brackets a physics step: BeginStep saves the local pose of each listed transform, and EndStep
 * derives the move that drawing partly takes back.
 */
namespace Tavrin.Engine;

/// <summary>Has every interpolated transform record what a physics step does to it.</summary>
sealed class StepBlending
{
    readonly List<Transform> members = [];

    public void Add(Transform transform)
    {
        if (!transform.IsListedForBlending)
            members.Add(transform);
        transform.IsListedForBlending = true;
    }

    public void BeginStep()
    {
        // The predicate also clears the flag of each transform it drops, so Add can list it again
        // later.
        members.RemoveAll(static t => !(t.IsListedForBlending = t.Interpolate && !t.IsDestroyed));
        foreach (var transform in members)
            transform.BeginStep();
    }

    public void EndStep()
    {
        // One added since BeginStep has recordingStep false, so it records no move.
        foreach (var transform in members)
            transform.EndStep();
    }
}
