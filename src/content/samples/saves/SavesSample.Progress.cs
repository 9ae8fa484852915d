/*
 * Furnishes the progression side of the save yard and defines the two missions that pay in
 * experience. `Build` calls `FurnishProgress` before it numbers the yard's elements, so what is
 * placed here already stands when that count is taken. The board and the mirror hand a menu found
 * on the hero's rig to their use handlers, while the keeper gets two linked conversations.
 * `RoundsOfTheYard` builds its stone and posts itself and returns both missions to its caller;
 * their rewards go through `Pay`.
 */
using Tavrin.Progression;

namespace Tavrin.Content;

// The yard's west corner, for what the hero learns and how it looks: a skills board with points and experience beside
// it, a keeper to talk to, and a mirror. Its east side has a sword to pick up.
public sealed partial class SavesSample
{
    /// <summary>
    /// Ground-level anchors: signs and pickups are placed by offsets from them, so moving an anchor
    /// moves its whole station.
    /// </summary>
    public static readonly Vec3 SkillsBoard = new(-12, 0, -8),
        Keeper = new(-12, 0, -15),
        Mirror = new(-14, 0, -20),
        SwordRack = new(12, 0, -12);

    /// <summary>
    /// The mission texts call these south-east and south-west, with east along +X and south along
    /// -Z; a move across either axis needs new wording in `RoundsOfTheYard`.
    /// </summary>
    public static readonly Vec3 Stone = new(14, 0, -16),
        SouthWestPost = new(-15, 0, -22),
        SouthEastPost = new(15, 0, -22);

    public const string StoneMission = "Touch the Stone",
        BoundsMission = "Walk the Bounds";

    /// <summary>What the stone and the bounds pay on completion, in experience.</summary>
    public const int StoneReward = 30,
        BoundsReward = 60;

    public const string KeeperName = "Keeper";
    public const string KeeperGreeting = "You again? Saved your game yet?";
    public const string KeeperAgain = "Back already. Your story is safe with me.";

    partial void FurnishProgress(CharacterRig hero)
    {
        var board = Scenery.Block(SkillsBoard + Vec3.Up * 1.1f, new(1.6f, 1.2f, 0.12f), Color.Hex(0x6B4A2E));
        board.Name = "Skills Board";
        // The quarter turn lays the 0.12 thickness along X, so the board's broad faces look east
        // and west.
        board.Transform.LocalEulerAngles = new(0, 90, 0);
        var skills = hero.Part<playerSkillsUISystem>();
        // The menu travels as the handler's state, which lets the lambda be static and capture
        // nothing.
        board.Usable("Study skills", reach: 2.4f).OnUse(skills, static (m, _) => m.openOrCloseSkillsMenu(true));
        Pickups.SkillPoints(SkillsBoard + new Vec3(2, 0, 1.5f), 3);
        Pickups.Experience(SkillsBoard + new Vec3(2, 0, 3), 40);
        Scenery.Sign(
            SkillsBoard + new Vec3(1.8f, 0, -1.8f),
            $"Skills\nTake the points and the experience,\nthen {Controls.Use.Said} at the board to buy Might",
            60
        );

        // The keeper greets the hero once; after that, a saved game remembers that they have met.
        var keeper = Troops.Villager(Keeper, 90, KeeperName, roams: 0);
        var talk = Talk.Speaker(keeper);
        // Conversations count from 0 in the order they are made: "Greeting" is 0 and "Again" is 1.
        // Both end by choosing 1, so the greeting gives way to "Again", which then repeats.
        // Inserting one before "Again" would shift these numbers.
        var greeting = talk.Conversation("Greeting");
        greeting.Says(KeeperName, KeeperGreeting).Also(static line => line.Answer("Not yet. Goodbye.", 1));
        greeting.Says(KeeperName, "Then mind you do.").Ends(nextConversation: 1);
        talk.Conversation("Again").Says(KeeperName, KeeperAgain).Ends(nextConversation: 1);
        // Comes after both conversations are complete, since this call gathers the level's dialog
        // content.
        new SceneObject("Dialog Manager")
            .Add(new dialogManager { dialogScene = Engine.Scene.Current.Index })
            .getAllDialogContentOnLevelAndAssignInfo();
        Scenery.Sign(
            Keeper + new Vec3(2, 0, 1.8f),
            $"The keeper\n{Controls.Use.Said} to talk: after a save\nshe knows you",
            60
        );

        var mirror = Scenery.Block(Mirror, new(1.2f, 2.1f, 0.12f), Color.Hex(0xB8C6D6));
        mirror.Name = "Dressing Mirror";
        mirror.Transform.LocalEulerAngles = new(0, 90, 0);
        // Inactive objects are searched too, so the menu is found even while it is switched off.
        var looks = hero.Root.GetInChildren<Inventory.characterAspectCustomizationUISystem>(includeInactive: true)!;
        mirror.Usable("Change your looks", reach: 2).OnUse(looks, static (l, _) => l.openOrCloseMenuFromTouch());
        Scenery.Sign(
            Mirror + new Vec3(1.6f, 0, 1.8f),
            $"The mirror\n{Controls.Use.Said} changes your face and hair",
            60
        );

        MeleeWeaponBuilder.Build(MeleeWeapons.Sword, SwordRack, yaw: 90);
        Scenery.Sign(
            SwordRack + new Vec3(-1.6f, 0, 1.6f),
            $"A sword\nPick it up: the bag keeps it."
                + ControlWords.Where($"\n{Controls.Attachments.Said} at the rifle changes its magazine"),
            -60
        );
    }

    /// <summary>
    /// Two missions that pay in experience as they are done: a stone to touch, and the yard's two southern posts in turn, which a save
    /// made between them keeps half done.
    /// </summary>
    static objectiveEventSystem[] RoundsOfTheYard()
    {
        var stone = Scenery.Block(Stone, new(1.2f, 1, 1.2f), Scenery.Palette.Stone.Shade(0.7f));
        stone.Name = "Yard Stone";
        var touch = Missions
            .Steps(StoneMission, "Touch the stone", ordered: true, new Missions.Step("Yard Stone", "Touch it", stone))
            .Told("A stone lies in the south-east. Touch it.", "The yard", $"{StoneReward} experience");
        // The flag ties the payment to the mission's completion. The sum paid and the sum told to
        // the player come from the same constant.
        touch.Pays(touch, static (_, player) => Pay(player, StoneReward)).giveRewardOnObjectiveComplete = true;

        // The array's order is the order of the walk, because the steps are ordered; the briefing
        // below names the posts in the same order.
        var posts = new[] { ("South-West Post", SouthWestPost), ("South-East Post", SouthEastPost) };
        var bounds = Missions
            .Steps(
                BoundsMission,
                "Walk to both southern posts",
                ordered: true,
                [
                    .. posts.Select(static post =>
                    {
                        // The projection creates scene objects as it runs. The spread enumerates
                        // it once, so each post gets one block.
                        var block = Scenery.Block(post.Item2, new(0.4f, 2, 0.4f), Color.Hex(0x6FD08C));
                        block.Name = post.Item1;
                        // "South-West Post" becomes "Reach the south-west post", lowered the same
                        // way under any system language.
                        return new Missions.Step(post.Item1, $"Reach the {post.Item1.ToLowerInvariant()}", block);
                    }),
                ]
            )
            .Told(
                "Walk the yard's bounds: the south-west post, then the south-east. Save between them if you like.",
                "The yard",
                $"{BoundsReward} experience"
            );
        bounds.Pays(bounds, static (_, player) => Pay(player, BoundsReward)).giveRewardOnObjectiveComplete = true;
        return [touch, bounds];
    }

    /// <summary>
    /// The player comes from the reward callback, so the missions need no reference to the hero
    /// when they are built.
    /// </summary>
    static void Pay(SceneObject player, int experience) =>
        Health.applyDamage.setExperience(experience, player, player.Transform, false, default);
}
