using Tavrin.Movement;

namespace Tavrin.Content;

/// <summary>
/// Lets a glide key that went down on the ground, as a hero jumps off an edge with it, and is still held once he
/// falls, open the glider as a press in the air would: the glider hears only presses, and one made on the ground it
/// drops. Once a press.
/// </summary>
public sealed class GlideHold : Component
{
    public paragliderSystem glider = null!;

    /// <summary>The key is down, and this press has not yet started the glider's wait.</summary>
    bool armed;

    public void Pressed(bool down) => armed = down;

    public void Held()
    {
        var motor = glider.mainPlayerController;
        // A wait that the hero lands within ends there, as landing would end the glide: a held jump on flat ground
        // never opens the glider. Asked from the ground, the glider ends its wait.
        if (motor.playerOnGround && glider.checkingToActivateParaglider)
        {
            glider.inputSetParagliderActiveState(true);
            return;
        }
        if (!armed)
            return;
        if (glider.paragliderModeActive || glider.checkingToActivateParaglider)
        {
            armed = false;
            return;
        }

        if (motor.playerOnGround || motor.getVerticalSpeed() >= 0)
            return;
        armed = false;
        glider.inputSetParagliderActiveState(true);
    }
}
