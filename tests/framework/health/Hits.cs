/*
 * Gives the health tests short ways to hurt a target, set up a dummy and read the HUD lists. Hit
 * fills in the long argument list of applyDamage.checkHealth, so that a test names just what
 * matters to it; a missing projectile or attacker goes through as null.
 */
using Tavrin.Health;

namespace Tavrin.Tests.Health;

static class Hits
{
    /// <summary>A hit through the common entry, at chest height on the target's front unless a point is given.</summary>
    public static void Hit(
        this SceneItem target,
        float amount,
        Vec3? at = null,
        SceneObject? projectile = null,
        SceneObject? attacker = null,
        bool weakSpot = false,
        int type = -1,
        bool ignoreShield = false
    ) =>
        applyDamage.checkHealth(
            projectile!,
            target.Object,
            amount,
            target.Transform.Forward,
            at ?? target.Transform.PointToWorld(new(0, 1.2f, 0.3f)),
            attacker!,
            damageConstant: false,
            weakSpot,
            ignoreShield,
            ignoreDamageInScreen: false,
            canActivateReactionSystemTemporally: false,
            damageReactionID: -1,
            type
        );

    /// <summary>A stage with one dummy six metres ahead.</summary>
    public static Play WithDummy(out health dummy, Action<health>? adjust = null)
    {
        // A lambda cannot capture an out parameter, so the dummy goes through a local and is
        // handed over once the stage is built.
        health built = null!;
        var play = Play.Stage(_ =>
        {
            built = TrainingDummy.Build(new(0, 0, 6));
            // The adjustment runs while the stage is still being furnished, before the test gets
            // its Play.
            adjust?.Invoke(built);
        });
        dummy = built;
        return play;
    }

    public static health HeroHealth(this Play play) => play.Hero.Require<health>();

    public static List<healthSliderInfo> Bars(this Play play) =>
        play.Find<playerHealthBarManagementSystem>().healthSliderInfoList;

    /// <summary>
    /// Numbers come out grouped by target, in the order of the target list, not by the time of the
    /// hit.
    /// </summary>
    public static List<damageNumberInfo> Numbers(this playerDamageOnScreenInfoSystem hud) =>
        [.. hud.targetInfoList.SelectMany(target => target.damageNumberInfoList)];
}
