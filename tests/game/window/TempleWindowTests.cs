using Tavrin.Characters;
using Tavrin.Melee;
using Tavrin.Progression;

namespace Tavrin.Tests.GameLayer;

/// <summary>The temple court played in a real window, by keys and mouse sent through the X server.</summary>
[Collection(nameof(Window))]
public class TempleWindowTests
{
    [DeviceFact]
    public void A_newcomer_takes_the_monks_mission_follows_its_markers_to_the_guards_and_wins()
    {
        using var level = new WindowedPlay(3);
        var (play, hands, player) = level;
        var directory = play.Hero.Get<playerComponentsManager>()!;
        var (menu, markers) = (directory.getObjectiveStationUISystem(), directory.getPlayerScreenObjectivesSystem());
        var mission = play.Find<objectiveEventSystem>();
        hands.Snap("temple-0-start");

        // To the monk beside the way in, and a word with him.
        player.GoTo(TempleCourt.Monk + new Vec3(-1.4f, 0, -1.2f));
        player.Face(TempleCourt.Monk + Vec3.Up * 1.5f);
        hands.Press(Key.E);
        RealDevices.Until(play, () => menu.menuOpened);
        hands.Snap("temple-1-monk");
        hands.Click("Accept");
        Assert.True(mission.objectiveInProcess);
        play.Until(() => !menu.menuOpened, seconds: 3);
        Assert.Equal(3, markers.objectiveList.Count);
        hands.Snap("temple-2-marked");

        var sword = play.Find<grabPhysicalObjectMeleeAttackSystem>("Sword");
        player.GoTo(sword.Transform.Position + Vec3.Back * 0.8f, within: 0.3f);
        hands.Press(Key.F);
        play.Until(() => play.Hero.Object.GetInChildren<grabbedObjectMeleeAttackSystem>()!.carryingObject);
        (player.Range, player.Rhythm, player.GuardKey) = (1.8f, (4, 8), Key.Mouse1);

        // Each time, after the guard whose marker is the nearest, until none is left.
        while (markers.objectiveList.Count > 0 && !player.HasWon)
        {
            var next = markers.objectiveList.MinBy(marker =>
                Vec3.Distance(marker.mapObject.Transform.Position, play.Hero.Transform.Position)
            )!;
            player.GoTo(next.mapObject.Transform.Position, within: 6);
            player.Fight(kills: 1);
        }
        Assert.True(player.HasWon);
        Assert.True(mission.objectiveComplete);
        Assert.Empty(markers.objectiveList);
        play.Seconds(1);
        hands.Snap("temple-3-won");
    }

    /// <summary>
    /// The hint names the mode key for the fists: with no gun in the court, it goes from the blades to the fists and
    /// back, and a click with the fists strikes, rather than first putting the hero into the firearms' mode with
    /// nothing in hand, where a click did nothing.
    /// </summary>
    [DeviceFact]
    public void The_mode_key_goes_to_the_fists_that_its_hint_names_and_a_click_strikes_with_them()
    {
        using var level = new WindowedPlay(3);
        var (play, hands, _) = level;
        var modes = play.Hero.Require<playerStatesManager>();
        var fists = play.Hero.Object.GetInChildren<closeCombatSystem>()!;
        Assert.Contains((Controls.ChangeMode, "Fists"), Level.All[2].Hints);
        Assert.Equal(MeleeBuilder.Mode, modes.currentPlayersModeName);

        foreach (string mode in (string[])[CloseCombatBuilder.Mode, MeleeBuilder.Mode, CloseCombatBuilder.Mode])
        {
            hands.Press(Key.H);
            play.Seconds(0.5f);
            Assert.Equal(mode, modes.currentPlayersModeName);
        }
        hands.Press(Key.Mouse0);
        play.Until(fists.isAttackInProcess, seconds: 1);
    }
}
