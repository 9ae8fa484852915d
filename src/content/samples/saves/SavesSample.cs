using Tavrin.Core;
using Tavrin.Saving;

namespace Tavrin.Content;

/// <summary>
/// A yard in which everything can be changed and saved: a save station with three slots, a path of three checkpoints,
/// crates to break, push and spawn, a stall, a bank terminal, a car and a mission board. Dying after a checkpoint
/// brings the hero back under it.
/// </summary>
public sealed partial class SavesSample : Sample
{
    public const string SceneName = "sample-saves";

    public override string Name => SceneName;

    /// <summary>How many slots the save menu shows.</summary>
    public const int MenuSlots = 3;

    public static readonly Vec3 Station = new(-1.6f, 0, 6.5f),
        StationStand = Station + SaveStations.Stand,
        Stall = new(-10, 0, 8),
        Terminal = new(-10, 0, 2),
        Parking = new(10, 0.3f, 2),
        Board = new(10, 0, 10);

    /// <summary>The checkpoints, in the order of the path.</summary>
    public static readonly Vec3[] Checkpoints = [new(0, 0, -8), new(0, 0, -16), new(0, 0, -24)];

    public override void Build()
    {
        Scenery.Backdrop(Palette.Morning, 40).MadeOf(SoundSurface.Grass);
        var hero = HeroTemplate.Build(hero: Persona.Ranger);
        Scenery.Floor(new(0, 0.02f, -4), new(34, 40)).SoundsLike(SoundSurface.Concrete);
        TitleSign("The save yard\nChange anything here, save,\nand find it again after a load");
        hero.Part<elementsOnSceneSystem>().saveCurrentPlayerElementsOnSceneToSaveFile = true;

        // A fallen hero gets up at the last checkpoint passed, or where it fell without one.
        var ragdoll = hero.Part<Characters.ragdollActivator>();
        ragdoll.eventOnDeath.Add(ragdoll, static r => r.checkLastCheckpoint());

        // The pause menu's Main menu leads to the home menu that continues a saved game.
        hero.Hub.sceneNumberForHomeMenu = Scenes.IndexOf(MenusHomeSample.SceneName);
        SaveStations.Build(Station, 0, hero.Part<menuPause>());
        BuildCheckpoints();
        BuildCrates();
        FurnishDomains(hero);
        FurnishProgress(hero);

        // The yard's own elements are numbered from 0 as it stands; those spawned in play follow.
        Scene.Find<elementOnSceneManager>()!.getAllElementsOnSceneOnLevel();

        var managers = Managers.Build();
        KeepStallAndBank();
        managers.Game.slotBySaveStation = MenuSlots;
        managers.Game.setNewChapterName("The save yard");
    }

    /// <summary>What each saved side of the hero's game needs in the yard: the stall, the bank, the car, the board.</summary>
    partial void FurnishDomains(CharacterRig hero);

    /// <summary>What the hero learns and how it looks: skills, experience, a keeper to talk to, a mirror, a sword.</summary>
    partial void FurnishProgress(CharacterRig hero);

    static void BuildCheckpoints()
    {
        var chain = new SceneObject("Checkpoint System").Add(
            new checkpointSystem
            {
                checkpointSceneID = Scenes.IndexOf(SceneName),
                deathLoackCheckpointType = checkpointSystem.deathLoadCheckpoint.respawn,
                layerToRespawn = GameLayers.World,
            }
        );
        for (int i = 0; i < Checkpoints.Length; i++)
        {
            var checkpoint = new SceneObject($"Checkpoint {i + 1}", chain.Object, Checkpoints[i]);
            checkpoint.Transform.LocalEulerAngles = new(0, 180, 0);
            checkpoint.Add(
                new BoxCollider
                {
                    Center = Vec3.Up,
                    Size = new(6, 2, 1),
                    IsTrigger = true,
                }
            );
            // A save stands the hero in the middle of the gate, facing on along the path.
            var element = checkpoint.Add(
                new checkpointElement
                {
                    checkpointID = i + 1,
                    checkpointManager = chain,
                    useCustomSaveTransform = true,
                    customSaveTransform = checkpoint.Transform,
                }
            );
            Counters.Part(checkpoint, new(-3, 0, 0), new(0.15f, 2.2f, 0.15f), Color.Hex(0xF2C14E));
            Counters.Part(checkpoint, new(3, 0, 0), new(0.15f, 2.2f, 0.15f), Color.Hex(0xF2C14E));
            Counters.Part(checkpoint, new(0, 2.1f, 0), new(6.15f, 0.12f, 0.15f), Color.Hex(0xF2C14E));
            chain.checkPointList.Add(checkpoint.Transform);
            chain.checkPoinElementtList.Add(element);
        }
        Scenery.Sign(
            Checkpoints[0] + new Vec3(4.5f, 0, 1.5f),
            "Checkpoints\nWalk through the gates:\nfall, and you return to the last",
            -40
        );
    }
}
