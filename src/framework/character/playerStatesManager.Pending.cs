/*
 * Declares a character's state checks, a remote vehicle call and a lookup of audio sources.
 */
namespace Tavrin.Characters;

public partial class playerStatesManager : Component
{
    public void checkPlayerStates(
        bool disableWeapons,
        bool disableAimMode,
        bool disableGrabMode,
        bool disableScannerMode,
        bool resetAnimatorState,
        bool disableGravityPower,
        bool disablePowers,
        bool disablePlayerModes
    ) { }

    /// <summary>
    /// Returns null for every name, so callers must test the result.
    /// </summary>
    public AudioSource getAudioSourceElement(string name) => null;

    public void disableVehicleDrivenRemotely() { }

    public void checkPlayerStates() { }
}
