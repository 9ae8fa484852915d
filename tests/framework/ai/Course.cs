/*
 * Builds the stage that the character tests share, and adds short helpers to rigs and plays for
 * reading positions and detection and for dealing damage. Both Open methods bake the navigation
 * before placing anyone and put the hero in last, so a test moves him in when it is ready.
 */
using Tavrin.AI;
using Tavrin.Health;

namespace Tavrin.Tests.Enemies;

/// <summary>A small navigable stage, with the hero waiting far from whoever is put on it.</summary>
static class Course
{
    /// <summary>
    /// Lies 35 m beyond the navigable square, which ends at 35 on each side.
    /// </summary>
    public static readonly Vec3 Offstage = new(0, 0, -70);

    public static Play Open(Action<CharacterRig> furnish) =>
        Play.Stage(hero =>
        {
            Troops.BakeNavigation().Settings = new() { Limits = (new(-35, -35), new(35, 35)) };
            furnish(hero);
            hero.Finish(Offstage, 0);
        });

    /// <summary>Opens it round one character, whom the test gets back.</summary>
    public static Play Open(Func<CharacterRig> build, out CharacterRig built)
    {
        // Filled by the lambda while the stage is built, then passed out, as a lambda cannot
        // assign an out parameter.
        CharacterRig rig = null!;
        var play = Open(hero => rig = build());
        built = rig;
        return play;
    }

    extension(CharacterRig rig)
    {
        public Vec3 Position => rig.Body.Transform.Position;
        public string Icon => rig.Motor.characterStateIconManager.currentCharacterStateName;
        public AIFireWeaponsSystemBrain Brain => rig.Part<AIFireWeaponsSystemBrain>();

        public float DistanceTo(Vec3 point) => Vec3.Distance(rig.Position, point);

        /// <summary>Keeps it on its spot, free to turn.</summary>
        public CharacterRig Rooted()
        {
            rig.Navigation.pauseMovementToTarget = true;
            // Does nothing for a rig without a weapons brain.
            rig.Body.GetInChildren<AIFireWeaponsSystemBrain>()?.randomWalkEnabled = false;
            return rig;
        }
    }

    extension(Play play)
    {
        public health HeroHealth => play.Hero.Require<health>();

        // True when another faction has noticed the hero as an enemy.
        public bool HeroIsDetected =>
            play.Hero.Require<characterFactionManager>().isCharacterDetectedAsEnemyByOtherFaction(play.Hero.Object);

        /// <summary>Damage from the hero.</summary>
        public void Hurt(SceneItem victim, float amount) =>
            applyDamage.checkHealth(
                play.Hero.Object,
                victim.Object,
                amount,
                Vec3.Forward,
                victim.Transform.Position + Vec3.Up,
                play.Hero.Object,
                false,
                false,
                false,
                false,
                false,
                -1,
                -1
            );
    }
}
