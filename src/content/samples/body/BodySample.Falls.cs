using Tavrin.Characters;

namespace Tavrin.Content;

public sealed partial class BodySample
{
    static readonly Color Danger = Color.Hex(0xE8553D);

    static void Falls(CharacterRig hero)
    {
        var ragdoll = hero.Part<ragdollActivator>();
        ragdoll.eventOnDeath.Add(ragdoll, static r => r.checkLastCheckpoint());

        // Beside the pads where one dies, out of the way from the pads to the postures beyond, whose names it stood
        // before, and turned to those pads: from the start it is seen edge on, however far the view turns to it.
        Scenery.Sign(
            new(10, 0, 4.5f),
            $"Falls\nYou always get up again.\n{Controls.ChangeView.Said} changes the view",
            -40
        );
        // On an arc that comes round toward the start, off the way to the crystal, so that from there the first two names
        // read whole either side of the course's title sign, left of the map and of the marks that point to the guards
        // beyond it, and the other two lie wholly past the view's edge, seen as the hero turns to them.
        Pad(new(1.2f, 0, 8), "Trip", () => ragdoll.pushCharacterOnLastVelocity(0.3f));
        Pad(
            new(4.6f, 0, 5),
            "Sedate",
            () => ragdoll.sedateCharacter(0.5f, sedateUntilReceiveDamage: false, duration: 2)
        );
        Pad(new(8.2f, 0, 3), "Die", () => Die(limp: true));
        Pad(new(11.2f, 0, 1.4f), "Die on stage", () => Die(limp: false));

        void Die(bool limp)
        {
            ragdoll.setDeathWithRagdollActiveState(limp);
            ragdoll.deathDirection(-ragdoll.Transform.Forward);
            ragdoll.die(ragdoll.Transform.PointToWorld(Vec3.Up * 1.3f));
        }

        // Whoever gets up on a pad enters it again, so it rests until they have had time to walk off.
        void Pad(Vec3 position, string label, Action fall)
        {
            float readyTime = 0;
            StepPad
                .Build(position, label, Danger)
                .Does(motor =>
                {
                    if (motor.usedByAI || !ragdoll.canMove || Time.Now < readyTime)
                        return;

                    readyTime = Time.Now + 12;
                    fall();
                });
        }
    }

    /// <summary>Guards at the head of a flight of stairs, for seeing a fall from outside.</summary>
    static void Volunteers()
    {
        const float Height = 1.6f;
        Scenery.Block(new(20, 0, 9), new(6, Height, 3), material: Materials.Bricks);
        Scenery.Stairs(new(20, 0, 6), new(6, Height, 3));

        var pad = StepPad.Build(new(17, 0, 0), "Shove the guards", Danger);
        for (int i = -1; i <= 1; i++)
        {
            var guard = NpcTemplate.Enemy(new(20 + 1.8f * i, Height, 8), 180, "Volunteer").Part<ragdollActivator>();
            var shove = new Vec3(0.15f * i, 0.2f, -0.8f);
            pad.Does(_ => guard.pushFullCharacter(shove));
        }
    }
}
