/*
 * Runs a travel station from discovery to arrival. The first time a collider tagged Player enters
 * its trigger, or at start if so set, activateStation plays the animation, asks the map object
 * component for an icon and marks the station active. travelToThisStation then places a traveller
 * here, updates the map's building, and optionally applies gravity and raises an event. It does
 * not look at stationActivated, so a caller that wants only discovered stations has to check that
 * itself.
 */
using Tavrin.Core;
using Tavrin.Movement;

namespace Tavrin.Maps;

/// <summary>A place that becomes a beacon on the map once the player has walked into it, and can then be travelled to.</summary>
public class quickTravelStationSystem : Component
{
    public Transform quickTravelTransform;
    public LayerMask layer;
    public float maxDistanceToCheck = 4;
    public string animationName = "";
    public ClipPlayer stationAnimation;
    public AudioClip enterAudioSound;
    public AudioSource audioSource;
    public bool stationActivated;
    public bool activateAtStart;
    public bool setGravityDirection;
    public setGravity setGravityManager;
    public bool callEventOnTeleport;
    public bool callEventOnEveryTeleport;
    public EventList eventOnTeleport = new();
    public bool eventCalled;
    public RayHit hit;
    public mapObjectInformation mapObjectInformationManager;
    public mapCreator mapCreatorManager;

    protected override void OnStart()
    {
        // A reference set beforehand is kept; otherwise the component on this same object is used,
        // and it may be missing, which is why later uses test for null.
        stationAnimation = stationAnimation.Or(Get<ClipPlayer>());
        audioSource = audioSource.Or(Get<AudioSource>());
        mapObjectInformationManager = mapObjectInformationManager.Or(Get<mapObjectInformation>());
        if (activateAtStart)
            activateStation();
        mapCreatorManager = SceneManagers.Find<mapCreator>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The flag keeps the sound, animation and icon request from repeating each time the player
        // walks back in.
        if (stationActivated || !other.HasTag("Player"))
            return;
        if (audioSource != null && enterAudioSound != null)
            audioSource.PlayOneShot(enterAudioSound);
        activateStation();
    }

    public void activateStation()
    {
        // Unlike the trigger, a direct call is not stopped by stationActivated, so it plays the
        // animation and asks for the icon again.
        if (stationAnimation != null && animationName.Length > 0 && stationAnimation[animationName] is { } clip)
        {
            clip.Speed = 1;
            stationAnimation.Play(animationName);
        }
        if (mapObjectInformationManager != null)
            mapObjectInformationManager.createMapIconInfo();
        stationActivated = true;
    }

    /// <summary>Puts the traveller on the ground under the arrival point, facing its way.</summary>
    public void travelToThisStation(Transform currentPlayer)
    {
        var arrival = quickTravelTransform != null ? quickTravelTransform : Transform;
        var destination = arrival.Position;
        // The ray runs along the station's own down, so it also works on a tilted station. With
        // the default reach of 4, an arrival point 2 above the ground puts the traveller 0.3 above
        // the ground; one 5 above it finds nothing, and the traveller stays at the arrival point
        // itself.
        if (Physics.Raycast(arrival.Position, -Transform.Up, out hit, maxDistanceToCheck, layer, triggers: false))
            destination = hit.Point + Transform.Up * 0.3f;
        currentPlayer.SetPose(destination, arrival.Rotation);
        // Without this the speed from before the jump would carry the body on after arrival.
        if (currentPlayer.TryGet(out Body body))
            body.Velocity = Vec3.Zero;

        if (mapCreatorManager != null && mapObjectInformationManager != null)
            mapCreatorManager.changeCurrentBuilding(mapObjectInformationManager.buildingIndex, currentPlayer.Object);
        if (setGravityDirection && setGravityManager != null && currentPlayer.TryGet(out Collider collider))
            setGravityManager.checkTriggerType(collider, true);
        // Raised on the first journey only, unless callEventOnEveryTeleport is set.
        if (callEventOnTeleport && (!eventCalled || callEventOnEveryTeleport))
        {
            eventOnTeleport.Raise();
            eventCalled = true;
        }
    }
}
