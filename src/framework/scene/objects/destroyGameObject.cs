using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>Removes an object after a time: by destroying it, deactivating it, or returning it to its pool.</summary>
public class destroyGameObject : Component
{
    public bool destroyObjectEnabled = true;

    /// <summary>Seconds of game time.</summary>
    public float timer = 0.6f;
    public bool destroyObjectAtStart = true;
    public bool destroyObjectOnEnable;
    public bool disableInsteadOfDestroyActive;

    /// <summary>With <see cref="disableInsteadOfDestroyActive"/>, despawns instead of deactivating.</summary>
    public bool sendObjectToPoolSystemToDisable;

    /// <summary>This object when empty.</summary>
    public SceneObject objectToDestroy;
    public bool useGameObjectList;
    public List<SceneObject> gameObjectList = [];

    Routine destroyObjectCoroutine;

    public bool destroyCoroutineActive => destroyObjectCoroutine is { IsRunning: true };

    protected override void OnStart() => checkToDestroyObjectInTime(callingFromStart: true);

    protected override void OnEnable()
    {
        if (destroyObjectOnEnable)
            checkToDestroyObjectInTime(callingFromStart: false);
    }

    // Deactivation ends the timer, which would leave the object in the scene for good.
    protected override void OnDisable()
    {
        if (timer > 0 && !disableInsteadOfDestroyActive)
            destroy();
    }

    /// <summary>Starts the timer unless it runs.</summary>
    public void checkToDestroyObjectInTime(bool callingFromStart)
    {
        if (!destroyCoroutineActive && (!callingFromStart || destroyObjectAtStart))
            destroyObjectInTime();
    }

    public void destroyObjectInTime() =>
        After(ref destroyObjectCoroutine, Wait.Seconds(timer), destroyWhenDue ??= destroy);

    // Pooled shots and marks start the timer every time they come back.
    Action destroyWhenDue;

    public void stopDestroyObjectCoroutine() => Stop(destroyObjectCoroutine);

    public void cancelDestroy() => stopDestroyObjectCoroutine();

    /// <summary>Removes the objects now. Nothing is destroyed while time stands still.</summary>
    public void destroy()
    {
        if (!destroyObjectEnabled)
            return;

        Remove(objectToDestroy.Or(Object));
        if (useGameObjectList)
            gameObjectList.ForEach(Remove);
    }

    public void setTimer(float timeToDestroy) => timer = timeToDestroy;

    public void setDestroyObjectEnabledState(bool state) => destroyObjectEnabled = state;

    public void changeDestroyForSetActiveFunction(bool state) => disableInsteadOfDestroyActive = state;

    public void setSendObjectToPoolSystemToDisableState(bool state)
    {
        sendObjectToPoolSystemToDisable = state;
        disableInsteadOfDestroyActive |= state;
    }

    void Remove(SceneObject target)
    {
        if (target == null)
            return;

        if (disableInsteadOfDestroyActive && sendObjectToPoolSystemToDisable)
            TVR_PoolingSystem.Despawn(target);
        else if (disableInsteadOfDestroyActive)
            target.Active = false;
        else if (Time.Delta > 0)
            target.Destroy();
    }
}
