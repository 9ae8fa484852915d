using Tavrin.Characters;
using Tavrin.Weapons;

namespace Tavrin.Movement;

/// <summary>Draws again, a moment after a mode has let the character go, the weapon that the mode put away.</summary>
static class WeaponsDrawn
{
    /// <param name="busy">The character is in the mode again, or in another that keeps its hands full.</param>
    /// <param name="done">Forgets that a weapon was carried.</param>
    public static IEnumerator<Wait> Again(
        playerWeaponsManager weapons,
        playerController motor,
        Func<bool> busy,
        Action done
    )
    {
        yield return Wait.Seconds(1);
        if (!motor.firstPersonActive && !busy() && motor.canMove)
            weapons.checkIfDrawSingleOrDualWeapon();
        done();
    }
}
