using Tavrin.Characters;
using Tavrin.Health;

namespace Tavrin.Content;

/// <summary>A shooting range: dummies at three distances, a wall to walk into, a friend to spare, and things that break.</summary>
public sealed class RangeSample : HeroSample
{
    public override string Name => "sample-range";
    protected override float Reach => 36;

    protected override void Furnish(CharacterRig hero)
    {
        hero.Arm(Firearms.Rifle, Firearms.Pistol, Firearms.Shotgun, Firearms.Launcher);
        hero.ArmWithPistols(key: 7);
        SpareFriends(hero);
        (hero.Camera.searchPointToLookComponents, hero.Camera.pointToLookComponentsLayer) = (
            true,
            LayerMask.Of(Layers.IgnoreRaycast)
        );

        TitleSign(
            $"Range\n{Controls.Fire.Said} fires, {Controls.Aim.Said} aims, {Controls.Reload.Said} reloads{ControlWords.Where($", {Controls.WeaponStrike.Said} strikes")}.\n"
                + $"{Controls.NextWeapon.Said} weapons{ControlWords.Where($", {Controls.PairWeapons.Said} a pair")}, {Controls.DrawWeapon.Said} holsters"
                + $"{ControlWords.Where($", {Controls.ChangeGrip.Said} one hand")}, {Controls.ChangeView.Said} view."
                + ControlWords.Where($"\n{Controls.LockOn.Said} locks on to a dummy.")
        );
        Lanes();

        // Faced to one at the wall, and so edge-on to the start: past the view's left edge there, a turn of the view a
        // dozen degrees left took it under the ability pad.
        Scenery.Sign(new(-9.5f, 0, 4.5f), "Wall\nAim and walk up to it: the weapon pulls back.", yaw: 36);
        Scenery.Wall(new(-12, 0, -3), new(-12, 0, 3));

        Scenery.Sign(new(6.9f, 0, 8.2f), "Friend\nThe rifle won't fire at her.", yaw: -45);
        NpcTemplate.Ally(new(11, 0, 2), yaw: -90, name: "Friend");
    }

    static void SpareFriends(CharacterRig hero)
    {
        var rifle = hero.Carry(Firearms.Rifle).weaponSystemManager.weaponSettings;
        (rifle.avoidShootAtTag, rifle.avoidShootTagList, rifle.useLowerPositionOnAvoidShoot) = (true, ["friend"], true);
        (rifle.avoidShootMaxDistanceToRaycast, rifle.layertToAvoidShoot) = (60, GameLayers.Targets);
    }

    static void Lanes()
    {
        Scenery.Floor(new(0, 0.02f, 0), new(12, 4)).MadeOf(SoundSurface.Wood);
        Scenery.Wall(new(-10, 0, 30), new(10, 0, 30), height: 5, thickness: 1);
        foreach (int side in (int[])[-1, 1])
        {
            Scenery.Fence(new(7 * side, 0, 7), new(7 * side, 0, 29));
            Breakables.Barrel(new(5 * side, 0, 22));
            Breakables.Crate(new(4.5f * side, 0, 12), yaw: 20 * side);
        }

        foreach (
            var (place, name) in ((Vec3, string)[])
                [(new(0, 0, 9), "Near Dummy"), (new(-2.5f, 0, 16), "Middle Dummy"), (new(2.5f, 0, 26), "Far Dummy")]
        )
            MarkForLockOn(TrainingDummy.Build(place, name: name));
    }

    /// <summary>The camera locks on to the dummy's chest, as it does to an enemy.</summary>
    static void MarkForLockOn(health dummy)
    {
        var mark = dummy.placeToShoot.Object.AddChild("Lock-on mark");
        mark.Layer = Layers.IgnoreRaycast;
        mark.Add(new SphereCollider { Radius = 0.3f, IsTrigger = true });
        mark.Add(new pointToLook { pointToLookTransform = dummy.placeToShoot });
    }
}
