using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Saving;

namespace Tavrin.Tests.Saves;

public class SavesSampleTests
{
    static Play Yard()
    {
        var play = Play.Scene<SavesSample>();
        play.Seconds(0.3f);
        return play;
    }

    static saveGameSystem Station(Play play) => play.Find<saveGameSystem>("Save Station");

    static string SaveFolder(Play play) => Path.Combine(play.DataFolder, "Save");

    static List<saveGameSystem.saveStationInfo> SlotList(Play play)
    {
        Assert.True(
            StoredFile.TryReadRecords<List<saveGameSystem.saveStationInfo>>(
                Path.Combine(SaveFolder(play), "Save State 3-01.txt"),
                out var records
            )
        );
        return records;
    }

    /// <summary>Walks up to the station, opens it and saves into a slot of its menu.</summary>
    static saveGameSystem SaveAtStation(Play play, int slot)
    {
        play.Teleport(SavesSample.StationStand, 0);
        var station = Station(play);
        if (!station.usingSaveStation)
            play.Press(Key.E);
        Assert.True(station.usingSaveStation);
        station.getSaveButtonSelected(station.saveGameListElements[slot].button);
        station.saveGame();
        play.Frames(2);
        return station;
    }

    [Fact]
    public void A_station_save_shows_in_its_slot_and_continue_brings_back_scene_pose_and_pitch()
    {
        using var play = Yard();
        var station = Station(play);
        station.startGameSystem();
        Assert.Equal(5, station.saveGameListElements.Count);
        Assert.Equal(
            ["Save Game Slot 2", "Save Game Slot 3", "Save Game Slot 4", "Save Game Slot 5"],
            station.saveGameListElements.Skip(1).Select(slot => slot.slotGameObject.Name)
        );

        play.Teleport(SavesSample.StationStand, 0);
        play.HeroCamera.lookAngle = new(0, 20);
        play.Frames(2);
        play.Find<gameManager>().playTime = 3725;
        var before = DateTime.Now;
        SaveAtStation(play, 0);

        var slot = station.saveGameListElements[0];
        Assert.Equal(
            ("Save 1", "01:02:05", $"{before:dd/MM/yy}", "The save yard"),
            (slot.saveNumber.Value, slot.playTime.Value, slot.saveDate.Value, slot.chapterName.Value)
        );
        Assert.Matches(@"^\d\d:\d\d$", slot.saveHour.Value);
        Assert.True(slot.icon.Enabled);
        Assert.NotNull(slot.icon.Texture);
        Assert.True(File.Exists(Path.Combine(SaveFolder(play), "Save State 3-01_0.png")));
        Assert.True(play.Find<gameManager>().playTime < 0.1f);

        play.Restart();
        play.Seconds(0.3f);
        play.Teleport(new(5, 0, -10), 90);
        Station(play).continueGame();
        play.Seconds(0.6f);
        Assert.Equal(SavesSample.SceneName, Engine.Scene.Current.Name);
        Near.Equal(SavesSample.StationStand, play.Hero.Transform.Position, 0.2f);
        Assert.Equal(180, play.Hero.Transform.EulerAngles.Y, 1f);
        Near.Equal(new Vec2(0, 20), play.HeroCamera.lookAngle, 0.5f);
    }

    [Fact]
    public void Checkpoints_keep_one_record_and_death_returns_the_hero_under_the_last()
    {
        using var play = Yard();
        foreach (var gate in SavesSample.Checkpoints)
        {
            play.Teleport(gate + Vec3.Back * 2, 0);
            play.Seconds(1.2f, () => play.Hero.Transform.Position += Vec3.Forward * 0.08f);
        }

        var records = SlotList(play);
        var checkpoint = Assert.Single(records);
        Assert.Equal(
            (3, 3, true, false),
            (
                checkpoint.saveNumber,
                checkpoint.checkpointID,
                checkpoint.isCheckpointSave,
                checkpoint.usedForAutoLoadSave
            )
        );

        play.Teleport(new(-6, 0, -2), 0);
        play.Hero.Require<health>().killCharacter();
        var chain = play.Find<checkpointSystem>();
        Assert.Equal("Checkpoint 3", chain.currentCheckpointElement?.Object.Name);
        play.Until(() => Vec3.Distance(play.Hero.Transform.Position, SavesSample.Checkpoints[2]) < 0.5f, 20);
        Assert.Equal(SavesSample.Checkpoints[2].Y, play.Hero.Transform.Position.Y, 0.1f);
        Assert.True(Vec3.Distance(play.Hero.playerCameraTransform.Position, SavesSample.Checkpoints[2]) < 0.5f);
    }
}
