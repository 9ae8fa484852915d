using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

// Along the way round the west wall to the gate: what the earlier levels offered, gathered for the last fight.
public sealed partial class Citadel
{
    /// <summary>Enough for two of what the sutler sells, and the coins on the way buy more.</summary>
    public const int StartingMoney = 100;

    public const string Mission = "Storm the Citadel";

    /// <summary>
    /// The scout by the hills who gives the mission, the car parked across the way from the bike, the wolf that roams
    /// the meadow, the chest at the foot of the west wall and the sutler's stall before the gate.
    /// </summary>
    public static readonly Vec3 Scout = new(-24, 0, 25),
        Car = new(-33.5f, 0, 28.5f),
        Wolf = new(-32.5f, 0, 14),
        Chest = new(-18.3f, 0, 5),
        Stall = new(-9, 0, -25);

    static void BuildOutskirts(Vehicles.skidsManager skids, AI.AITurret turret, params CharacterRig[] foes)
    {
        Cars.Car("Car", Car + Vec3.Up * 0.3f, skids, yaw: 175);
        Wolves.Mount(Wolf, yaw: 150);

        var mission = Missions.Defeat(
            Mission,
            "Defeat three of the warlord's defenders",
            3,
            (
                "The warlord holds the keep with his guard: a rifleman in the ward, his blademaster, a charger, a brute and the turret by the keep.",
                "The citadel",
                "The scout's thanks"
            ),
            foes
        );
        // The keep's turret counts as one of them, as it does for the round.
        turret.Require<Health.health>().deadFuncionCall.Add(mission, static m => m.increaseObjectiveCounter());
        MissionBoards.Manager(MissionBoards.Giver(Scout, -60, "Scout", mission));
        // Just past her from the start: nearer the start it stood to the left of the view, under the ability pad as the
        // hero turned or stepped aside. It stands nearly edge-on to the start, and so is read from beside her, turned
        // to, and from the way on along the wall: facing the start, it was read from all round it and lay at the view's
        // edges under the map, the ability pad, the mode label or the quick slots wherever the view was held, and under
        // the map as one stood to talk to her.
        Sign(Scout + new Vec3(-1.8f, 0, -2.7f), "The scout\nShe knows the keep:\ntalk to her", 54);

        Loot.Chest(
            Chest,
            -90,
            perRow: 3,
            rows: 1,
            new Loot.Content(InventoryCatalogue.HealthPack, 1),
            new Loot.Content(InventoryCatalogue.Grenade, 2)
        );
        Sign(Chest + new Vec3(-1.2f, 0, 1.6f), $"Supplies\n{Controls.Use.Said} opens the chest", -120);

        Counters.Vendor(
            Stall,
            0,
            buyFactor: 0.5f,
            new Counters.Stock(InventoryCatalogue.HealthPack, 3),
            new Counters.Stock(InventoryCatalogue.Grenade, 3)
        );
        Sign(Stall + new Vec3(-2, 0, 1.4f), $"The sutler\n{Controls.Use.Said} to trade", 200);
    }
}
