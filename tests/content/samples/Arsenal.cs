using Tavrin.Health;
using Tavrin.Tests.WeaponHandling;

namespace Tavrin.Tests.SpecialWeapons;

/// <summary>Steps that the tests on the arsenal sample share.</summary>
static class Arsenal
{
    public static Play Open(Action? adjust = null)
    {
        var play = Play.Scene<ArsenalSample>(adjust);
        play.UntilReady();
        return play;
    }

    extension(Play play)
    {
        /// <summary>Steps onto a lane's pad and waits until its weapon is up.</summary>
        public void TakeUp(int lane, string weapon)
        {
            play.Teleport(ArsenalSample.Pad(lane));
            play.Until(() => play.Held.getWeaponSystemName() == weapon, seconds: 4);
            play.UntilReady();
        }

        /// <summary>Holds aim, and points the crosshair at a point.</summary>
        public void AimWithin(Vec3 point)
        {
            play.Hold(Key.Mouse1);
            play.Seconds(0.6f);
            play.AimAt(point);
        }

        /// <summary>The health of the character or dummy called so, which stands nearest to a point.</summary>
        public health Nearest(string name, Vec3 point) =>
            Scene
                .FindAll<health>()
                .Where(h => h.Object.Name == name)
                .MinBy(h => Vec3.Distance(h.Transform.Position, point))!;
    }
}
