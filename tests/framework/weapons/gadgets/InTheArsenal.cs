using Tavrin.Tests.WeaponHandling;

namespace Tavrin.Tests.Gadgets;

/// <summary>Steps that the tests of the gadgets share, in the sample arsenal.</summary>
static class InTheArsenal
{
    /// <summary>The arsenal, with the weapon of one lane drawn by walking onto its pad.</summary>
    public static Play Open(int lane, Firearm weapon, Action? adjust = null)
    {
        var play = Play.Scene<ArsenalSample>(adjust);
        play.Seconds(0.2f);
        play.Teleport(ArsenalSample.Pad(lane) - Vec3.Forward * 1.5f);
        play.Hold(Key.W);
        play.Until(() => play.Arms.currentWeaponName == weapon.Name);
        play.Release(Key.W);
        play.UntilReady();
        return play;
    }

    /// <summary>The loose crates of a lane, nearest first.</summary>
    public static SceneObject[] CratesOf(int lane) =>
        [
            .. Scene
                .FindAll<Body>()
                .Select(body => body.Object)
                .Where(crate =>
                    crate.Name == "Crate" && Math.Abs(crate.Transform.Position.X - ArsenalSample.Pad(lane).X) < 3
                )
                .OrderBy(crate => crate.Transform.Position.Z),
        ];
}
