/*
 * Swings sword and axe in the melee yard and checks what a swing does: damage and stamina, blows
 * per sweep, the window in which the blade is armed, refused presses, the surface it sounds of,
 * healing, and the breaking of a pot. A test picks up a weapon, places the hero, presses the light
 * or heavy attack key and waits until the attack is no longer in process before it reads results.
 * Window samples one light swing frame by frame for the timing test, and Enclosed measures mesh
 * volume for the pot test.
 */
using Tavrin.Health;
using Tavrin.Melee;

namespace Tavrin.Tests.Melee;

public class SwingTests
{
    [Fact]
    public void A_picked_up_sword_cuts_a_straw_man_once_a_swing_for_its_damage_and_costs_stamina()
    {
        using var play = MeleeYard.Open();
        play.PickUp("Sword");
        var melee = play.Melee();
        // Doubled so that the check below also shows the multiplier at work.
        melee.generalAttackDamageMultiplier = 2;
        var dummy = play.Find<health>("Dummy");
        play.Face(dummy.Transform.Position);
        float stamina = melee.mainStaminaSystem.staminaAmount;

        play.Press(Key.Mouse0);
        play.Until(() => !melee.attackInProcess);

        var slash = MeleeWeapons.Sword.Attacks[0];
        // The 2 is the multiplier and not a count of blows: a second hit in the same swing would
        // take off four times the damage.
        Assert.Equal(100 - 2 * slash.Damage, dummy.getCurrentHealthAmount(), 3);

        // The swings are those of the attack set that the sword carries.
        var set = play.Find<meleeWeaponAttackListInfoSocket>("Sword").mainMeleeWeaponAttackInfo;
        Assert.Equal(("Sword", slash.Clip), (set.Name, melee.currentAttackInfo.Name));
        // The same object is asked for, not an equal one, so a change to the set's attack reaches
        // the swing in progress.
        Assert.Same(set.mainMeleeWeaponInfo.mainAttackInfoList[0], melee.currentAttackInfo);
        Assert.Equal(stamina - slash.Stamina, melee.mainStaminaSystem.staminaAmount, 1);
    }

    [Fact]
    public void The_axes_heavy_sweep_cuts_a_straw_man_on_the_way_across_and_again_on_the_way_back()
    {
        using var play = MeleeYard.Open();
        play.PickUp("Axe");
        var melee = play.Melee();
        var dummy = play.Find<health>("Dummy");
        play.Face(dummy.Transform.Position);
        var blows = new List<float>();
        // Each damage event adds one entry, so the length of the list is the number of blows.
        dummy.eventOnDamage.Add(blows, static b => b.Add(0));

        play.Press(Key.Q);
        play.Until(() => !melee.attackInProcess);

        var sweep = MeleeWeapons.Axe.Attacks[1];
        Assert.Equal(2, blows.Count);
        // A bound from above only: the two blows may take more than the plain damage, but not
        // less.
        Assert.InRange(dummy.getCurrentHealthAmount(), 0, 100 - 2 * sweep.Damage);
    }

    [Fact]
    public void An_overhead_cut_on_the_grass_beside_the_puddle_throws_up_its_water_there()
    {
        using var play = MeleeYard.Open();
        play.PickUp("Sword");
        var melee = play.Melee();
        play.Teleport(MeleeSample.PuddlePlace + Vec3.Left * 1.5f, yaw: 0);

        play.Press(Key.Q);
        play.Until(() => !melee.attackInProcess);

        var splash = Engine.Scene.FindObject("Blade On Water");
        Assert.NotNull(splash);
        var off = splash.Transform.Position - MeleeSample.PuddlePlace;
        // Height is left out. The hero stands 1.5 metres from the puddle's middle, so a splash at
        // his feet would fail the limit of 0.8.
        Assert.InRange(new Vec2(off.X, off.Z).Length, 0, 0.8f);
    }

    [Fact]
    public void A_pot_struck_with_an_overhead_cut_breaks_into_eight_closed_shards_that_fall_about_it()
    {
        using var play = MeleeYard.Open();
        play.PickUp("Sword");
        var melee = play.Melee();
        var pot = play.Find("Clay Pot");
        var place = pot.Transform.Position;
        play.Face(place, distance: 1);

        // It stands below a level swing; the overhead cut comes down on it.
        play.Press(Key.Q);
        play.Until(() => !melee.attackInProcess);
        // The shards need time to fall before their height and spread are measured.
        play.Seconds(2);

        // The pot is switched off and not destroyed, which is why its mesh can still be measured
        // at the end.
        Assert.False(pot.Active);
        var shards = Engine
            .Scene.FindAll<MeshRenderer>()
            .Where(shard => shard.Object.Name == "Clay Pot Piece")
            .ToList();
        Assert.Equal(8, shards.Count);
        float volume = 0;
        foreach (var shard in shards)
        {
            var (at, mesh) = (shard.Bounds.Center, shard.Mesh!);
            Assert.True(shard.Object.Get<Body>() != null && shard.Object.Get<MeshCollider>() != null);
            Assert.InRange(at.Y, 0, 0.5f);
            Assert.InRange(Vec3.Distance(at with { Y = 0 }, place), 0, 4);
            volume += Enclosed(mesh);
        }

        // Closed faces where it broke: the shards hold the pot between them, no more and no less.
        Assert.Equal(Enclosed(pot.Require<MeshRenderer>().Mesh!), volume, 0.002f);
    }

    /// <summary>The volume inside a closed mesh, by the sum over its faces.</summary>
    static float Enclosed(Mesh mesh)
    {
        // Works on the mesh's own vertices without the object's position or scale, so sums can be
        // compared only between meshes of one scale.
        float volume = 0;
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var (a, b, c) = (
                mesh.Vertices[mesh.Triangles[i]],
                mesh.Vertices[mesh.Triangles[i + 1]],
                mesh.Vertices[mesh.Triangles[i + 2]]
            );
            // Signed volume of the tetrahedron from the origin to this face. The corners (1,0,0),
            // (0,1,0) and (0,0,1) give 1/6. Faces turned the other way subtract, so for a closed
            // mesh the origin may lie anywhere; a mesh with a hole would give a sum that shifts
            // with the origin.
            volume += Vec3.Dot(a, Vec3.Cross(b, c)) / 6;
        }
        // The sign depends on the winding of the faces, so it is dropped.
        return MathF.Abs(volume);
    }

    /// <summary>The seconds, from the press, at which the blade was armed and disarmed.</summary>
    static (float Armed, float Disarmed) Window(Play play, Action<float>? atEachFrame = null)
    {
        var melee = play.Melee();
        // The value -1 stands for "not yet". If the blade never arms or never disarms it is
        // returned as it is, and the callers' ranges reject it.
        float t = 0,
            armed = -1,
            disarmed = -1;
        play.Press(Key.Mouse0, seconds: 1 / 60f);
        // The first tenth of a second is always sampled, so the loop does not end before the
        // attack has begun.
        while (melee.attackInProcess || t < 0.1f)
        {
            bool on = melee.currentHitCombat.currentlyEnabled;
            if (on && armed < 0)
                armed = t;
            // Only the first disarming after an arming counts; the blade is also off before the
            // swing, and that must not be taken for it.
            if (!on && armed >= 0 && disarmed < 0)
                disarmed = t;
            // Called before the frame is played, so that what it sets, such as the animator's
            // speed, holds for the frame starting at this time.
            atEachFrame?.Invoke(t);
            play.Frames();
            t += 1 / 60f;
        }
        return (armed, disarmed);
    }

    [Fact]
    public void The_blade_is_armed_only_between_its_steps_and_a_frozen_animation_holds_the_steps_back()
    {
        using var play = MeleeYard.Open();
        var sword = play.PickUp("Sword");
        // The first step arms the blade and the second disarms it. Both get round numbers here, so
        // the test does not hang on the weapon's own timing.
        var steps = sword.attackInfoList[0].damageTriggerActiveInfoList;
        (steps[0].delayToActiveTrigger, steps[1].delayToActiveTrigger) = (0.1f, 0.3f);

        var (armed, disarmed) = Window(play);
        // The allowance of 0.05 seconds is three frames at sixty a second.
        Assert.InRange(armed, 0.1f, 0.15f);
        Assert.InRange(disarmed, 0.3f, 0.35f);

        // Lets the first swing run out, so that the next press is not refused for coming too soon.
        play.Seconds(1.5f);
        var animator = play.Melee().mainAnimator;
        (armed, disarmed) = Window(play, t => animator.Speed = t is >= 0.15f and < 0.65f ? 0 : 1);
        Assert.InRange(armed, 0.1f, 0.15f);
        // The animation stands still from 0.15 to 0.65, half a second. Arming at 0.1 comes before
        // that, but disarming moves from 0.3 to about 0.8.
        Assert.InRange(disarmed, 0.78f, 0.85f);
    }

    [Fact]
    public void Presses_closer_than_half_a_second_are_refused_and_a_heavy_request_skips_the_light_swings()
    {
        using var play = MeleeYard.Open();
        play.PickUp("Sword");
        var melee = play.Melee();

        play.Press(Key.Mouse0);
        float first = melee.lastTimeAttackActive;
        play.Seconds(0.3f);
        play.Press(Key.Mouse0);
        // An accepted press would have set a new time, so an unchanged one shows that the press
        // was refused.
        Assert.Equal(first, melee.lastTimeAttackActive);
        Assert.Equal(1, melee.currentAttackIndex);

        // Now 1.5 seconds have passed since the first press, well clear of the refusal.
        play.Seconds(1.2f);
        play.Press(Key.Q);
        Assert.True(melee.lastTimeAttackActive > first);
        Assert.Equal(BladeClips.SwordOverhead, melee.currentAttackInfo.Name);
        Assert.Equal(0, melee.currentAttackIndex);
    }

    [Fact]
    public void A_swing_through_the_air_sounds_as_one_and_a_blow_on_steel_rings_and_bounces()
    {
        using var play = MeleeYard.Open();
        play.PickUp("Sword");
        var melee = play.Melee();
        var bounces = new List<int>();
        var steel = melee.surfaceInfoOnMeleeAttackList.Find(surface => surface.surfaceName == "Metal")!;
        // The listener hangs on the metal entry alone, so a bounce off another surface would not
        // be counted.
        steel.eventOnBounceCharacter.Add(bounces, static b => b.Add(1));

        play.Press(Key.Mouse0);
        play.Until(() => melee.currentHitCombat.currentlyEnabled);
        // Read while the blade is armed and has met nothing: the swing through air has a surface
        // entry of its own.
        Assert.Equal("Swing On Air", melee.surfaceInfoOnMeleeAttackList[melee.lastSurfaceDetecetedIndex].surfaceName);
        play.Until(() => !melee.attackInProcess);

        play.Seconds(1);
        play.Face(MeleeSample.SteelPlate, distance: 1);
        play.Press(Key.Mouse0);
        play.Until(() => !melee.attackInProcess);
        Assert.Equal("Metal", melee.surfaceInfoOnMeleeAttackList[melee.lastSurfaceDetecetedIndex].surfaceName);
        Assert.Single(bounces);
    }

    /// <summary>
    /// The 9 is half of a blow of 18, by the multiplier of 0.5 set below. The attack drains in both
    /// cases, and only the wielder's own switch differs.
    /// </summary>
    [Theory]
    [InlineData(true, 60 + 9)]
    [InlineData(false, 60)]
    public void A_draining_swing_heals_a_hurt_wielder_by_half_its_blow_while_the_wielder_allows_it(
        bool allowed,
        float healed
    )
    {
        using var play = MeleeYard.Open();
        var sword = play.PickUp("Sword");
        var (melee, slash) = (play.Melee(), sword.attackInfoList[0]);
        (slash.getHealthFromDamagingObjects, slash.healthFromDamagingObjectsMutiplier) = (true, 0.5f);
        melee.getHealthFromDamagingObjects = allowed;
        var health = play.Hero.Object.Require<health>();
        // He must be hurt first, or there would be no room for the healing to show.
        health.healthAmount = 60;
        play.Face(play.Find("Dummy").Transform.Position);

        play.Press(Key.Mouse0);
        play.Until(() => !melee.attackInProcess);
        Assert.Equal(healed, health.getCurrentHealthAmount(), 3);
    }

    [Fact]
    public void An_overhead_cut_that_ends_on_the_ground_sounds_of_the_grass_below()
    {
        using var play = MeleeYard.Open();
        play.PickUp("Sword");
        var melee = play.Melee();
        var search = play.Hero.Object.Require<searchMeleeSurfaceSystem>();

        play.Press(Key.Q);
        // Waits for the search to find a surface, not for the swing to end, so the checks see the
        // moment of contact.
        play.Until(() => search.lastSurfaceDetected != null);
        Assert.Equal("Grass", search.lastSurfaceDetected.Require<meleeAttackSurfaceInfo>().surfaceName);
        Assert.Equal("Grass", melee.surfaceInfoOnMeleeAttackList[melee.lastSurfaceDetecetedIndex].surfaceName);
        Assert.Equal(0, search.attackPosition.Y, 2);
    }
}
