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

    /// <summary>
    /// Stands the hero before a place on the ground, facing it, at a distance in metres. The view looks on past the
    /// place, as a player turns the hero himself toward what is so near: the camera stands out to the shoulder, so a
    /// view aimed at the place itself would turn the hero aside of it.
    /// </summary>
    public static void Face(this Play play, Vec3 place, float distance = 1.1f)
    {
        var ground = new Vec3(place.X, 0, place.Z);
        play.Teleport(ground + Vec3.Back * distance);
        play.AimAt(ground + Vec3.Forward * 30 + Vec3.Up * 1.2f);
    }
}
