using Tavrin.Core;

namespace Tavrin.Characters;

/// <summary>Stops a character in mid-movement until the effect is lifted.</summary>
public class freezeCharacterState : characterStateAffectedInfo
{
    public playerController mainPlayerController;
    public int pauseCharacterPriority = 2;

    public override void activateStateAffected(bool state) =>
        TVR_Utils.pauseOrResumeCharacter(state, mainPlayerController, pauseCharacterPriority);
}
