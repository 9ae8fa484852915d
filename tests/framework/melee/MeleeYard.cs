using Tavrin.Content;
using Tavrin.Melee;

namespace Tavrin.Tests.Melee;

/// <summary>The melee sample, with the hero's melee controller at hand.</summary>
static class MeleeYard
{
    public static Play Open(Action? adjust = null)
    {
        var play = Play.Scene<MeleeSample>(adjust);
        play.Seconds(0.3f);
        return play;
    }

    public static grabbedObjectMeleeAttackSystem Melee(this Play play) =>
        play.Hero.Object.GetInChildren<grabbedObjectMeleeAttackSystem>()!;

    /// <summary>Walks up to a weapon on the ground and picks it up with the grab key.</summary>
    public static grabPhysicalObjectMeleeAttackSystem PickUp(this Play play, string weapon)
    {
        var item = play.Find<grabPhysicalObjectMeleeAttackSystem>(weapon);
        play.Teleport(item.Transform.Position + Vec3.Back * 0.8f);
        play.Press(Key.F);
        play.Until(() => play.Melee().carryingObject && play.Melee().currentMeleeWeapon == item);
        play.Seconds(0.3f);
        return item;
    }

    /// <summary>Puts the hero before a point, facing it, at a distance in metres.</summary>
    public static void Face(this Play play, Vec3 point, float distance = 1.1f)
    {
        play.Teleport(point + Vec3.Back * distance);
        play.AimAt(point + Vec3.Up * 1.2f);
    }
}
