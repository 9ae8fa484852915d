/*
 * Gives a character a registry of movement modes, kept on its motor, and enters modes in it. The
 * motor has to exist before AddMovementModes, which stores the registry there. RegisterMode reads
 * it back from the motor, so it can only follow.
 */
using Tavrin.Characters;
using static Tavrin.Characters.externalControllerBehaviorManager;

namespace Tavrin.Content;

public static class MovementModesBuilder
{
    /// <summary>The registry that movement modes are entered in with <see cref="RegisterMode"/>.</summary>
    public static void AddMovementModes(this CharacterRig rig) =>
        rig.Motor.mainExternalControllerBehaviorManager = rig.Body.Add(
            new externalControllerBehaviorManager
            {
                mainPlayerInputManager = rig.Input,
                playerTransform = rig.Body.Transform,
            }
        );

    /// <param name="pausedInput">The input groups that rest while the mode is current.</param>
    public static externalControllerInfo RegisterMode(
        this CharacterRig rig,
        externalControllerBehavior mode,
        params string[] pausedInput
    )
    {
        // The entry goes by the mode's own behaviorName, so that has to be set before the call.
        // With no groups given, the list of paused input is empty.
        var entry = new externalControllerInfo
        {
            Name = mode.behaviorName,
            mainExternalControllerBehavior = mode,
            drawWeaponsAfterAction = true,
            customInputToPauseOnActionInfoList =
            [
                .. pausedInput.Select(group => new inputToPauseOnActionIfo { inputName = group }),
            ],
        };
        rig.Motor.mainExternalControllerBehaviorManager.externalControllerInfoList.Add(entry);
        return entry;
    }
}
