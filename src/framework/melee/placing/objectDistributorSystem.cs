using Tavrin.Characters;
using Tavrin.Devices;

namespace Tavrin.Melee;

/// <summary>
/// A dispenser, used as a device: each use opens it and makes a copy of an object at its spout, and it closes once
/// the copy has been taken out. It may hold a limited number of units.
/// </summary>
public class objectDistributorSystem : Component
{
    /// <summary>Seconds after a copy is made before it is announced, so that it has settled into the scene.</summary>
    const float AnnounceDelay = 0.01f;

    public bool distributorEnabled = true;
    public SceneObject objectToSpawn;
    public bool useSpawnLimit;

    /// <summary>Units at the start.</summary>
    public int spawnLimit;
    public int currentUnitsAmount;
    public bool useUnitsText;
    public TextRenderer unitsText;
    public Transform positionToSpawn;

    /// <summary>The clip whose end the opening and the closing wait for.</summary>
    public string animationName = "";
    public EventList eventOnOpenDistributor = new();
    public EventList eventOnCloseDistributor = new();
    public EventList eventOnEmptyUnits = new();
    public bool useEventOnObjectInstatiated;
    public EventList<SceneObject> evenOnObjectInstantiated = new();

    /// <summary>The last copy, while it is still in the dispenser.</summary>
    public SceneObject currentObjectSpawned;
    public bool objectSpawned;
    public ClipPlayer mainAnimation;

    /// <summary>The collider by which it is used: off while a copy waits, and for good once the units are gone.</summary>
    public Collider mainCollider;
    public electronicDevice electronicDeviceManager;
    public SceneObject currentPlayer;
    public usingDevicesSystem usingDevicesManager;

    Routine playAnimationCoroutine;

    protected override void OnStart()
    {
        if (!useSpawnLimit)
        {
            if (unitsText != null)
                unitsText.Object.Active = false;
            return;
        }

        currentUnitsAmount = spawnLimit;
        ShowUnits();
    }

    /// <summary>For the device's use event.</summary>
    public void spawnObject()
    {
        if (!distributorEnabled)
            return;

        if (useSpawnLimit)
        {
            currentUnitsAmount--;
            ShowUnits();
        }
        Restart(ref playAnimationCoroutine, Open());
    }

    public void stopDistributorCoroutine() => Stop(playAnimationCoroutine);

    /// <summary>Takes the dispenser off its user's list of devices at hand.</summary>
    public void removeDeviceFromList()
    {
        currentPlayer = electronicDeviceManager.getCurrentPlayer();
        if (currentPlayer != null)
            usingDevicesManager = currentPlayer.Get<usingDevicesSystem>();
        if (usingDevicesManager != null)
            usingDevicesManager.removeDeviceFromListExternalCall(electronicDeviceManager.Object);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!objectSpawned || currentObjectSpawned == null || !other.Transform.IsWithin(currentObjectSpawned.Transform))
            return;

        objectSpawned = false;
        currentObjectSpawned = null;
        Restart(ref playAnimationCoroutine, Close());
    }

    void ShowUnits()
    {
        if (useUnitsText && unitsText != null)
            unitsText.Text = currentUnitsAmount.ToString();
    }

    IEnumerator<Wait> Open()
    {
        objectSpawned = true;
        removeDeviceFromList();
        mainCollider.Enabled = false;
        eventOnOpenDistributor.Raise();

        var copy = currentObjectSpawned = objectToSpawn.Copy(positionToSpawn.Position, positionToSpawn.Rotation);
        copy.Active = true;
        yield return Wait.Seconds(AnnounceDelay);
        if (useEventOnObjectInstatiated)
            evenOnObjectInstantiated.Raise(copy);
        while (Playing)
            yield return Wait.Frame;
    }

    IEnumerator<Wait> Close()
    {
        eventOnCloseDistributor.Raise();
        while (Playing)
            yield return Wait.Frame;

        if (useSpawnLimit && currentUnitsAmount <= 0)
        {
            eventOnEmptyUnits.Raise();
            removeDeviceFromList();
            mainCollider.Enabled = false;
        }
        else
            mainCollider.Enabled = true;
    }

    bool Playing => mainAnimation != null && mainAnimation.IsPlaying(animationName);
}
