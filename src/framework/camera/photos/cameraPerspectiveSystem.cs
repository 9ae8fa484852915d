/*
 * Tracks one player inside the trigger, beeps faster and higher as they near the spot, and judges
 * their photos. Entering stores the player and their starting distance, and hands this puzzle to a
 * smartphoneDevice found on the player or their camera. A photo is then judged through
 * checkCurrentPlayerPosition, and a good one runs Solve. Once captureTakenCorrectly is set, beeps
 * and judging stop for good.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Cameras;

/// <summary>A puzzle: photograph a set of objects from the right spot. Inside its trigger, a beep leads there.</summary>
public class cameraPerspectiveSystem : Component
{
    public Transform positionToStay;
    public float maxDistance;
    public Transform positionToLook;
    public float maxAngle;
    public List<SceneObject> objectToLookList = [];
    public LayerMask layerForUsers;

    public bool activateObjectOnCapture;
    public List<SceneObject> objectToActiveList = [];
    public bool disableObjectOnCapture;
    public List<SceneObject> objectToDisableList = [];
    public bool useEventFunction;
    public EventList eventFunction = new();

    public bool useCaptureSound;
    public AudioClip captureSound;
    public AudioSource captureAudioSource;
    public bool useProximitySound;
    public AudioClip proximitySound;
    public AudioSource bipAudioSource;
    public float maxPitchValue = 3;

    SceneObject currentPlayer;
    smartphoneDevice smartphoneDeviceManager;

    /// <summary>How far from the spot the player came in.</summary>
    float triggerDistance;
    float nextBeepTime;

    public bool captureTakenCorrectly { get; private set; }
    public bool playerInside => currentPlayer != null;

    protected override void OnTriggerEnter(Collider other)
    {
        // While one player is inside, further entries are ignored, which keeps triggerDistance
        // tied to that player.
        if (
            playerInside
            || !layerForUsers.Contains(other.Object.Layer)
            || !other.TryGet(out playerComponentsManager directory)
        )
            return;

        currentPlayer = other.Object;
        triggerDistance = DistanceFromSpot(other.Transform);
        if (bipAudioSource != null)
            bipAudioSource.Pitch = 1;

        // The device may be inactive, and may hang under the player's camera instead of the
        // player.
        smartphoneDeviceManager = currentPlayer
            .GetInChildren<smartphoneDevice>(includeInactive: true)
            .Or(directory.mainPlayerCamera.GetInChildren<smartphoneDevice>(includeInactive: true));
        if (smartphoneDeviceManager != null)
            smartphoneDeviceManager.setCurrentPerspectiveSystem(this);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object == currentPlayer)
            currentPlayer = null;
    }

    protected override void OnFrame()
    {
        if (captureTakenCorrectly || !playerInside || !useProximitySound || Time.Now <= nextBeepTime)
            return;

        // 1 at the distance of entry and 0 on the spot; it passes 1 if the player moves farther
        // off. The floor of 0.01 avoids a division by zero when they came in on the spot.
        float remaining = DistanceFromSpot(currentPlayer.Transform) / Math.Max(triggerDistance, 0.01f);
        float pitch = 1 + (1 - remaining) * (maxPitchValue - 1);
        // With a maximum of 3 and entry at 10, a distance of 5 gives pitch 2 and the next beep
        // after 0.5 seconds. At 20 the pitch would be -1, so 0.1 is used, and the wait is 2
        // seconds.
        bipAudioSource.Pitch = pitch <= 0 ? 0.1f : Math.Min(pitch, maxPitchValue);
        bipAudioSource.PlayOneShot(proximitySound);
        nextBeepTime = Time.Now + remaining;
    }

    /// <summary>Judges a photo that has just been taken.</summary>
    public void checkCurrentPlayerPosition(Transform playerPosition, Transform cameraTransform, Camera deviceCamera)
    {
        if (captureTakenCorrectly || DistanceFromSpot(playerPosition) > maxDistance)
            return;

        float angle = Vec3.Angle(cameraTransform.Forward, positionToLook.Position - cameraTransform.Position);
        Log.Info(angle.ToText());
        // The angle must be strictly below the limit, whereas a distance equal to its limit
        // passes. An empty list of objects passes, leaving only the distance and the angle to
        // decide.
        if (angle < maxAngle && objectToLookList.TrueForAll(subject => deviceCamera.Sees(subject.Transform.Position)))
            Solve();
    }

    float DistanceFromSpot(Transform player) => Vec3.Distance(player.Position, positionToStay.Position);

    void Solve()
    {
        // Set before the events are raised, so that a listener that has a photo judged again
        // cannot solve the puzzle twice.
        captureTakenCorrectly = true;
        if (useCaptureSound)
        {
            TVR_Utils.checkAudioSourcePitch(captureAudioSource);
            captureAudioSource.PlayOneShot(captureSound);
        }
        if (activateObjectOnCapture)
            objectToActiveList.ForEach(static shown => shown.Show(true));
        if (disableObjectOnCapture)
            objectToDisableList.ForEach(static hidden => hidden.Show(false));
        if (useEventFunction)
            eventFunction.Raise();

        if (smartphoneDeviceManager != null)
            smartphoneDeviceManager.removeCurrentPerspectiveSystem();
        Log.Info("capture done correctly");
    }
}
