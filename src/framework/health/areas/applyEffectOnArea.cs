using Tavrin.Core;

namespace Tavrin.Health;

/// <summary>
/// Acts on whatever stands in an area, once on entry or at a steady rate. By itself it hands each object to an event;
/// subclasses hurt, heal, dissolve or stagger.
/// </summary>
public partial class applyEffectOnArea : Component
{
    /// <summary>A change to a character's stat, made with each application.</summary>
    public class statInfo
    {
        public string Name = "";
        public float amountToAdd;
    }

    /// <summary>Off, the effect cannot be switched.</summary>
    public bool effectEnabled = true;
    public bool effectActive;
    public bool activateAreaEffectAtStart;
    public float areaEffectDuration;

    public bool useEffectRate;

    /// <summary>Seconds between applications.</summary>
    public float effectRate;
    public float effectAmount;

    /// <summary>Takes or gives all that there is, instead of the amount.</summary>
    public bool applyValueAtOnce;
    public bool applyEffectOnExit;
    public List<statInfo> statInfoList = [];

    public Collider mainCollider;
    public bool disableEffectAreaTriggerOnDisableArea = true;

    public EventList eventOnEffectActive = new();
    public EventList eventOnEffectDeactivate = new();
    public bool sendObjectsDetectedOnEvent;
    public eventParameters.eventToCallWithGameObject eventToSendObjectsDetected = new();
    public bool showDebugPrint;

    /// <summary>The amount of the application in progress.</summary>
    protected float valueToAdd;

    readonly List<SceneObject> inPass = [];
    float lastTime;
    Routine duration;

    protected override void OnStart()
    {
        if (activateAreaEffectAtStart && areaEffectDuration > 0)
            setEffectActiveStateWithDuration();
        else if (activateAreaEffectAtStart)
            setEffectActiveState(true);
    }

    protected override void OnFrame()
    {
        if (!effectActive)
            return;

        if (objectsInside && useEffectRate && Time.Now > lastTime + effectRate)
        {
            lastTime = Time.Now;
            ApplyToAll();
        }
        if (useOverlapOnUpdate)
            DetectOverlaps();
    }

    /// <summary>Either way the area forgets what was inside.</summary>
    public void setEffectActiveState(bool state)
    {
        if (!effectEnabled)
            return;

        effectActive = state;
        if ((state || disableEffectAreaTriggerOnDisableArea) && mainCollider != null)
        {
            mainCollider.Enabled = state;
            if (showDebugPrint)
                Log.Info($"Setting main collider on area effect as {state}");
        }

        ForgetAll();
        lastTime = 0;
        (state ? eventOnEffectActive : eventOnEffectDeactivate).Raise();
        if (state && !useOverlapOnUpdate)
            DetectOverlaps();
    }

    public void toggleEffectActive() => setEffectActiveState(!effectActive);

    public void setEffectActiveStateWithDuration() => Restart(ref duration, StayOn());

    public virtual void applyEffect(SceneObject objectToAffect)
    {
        if (sendObjectsDetectedOnEvent)
            eventToSendObjectsDetected.Raise(objectToAffect);
    }

    public virtual void checkApplyEffectOnExit(SceneObject objectToAffect) { }

    IEnumerator<Wait> StayOn()
    {
        setEffectActiveState(true);
        yield return Wait.Seconds(areaEffectDuration);
        setEffectActiveState(false);
    }

    void ApplyToAll()
    {
        // An effect may drop its object from the list, so the pass walks a copy.
        inPass.Clear();
        inPass.AddRange(detectedObjectList);
        for (int i = 0; i < inPass.Count; i++)
        {
            valueToAdd = effectAmount;
            if (inPass[i] != null)
                applyEffect(inPass[i]);
        }

        for (int i = 0; i < playerStatsSystemList.Count; i++)
            foreach (var change in statInfoList)
                playerStatsSystemList[i].addOrRemovePlayerStatAmount(change.Name, change.amountToAdd);
    }
}
