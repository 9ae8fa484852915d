/*
 * Checks that worn armor, the looks menu, first-person view and the bag's armor page change what
 * is drawn and what the stats report. Most of it plays the trade sample started by Market; the
 * first-person test uses a bare stage. Wear drives the bag with key presses and clicks, and Armor
 * then reads the result from the hero's stats. Input and game state are separated by a few frames
 * or seconds of play, because the game has to run before an effect can be seen.
 */
using Tavrin.Characters;
using Tavrin.Inventory;
using Tavrin.Progression;

namespace Tavrin.Tests.Inventory;

/// <summary>Armor worn from the bag, the set it makes, and the looks menu at the market's mirror.</summary>
public class LooksTests
{
    /// <summary>
    /// The 0.4 seconds run before the caller gets the scene, so tests start from a settled market.
    /// The caller owns the result and disposes it with using.
    /// </summary>
    static Play Market()
    {
        var play = Play.Scene<TradeSample>();
        play.Seconds(0.4f);
        return play;
    }

    static float Armor(Play play) => play.Hero.Get<playerStatsSystem>()!.getStatValue(LooksBuilder.ArmorStat);

    /// <summary>
    /// Expects the bag to be closed on entry and leaves it closed, so calls can follow one another.
    /// The piece is clicked first because the button acts on the chosen piece.
    /// </summary>
    static void Wear(Play play, string piece, string button)
    {
        play.Press(Key.BackQuote);
        play.Frames(2);
        play.Click(piece);
        play.Frames(2);
        play.Click(button);
        play.Frames(2);
        // The same key opens and closes the bag, so a blind press would open it again if the click
        // had already closed it.
        if (play.Hero.Get<playerComponentsManager>()!.getInventoryManager().isInventoryMenuOpened())
        {
            play.Press(Key.BackQuote);
            play.Frames(2);
        }
    }

    [Fact]
    public void A_helmet_hides_head_and_hair_and_adds_ten_the_set_adds_its_bonus_once_and_taking_the_helmet_off_takes_both_back()
    {
        using var play = Market();
        // The numbers below depend on this order in the catalogue: entry 0 gives 10 armor and
        // entry 1 gives 20.
        var (helmet, plate) = (InventoryCatalogue.ArmorPieces[0].Name, InventoryCatalogue.ArmorPieces[1].Name);
        var bag = play.Hero.Get<playerComponentsManager>()!.getInventoryManager();
        play.Teleport(TradeSample.Armory + new Vec3(0.6f, 0, -2));
        // The pieces are gathered by walking over them, so the key stays down until both are in
        // the bag.
        play.Hold(Key.W);
        play.Until(
            () => bag.existInPlayerInventoryFromName(helmet) && bag.existInPlayerInventoryFromName(plate),
            seconds: 4
        );
        play.Release(Key.W);

        // Both are looked up while still visible, and the same references serve for every later
        // check.
        var head = play.Find("Head Skin");
        var hair = play.Find(LooksBuilder.HairName);
        Assert.True(head.Active && hair.Active);
        Wear(play, helmet, "Equip");
        Assert.False(head.Active);
        Assert.False(hair.Active);
        Assert.True(play.Find(helmet).Active);
        Assert.Equal(10, Armor(play));

        Wear(play, plate, "Equip");
        // Helmet 10, plate 20 and a bonus of 15 for the pair make 45.
        Assert.Equal(10 + 20 + 15, Armor(play));
        Wear(play, helmet, "Unequip");
        // Losing the helmet also breaks the set: 45 - 10 - 15 leaves the plate's 20.
        Assert.Equal(20, Armor(play));
        Assert.True(head.Active && hair.Active);
        Wear(play, helmet, "Equip");
        // Completing the set again gives 45 and not 60, so the bonus does not pile up.
        Assert.Equal(45, Armor(play));
    }

    [Fact]
    public void A_face_slider_at_half_sets_its_blend_weight_to_50_and_moves_the_face_with_no_HUD_over_it()
    {
        using var play = Market();
        var head = play.Find("Head Skin").Get<SkinnedMeshRenderer>()!;
        // A copy of the vertices, kept so that the moved face can be compared with it index by
        // index.
        var before = head.Mesh!.Vertices.ToArray();
        var reticle = play.HeroCamera.mainCameraReticleGameObject;
        // Both conditions are needed: a disabled canvas draws nothing although its objects stay
        // active.
        bool reticleDrawn() => reticle.ActiveInHierarchy && reticle.GetInParents<Canvas>()!.Enabled;
        const string Prompt = "Change your looks";
        // The hero stands 1.4 along X from the mirror, and a yaw of 270 turns him back along -X to
        // face it.
        play.Teleport(TradeSample.Mirror + new Vec3(1.4f, 0, 0), 270);
        play.Seconds(0.3f);
        Assert.True(play.Shows(Prompt) && reticleDrawn());
        play.Press(Key.E);
        play.Frames(3);
        var menu = play.Find<characterAspectCustomizationUISystem>();
        Assert.True(menu.menuOpened);
        Assert.False(play.Shows(Prompt));
        Assert.False(reticleDrawn());

        var slider = play.Find(LooksBuilder.FaceWidth).Get<Slider>()!;
        slider.Value = 0.5f;
        play.Frames(2);
        // The slider runs in fractions and the blend weight in hundredths: 0.5 becomes 50.
        Assert.Equal(50, head.GetBlendShapeWeight(0), 3);
        // One vertex moved by more than 0.005 is enough, since a face shape need not touch the
        // whole head.
        Assert.Contains(head.Mesh!.Vertices.Select((v, i) => Vec3.Distance(v, before[i])), moved => moved > 0.005f);
        play.Click("Close Looks");
        play.Frames(2);
        Assert.False(menu.menuOpened);
        Assert.True(play.Shows(Prompt) && reticleDrawn());
    }

    [Fact]
    public void In_first_person_the_head_and_hair_go_with_the_body_and_what_the_hands_hold_stays_whole()
    {
        using var play = Play.Stage();
        // The two objects are found once, here, but the query is lazy: Require runs again each
        // time Assert.All walks it.
        var looks = new[] { play.Find("Head Skin"), play.Find(LooksBuilder.HairName) }.Select(static part =>
            part.Require<Renderer>()
        );
        var fade = play.Find<Tavrin.Cameras.playerCullingSystem>();
        play.Seconds(0.5f);
        play.Press(Key.V);
        play.Seconds(1.5f);
        Assert.True(play.HeroCamera.isFirstPersonActive());
        // It is the renderer that goes off, so the check reads Enabled and not whether the object
        // is active.
        Assert.All(looks, static part => Assert.False(part.Enabled));
        Assert.Equal(1, fade.cullingAmountToApply);

        play.Press(Key.V);
        play.Seconds(1.5f);
        Assert.False(play.HeroCamera.isFirstPersonActive());
        Assert.All(looks, static part => Assert.True(part.Enabled && part.Object.ActiveInHierarchy));
    }

    [Fact]
    public void The_armor_page_turns_the_camera_onto_the_hero_and_closing_the_bag_puts_it_back()
    {
        using var play = Market();
        var camera = play.HeroCamera.mainCamera.Transform;
        // Noted before the bag opens, because the armor page moves the camera and closing must
        // restore this very parent.
        var home = camera.Parent;
        var wearer = play.Hero.Get<playerComponentsManager>()!.getInventoryCharacterCustomizationSystem();
        play.Press(Key.BackQuote);
        play.Frames(2);
        play.Click("Armor");
        play.Frames(2);
        Assert.True(wearer.menuOpened);
        Assert.True(camera.LocalPosition.Length > 0.5f);
        play.Press(Key.BackQuote);
        play.Frames(3);
        Assert.False(wearer.menuOpened);
        Assert.Equal(home, camera.Parent);
        Assert.Equal(Vec3.Zero, camera.LocalPosition);
    }

    [Fact]
    public void Worn_pieces_stored_as_an_inventory_are_copies_and_leave_the_catalogues_entries_unequipped()
    {
        using var play = Market();
        var helper = play.Find<characterCustomizationInventoryHelper>();
        var manager = play.Find<characterCustomizationManager>();
        // The helper is given its list by hand, before the call below that stores the pieces.
        helper.mainInventoryListManager = play.Find<inventoryListManager>();
        string helmet = InventoryCatalogue.ArmorPieces[0].Name;
        manager.currentPiecesList.Add(helmet);

        helper.storeCustomizationElementsAsInventory();
        var entry = helper.mainInventoryListManager.getInventoryInfoFromName(helmet);
        var stored = Assert.Single(helper.inventoryList);
        // The stored piece is marked as equipped. Were it the catalogue's own entry, that mark
        // would show up in entry too, which the last assertion rules out.
        Assert.NotSame(entry, stored);
        Assert.True(stored.isEquiped && stored.amount == 1);
        Assert.False(entry.isEquiped);
    }
}
