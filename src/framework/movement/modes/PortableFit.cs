namespace Tavrin.Movement;

/// <summary>The check that a portable rope or beam makes of where it was put, before it fits itself there.</summary>
static class PortableFit
{
    /// <summary>
    /// Looks for surfaces within a radius, and destroys the object at the end of the frame when there is none or
    /// when one of them has a slope it refuses. The object still fits itself meanwhile.
    /// </summary>
    /// <param name="refuses">Takes the slope of a surface in degrees from level.</param>
    /// <param name="what">How the object names itself in log lines.</param>
    public static void CheckSurface(
        Component owner,
        float radius,
        LayerMask layers,
        bool destroyIfNone,
        bool checkSlope,
        Func<float, bool> refuses,
        bool log,
        string what,
        List<Collider> surfaces
    )
    {
        var position = owner.Transform.Position;
        if (Physics.OverlapSphere(position, radius, surfaces, LayerMask.All) == 0 && destroyIfNone)
        {
            if (log)
                Log.Info($"No surface found on {what}", owner);
            owner.Object.Destroy();
            return;
        }
        if (!checkSlope)
            return;

        foreach (var surface in surfaces)
        {
            var towards = surface.Transform.Position - position;
            if (!Physics.Raycast(position, towards, out var hit, towards.Length + 1, layers))
                continue;

            float angle = Vec3.Angle(Vec3.Up, hit.Normal);
            if (log)
                Log.Info($"Angle with surface found of {angle} degrees", owner);
            if (refuses(angle))
            {
                if (log)
                    Log.Info($"Surface angle not possible for {what}", owner);
                owner.Object.Destroy();
            }
        }
    }
}
