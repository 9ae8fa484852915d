using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Inventory;
using Tavrin.Melee;
using Tavrin.Progression;
using Tavrin.Saving;
using Tavrin.Tests.WeaponHandling;
using Tavrin.Weapons;

namespace Tavrin.Tests.Saves;

/// <summary>
/// The save yard played as a player would: every side of the game changed by keys and clicks, saved at the station,
/// the program quit and started again on the same data folder, and the slot loaded at the station.
/// </summary>
public class SavedYardTests
{
    const string StickLook = "Stick and touch look";

    [Fact]
    public void Everything_changed_in_the_yard_comes_back_after_a_restart_and_a_load_and_nothing_is_paid_twice()
    {
        using var play = Play.Named(SavesSample.SceneName);
        play.Seconds(0.3f);
        Arm(play);
        Learn(play);
        Talk(play, expected: SavesSample.KeeperGreeting, answer: "Not yet. Goodbye.");
        Assert.Equal(1, Keeper(play).currentDialogIndex);
        RunMissions(play);
        float face = ChangeLooks(play);
        Trade(play);
        float look = ChangeOption(play);
        var saved = Snapshot(play);
        var carried = Carry(play);

        play.UseSaveStation(SavesSample.StationStand, 0, "Save");
        play.Restart();
        play.Seconds(0.3f);
        Assert.Equal(50, Stat(play, "Strength"));
        var fresh = Engine.Scene.Current;
        play.UseSaveStation(SavesSample.StationStand, 0, "Load");
        play.Until(() => Engine.Scene.Current != fresh);
        play.Seconds(0.5f);

        // Stats and skills are set up once, from the save: Might's strength is not added a second time.
        Assert.Equal(saved, Snapshot(play));
        Assert.Equal(carried, Carry(play));
        Assert.Equal(look, play.Find<Slider>(StickLook).Value, 0.01f);
        Assert.Equal(50 + ProgressionBuilder.MightStrength, Stat(play, "Strength"));
        Assert.Equal(
            face,
            play.Find<characterCustomizationManager>().getBlendShapeValue(LooksBuilder.FaceWidth, 1),
            0.01f
        );

        Talk(play, expected: SavesSample.KeeperAgain, answer: null);

        // The stone's mission is listed done at the board, and choosing it there pays nothing more.
        var board = OpenBoard(play);
        var stone = board.objectiveSlotInfoList.Find(slot => slot.objectiveName == SavesSample.StoneMission)!;
        play.Click(stone.objectiveSlotGameObject);
        play.Click(stone.objectiveSlotGameObject);
        play.Click("Close Board");
        play.Seconds(0.5f);
        Assert.Equal(saved.Experience, Stat(play, "Experience"));

        // The half-walked bounds go on from their second post and pay once; the stone paid already.
        play.Teleport(SavesSample.SouthEastPost + new Vec3(0, 0, 6), 180);
        play.Hold(Key.W);
        play.Until(() => Mission(SavesSample.BoundsMission).objectiveComplete, seconds: 4);
        play.Release(Key.W);
        play.Seconds(0.5f);
        Assert.Equal(saved.Experience + SavesSample.BoundsReward, Stat(play, "Experience"));
    }

    /// <summary>What a save keeps, read off the scene as it stands.</summary>
    record Kept(
        float Strength,
        float SkillPoints,
        float Experience,
        int MightLevel,
        bool StoneDone,
        bool StonePaid,
        bool BoundsRunning,
        string BoundsSteps
    );

    /// <summary>What the hero carries and what the yard's traders hold, read off the scene as it stands.</summary>
    record Carried(
        int Packs,
        int Batteries,
        int Grenades,
        bool Sword,
        float Money,
        string Stall,
        string Bank,
        (int Magazine, int Reserve) Pistol,
        string RifleMagazine
    );

    static Carried Carry(Play play)
    {
        var bag = play.Find<inventoryManager>();
        var weapons = play.Find<playerWeaponsManager>();
        var pistol = weapons.weaponsList.Find(gun => gun.getWeaponSystemName() == "Pistol")!;
        var rifle = weapons.weaponsList.Find(gun => gun.getWeaponSystemName() == "Rifle")!;
        static string Lines(IEnumerable<inventoryInfo> lines) =>
            string.Join(
                ", ",
                lines.Select(line => $"{line.Name} {line.amount} at {line.vendorPrice}/{line.sellPrice}")
            );
        return new(
            bag.getInventoryObjectAmountByName(InventoryCatalogue.HealthPack),
            bag.getInventoryObjectAmountByName(InventoryCatalogue.Battery),
            bag.getInventoryObjectAmountByName(InventoryCatalogue.Grenade),
            bag.getInventoryObjectAmountByName(MeleeWeapons.Sword.Name) > 0,
            play.Find<currencySystem>().currentMoneyAmount,
            Lines(play.Find<vendorSystem>().vendorInventoryList),
            Lines(play.Find<inventoryBankManager>().bankInventoryList),
            (pistol.getProjectilesInMagazine(), pistol.weaponSystemManager.weaponSettings.remainAmmo),
            Fitted(rifle.mainWeaponAttachmentSystem)
        );
    }

    /// <summary>The magazine that the rifle has on.</summary>
    static string Fitted(weaponAttachmentSystem kit) =>
        kit.attachmentInfoList[0].attachmentPlaceInfoList.Find(static option => option.attachmentActive)?.Name
        ?? "none";

    /// <summary>Whether the shop's tab of this mode is underlined as the open one.</summary>
    static bool Marked(Play play, string mode) =>
        play.Find(mode)
            .GetAllInChildren<Image>(includeInactive: true)
            .Single(image => image.Object.Name == Widgets.OpenMarkName)
            .Object.ActiveInHierarchy;

    /// <summary>Buys a health pack at the stall, sells it two batteries, and empties the bank of its grenades.</summary>
    static void Trade(Play play)
    {
        var directory = play.Hero.Get<playerComponentsManager>()!;
        var (shop, bank, bag) = (
            directory.getVendorUISystem(),
            directory.getInventoryBankUISystem(),
            directory.getInventoryManager()
        );
        play.Teleport(SavesSample.Stall + new Vec3(1.8f, 0, 0), 270);
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Until(() => shop.menuOpened, seconds: 2);
        play.Frames(2);
        play.Click(InventoryCatalogue.HealthPack);
        play.Frames(2);
        play.Click("Buy Now");
        play.Frames(2);
        Assert.Equal(1, bag.getInventoryObjectAmountByName(InventoryCatalogue.HealthPack));
        Assert.Equal((true, false), (Marked(play, "Buy"), Marked(play, "Sell")));
        play.Click("Sell");
        play.Frames(2);
        Assert.Equal((false, true), (Marked(play, "Buy"), Marked(play, "Sell")));
        play.Click("Parts");
        play.Frames(2);
        play.Click(InventoryCatalogue.Battery);
        play.Frames(2);
        play.Click("More");
        play.Frames(2);
        Assert.Equal(2, shop.numberOfObjectsToUse);
        play.Click("Buy Now");
        play.Frames(2);
        Assert.Equal(4, bag.getInventoryObjectAmountByName(InventoryCatalogue.Battery));
        play.Click("Close Shop");
        play.Until(() => !shop.menuOpened, seconds: 2);

        play.Teleport(SavesSample.Terminal + new Vec3(1.6f, 0, 0), 270);
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Until(() => bank.menuOpened, seconds: 2);
        play.Frames(2);
        var grenades = bank.currentBankInventoryList.Single(line => line.Name == InventoryCatalogue.Grenade);
        Assert.Equal(SavesSample.BankGrenades, grenades.amount);
        play.Devices.MoveMouseTo(play.PointOf(grenades.button));
        play.Frames();
        play.Hold(Key.Mouse0);
        play.Seconds(0.6f);
        var (from, to) = (play.PointOf(grenades.button), play.PointOf(bank.playerInventorySlots));
        for (int i = 1; i <= 8; i++)
        {
            play.Devices.MoveMouseTo(Vec2.Lerp(from, to, i / 8f));
            play.Frames();
        }
        play.Release(Key.Mouse0);
        play.Frames(2);
        Assert.Empty(bank.currentBankInventoryList);
        play.Click("Close Bank");
        play.Until(() => !bank.menuOpened, seconds: 2);
    }

    /// <summary>
    /// Picks up the sword, which goes into the bag; fires the pistol down to twenty rounds in reserve behind a full
    /// magazine; and fits the rifle's other magazine in the attachment editor.
    /// </summary>
    static void Arm(Play play)
    {
        var sword = play.Find<grabPhysicalObjectMeleeAttackSystem>(MeleeWeapons.Sword.Name);
        play.Teleport(sword.Transform.Position with { Y = 0 } + Vec3.Back * 0.8f);
        play.Press(Key.F);
        play.Until(() => play.Find<inventoryManager>().getInventoryObjectAmountByName(MeleeWeapons.Sword.Name) > 0);
        play.Seconds(0.3f);

        // The H key goes from the blades back to the guns.
        var modes = play.Hero.Object.Require<playerStatesManager>();
        for (int presses = 0; modes.getCurrentPlayersModeName() != PlayerModesBuilder.Weapons; presses++)
        {
            Assert.True(presses < 10, "H never gets back to the guns.");
            play.Press(Key.H);
            play.Seconds(0.15f);
        }
        play.Teleport(new(0, 0, -2), 180);
        play.ChangeTo(Key.Alpha1);
        var pistol = play.Held;
        int Total() => pistol.getProjectilesInMagazine() + pistol.weaponSystemManager.weaponSettings.remainAmmo;
        play.Until(
            () =>
            {
                if (Total() > 32)
                    play.Press(pistol.getProjectilesInMagazine() > 0 ? Key.Mouse0 : Key.R);
                return Total() == 32 && !play.Arms.checkIfWeaponStateIsBusy();
            },
            seconds: 30
        );
        play.Press(Key.R);
        play.Until(() => pistol.getProjectilesInMagazine() == 12, seconds: 4);
        Assert.Equal(20, pistol.weaponSystemManager.weaponSettings.remainAmmo);

        play.Seconds(0.5f);
        play.Press(Key.Alpha2);
        play.Until(() => play.Arms.currentWeaponName == "Rifle" && !play.Arms.weaponsAreMoving(), seconds: 4);
        play.UntilReady();
        var kit = play.Held.mainWeaponAttachmentSystem;
        play.Press(Key.U);
        play.Until(() => kit.editingAttachments && !kit.chechAttachmentPlaces, seconds: 4);
        string fitted = Fitted(kit);
        play.Press(Key.Alpha1);
        play.Press(Key.U);
        play.Until(() => !play.Arms.editingWeaponAttachments && !kit.movingCamera, seconds: 4);
        Assert.NotEqual(fitted, Fitted(kit));
    }

    /// <summary>Turns the stick's look sensitivity up on the options page, by a click on the middle of its slider, above the usual setting.</summary>
    static float ChangeOption(Play play)
    {
        play.Press(Key.Escape);
        play.Click("Options");
        var slider = play.Find<Slider>(StickLook);
        float before = slider.Value;
        play.Click(slider);
        float after = slider.Value;
        Assert.NotEqual(before, after, 0.1f);
        play.Press(Key.Escape);
        play.Press(Key.Escape);
        play.Frames(2);
        return after;
    }

    static Kept Snapshot(Play play)
    {
        var might = play.Find<playerSkillsSystem>().skillCategoryInfoList[0].skillInfoList[0];
        var (stone, bounds) = (Mission(SavesSample.StoneMission), Mission(SavesSample.BoundsMission));
        return new(
            Stat(play, "Strength"),
            Stat(play, "Skill Points"),
            Stat(play, "Experience"),
            might.currentSkillLevel,
            stone.objectiveComplete,
            stone.rewardsObtained,
            bounds.objectiveInProcess,
            string.Join(" ", bounds.objectiveInfoList.Select(step => step.subObjectiveComplete))
        );
    }

    /// <summary>Takes the points and the experience by the board, and buys a level of Might with two of the points.</summary>
    static void Learn(Play play)
    {
        play.Teleport(SavesSample.SkillsBoard + new Vec3(2, 0, 0.5f), 0);
        play.Seconds(0.5f);
        play.Teleport(SavesSample.SkillsBoard + new Vec3(2, 0, 2), 0);
        play.Seconds(0.5f);
        Assert.Equal((3, 40), (Stat(play, "Skill Points"), Stat(play, "Experience")));

        var menu = play.Hero.Get<playerSkillsUISystem>()!;
        play.Teleport(SavesSample.SkillsBoard + new Vec3(1.6f, 0, 0), -90);
        play.Press(Key.E);
        play.Until(() => menu.skillsMenuOpened, seconds: 2);
        play.Frames(2);
        play.Click(ProgressionBuilder.Toughness);
        play.Click(ProgressionBuilder.Might);
        play.Click(ProgressionBuilder.Might);
        play.Click("Buy");
        play.Click("Close Skills");
        play.Frames(2);
        Assert.Equal((1, 50 + ProgressionBuilder.MightStrength), (Stat(play, "Skill Points"), Stat(play, "Strength")));
    }

    static dialogContentSystem Keeper(Play play) =>
        play.Find(SavesSample.KeeperName).Require<characterDialogContentSystem>().mainDialogContentSystem;

    static void Talk(Play play, string expected, string? answer)
    {
        var body = play.Find(SavesSample.KeeperName).Transform;
        play.Teleport(body.Position - body.Forward * 1.4f, body.EulerAngles.Y);
        play.Press(Key.E);
        play.Frames(2);
        Assert.True(play.Shows(expected), $"The keeper does not say \"{expected}\".");
        if (answer != null)
            play.Click(answer);
        play.Click("Close");
        play.Frames(2);
    }

    /// <summary>Touches the stone for its reward, and walks the bounds as far as their first post.</summary>
    static void RunMissions(Play play)
    {
        Accept(play, SavesSample.StoneMission);
        WalkTo(play, SavesSample.Stone, () => Mission(SavesSample.StoneMission).objectiveComplete);
        play.Until(() => Stat(play, "Experience") > 40, seconds: 4);
        Assert.Equal(40 + SavesSample.StoneReward, Stat(play, "Experience"));
        play.Until(() => !play.Shows("Mission complete"), seconds: 6);

        Accept(play, SavesSample.BoundsMission);
        var bounds = Mission(SavesSample.BoundsMission);
        WalkTo(play, SavesSample.SouthWestPost, () => bounds.objectiveInfoList[0].subObjectiveComplete);
        Assert.True(bounds.objectiveInProcess);
    }

    static objectiveStationUISystem OpenBoard(Play play)
    {
        var menu = play.Hero.Get<playerComponentsManager>()!.getObjectiveStationUISystem();
        play.Teleport(SavesSample.Board + new Vec3(2.2f, 0, 0), -90);
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Until(() => menu.menuOpened, seconds: 2);
        play.Frames(2);
        return menu;
    }

    static void Accept(Play play, string mission)
    {
        var menu = OpenBoard(play);
        play.Click(menu.objectiveSlotInfoList.Find(slot => slot.objectiveName == mission)!.objectiveSlotGameObject);
        play.Click("Accept");
        play.Frames(2);
        play.Click("Close Board");
        play.Until(() => !menu.menuOpened, seconds: 2);
    }

    /// <summary>Walks up to a thing from six metres off, until what it is for has happened.</summary>
    static void WalkTo(Play play, Vec3 thing, Func<bool> done)
    {
        play.Teleport(thing + new Vec3(0, 0, 6), 180);
        play.Hold(Key.W);
        play.Until(done, seconds: 4);
        play.Release(Key.W);
    }

    /// <summary>Widens the face at the mirror, by a click in the middle of its slider.</summary>
    static float ChangeLooks(Play play)
    {
        var looks = play.Find<characterCustomizationManager>();
        float before = looks.getBlendShapeValue(LooksBuilder.FaceWidth, 1);
        play.Teleport(SavesSample.Mirror + new Vec3(1.4f, 0, 0), 270);
        play.Seconds(0.3f);
        play.Press(Key.E);
        play.Frames(3);
        play.Click(play.Find<Slider>(LooksBuilder.FaceWidth));
        play.Click("Close Looks");
        play.Frames(2);
        float after = looks.getBlendShapeValue(LooksBuilder.FaceWidth, 1);
        Assert.NotEqual(before, after, 0.1f);
        return after;
    }

    static objectiveEventSystem Mission(string name) =>
        Engine.Scene.FindAll<objectiveEventSystem>(includeInactive: true).Single(m => m.generalObjectiveName == name);

    static float Stat(Play play, string name) => play.Find<playerStatsSystem>().getStatValue(name);
}
