using Tavrin.Characters;
using Tavrin.Weapons;

namespace Tavrin.Movement;

/// <summary>What the modes that hold a character off its feet do to the motor, and to its weapon, as they start and end.</summary>
static class ModeFooting
{
    /// <summary>Off the ground, with the ground check paused and the animator told so at once.</summary>
    public static void Lift(playerController motor)
    {
        motor.playerOnGround = false;
        motor.checkOnGroungPaused = true;
        motor.playerOnGroundAnimatorStateOnOverrideOnGroundWithTime = false;
        motor.overrideOnGroundAnimatorValue(0);
        motor.playerOnGroundAnimatorStateOnOverrideOnGround = false;
    }

    /// <summary>The ground check resumes, and the animator hears of the ground in its own time.</summary>
    public static void Release(playerController motor)
    {
        motor.checkOnGroungPaused = false;
        motor.playerOnGround = false;
        motor.playerOnGroundAnimatorStateOnOverrideOnGroundWithTime = true;
        motor.disableOverrideOnGroundAnimatorValue();
        motor.pauseResetAnimatorStateFOrGroundAnimator = true;
    }

    /// <summary>Like <see cref="Release"/>, but standing at once where there is ground below, unless the mode ended in a jump.</summary>
    public static void SetDown(playerController motor, bool jumped)
    {
        Release(motor);
        if (jumped)
            motor.setOnGroundAnimatorIDValue(false);
        else if (motor.currentSurfaceBelowPlayer != null)
        {
            motor.playerOnGround = true;
            motor.setOnGroundAnimatorIDValue(true);
        }
    }

    /// <summary>Puts a carried weapon away and stops weapon input.</summary>
    /// <returns>Whether a weapon is to come back afterwards: one carried now, or one still waiting to come back.</returns>
    public static bool Holster(playerWeaponsManager weapons, bool waiting)
    {
        bool carrying = weapons.isPlayerCarringWeapon();
        if (carrying)
            weapons.checkIfDisableCurrentWeapon();
        weapons.generalWeaponsInputActive = false;
        return waiting || carrying;
    }

    /// <summary>
    /// Draws again, a moment after a mode has let the character go, the weapon that it put away. Something that holds the
    /// character still at that moment, such as a ledge caught on the way down from a wall, is waited out: the weapon
    /// comes back once it lets go, rather than staying away for good.
    /// </summary>
    /// <param name="busy">The character is in the mode again, or in another that keeps its hands full.</param>
    /// <param name="done">Forgets that a weapon was carried.</param>
    public static IEnumerator<Wait> DrawAgain(
        playerWeaponsManager weapons,
        playerController motor,
        Func<bool> busy,
        Action done
    )
    {
        yield return Wait.Seconds(1);
        while (!motor.canMove && !busy())
            yield return Wait.Frame;
        if (!motor.firstPersonActive && !busy())
            weapons.checkIfDrawSingleOrDualWeapon();
        done();
    }
}
