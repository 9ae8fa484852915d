using Tavrin.Core;

namespace Tavrin.Saving;

/// <summary>
/// An object of a level whose state outlives a save: whether it is still there, where it stands, and named values of
/// its own. The scene's <see cref="elementOnSceneManager"/> numbers it.
/// </summary>
public class elementOnScene : Component
{
    /// <summary>A named value of the element, which bound components hand over before a save and take back on load.</summary>
    public class statInfo
    {
        public string Name = "";

        /// <summary>A float amount; otherwise a flag.</summary>
        public bool statIsAmount = true;
        public float currentFloatValue;
        public EventList<float> eventToInitializeFloatStat = new();
        public EventList eventToGetFloatStat = new();
        public bool currentBoolState;
        public EventList<bool> eventToInitializeBoolStat = new();
        public EventList eventToGetBoolStat = new();
    }

    public bool saveElementEnabled = true;
    public int elementScene;
    public int elementID;

    /// <summary>False for an element that was destroyed or used up.</summary>
    public bool elementActiveState = true;
    public bool savePositionValues;
    public bool saveRotationValues;
    public bool useCustomTransform;
    public Transform customTransform;
    public int elementPrefabID = -1;
    public bool useElementPrefabID;
    public bool useStats;
    public float loadStatsDelay;
    public List<statInfo> statInfoList = [];
    public bool useEventOnObjectActive;
    public EventList eventOnObjectActive = new();
    public bool useEventOnObjectInactive = true;
    public EventList eventOnObjectInactive = new();
    public bool useDelayForEvent;
    public float delayForEvent;
    public bool showDebugPrint;

    /// <summary>The element was part of the level as it was built.</summary>
    public bool objectOriginallyOnScene;
    public Vec3 newPosition;
    public Vec3 newRotation;
    public string currentStatNameToCheck = "";

    Routine stateOnLoad;
    Routine statsOnLoad;

    Transform Pose => useCustomTransform && customTransform != null ? customTransform : Transform;

    public void setElementScene(int value) => elementScene = value;

    public void setElementID(int value) => elementID = value;

    public void setNewPositionValues(float x, float y, float z) => newPosition = new(x, y, z);

    public void setNewRotationValues(float x, float y, float z) => newRotation = new(x, y, z);

    public void setUseEventOnObjectActiveState(bool state) => useEventOnObjectActive = state;

    public void setUseEventOnObjectInactive(bool state) => useEventOnObjectInactive = state;

    public void setElementPrefabIDValue(int value) => elementPrefabID = value;

    public void setSaveElementEnabledState(bool state) => saveElementEnabled = state;

    public void setObjectOriginallyOnSceneState(bool state) => objectOriginallyOnScene = state;

    public void setUseElementPrefabIDState(bool state) => useElementPrefabID = state;

    public void setCurrentStatNameToSave(string name) => currentStatNameToCheck = name;

    public bool isSaveElementEnabled() => saveElementEnabled;

    public Vec3 getElementPosition() => Pose.Position;

    public Vec3 getElementRotation() => Pose.EulerAngles;

    public void setElementActiveState(bool state)
    {
        elementActiveState = state;
        if (showDebugPrint)
            Log.Info($"\nSETTING ELEMENT STATE ON {Object.Name} as {state}\n");
    }

    /// <summary>
    /// Records a change of presence with the scene's registry: the level's own element keeps a note of it, while a
    /// spawned one leaves the registry and is no longer saved.
    /// </summary>
    public void setElementActiveStateToMainElementOnSceneManager(bool state)
    {
        if (!saveElementEnabled)
            return;

        setElementActiveState(state);
        if (SceneManagers.Find<elementOnSceneManager>() is not { } manager)
            return;

        if (objectOriginallyOnScene)
            manager.addTemporalElementOnSceneInfo(this);
        else
        {
            manager.removeElementOnScene(this);
            Destroy();
        }
    }

    public void setNewInstantiatedElementOnSceneManagerIngame()
    {
        if (!saveElementEnabled || SceneManagers.Find<elementOnSceneManager>() is not { } manager)
            return;

        elementActiveState = true;
        useElementPrefabID = true;
        manager.addNewElement(this, lookUpTemplate: false);
    }

    public void setNewInstantiatedElementOnSceneManagerIngameWithInfo() =>
        SceneManagers.Find<elementOnSceneManager>()?.setNewInstantiatedElementOnSceneManagerIngameWithInfo(this);

    public void addNewElementOnSceneManager()
    {
        if (saveElementEnabled)
            SceneManagers.Find<elementOnSceneManager>()?.addNewElementOnSceneManager(this);
    }

    public void addSingleElementOnSceneToManager() =>
        SceneManagers.Find<elementOnSceneManager>()?.addSingleElementOnSceneToManager(this);

    /// <summary>Applies the loaded state, at once or after the delay.</summary>
    public void checkStateOnLoad()
    {
        if (!saveElementEnabled)
            return;

        if (useDelayForEvent)
            After(ref stateOnLoad, Wait.Seconds(delayForEvent), activateStateOnLoad);
        else
            activateStateOnLoad();
    }

    public void activateStateOnLoadWithDelay() =>
        After(ref stateOnLoad, Wait.Seconds(delayForEvent), activateStateOnLoad);

    public void activateStateOnLoad()
    {
        if (!elementActiveState)
        {
            eventOnObjectInactive.RaiseIf(useEventOnObjectInactive);
            return;
        }

        eventOnObjectActive.RaiseIf(useEventOnObjectActive);
        var pose = Pose;
        if (savePositionValues)
            pose.Position = newPosition;
        if (saveRotationValues)
            pose.Rotation = Quat.Euler(newRotation);
        if (savePositionValues || saveRotationValues)
            pose.SkipBlending();
        if (pose.Object.TryGet(out Body body))
            body.Velocity = Vec3.Zero;
    }

    public void checkStatsStateOnLoad()
    {
        if (loadStatsDelay > 0)
            setStatsOnLoadWithDelay();
        else
            setStatsOnLoad();
    }

    public void setStatsOnLoadWithDelay() => After(ref statsOnLoad, Wait.Seconds(loadStatsDelay), setStatsOnLoad);

    /// <summary>Hands the loaded values to the components bound to the stats.</summary>
    public void setStatsOnLoad()
    {
        if (!saveElementEnabled || !elementActiveState || !useStats)
            return;

        if (showDebugPrint)
            Log.Info($"\nSETTING STATS INFO ON {Object.Name}\n");
        foreach (var stat in statInfoList)
            if (stat.statIsAmount)
                stat.eventToInitializeFloatStat.Raise(stat.currentFloatValue);
            else
                stat.eventToInitializeBoolStat.Raise(stat.currentBoolState);
    }

    public void setCurrentFloatValueToSave(float value)
    {
        if (saveElementEnabled && useStats && Stat() is { } stat)
            stat.currentFloatValue = value;
    }

    public void setCurrentBoolValueToSave(bool value)
    {
        if (saveElementEnabled && useStats && Stat() is { } stat)
            stat.currentBoolState = value;
    }

    statInfo Stat() => statInfoList.Find(stat => stat.Name == currentStatNameToCheck);

    /// <summary>Has the bound components push each stat's current value back, before the values are saved.</summary>
    public void checkEventOnStatsSave()
    {
        foreach (var stat in statInfoList)
        {
            currentStatNameToCheck = stat.Name;
            if (stat.statIsAmount)
                stat.eventToGetFloatStat.Raise();
            else
                stat.eventToGetBoolStat.Raise();
        }
    }

    /// <summary>Gives this element the saved stats of another ID, as when a driven vehicle is brought back anew.</summary>
    public void setStatsSearchingByInfo(int scene, int id) =>
        SceneManagers.Find<elementOnSceneManager>()?.setStatsSearchingByInfo(scene, id, this);

    /// <summary>Takes saved values in stat order, amounts and flags apart, while saved ones remain.</summary>
    public void TakeStats(List<float> floats, List<bool> flags)
    {
        int nextFloat = 0,
            nextFlag = 0;
        foreach (var stat in statInfoList)
            if (stat.statIsAmount)
            {
                if (nextFloat < floats.Count)
                    stat.currentFloatValue = floats[nextFloat++];
            }
            else if (nextFlag < flags.Count)
                stat.currentBoolState = flags[nextFlag++];
    }
}
