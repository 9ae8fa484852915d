using Tavrin.Core;
using Tavrin.Inventory;
using Tavrin.Progression;
using Tavrin.Saving;
using Tavrin.Weapons;

namespace Tavrin.Tests.GameLayer;

/// <summary>A game saved into a slot and loaded by the next run, one side of the player at a time.</summary>
public class SavedGameTests
{
    const int Slot = 1;

    /// <summary>Saves every side of the player into the slot, and starts the game again on that slot.</summary>
    static void SaveAndRestart(Play play)
    {
        play.Find<saveGameSystem>().RunSavers(Slot);
        Settings.SetInt(HandOff.SaveNumber, Slot);
        play.Restart();
        play.Seconds(0.2f);
    }

    static IKWeaponSystem Weapon(Play play, string name) =>
        play.Find<playerWeaponsManager>().weaponsList.Find(weapon => weapon.getWeaponSystemName() == name)!;

    [Fact]
    public void Stats_skills_and_an_emptied_bag_come_back()
    {
        using var play = Play.Named("sample-trade");
        play.Seconds(0.2f);
        var stats = play.Find<playerStatsSystem>();
        var strength = stats.statInfoList.Find(stat => stat.Name == "Strength")!;
        strength.currentValue += 7;
        float strong = strength.currentValue;
        var skill = play.Find<playerSkillsSystem>().skillCategoryInfoList[0].skillInfoList[0];
        (skill.skillUnlocked, skill.skillActive, skill.currentSkillLevel) = (true, true, 1);
        var bag = play.Find<inventoryManager>();
        Assert.Equal(12, bag.getInventoryObjectAmountByName(InventoryCatalogue.Battery));
        bag.getInventoryList().ForEach(item => item.amount = 0);

        SaveAndRestart(play);
        Assert.True(play.Find<playerStatsSystem>().isLoadingGame);
        Assert.Equal(
            strong,
            play.Find<playerStatsSystem>().statInfoList.Find(stat => stat.Name == "Strength")!.currentValue
        );
        skill = play.Find<playerSkillsSystem>().skillCategoryInfoList[0].skillInfoList[0];
        Assert.Equal((true, true, 1), (skill.skillUnlocked, skill.skillActive, skill.currentSkillLevel));

        // What was used up stays gone: the saved bag held nothing, which is not the same as no save.
        Assert.DoesNotContain(play.Find<inventoryManager>().getInventoryList(), item => item.amount > 0);
    }

    [Fact]
    public void Each_gun_keeps_its_rounds_and_attachments_and_a_short_total_goes_into_the_magazine()
    {
        using var play = Play.Stage(rig => rig.Arm(Firearms.Pistol, Firearms.Rifle));
        play.Seconds(0.2f);
        var pistol = Weapon(play, "Pistol").weaponSystemManager.weaponSettings;
        (pistol.clipSize, pistol.remainAmmo) = (12, 20);
        var rifle = Weapon(play, "Rifle");
        (rifle.weaponSystemManager.weaponSettings.clipSize, rifle.weaponSystemManager.weaponSettings.remainAmmo) = (
            3,
            0
        );
        var option = rifle.mainWeaponAttachmentSystem.attachmentInfoList[0].attachmentPlaceInfoList[^1];
        bool active = !option.attachmentActive;
        option.attachmentActive = active;

        // Weapons and ammunition load even where the attachments are not loaded.
        SaveAndRestart(play);
        pistol = Weapon(play, "Pistol").weaponSystemManager.weaponSettings;
        Assert.Equal((12, 20), (pistol.clipSize, pistol.remainAmmo));
        rifle = Weapon(play, "Rifle");
        var rounds = rifle.weaponSystemManager.weaponSettings;
        Assert.Equal((3, 0), (rounds.clipSize, rounds.remainAmmo));
        Assert.Equal(
            active,
            rifle.mainWeaponAttachmentSystem.attachmentInfoList[0].attachmentPlaceInfoList[^1].attachmentActive
        );
    }
}
