namespace Tavrin.Movement;

public static class Footholds
{
    extension(RayHit hit)
    {
        /// <summary>Neither a trigger nor something loose: a surface that gravity may be turned to.</summary>
        public bool IsScenery => !hit.Collider.IsTrigger && hit.Body == null;
    }
}
