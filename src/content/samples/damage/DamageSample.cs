/*
 * Furnishes a yard for trying out damage. Furnish readies the hero with guns, a shield and a
 * revival delay, then calls static helpers that lay out the stations. The helpers share no fields
 * and return nothing, so the order of their calls carries no meaning; what ties them together is
 * only the ground they share. What happens later runs through the objects they leave behind, such
 * as the Crossfire pad, whose listeners do the hurting.
 */
using Tavrin.Health;

namespace Tavrin.Content;

/// <summary>Things to hurt ahead, things that hurt to the left, and surfaces to mark to the right.</summary>
public sealed class DamageSample : HeroSample
{
    public override string Name => "sample-damage";
    protected override float Reach => 30;

    protected override void Furnish(CharacterRig hero)
    {
        hero.Arm(Firearms.Pistol, Firearms.Rifle);
        hero.AddShield(30);
        hero.Health.resurrectAfterDelayEnabled = true;
        // The sign at the kill zone says three seconds in words, so change the two together.
        hero.Health.resurrectDelay = 3;

        Dummies();
        Barrels();
        HazardRow();
        Crossfire();
        SurfaceRange();
    }

    static void Dummies()
    {
        TitleSign("Dummies\nHeads take double. Beaten ones stand up again.");
        TrainingDummy.Build(new(-2.5f, 0, 9));
        TrainingDummy.Build(new(0, 0, 9), name: "Shielded").AddShield(30);

        var head = TrainingDummy.Build(new(2.5f, 0, 9), name: "Glass jaw").advancedSettings.weakSpots[0];
        (head.useCriticalDamageSpot, head.criticalDamageProbability, head.killTargetOnCritical) = (
            true,
            new(0, 50),
            true
        );

        var champion = TrainingDummy.Build(new(5, 0, 9), name: "Champion");
        // Sets the amount along with its maximum, so that the champion starts full at 500.
        champion.healthAmount = champion.maxHealthAmount = 500;
        champion.useHealthSlideInfoOnScreen = true;
    }

    static void Barrels()
    {
        Scenery.Sign(new(-7, 0, 18), "Barrels\nShoot the red one.");
        Breakables.Barrel(new(0, 0, 20));
        Breakables.Crate(new(-2.5f, 0, 21), yaw: 20);
        // Shares x and z with the crate before it and sits 0.9 higher, so the two make a stack.
        Breakables.Crate(new(-2.5f, 0.9f, 21), 0.7f, yaw: -15);
        // Both guards stand level with the barrel at x 0, one 1.3 away and one 4.2, to compare its
        // effect near and far.
        foreach (var (name, x) in ((string, float)[])[("Near guard", 1.3f), ("Far guard", 4.2f)])
            NpcTemplate.Enemy(new(x, 0, 20), 180, name);
    }

    static void HazardRow()
    {
        Hazards.Fire(Station(0, "Fire\nIt burns on after you leave."));
        Hazards.HealingPad(Station(1, "Healing pad"));
        Hazards.Spikes(Station(2, "Spikes"));
        Hazards.ShockPlate(Station(3, "Shock plate"));
        var dissolver = Hazards.Dissolver(Station(4, "Dissolver\nPush the crate in."));
        Breakables.Crate(dissolver.Transform.Position + Vec3.Right * 2.5f);

        var pit = Station(5, "Sudden death\nYou come back in three seconds.");
        Scenery.Floor(pit, new(2, 2), Theme.Night);
        // Kept smaller than the 2 by 2 dark floor, so a walker sees the danger before touching it.
        Hazards.KillZone(pit, new(1.6f, 1, 1.6f));

        static Vec3 Station(int index, string text)
        {
            // The row runs back past the start in steps of 4.5: index 0 stands at z 10, index 5 at
            // z -12.5.
            var place = new Vec3(-12, 0, 10 - index * 4.5f);
            Scenery.Sign(place + Vec3.Left * 2.5f, text, yaw: -90);
            return place;
        }
    }

    /// <summary>A pad on which two dummies take a shot at the hero, to show the arrows.</summary>
    static void Crossfire()
    {
        var left = TrainingDummy.Build(new(-5, 0, -9), 90, "Left gunner").Object;
        var right = TrainingDummy.Build(new(5, 0, -9), -90, "Right gunner").Object;
        var pad = StepPad.Build(new(0, 0, -9), "Crossfire", Theme.Danger);
        Scenery.Sign(new(-2.5f, 0, -6), "Crossfire\nTwo shots at once. The blue canister gives shield back.", yaw: 180);
        Pickups.Shield(new(2.5f, 0, -7));
        // The gunner travels with the listener as its state, which lets the lambda be static and
        // names him as the source. One step on the pad therefore deals 25 from the left and 25
        // from the right.
        foreach (var gunner in (SceneObject[])[left, right])
            pad.Entered.Add(
                gunner,
                static (from, motor) => applyDamage.checkToDamageTVRCharacterExternally(25, motor.Object, from)
            );
    }

    static void SurfaceRange()
    {
        Scenery.Sign(new(7, 0, 8), "Surfaces\nEach has its own mark, dust and sound.", yaw: 119);
        // Centres lie 3 apart and walls are 2.6 long, which leaves gaps of 0.4 between the
        // surfaces.
        foreach (
            var (surface, z, color) in ((SoundSurface, float, int)[])
                [
                    (SoundSurface.Metal, 5, 0x66727F),
                    (SoundSurface.Wood, 2, 0x9A6B3C),
                    (SoundSurface.Concrete, -1, 0xB5B0A6),
                ]
        )
            Scenery.Block(new(13, 0, z), new(0.3f, 2.4f, 2.6f), Color.Hex(color)).MadeOf(surface).Name =
                $"{surface} wall";

        // The height is 1.7 in the middle (x and z 4) and -0.1 at the edges, so the rim dips under
        // the ground instead of ending in a step. The last function gives one layer full weight at
        // any point: for z over 4 layer 0 gets 1 and layer 1 gets 0, and the other way round
        // elsewhere.
        var mound = new TerrainData(
            8,
            8,
            17,
            static (x, z) => 1.8f * MathF.Sin(x / 8 * MathF.PI) * MathF.Sin(z / 8 * MathF.PI) - 0.1f,
            2,
            static (_, z, layer) => z > 4 == (layer == 0) ? 1 : 0
        );
        Scenery.Terrain(new(11, 0, -12), mound, Color.Hex(0x5E9A3C), Color.Hex(0x8A6640));
    }
}
