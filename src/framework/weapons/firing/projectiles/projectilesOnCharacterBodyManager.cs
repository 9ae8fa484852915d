/*
 * Holds the stuck objects in order of arrival and runs one removal routine, which each arrival
 * restarts with the long wait. A new arrow therefore postpones the removal of those already there.
 */
namespace Tavrin.Weapons;

/// <summary>Keeps the arrows stuck in a character and, once no more arrive, removes them newest first.</summary>
public class projectilesOnCharacterBodyManager : Component
{
    public float timeToRemoveProjectiles = 5;
    public float waitTimeBetweenProjectileRemoving = 2;
    public List<SceneObject> projectilesGameObjectList = [];

    float currentRemoveProjectileWaitTime;
    Routine removal;

    public void addProjectileToCharacterBody(SceneObject projectile)
    {
        if (!projectilesGameObjectList.Contains(projectile))
            projectilesGameObjectList.Add(projectile);
        currentRemoveProjectileWaitTime = timeToRemoveProjectiles;
        activateProjectileRemove();
    }

    public void activateProjectileRemove() => Restart(ref removal, RemoveOneByOne());

    public void stopRemoveProjectilesCoroutine() => Stop(removal);

    /// <summary>
    /// With the default times and three arrows, the newest goes 5 seconds after the last arrival
    /// and the others at 7 and 9.
    /// </summary>
    IEnumerator<Wait> RemoveOneByOne()
    {
        while (projectilesGameObjectList.Count > 0)
        {
            yield return Wait.Seconds(currentRemoveProjectileWaitTime);
            // The list is public and may have been emptied during the wait, so it is checked again
            // before use.
            if (projectilesGameObjectList is not [.., var newest])
                yield break;

            Firing.Remove(newest, pooled: false);
            projectilesGameObjectList.RemoveAt(projectilesGameObjectList.Count - 1);
            currentRemoveProjectileWaitTime = waitTimeBetweenProjectileRemoving;
        }
    }
}
