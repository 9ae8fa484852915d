/*
 * Adds the stranger ways to move to the course: toggling pads, a wall to walk on, a small planet
 * with moons, noisy objects and an ally under orders. Furnish calls each top-level method here
 * once, and each places its own scenery and wires it up. Most of the later action starts at a
 * StepPad: a character enters its trigger, Entered is raised, and a static lambda acts on that
 * character or on a target handed over at registration. The planet and the noisy crate work
 * through their own components instead.
 */
using Tavrin.AI;
using Tavrin.Characters;
using Tavrin.Movement;

namespace Tavrin.Content;

// Behind the start: the pads, changed gravity, noise, and a character under orders.
public sealed partial class MovementSample
{
    static readonly Color Blue = Color.Hex(0x4FB3FF);
    static readonly Color Violet = Color.Hex(0xB07CFF);

    static void Pads(CharacterRig hero)
    {
        // Comes before the Sprite pad is wired, because that pad asks the hero for its
        // spriteAnimatorSystem straight away, at build time.
        hero.AddSpriteMode();
        hero.AddLandMark();
        Scenery.Sign(new(0, 0, -9), "Pads\nStep on one to switch it\non, and again for off", 180);

        // The new state is the opposite of the character's present one, so the toggle stays right
        // even if something other than this pad has changed it.
        StepPad
            .Build(new(-6, 0, -6), "Strafe", Blue)
            .Does(static m => m.activateOrDeactivateStrafeMode(!m.lookAlwaysInCameraDirection));
        StepPad
            .Build(new(-3, 0, -6), "Air jump and dash", Blue)
            .Does(static m =>
            {
                // Only enabledDoubleJump is read, and both flags take its opposite, so dash and
                // double jump end up equal after each step even if they differed before.
                m.airDashEnabled = m.enabledDoubleJump = !m.enabledDoubleJump;
                m.maxNumberJumpsInAir = 1;
            });
        // The target is the hero's own sprite part, fetched now, so the pad switches the hero's
        // sprite whichever character steps on it.
        StepPad
            .Build(new(3, 0, -6), "Sprite", Blue)
            .Entered.Add(
                hero.Part<spriteAnimatorSystem>(),
                static sprite => sprite.setSpriteAnimatorActiveState(!sprite.spriteAnimatorActive)
            );
        StepPad
            .Build(new(6, 0, -6), "Launch", Scenery.Palette.Accent)
            .Does(static m => m.useJumpPlatform(Vec3.Up * 8, ForceMode.VelocityChange));
    }

    /// <summary>A pad at the foot of a wall turns gravity onto it, and one high on the wall turns it back.</summary>
    static void GravityWall()
    {
        // The wall is 2 thick about x = 22, so its walkable face lies at x = 21, and it spans z
        // from -11 to 3. The 0.5 thick side pieces sit flush against those ends, which is why the
        // top is 15 long: 14 + 2 × 0.5. Move or resize these four together.
        Scenery.Block(new(22, 0, -4), new(2, 12, 14), material: Materials.Paving);
        Scenery.Block(new(20, 12, -4), new(6, 0.5f, 15), Scenery.Palette.Trim);
        Scenery.Block(new(20, 0, -11.25f), new(6, 12, 0.5f), Scenery.Palette.Trim);
        Scenery.Block(new(20, 0, 3.25f), new(6, 12, 0.5f), Scenery.Palette.Trim);
        // Far enough from the wall's foot that a hero who comes back down it, still turning upright, lands clear of its rim.
        StepPad.Build(new(18.8f, 0, -4), "Walk on the wall", Violet).Does(static m => TurnGravity(m, Vec3.Left));

        var back = StepPad.Build(new(21, 7, -4), "Back down", Violet).Does(static m => TurnGravity(m, Vec3.Up));
        // Tips the pad so that its own up points out of the wall. Its disc and trigger both extend
        // along that up, so it then meets a character who stands on the face.
        back.Transform.Rotation = Quat.FromTo(Vec3.Up, Vec3.Left);

        // The normal is the new up, not the direction of the pull: Left stands a character on the
        // face that looks toward negative x, and Up restores ordinary footing.
        static void TurnGravity(playerController character, Vec3 normal) =>
            character.Require<gravitySystem>().changeGravityDirectionDirectly(normal, preserveVelocity: false);
    }

    /// <summary>A globe in a gravity zone whose moons fall toward its centre.</summary>
    static void Planet()
    {
        var globe = Ball("Planet", new(10, 3.5f, -20), 1.5f, Violet);
        var field = new SceneObject("Planet gravity", localPosition: globe.Transform.Position);
        // A moon reaches at most 2.6 + 0.25 = 2.85 from the centre on its starting orbit, so a
        // radius of 3.4 holds it whole. The globe's centre is 3.5 up, which leaves the zone's
        // lowest point 0.1 above y = 0.
        field.Add(new SphereCollider { Radius = 3.4f }).IsTrigger = true;
        var zone = field.Add(
            new setGravity
            {
                checkOnlyForArtificialGravitySystem = true,
                useCenterPoint = true,
                centerPoint = globe.Transform,
                useCenterPointForRigidbodies = true,
                useInitialObjectsOnGravityList = true,
            }
        );
        for (int i = 0; i < 3; i++)
        {
            // Position and velocity go through the same turn, so they stay at right angles. The
            // three moons get yaws of 0, 120 and 240 degrees and pitches of 0, 20 and 40, which
            // sets their orbits apart.
            var tilt = Quat.Euler(20 * i, 120 * i, 0);
            var moon = Ball("Moon", globe.Transform.Position + tilt * Vec3.Right * 2.6f, 0.25f, Color.White);
            // Speed for a circular orbit is the root of pull times radius: √(9.8 × 2.6) ≈ 5.05.
            // The 2.6 must match the distance used for the position above, or the orbit stops
            // being round.
            moon.Add(new Body { Velocity = tilt * Vec3.Forward * MathF.Sqrt(9.8f * 2.6f) });
            moon.Add<objectToUseArtificialGravitySystem>();
            zone.initialObjectsOnGravityList.Add(moon);
        }

        static SceneObject Ball(string name, Vec3 centre, float radius, Color color)
        {
            // The key holds name and radius but not colour, so one pair must go with one colour.
            // The three moons share a key.
            var mesh = Meshes.Cached((name, radius), shape => shape.Paint(color).Sphere(Vec3.Zero, radius, sides: 14));
            var ball = Scenery.Piece(name, centre, 0, mesh);
            ball.Add(new SphereCollider { Radius = radius });
            return ball;
        }
    }

    static void NoisyThings()
    {
        // The terrace begins 0.7 in front of the crate's centre, near enough for a push to send it
        // over the edge and let the collision speed make the noise.
        var crate = Scenery.Crate(new(8.3f, Terrace, TerraceEdge + 0.7f), 0.8f).SoundsLike(SoundSurface.Wood);
        crate.Name = "Noisy Crate";
        crate.Add(new Body { Mass = 2 });
        crate.Add(
            new noiseSystem
            {
                useNoise = true,
                usedOnRigidbody = true,
                useRigidbodyCollisionSpeed = true,
                maxCollisionSpeedValue = 5,
                noiseRadius = 1,
                noiseExpandSpeed = 4,
            }
        );

        var bell = StepPad.Build(new(-9, 0, -6), "Make a noise", Color.Hex(0xFFD23F));
        var noises = bell.Object.Add(
            new customNoiseSystem
            {
                noiseStateInfoList =
                [
                    new()
                    {
                        Name = "Bell",
                        useNoise = true,
                        noiseRadius = 8,
                        noiseExpandSpeed = 20,
                    },
                ],
            }
        );
        // The text must match the Name of the state in the list above, since that is how the state
        // is picked.
        bell.Entered.Add(noises, static n => n.setNoiseState("Bell"));
    }

    /// <summary>An ally under move orders, whose way leads over a pad that slows.</summary>
    static void Jogger()
    {
        var (start, end) = (new Vec3(-12, 0, -14), new Vec3(2, 0, -14));
        // The Pacer sits on the ally's body because it requires a playerController on its own
        // object and measures the way from its own Transform.
        NpcTemplate.Ally(start, 90, "Jogger").Body.Add(new Pacer { From = start, To = end });

        // The midpoint is (-5, 0, -14), on the straight line between the ends, so the ally crosses
        // the pad in both directions.
        var mire = StepPad.Build((start + end) / 2, "Slows others", Color.Hex(0x7ED957));
        var slowing = mire.Object.Add(
            new setCharacterAffectedState
            {
                characterStateAffectedName = StateEffectsBuilder.SlowDown,
                stateDuration = 2,
                stateAmount = 0.35f,
            }
        );
        mire.Entered.Add(slowing, static (effect, character) => effect.checkObjectDetected(character.Object));
    }
}
