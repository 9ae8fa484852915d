using Tavrin.Characters;

namespace Tavrin.Melee;

/// <summary>Drives a character that attacks in the air down to the ground, with events as it starts and as it lands.</summary>
public class airAttackToLandSystem : Component
{
    /// <summary>Height above the feet from which the ground ray starts, in metres.</summary>
    const float RayLift = 0.2f;

    /// <summary>Downward push each frame.</summary>
    public float downForceAmount = 5;
    public LayerMask raycastLayermask;

    /// <summary>Metres of the ground ray.</summary>
    public float minDistanceToDetectGround;
    public bool attackLandingInProcess;
    public EventList eventOnStartAttack = new();
    public EventList eventOnEndAttack = new();
    public playerController mainPlayerController;
    public Transform playerTransform;

    Routine attackCoroutine;

    public void activateAirAttackToLand()
    {
        attackLandingInProcess = false;
        Restart(ref attackCoroutine, Descend());
    }

    public void stopActivateAirAttackToLandCoroutine()
    {
        attackLandingInProcess = false;
        Stop(attackCoroutine);
    }

    IEnumerator<Wait> Descend()
    {
        attackLandingInProcess = true;
        eventOnStartAttack.Raise();
        bool landed = false;
        while (!landed)
        {
            var up = playerTransform.Up;
            if (
                Physics.Raycast(
                    playerTransform.Position + up * RayLift,
                    -up,
                    minDistanceToDetectGround,
                    raycastLayermask
                )
            )
                landed = true;
            else
                mainPlayerController.addExternalForce(-up * downForceAmount);
            yield return Wait.Frame;
        }
        eventOnEndAttack.Raise();
        attackLandingInProcess = false;
    }
}
