/*
 * Stores the integer ids that pick the animation sets and passes them to the animator. The setters
 * only change a field. AnimateClipSets then hands each field to Damp as the target of its animator
 * parameter, while the update...OnAnimator methods write a single value straight away through
 * WriteAtOnce. The air id has a second source of change: checkOtherStatesOnAirID swaps it when
 * third-person aiming or a floating mode starts or ends, and both causes share one remembered
 * state.
 */
namespace Tavrin.Characters;

// The numbers by which weapons, modes and moods choose their own idle, strafe, crouch and air clips.
public partial class playerController
{
    public int playerStatusID;
    public float playerStatusIDLerpSpeed = 0.1f;
    public int currentIdleID;
    public int currentStrafeID;
    public int currentCrouchID;
    public int currentAirID;
    public int currentAirSpeed = 1;
    public int currentShieldActive;

    /// <summary>The ordinary air clips, and those that replace them while aiming or floating.</summary>
    public int regularAirboneID = -1,
        regularAirID;

    /// <summary>
    /// The last state on which checkOtherStatesOnAirID acted. Aiming and floating share it, so
    /// whichever asks second for the same state changes nothing.
    /// </summary>
    bool regularAirboneIDActivePreviously;

    public void setPlayerStatusIDValue(int id) => playerStatusID = id;

    public void resetPlayerStatusID() => playerStatusID = 0;

    public int getPlayerStatusID() => playerStatusID;

    public void setCurrentIdleIDValue(int id) => currentIdleID = id;

    public int getCurrentIdleID() => currentIdleID;

    public void setCurrentStrafeIDValue(int id) => currentStrafeID = id;

    public int getCurrentStrafeIDValue() => currentStrafeID;

    public void setCurrentCrouchIDValue(int id) => currentCrouchID = id;

    public int getCurrentCrouchIDValue() => currentCrouchID;

    public void setCurrentAirIDValue(int id) => currentAirID = id;

    public void setOriginalAirIDValue() => currentAirID = regularAirboneID;

    public int getCurrentAirID() => currentAirID;

    public void setCurrentAirSpeedValue(int speed) => currentAirSpeed = speed;

    public void setCurrentShieldActiveValue(int value) => currentShieldActive = value;

    public void updatePlayerStatusIDOnAnimator() => WriteAtOnce(playerStatusIDAnimatorID, playerStatusID);

    public void updateIdleIDOnAnimator() => WriteAtOnce(idleIDAnimatorID, currentIdleID);

    public void updateStrafeIDOnAnimator() => WriteAtOnce(strafeIDAnimatorID, currentStrafeID);

    public void updateAirIDOnAnimator() => WriteAtOnce(airIDAnimatorID, currentAirID);

    public void updateAirIDAnimatorID() => updateAirIDOnAnimator();

    /// <summary>Swaps the ordinary air clips for the aiming and floating ones, or back.</summary>
    public void checkOtherStatesOnAirID(bool state)
    {
        // A swap starts only from regularAirboneID. With regularAirboneID at -1 and a weapon's own
        // id of 3 in place, a request for true returns here with the flag still false, so the
        // matching false returns here too and 3 survives both.
        if (state == regularAirboneIDActivePreviously || (state && currentAirID != regularAirboneID))
            return;

        regularAirboneIDActivePreviously = state;
        // Ending one cause must not take the floating clips from a character that is still afloat,
        // hence the mode check before going back.
        if (state)
            currentAirID = regularAirID;
        else if (!isPlayerOnFFOrZeroGravityModeOn())
            currentAirID = regularAirboneID;
    }

    void AnimateClipSets()
    {
        Damp(playerStatusIDAnimatorID, playerStatusID, playerStatusIDLerpSpeed);
        Damp(idleIDAnimatorID, currentIdleID);
        Damp(strafeIDAnimatorID, currentStrafeID);
        Damp(crouchIDAnimatorID, currentCrouchID);
        Damp(airIDAnimatorID, currentAirID);
        Damp(airSpeedAnimatorID, currentAirSpeed);
        Damp(shieldActiveAnimatorID, currentShieldActive);
    }
}
