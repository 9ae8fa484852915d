/*
 * Plays the trade sample's chest, generator, drum and crates, and checks both the scene and the
 * hero's bag afterwards. Named finds spawned objects by exact name, Bag reads the inventory, and
 * ShootFrom places the hero and fires until a condition holds. Bag amounts are compared with a
 * count taken beforehand, so what the hero already carries does not matter. Timed effects are
 * followed in the order they happen, with play.Until waiting for a state and giving a limit in
 * seconds.
 */
using Tavrin.Characters;
using Tavrin.Devices;
using Tavrin.Health;
using Tavrin.Inventory;

namespace Tavrin.Tests.Inventory;

/// <summary>The market's chests, generator, crates and drum, played in the trade sample.</summary>
public class LootTests
{
    static Play Market()
    {
        var play = Play.Scene<TradeSample>();
        play.Seconds(0.4f);
        return play;
    }

    /// <summary>
    /// Inactive objects are included, so a caller that wants only visible ones must filter. The
    /// list is a snapshot, taken anew at each call.
    /// </summary>
    static List<SceneObject> Named(string name) =>
        Engine
            .Scene.FindAll<Transform>(includeInactive: true)
            .Select(static t => t.Object)
            .Where(o => o.Name == name)
            .ToList();

    static inventoryManager Bag(Play play) => play.Hero.Get<playerComponentsManager>()!.getInventoryManager();

    [Fact]
    public void A_chest_of_five_two_to_a_row_lays_the_fifth_a_layer_up_and_once_emptied_closes_and_fills_again()
    {
        using var play = Market();
        var chest = play.Find<chestSystem>("Chest Device");
        var clip = chest.chestAnim[Loot.ChestOpenClip]!;
        // Standing 1.6 along X from the chest with a yaw of 270 makes the hero face it along -X.
        play.Teleport(TradeSample.SmallChest + new Vec3(1.6f, 0, -0.6f), 270);
        play.Press(Key.E);
        play.Frames(2);
        Assert.True(chest.opened);
        Assert.Equal(5, chest.numberOfObjects);

        // Positions are copied now, because the children disappear as the pickups are taken and
        // the walk below still needs the spots.
        var laid = chest.objectsParent.Children.Select(static c => c.Position).ToList();
        var place = chest.placeWhereInstantiatePickUps;
        // The first object lies at the placing point, shifted along its right by the X offset. The
        // other four are measured from here.
        var origin = place.Position + place.Right * chest.placeOffset.X;
        Near.Equal(origin, laid[0], 0.01f);
        Near.Equal(origin + place.Right * chest.space.X, laid[1], 0.01f);
        Near.Equal(origin - place.Forward * chest.space.Z, laid[2], 0.01f);
        Near.Equal(origin - place.Forward * chest.space.Z + place.Right * chest.space.X, laid[3], 0.01f);
        // With two to a row and two rows to a layer, the fifth object (index 4) has column 0, row
        // 0 and layer 1: right above the first.
        Near.Equal(origin + place.Up * chest.space.Y, laid[4], 0.01f);

        // Walking over them takes all five; the chest waits a second, closes with its clip backwards, and is ready.
        int packs = Bag(play).getInventoryObjectAmountByName(InventoryCatalogue.HealthPack);
        // Height is dropped to 0 so the hero stands on the floor at every spot, including the
        // fifth, which was laid a layer up.
        foreach (var spot in laid)
        {
            play.Teleport(new(spot.X, 0, spot.Z));
            play.Frames(10);
        }
        play.Until(() => chest.objectsParent.Children.Count == 0, seconds: 3);
        // Two of the chest's five objects are health packs. The earlier count is raised to 0 if it
        // was negative, so that a bag without packs counts as holding none.
        Assert.Equal(Math.Max(0, packs) + 2, Bag(play).getInventoryObjectAmountByName(InventoryCatalogue.HealthPack));
        play.Until(() => !chest.opened, seconds: 1);
        // A negative speed means the opening clip runs backwards. The waits must keep this order:
        // opened turns false, the reversed clip starts, it ends, and then the refill time passes.
        play.Until(() => clip.IsPlaying && clip.Speed < 0, seconds: 2);
        play.Until(() => !clip.IsPlaying, seconds: 2);
        play.Seconds(chest.refilledTime);
        // The tag is checked before the second visit, which needs the chest to answer the use key
        // again.
        Assert.Equal("device", chest.Object.Tag);

        play.Teleport(TradeSample.SmallChest + new Vec3(1.6f, 0, -0.6f), 270);
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Frames(2);
        Assert.True(chest.opened);
        Assert.Equal(5, chest.objectsParent.Children.Count);
    }

    [Fact]
    public void The_generator_counts_down_its_batteries_takes_one_thrown_in_and_starts_once()
    {
        using var play = Market();
        var generator = play.Find<useInventoryObject>("Generator Device");
        var prompt = generator.Require<deviceStringAction>();
        // Gains one element per call of the unlock event, so its length is the number of starts.
        var rings = new List<int>();
        generator.unlockFunctionCall.Add(rings, static r => r.Add(1));
        int held = Bag(play).getInventoryObjectAmountByName(InventoryCatalogue.Battery);

        play.Teleport(TradeSample.Generator + new Vec3(0, 0, -1.4f));
        play.Frames(3);
        Assert.Equal(Machines.NeedAction + " x 3", prompt.deviceAction);
        // Named also returns inactive models, so only the active ones count as placed. The tests
        // below look at the growth over the count taken before the first key press.
        int Placed() => Named("Battery Inventory Model").Count(b => b.ActiveInHierarchy);
        int before = Placed();

        play.Press(Key.E);
        play.Frames(2);
        Assert.Equal(Machines.NeedAction + " x 2", prompt.deviceAction);
        Assert.Equal(before + 1, Placed());
        play.Press(Key.E);
        play.Frames(2);
        Assert.Equal(Machines.NeedAction + " x 1", prompt.deviceAction);
        Assert.Equal(before + 2, Placed());
        // Two batteries were used by key, and both came out of the bag.
        Assert.Equal(held - 2, Bag(play).getInventoryObjectAmountByName(InventoryCatalogue.Battery));

        // The last comes as a pickup thrown into the machine's reach.
        var thrown = Pickups.Stored(TradeSample.Generator + new Vec3(0, 1.6f, 0.9f), InventoryCatalogue.Battery);
        // With a body the pickup falls from a height of 1.6 toward the machine, and no key is
        // pressed for it.
        thrown.Object.Add(new Body { Mass = 0.3f });
        play.Until(() => generator.objectUsed, seconds: 2);
        play.Frames(2);
        Assert.Single(rings);
        // The bag still lacks only two: the third battery came from the scene.
        Assert.Equal(held - 2, Bag(play).getInventoryObjectAmountByName(InventoryCatalogue.Battery));
        Assert.True(play.Find("Running Lamp").Active);
        // A press after the start must neither ring again nor begin a new count.
        play.Press(Key.E);
        play.Frames(2);
        Assert.Single(rings);
    }

    [Fact]
    public void A_shot_drum_explodes_once_and_the_crate_beside_it_breaks_drops_and_fades_while_far_crates_stay()
    {
        using var play = Market();
        var drum = play.Find<explosiveBarrel>("Fuel Drum");
        var crates = Engine.Scene.FindAll<crate>();
        // Crates are picked by distance to a known spot, so the order in which the scene lists
        // them has no influence.
        var near = crates.OrderBy(c => Vec3.Distance(c.Transform.Position, TradeSample.Yard)).First();
        var far = crates.OrderBy(c => Vec3.Distance(c.Transform.Position, TradeSample.FarCrate)).First();
        int blasts = 0;
        // The count is taken from the drum's death event, and the single blast object below
        // confirms it from the scene's side.
        drum.Require<health>().deadFuncionCall.Listen(() => blasts++);

        ShootFrom(
            play,
            TradeSample.Yard + new Vec3(-1, 0, -9),
            0,
            drum.Transform.Position + Vec3.Up * 0.5f,
            () => drum.exploded
        );
        play.Frames(3);
        Assert.Equal(1, blasts);
        Assert.Single(Named("Fuel Drum Blast"));
        Assert.True(near.broken);
        play.Until(() => Named("Health Pack Inventory Pickup").Count > 0, seconds: 1);

        var piece = near.rendererParts[0];
        // The fade is pinned between two moments counted from here: at 2.7 seconds the piece is
        // still opaque, and at 4.2 seconds it has begun to thin but keeps at least half its alpha.
        play.Seconds(2.7f);
        Assert.Equal(1, piece.Color.A, 3);
        play.Seconds(1.5f);
        Assert.InRange(piece.Color.A, 0.5f, 0.99f);
        // The variable is not reassigned: a destroyed component compares equal to null, and that
        // is what ends this wait.
        play.Until(() => near == null, seconds: 4.5f);
        Assert.False(far.broken);
        // A fading crate needs a transparent shader, so the far crate keeping another one shows
        // that its fade did not begin.
        Assert.NotEqual(Shader.Transparent, far.Get<MeshRenderer>()!.SharedMaterial.Shader);
    }

    /// <summary>
    /// A crate shot from beside it throws its lamp out at the shooter's feet: walking onto it stores it at once, as
    /// stepping onto what a chest lays out does, rather than after stepping away and back.
    /// </summary>
    [Fact]
    public void A_crate_broken_from_beside_it_gives_what_it_drops_to_whoever_walks_onto_it()
    {
        using var play = Market();
        var box = Engine.Scene.FindAll<crate>().MinBy(c => Vec3.Distance(c.Transform.Position, TradeSample.FarCrate))!;
        // A negative amount is treated as none, so that Stored can ask for exactly one more.
        int lamps = Math.Max(0, Bag(play).getInventoryObjectAmountByName(InventoryCatalogue.Lamp));
        ShootFrom(
            play,
            TradeSample.FarCrate + new Vec3(-0.8f, 0, 0),
            90,
            box.Transform.Position + Vec3.Up * 0.4f,
            () => box.broken
        );
        // It may fall right onto the hero's feet, and then it is stored as it lands.
        SceneObject? lamp = null;
        bool Stored() => Bag(play).getInventoryObjectAmountByName(InventoryCatalogue.Lamp) == lamps + 1;
        // Either outcome ends the wait: the lamp is seen lying in the scene, or it went into the
        // bag before it could be seen.
        play.Until(
            () => (lamp = Named($"{InventoryCatalogue.Lamp} Inventory Pickup").FirstOrDefault()) != null || Stored(),
            2
        );
        if (lamp != null)
        {
            // The lamp gets a second to come to rest. If it is gone after that, it must have been
            // stored.
            play.Seconds(1);
            Assert.True(lamp != null || Stored(), "A lamp that lay still vanished unstored.");
        }
        // Asked again because the lamp may have been picked up during that second, and its
        // position could then not be read.
        if (lamp != null)
        {
            // The height is cleared so that the distance is measured along the floor, where the
            // hero walks.
            var spot = lamp.Transform.Position with { Y = 0 };
            Assert.True(Vec3.Distance(spot, play.Hero.Transform.Position) < 1.5f, $"It lies at {spot}, by the hero.");
            // The hero walks there instead of being teleported, since picking up on the way in is
            // what is tested.
            new ScriptedPlayer(play).GoTo(spot, within: 0.5f);
            play.Until(() => lamp == null, seconds: 1);
        }
        Assert.True(Stored());
    }

    /// <summary>Stands the hero here, raises the first firearm, and shoots at a point until something holds.</summary>
    static void ShootFrom(Play play, Vec3 stand, float yaw, Vec3 at, Func<bool> done)
    {
        play.Teleport(stand, yaw);
        play.Seconds(0.6f);
        // The key is pressed only when no weapon is in use, so a raised one is left as it is.
        if (!play.Hero.weaponsManager.isUsingWeapons())
            play.Press(Key.Alpha1);
        // Firing waits until the weapon is up and has stopped moving.
        play.Until(
            () => play.Hero.weaponsManager.isUsingWeapons() && !play.Hero.weaponsManager.weaponsAreMoving(),
            seconds: 4
        );
        // The condition itself does the shooting, once per check. It asks done first, so no shot
        // follows success, and again afterwards, so a shot that works at once ends the wait.
        play.Until(
            () =>
            {
                if (!done())
                    play.FireAt(at);
                return done();
            },
            seconds: 8
        );
    }

    [Fact]
    public void A_crate_breaks_once_though_its_death_asks_again()
    {
        using var play = Market();
        var box = Engine.Scene.FindAll<crate>()[0];
        box.breakCrate();
        // Counted after the first break. The second call must add nothing to it.
        int pieces = box.rendererParts.Count;
        box.breakCrate();
        play.Frames(2);
        Assert.Equal(pieces, box.rendererParts.Count);
        // Broken models are filtered to those under this crate, so exactly one has to belong to
        // it.
        Assert.Single(Named("Broken Supply Crate"), p => p.Transform.IsWithin(box.Transform));
    }
}
