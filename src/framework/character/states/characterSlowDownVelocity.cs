namespace Tavrin.Characters;

/// <summary>Slows an AI character for a while. Players are immune.</summary>
public class characterSlowDownVelocity : characterStateAffectedInfo
{
    const float Standstill = 0.09f;

    public bool animationSpeedCanBeChanged = true;
    public playerController mainPlayerController;

    /// <param name="amount">The fraction of its speed that the character keeps.</param>
    public override void activateStateAffected(float duration, float amount)
    {
        if (!animationSpeedCanBeChanged || !mainPlayerController.usedByAI)
            return;

        mainPlayerController.setNewAnimSpeedMultiplierDuringXTime(duration);
        mainPlayerController.setReducedVelocity(amount);
        if (amount < Standstill)
            mainPlayerController.setCanMoveAIState(false);
    }
}
