/*
 * Sends the hero through changes between fists, blade, pistol and crate, each begun just after an
 * attack key, and checks that nothing is left hanging in the air and that he can still move and
 * fight. Yard gathers the components that tell what he holds. Take carries out one change by
 * pressing keys until the wanted state is reached, using PressUntil, and NothingFloats inspects
 * the loose things after each. The test walks the EveryChange list in order, so a state left
 * broken by one change carries over into the next.
 */
using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.Melee;
using Tavrin.Weapons;

namespace Tavrin.Tests.Melee;

public class SwitchingTests
{
    enum Hands
    {
        Fists,
        Blade,
        Gun,
        Crate,
    }

    /// <summary>Every change from one to another once, each begun in the middle of an attack.</summary>
    static readonly Hands[] EveryChange =
    [
        Hands.Fists,
        Hands.Blade,
        Hands.Gun,
        Hands.Crate,
        Hands.Fists,
        Hands.Gun,
        Hands.Blade,
        Hands.Crate,
        Hands.Gun,
        Hands.Fists,
        Hands.Crate,
        Hands.Blade,
        Hands.Fists,
    ];

    /// <summary>
    /// The components and things are looked up once, when the record is made, and stay the same
    /// objects throughout the test.
    /// </summary>
    sealed record Yard(Play Play)
    {
        public grabbedObjectMeleeAttackSystem Melee { get; } = Play.Melee();
        public playerWeaponsManager Guns { get; } = Play.Hero.Object.GetInChildren<playerWeaponsManager>()!;
        public grabObjects Hands { get; } = Play.Hero.Object.GetInChildren<grabObjects>()!;
        public SceneObject Crate { get; } = Play.Find("Crate");
        /// <summary>
        /// Asked anew at each reading, because PressUntil waits for it to change.
        /// </summary>
        public string Mode => Play.Hero.Object.Require<playerStatesManager>().getCurrentPlayersModeName();

        /// <summary>Every loose thing that the hero can take in hand, and the pistol.</summary>
        public SceneObject[] Things { get; } =
        [
            .. new[] { "Sword", "Axe", LongBow.Name, "Crate" }.Select(Play.Find),
            Play.Hero.Object.GetInChildren<playerWeaponsManager>()!.getWeaponSystemByName("Pistol").Object,
        ];
    }

    /// <summary>Presses a key every so often until something holds. Only a hero whose input is stuck never gets there.</summary>
    static void PressUntil(Play play, Key key, Func<bool> done, string what)
    {
        // The condition is tested before pressing, so nothing is pressed if it already holds.
        // After 20 presses without success, at least three seconds, the check fails rather than
        // looping forever.
        for (int presses = 0; !done(); presses++)
        {
            Assert.True(presses < 20, $"{key} never got to {what}");
            play.Press(key);
            play.Seconds(0.15f);
        }
    }

    static void Take(Yard yard, Hands hands)
    {
        var play = yard.Play;
        switch (hands)
        {
            case Hands.Fists:
                // The H key moves on from mode to mode, so it is pressed until the wanted one
                // comes up, however many steps away it is.
                PressUntil(play, Key.H, () => yard.Mode == CloseCombatBuilder.Mode, "fists");
                break;
            case Hands.Blade:
                // The mode has to be reached first, because the same number key draws the sword
                // here and the pistol in the firearms mode.
                PressUntil(play, Key.H, () => yard.Mode == MeleeBuilder.Mode, "blades");
                PressUntil(play, Key.Alpha1, () => yard.Melee.carryingObject, "the sword");
                break;
            case Hands.Gun:
                PressUntil(play, Key.H, () => yard.Mode == PlayerModesBuilder.Weapons, "firearms");
                PressUntil(play, Key.Alpha1, () => yard.Guns.isPlayerCarringWeapon(), "the pistol");
                break;
            case Hands.Crate:
                // The blade must be out of the hand before the grab key can be meant for the
                // crate.
                PressUntil(play, Key.T, () => !yard.Melee.carryingObject, "empty hands");
                // Read at this moment, as the crate lies wherever an earlier change left it. Its
                // height is dropped so that the hero is set on the ground.
                var ground = yard.Crate.Transform.Position;
                play.Teleport(new Vec3(ground.X, 0, ground.Z) + Vec3.Back * 0.9f);
                PressUntil(play, Key.F, () => yard.Hands.getGrabbedObject() == yard.Crate, "the crate");
                break;
        }
    }

    /// <summary>What is not on the hero lies on the ground, or falls; what is on the hero is within reach of its body.</summary>
    static void NothingFloats(Yard yard, string after)
    {
        var hero = yard.Play.Hero.Transform;
        // Things that are switched off are not seen and cannot float, so they are left out.
        foreach (var thing in yard.Things.Where(thing => thing.ActiveInHierarchy))
        {
            var place = thing.Transform.Position;
            if (thing.Transform.IsWithin(hero.Root))
            {
                // Measured from a point one metre above the hero's position, about the middle of
                // his body, so things at hand, hip or back all pass.
                Assert.True(
                    Vec3.Distance(place, hero.Position + Vec3.Up) < 1.5f,
                    $"{thing.Name} is off the hero after {after}"
                );
                continue;
            }

            var body = thing.Require<Body>();
            // A kinematic body is not moved by gravity, so a dropped thing left in that state
            // would stay where it was let go.
            Assert.False(body.Kinematic, $"{thing.Name} is pinned in the air after {after}");
            // A thing at 2 metres passes while it falls at 3 m/s but fails when at rest there.
            Assert.True(place.Y < 0.6f || body.Velocity.Y < -0.5f, $"{thing.Name} hangs at {place} after {after}");
        }
    }

    [Fact]
    public void Changing_between_fists_blade_pistol_and_crate_in_every_order_in_mid_attack_leaves_the_hero_free_and_nothing_afloat()
    {
        // The yard's foes would come at the sound of the pistol, and their blows and shots knock the hero down.
        using var play = MeleeYard.Open(static () =>
        {
            foreach (var foe in Engine.Scene.FindAll<findObjectivesSystem>())
                foe.Transform.Root.Object.Active = false;
            foreach (var turret in Engine.Scene.FindAll<AITurret>())
                turret.Transform.Root.Object.Active = false;
        });
        play.PickUp("Sword");
        var yard = new Yard(play);

        // The sword in hand is the starting point, so the loop makes 13 changes: the twelve
        // ordered pairs of four states, and blade to fists once more at the outset.
        var previous = Hands.Blade;
        foreach (var next in EveryChange)
        {
            // The attack gets a tenth of a second to begin, so that the change cuts into it.
            play.Press(Key.Mouse0);
            play.Seconds(0.1f);
            Take(yard, next);
            // Gives dropped things time to reach the ground and the hero time to finish drawing.
            play.Seconds(1.5f);
            NothingFloats(yard, $"{previous} to {next}");
            previous = next;
        }

        play.Until(() => !play.Hero.actionActive, seconds: 3);
        Assert.True(play.Hero.canMove && !play.Hero.moveIputPaused);
        var start = play.Hero.Transform.Position;
        play.Hold(Key.W);
        play.Seconds(1);
        play.Release(Key.W);
        Assert.True(Vec3.Distance(start, play.Hero.Transform.Position) > 1, "the hero walks");

        play.Press(Key.Mouse0);
        // The list ends with fists, so the attack key must now start a blow in close combat.
        play.Until(() => play.Hero.closeCombatAttackInProcess, seconds: 0.5f);
    }
}
