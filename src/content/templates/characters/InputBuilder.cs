/*
 * Puts the remote event system and the input manager on a character and binds the motor's
 * controls. Players and others alike get both components, as the hit reactions require the remote
 * events on the body; one that is no player has its input disabled and returns before anything is
 * bound.
 */
using Tavrin.Core;

namespace Tavrin.Content;

public static class InputBuilder
{
    /// <summary>Half a turn for about 900 pixels of mouse travel.</summary>
    public const float MouseSensitivity = 0.56f;

    /// <summary>The character's input and remote events. For a player, also the motor's actions and the touch controls.</summary>
    public static void AddInput(this CharacterRig rig)
    {
        rig.Body.Add<remoteEventSystem>();
        rig.Input = rig.Motor.playerInput = rig.Body.Add(
            new playerInputManager
            {
                playerControllerManager = rig.Motor,
                inputEnabled = rig.IsPlayer,
                mouseSensitivity = MouseSensitivity,
                leftTouchSensitivity = 1,
                rightTouchSensitivity = 1,
            }
        );
        if (!rig.IsPlayer)
            return;

        // Reads rig.Input, so it must come after the assignment above.
        BindMotor(rig);
        rig.AddTouchControls();
    }

    static void BindMotor(CharacterRig rig)
    {
        var (input, motor) = (rig.Input, rig.Motor);
        input.OnPress(Controls.Jump, motor, static m => m.inputJump());
        input.OnRelease(Controls.Jump, motor, static m => m.inputReleaseJumpButton());
        // The release binding ends what the hold began; without it the motor would not be told to
        // stop running. Crouch, walk and dash act on the press alone.
        input.OnHold(Controls.Sprint, motor, static m => m.inputStartToRun());
        input.OnRelease(Controls.Sprint, motor, static m => m.inputStopToRun());
        input.OnPress(Controls.Crouch, motor, static m => m.inputCrouch());
        input.OnPress(Controls.Walk, motor, static m => m.inputToggleWalkAndRun());
        input.OnPress(Controls.Dash, motor, static m => m.inputAirDash());
        input.OnPress(Controls.Glide, motor, static m => m.inputStartSlowDownFall());
        input.OnRelease(Controls.Glide, motor, static m => m.inputStopSlowDownFall());
    }
}
