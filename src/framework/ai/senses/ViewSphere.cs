namespace Tavrin.AI;

/// <summary>
/// Passes on the contacts of one view sphere. A listener on the body would hear all of the body's triggers, and take a
/// foot brushing past an enemy for that enemy leaving the view.
/// </summary>
sealed class ViewSphere : Component
{
    Action<Collider, bool> report;

    /// <param name="report">Gets each collider, and whether it is entering.</param>
    public static void Watch(SphereCollider sphere, Action<Collider, bool> report) =>
        sphere.Object.GetOrAdd<ViewSphere>().report = report;

    protected override void OnTriggerEnter(Collider other) => report(other, true);

    protected override void OnTriggerExit(Collider other) => report(other, false);
}
