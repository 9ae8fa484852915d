using Tavrin.AI;
using Tavrin.Health;
using Tavrin.Tests.WeaponHandling;
using Tavrin.Weapons;

namespace Tavrin.Tests.Melee;

public class DeflectionTests
{
    /// <summary>The sword's guard sends missiles back for the first second of a block only; later ones get through.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_guard_raised_as_a_missile_comes_sends_it_back_but_one_held_longer_than_a_second_does_not(
        bool guardRaisedEarly
    )
    {
        using var play = MeleeYard.Open();
        play.PickUp("Sword");
        var melee = play.Melee();
        var turret = play.Find<AITurret>();
        play.Face(turret.Transform.Position, distance: 8);
        var hero = play.Hero.Object.Require<health>();
        float raised = Time.Now;
        if (guardRaisedEarly)
            play.Hold(Key.Mouse1);

        projectileSystem missile = null!;
        play.Until(() => (missile = InFlight(turret)!) != null, seconds: 10);
        if (guardRaisedEarly)
            Assert.True(Time.Now > raised + 1.2f);
        else
            play.Hold(Key.Mouse1);

        play.Frames();
        Assert.True(melee.blockActive);
        play.Until(() =>
            missile.currentProjectileInfo.owner == play.Hero.Object || hero.getCurrentHealthAmount() < 100
        );
        Assert.Equal(!guardRaisedEarly, missile.currentProjectileInfo.owner == play.Hero.Object);
        Assert.Equal(!guardRaisedEarly, hero.getCurrentHealthAmount() == 100);
    }

    /// <summary>
    /// The zone round a swordsman's blade catches pistol shots only in the first second of his guard. Shot at at other
    /// times it is no shield: the bullet goes on to the man behind it, a little off his middle.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(true, 2f, false)]
    [InlineData(false, 0f, false)]
    public void A_pistol_shot_at_a_swordsman_comes_back_only_from_a_fresh_guard_and_else_wounds_him(
        bool guards,
        float heldFor,
        bool comesBack
    )
    {
        using var play = MeleeYard.Open();
        play.Press(Key.H);
        play.Seconds(1);
        var brain = play.Find<AIMeleeCombatSystemBrain>();
        (brain.blockEnabled, brain.attackEnabled) = (false, false);
        var foe = brain.mainGrabbedObjectMeleeAttackSystem;
        var (swordsman, hero) = (play.Find<health>("Swordsman"), play.Hero.Object.Require<health>());
        // The shot's own damage, wherever on him it lands.
        swordsman.advancedSettings.useWeakSpots = false;
        // Behind him, out of his sight, so that he stands where the shot is aimed.
        var toward = play.TowardTheSwordsmansBack();
        play.Teleport(MeleeSample.SwordsmanPost - toward * 7, yaw: Quat.LookRotation(toward).EulerAngles.Y);

        // Raised before the guard goes up, so that a fresh guard is still fresh at the shot.
        play.Hold(Key.Mouse1);
        play.Seconds(0.6f);
        if (guards)
            foe.setBlockActiveState(true);
        play.Seconds(heldFor);
        play.AimAt(MeleeSample.SwordsmanPost + new Vec3(0.2f, 1.2f, 0));
        play.Held.weaponSystemManager.weaponSettings.useProjectileSpread = false;

        int loaded = play.Loaded;
        play.FireAt(MeleeSample.SwordsmanPost + new Vec3(0.2f, 1.2f, 0));
        play.Until(() => play.Loaded < loaded, seconds: 2);
        play.Seconds(0.6f);

        Assert.Equal(guards, foe.blockActive);
        Assert.Equal(
            comesBack ? (100f, 78f) : (78f, 100f),
            (swordsman.getCurrentHealthAmount(), hero.getCurrentHealthAmount())
        );
    }

    /// <summary>An arrow is aimed through the zone round a swordsman's blade as a bullet is, and flies on into him.</summary>
    [Fact]
    public void An_arrow_loosed_past_a_swordsmans_blade_strikes_him()
    {
        using var play = MeleeYard.Open();
        play.PickUp(LongBow.Name);
        var brain = play.Find<AIMeleeCombatSystemBrain>();
        (brain.blockEnabled, brain.attackEnabled) = (false, false);
        var swordsman = play.Find<health>("Swordsman");
        // Behind him, out of his sight, so that he stands where the shot is aimed.
        var toward = play.TowardTheSwordsmansBack();
        play.Teleport(MeleeSample.SwordsmanPost - toward * 7, yaw: Quat.LookRotation(toward).EulerAngles.Y);
        // At his left edge, beside which an arrow flown straight along the view from the string hand would pass.
        play.AimAt(MeleeSample.SwordsmanPost + new Vec3(-0.25f, 1.2f, 0));

        var bow = play.Find<bowSystem>();
        play.Hold(Key.Mouse1);
        play.Until(() => bow.lastTimePullBow > 0 && Time.UnscaledNow > bow.lastTimeAimBow + 1.6f, seconds: 3);
        play.Press(Key.Mouse0);
        play.Until(() => swordsman.getCurrentHealthAmount() < 100, seconds: 1.5f);
    }

    static projectileSystem? InFlight(AITurret turret) =>
        Engine
            .Scene.FindAll<projectileSystem>()
            .Find(shot => shot.Object.IsLive && shot.currentProjectileInfo.owner == turret.Object);
}
