using Tavrin.AI;
using Tavrin.Characters;

namespace Tavrin.Content;

/// <summary>
/// People who think for themselves, a line each. Their scene needs <see cref="BakeNavigation"/>.
/// <code>Troops.Guard(gate, yaw: 180, Firearms.Rifle).WithHealth(60).PatrolsTo(tower).OnDeath(door, static d => d.open());</code>
/// </summary>
public static class Troops
{
    /// <summary>What a hit on the body of a fighter is worth, as the humanoid spots have it for the chest.</summary>
    public const float BodyMultiplier = 2;

    /// <summary>What a hit on a fighter's head is worth: it takes half the hits that the body does.</summary>
    public const float HeadMultiplier = 2 * BodyMultiplier;

    /// <summary>The share of full speed at which a character walks a patrol or wanders, when nothing has alarmed it.</summary>
    const float StrollSpeed = 0.45f;

    /// <summary>How many times full speed a companion's way-finding asks for, before the share for the gap to its leader.</summary>
    const float CompanionPace = 5;

    /// <summary>Lets characters find their way round everything solid that the scene starts with.</summary>
    public static NavSurface BakeNavigation() => new SceneObject("Navigation").Add<NavSurface>();

    /// <summary>An enemy who stands at a post, and returns there. Without a gun it only watches and listens.</summary>
    public static CharacterRig Guard(
        Vec3 position,
        float yaw = 0,
        Firearm? gun = null,
        Skill? skill = null,
        string name = "Guard",
        Figure? figure = null
    ) => NpcTemplate.Enemy(position, yaw, name, figure).Awaken(gun, skill).HoldsPost();

    /// <summary>An enemy who fights with its fists, and returns to its post after a fight.</summary>
    public static CharacterRig Boxer(Vec3 position, float yaw = 0, Skill? skill = null, string name = "Boxer")
    {
        var rig = NpcTemplate.Enemy(position, yaw, name, Figures.Thug).Awaken(null, skill).HoldsPost();
        rig.AddBoxer(skill ?? Skill.Regular);
        return rig;
    }

    /// <summary>An enemy who fights with a blade drawn, guards against the hero's swings, and returns to its post after a fight.</summary>
    public static CharacterRig Swordsman(
        Vec3 position,
        float yaw = 0,
        MeleeWeapon? weapon = null,
        Skill? skill = null,
        string name = "Swordsman"
    )
    {
        var rig = NpcTemplate.Enemy(position, yaw, name, Figures.Thug).Awaken(null, skill).HoldsPost();
        rig.AddSwordsman(weapon ?? MeleeWeapons.Sword, skill ?? Skill.Regular);
        return rig;
    }

    /// <summary>An enemy who casts bolts from the hand, and returns to its post after a fight.</summary>
    public static CharacterRig Caster(Vec3 position, float yaw = 0, Skill? skill = null, string name = "Caster")
    {
        var rig = NpcTemplate.Enemy(position, yaw, name).Awaken(null, skill).HoldsPost();
        rig.AddCaster(skill ?? Skill.Regular);
        return rig;
    }

    /// <summary>Joins the hero on meeting it, follows, fights and takes orders.</summary>
    public static CharacterRig Ally(
        Vec3 position,
        float yaw = 0,
        Firearm? gun = null,
        Skill? skill = null,
        string name = "Ally"
    )
    {
        var rig = NpcTemplate.Ally(position, yaw, name).Awaken(gun, skill);
        rig.Mind.followPartnerOnTrigger = true;
        rig.KeepsCompany();
        return rig;
    }

    /// <summary>Someone who lives here: strolls about near home, keeps out of fights and can be spoken to.</summary>
    public static CharacterRig Villager(
        Vec3 position,
        float yaw = 0,
        string name = "Villager",
        float roams = 3,
        Func<playerController>? motor = null
    )
    {
        var rig = NpcTemplate.Ally(position, yaw, name, motor).Awaken(null, Skill.Recruit);
        rig.Mind.useVisionRange = rig.Mind.canHearNoises = false;
        return rig.Wanders(roams);
    }

    /// <summary>Makes a character with a mind a good companion: alert all round, deaf to its leader's noise, never in the way.</summary>
    public static void KeepsCompany(this CharacterRig rig) => KeepCompany(rig.Mind);

    /// <summary>The same, for one who only becomes a companion as the game plays.</summary>
    public static void KeepCompany(findObjectivesSystem mind)
    {
        var navigation = mind.AINavMeshManager;
        mind.useVisionRange = mind.canHearNoises = false;
        navigation.checkToLeaveSpaceToPartner = true;

        // A companion needs a moment to turn and get going, in which a walking leader covers a metre or more: so it
        // makes way as soon as he comes nearer than where it stops behind him, and not once he is upon it.
        (navigation.minDistanceWithPartner, navigation.maxDistanceToReturnWithPartner) = (2.4f, 3.5f);
        // Nor does it stand in the leader's view: a metre to either side of the camera's line keeps its head off the
        // screen and the camera clear of it.
        navigation.partnerViewWidthToLeave = 1.2f;

        // A friend is followed at a share of full speed that grows with the gap, which on its own would leave the
        // companion walking until it is 20 m behind. A faster agent makes that share reach a run a few metres back.
        navigation.agent.Speed = CompanionPace;
    }

    /// <summary>Walks round these points in order, in place of standing at a post.</summary>
    public static CharacterRig Patrols(this CharacterRig rig, params Vec3[] points)
    {
        var holder = rig.Root.AddChild("Patrol");
        var route = holder.Add<AIWayPointPatrol>();
        route.addNewPatrol();
        foreach (var point in points)
            route.addNewWayPoint(0).Position = point;

        rig.Mind.returnToPositionAfterNoEnemiesFound = rig.Mind.returnToPositionWhenNoiseChecked = false;
        rig.Mind.AIPatrolManager = holder.Add(
            new AIPatrolSystem
            {
                patrolPath = route,
                AICharacter = rig.Body.Transform,
                mainAINavmesh = rig.Navigation,
                patrolSpeed = StrollSpeed,
                generalWaitTimeBetweenPoints = 1.5f,
                changeBetweenPointRandomly = false,
            }
        );
        return rig;
    }

    /// <summary>Walks round from its post through these points, in place of standing at the post.</summary>
    public static CharacterRig PatrolsTo(this CharacterRig rig, Vec3 first, params Vec3[] more) =>
        rig.Patrols([rig.Body.Transform.Position, first, .. more]);

    /// <summary>Strolls about within so many metres of where it starts, in place of standing at a post.</summary>
    public static CharacterRig Wanders(this CharacterRig rig, float radius)
    {
        var mind = rig.Mind;
        mind.returnToPositionAfterNoEnemiesFound = mind.returnToPositionWhenNoiseChecked = false;
        mind.wanderEnabled =
            mind.useMaxDistanceToWanderFromInitialPosition =
            mind.useCustomMovementSpeedOnWonder =
                true;
        (mind.wanderPositionRange, mind.maxDistanceToWanderFromInitialPosition) = (new(radius / 2, radius), radius);
        (mind.delaySecondsToWanderToRandomPositionRange, mind.movementSpeedOnWander) = (new(1, 4), StrollSpeed);
        return rig;
    }

    /// <summary>Keeps on the move in a gunfight, a few metres this way and that between shots, and so is harder to hit.</summary>
    public static CharacterRig Dodges(this CharacterRig rig)
    {
        var brain = rig.Body.GetInChildren<AIFireWeaponsSystemBrain>()!;
        (brain.randomWalkEnabled, brain.randomWalkWaitTime, brain.randomWalkDuration, brain.randomWalkRadius) = (
            true,
            new(0.2f, 0.6f),
            new(1, 1.5f),
            new(4, 6)
        );
        return rig;
    }

    /// <summary>Lets the slowing power slow the character, tinted while it lasts.</summary>
    public static CharacterRig Slowable(this CharacterRig rig)
    {
        rig.Body.GetOrAdd<Tavrin.Abilities.slowObject>();
        return rig;
    }

    /// <summary>Calls an operation when the character dies.</summary>
    public static CharacterRig OnDeath<T>(this CharacterRig rig, T target, Action<T> operation)
        where T : class
    {
        rig.Health.deadFuncionCall.Add(target, operation);
        return rig;
    }

    static CharacterRig Awaken(this CharacterRig rig, Firearm? gun, Skill? skill)
    {
        skill ??= Skill.Regular;
        rig.TakesHitsAsFighters();
        rig.AddMind(skill.Sight);
        if (gun is not null)
            rig.AddGunman(gun, skill);

        // The parent marks where the character started.
        var start = rig.Body.Transform.Position;
        rig.Root.Transform.Position = start;
        return rig.Finish(start, rig.Body.Transform.EulerAngles.Y);
    }

    /// <summary>
    /// The head is the place to aim for: a hit there is worth two on the body, which takes what the humanoid spots give
    /// the chest, and the shins least.
    /// </summary>
    static void TakesHitsAsFighters(this CharacterRig rig)
    {
        foreach (var spot in rig.Health.advancedSettings.weakSpots)
            spot.damageMultiplier = spot.name switch
            {
                "Head" => HeadMultiplier,
                // A shot at the chest lands nearest the forearms that hold a gun before it, and is a body hit.
                "Lower Left Arm" or "Lower Right Arm" => BodyMultiplier,
                _ => spot.damageMultiplier,
            };
        rig.Health.updateDamageReceivers();
    }

    /// <summary>Goes back to where it started after a fight or a search, and faces the same way again.</summary>
    public static CharacterRig HoldsPost(this CharacterRig rig)
    {
        var (mind, post) = (rig.Mind, rig.Root.AddChild("Post").Transform);
        post.SetPose(rig.Body.Transform);
        mind.positionToReturnAfterNoEnemiesFound = mind.positionToReturnAfterNoiseChecked = post;
        mind.returnToPositionAfterNoEnemiesFound = mind.returnToPositionWhenNoiseChecked = true;
        mind.adjustPlayerRotationAfterNoEnemiesFound = mind.adjustPlayerRotationAfterNoiseChecked = true;
        return rig;
    }
}
