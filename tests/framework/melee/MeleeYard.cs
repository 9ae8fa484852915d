using Tavrin.Health;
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
    /// <param name="toward">The way that the hero faces it, north unless given.</param>
    public static void Face(this Play play, Vec3 place, float distance = 1.1f, Vec3? toward = null)
    {
        var (ground, ahead) = (new Vec3(place.X, 0, place.Z), toward ?? Vec3.Forward);
        play.Teleport(ground - ahead * distance, yaw: Quat.LookRotation(ahead).EulerAngles.Y);
        play.AimAt(ground + ahead * 30 + Vec3.Up * 1.2f);
    }

    /// <summary>
    /// The way that the hero faces the yard's swordsman from behind him: he looks out from his post over the way the
    /// course comes, and so sees a hero who comes up before him, and comes at him.
    /// </summary>
    public static Vec3 TowardTheSwordsmansBack(this Play play) =>
        play.Find<health>("Swordsman").Transform.Forward with
        {
            Y = 0,
        };
}
