namespace Tavrin.AI;

/// <summary>Gives the character beneath it a patrol of its own, while a scene is being put together.</summary>
public class addPatrolSystemToAI : Component
{
    /// <summary>Carries an <see cref="AIPatrolSystem"/> and its route.</summary>
    public SceneObject patrolPrefab;

    public void addPatrolSystem()
    {
        var mind = GetInChildren<findObjectivesSystem>();
        if (patrolPrefab == null)
            Log.Info("Patrol prefab not configured");
        else if (mind.AIPatrolManager != null)
            Log.Info("WARNING: patrol system already configured on this AI");
        else
        {
            var route = patrolPrefab.Copy(mind.Transform.Position + Vec3.Forward * 6, Quat.Identity);
            route.Name = "AI Waypoint Patrol";
            var patrol = mind.AIPatrolManager = route.Require<AIPatrolSystem>();
            (patrol.AICharacter, patrol.mainAINavmesh) = (mind.Transform, mind.AINavMeshManager);
            Log.Info("Patrol system added to AI");
        }
    }
}
