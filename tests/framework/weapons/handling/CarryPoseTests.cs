/*
 * Measures how firearms are carried, comparing the barrel with the way the hero faces or aims and
 * each hand with its grip. The first test takes a weapon through six poses by holding keys, lets
 * each settle, and has Measure add any fault to a shared list that is judged at the end. The
 * second looks only at crouching with guns that have a foregrip, and is much stricter about the
 * hands.
 */
using Tavrin.Weapons;

namespace Tavrin.Tests.WeaponHandling;

/// <summary>Every firearm the hero can carry, in each way of carrying it, in both views.</summary>
public class CarryPoseTests
{
    /// <summary>Degrees between the barrel and where the hero faces, or aims, that still read as pointing there.</summary>
    const float Astray = 20;

    /// <summary>Metres between a hand and the grip that it holds.</summary>
    const float OffTheGrip = 0.03f;

    /// <summary>
    /// Pairs each firearm with both views. The name is passed and looked up again, which keeps the
    /// case readable in the test results.
    /// </summary>
    public static IEnumerable<object[]> Weapons =>
        from firearm in Firearms.All
        from firstPerson in new[] { false, true }
        select new object[] { firearm.Name, firstPerson };

    [Theory]
    [MemberData(nameof(Weapons))]
    public void The_barrel_points_ahead_and_the_hands_hold_the_grips_in_every_carry_pose(string name, bool firstPerson)
    {
        var firearm = Firearms.All.First(candidate => candidate.Name == name);
        using var play = Play.Stage(hero => hero.Arm(firearm));
        play.UntilReady();
        if (firstPerson)
            play.ChangeTo(Key.V);

        // Faults are collected rather than asserted at once, so one run reports every bad pose of
        // the weapon.
        var faults = new List<string>();
        foreach (
            var (pose, keys) in new (string, Key[])[]
            {
                ("standing", []),
                ("walking", [Key.W]),
                ("running", [Key.W, Key.LeftShift]),
                ("aiming", [Key.Mouse1]),
            }
        )
        {
            play.Hold(keys);
            // The pose needs time to blend in. Measured too early, it would still be part of the
            // one before.
            play.Seconds(1.2f);
            Measure(pose);
            play.Release(keys);
            play.Seconds(0.5f);
        }
        // One press keeps the hero crouched, so walking crouched needs only the forward key on
        // top.
        play.Press(Key.C);
        play.Seconds(1.2f);
        Measure("crouching");
        play.Hold(Key.W);
        play.Seconds(1.2f);
        Measure("walking crouched");
        play.Release(Key.W);

        Assert.True(faults.Count == 0, string.Join("\n", faults));

        void Measure(string pose)
        {
            var held = play.Held;
            bool aimed = pose == "aiming" || firstPerson;
            var ahead = aimed ? play.HeroCamera.mainCamera.Transform.Forward : play.Hero.Transform.Forward;
            var barrel = held.mainWeaponMeshTransform.Forward;
            // When not aimed, height is ignored: a barrel lowered by 45 degrees but heading
            // straight forward counts as 0 degrees off.
            float off = aimed ? Vec3.Angle(barrel, ahead) : Vec3.Angle(barrel with { Y = 0 }, ahead with { Y = 0 });
            if (off > Astray)
                faults.Add($"{pose}: the barrel points {off:0}° away");

            // Each view has grips of its own, so the hands are compared with those of the view in
            // use.
            var poses = firstPerson ? held.firstPersonWeaponInfo : held.thirdPersonWeaponInfo;
            foreach (var hand in poses.handsInfo)
            {
                float gap = Vec3.Distance(hand.position.Position, hand.handTransform.Position);
                if (gap > OffTheGrip)
                    faults.Add($"{pose}: the {hand.Name} is {gap * 100:0} cm off its grip");
            }
        }
    }

    public static IEnumerable<object[]> LongGuns =>
        from firearm in Firearms.All
        where firearm.Foregrip is not null
        select new object[] { firearm.Name };

    /// <summary>Each long gun has a crouch of its own, whatever the place of its foregrip, so none is held near it.</summary>
    [Theory]
    [MemberData(nameof(LongGuns))]
    public void Crouching_the_other_hand_lies_on_the_guns_own_foregrip(string name)
    {
        var firearm = Firearms.All.First(candidate => candidate.Name == name);
        using var play = Play.Stage(hero => hero.Arm(firearm));
        play.UntilReady();
        play.Press(Key.C);
        play.Seconds(1.2f);

        var gaps = play.Held.thirdPersonWeaponInfo.handsInfo.Select(hand =>
            Vec3.Distance(hand.position.Position, hand.handTransform.Position)
        );
        // The limit here is 3 mm, a tenth of what the other test allows, so a crouch borrowed from
        // another gun would show.
        Assert.True(
            gaps.Max() < 0.003f,
            $"The hands are {string.Join(" and ", gaps.Select(gap => $"{gap * 100:0.0} cm"))} off."
        );
    }
}
