/*
 * Registers its object with the scene's enableOrDisableObjectsOnDistanceSystem, which measures the
 * distance, switches the object and reports back through setActiveState. The system is looked up
 * on registering if none is set, and objectInfoSentToMainSystem prevents a second registration.
 * The settings are copied at that moment, so later changes to the distances count only after the
 * object is removed and added again.
 */
namespace Tavrin.SceneTools;

/// <summary>Puts its object under the scene's distance switch and raises an event each time the object is switched.</summary>
public class enableOrDisableObjectOnDistanceManager : Component
{
    public bool addObjectToMainSystem = true;

    /// <summary>The object switched.</summary>
    public Transform mainTransform;
    public bool useCustomDistance;
    public float maxDistanceObjectEnabledOnScreen;
    public float maxDistanceObjectEnableOutOfScreen;
    public bool objectActive = true;
    public bool objectInfoSentToMainSystem;
    public EventList eventOnEnableObject = new();
    public EventList eventOnDisableObject = new();

    /// <summary>Found in the scene when not set.</summary>
    public enableOrDisableObjectsOnDistanceSystem mainEnableOrDisableObjectsOnDistanceSystem;

    protected override void OnStart()
    {
        if (addObjectToMainSystem)
            addObjectToSystem();
    }

    public void addObjectToSystem()
    {
        if (objectInfoSentToMainSystem)
            return;

        if (mainEnableOrDisableObjectsOnDistanceSystem == null)
            mainEnableOrDisableObjectsOnDistanceSystem = Scene.Find<enableOrDisableObjectsOnDistanceSystem>(
                includeInactive: true
            );
        // The sent flag stays false here, so a later call can try again.
        if (mainEnableOrDisableObjectsOnDistanceSystem == null)
            return;

        mainEnableOrDisableObjectsOnDistanceSystem.addObject(this);
        objectInfoSentToMainSystem = true;
    }

    public void removeObjectFromSystem()
    {
        if (mainEnableOrDisableObjectsOnDistanceSystem == null)
            return;

        mainEnableOrDisableObjectsOnDistanceSystem.removeObject(mainTransform);
        objectInfoSentToMainSystem = false;
    }

    /// <summary>
    /// Does not switch the object itself: it records the state and raises the matching event, and a
    /// repeated state raises nothing.
    /// </summary>
    public void setActiveState(bool state)
    {
        if (state == objectActive)
            return;

        objectActive = state;
        (state ? eventOnEnableObject : eventOnDisableObject).Raise();
    }
}
