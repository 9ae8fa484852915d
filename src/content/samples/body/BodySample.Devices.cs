/*
 * Sets out things that are switched by use, and two modes of moving. A lantern is one solid post
 * with a glowing ball as a child, and switching it means showing or hiding that child. Signal
 * builds on the same two helpers but leaves the switching to a state system, which shows a state's
 * glow when it starts and hides it when it ends. The modes act on the hero's motor.
 */
using Tavrin.Characters;

namespace Tavrin.Content;

// Devices to use, a signal with states of different strength, and modes to change between.
public sealed partial class BodySample
{
    static void DevicesAndModes(CharacterRig hero)
    {
        // Before the lanterns, on the side they are walked up to from: behind them, a step before the pad that sets
        // everybody rolling, the sign stood over the pad's name seen from the start.
        Scenery.Sign(new(-13, 0, 1.2f), "Devices\nThe nearer one is used");
        // The lanterns stand 4 apart and each has a reach of 3.5, so somebody halfway is 2 from
        // both and the choice between them matters.
        foreach (var (name, x) in ((string, float)[])[("Left Lantern", -15), ("Right Lantern", -11)])
        {
            var lantern = Lantern(name, new(x, 0.02f, 3));
            lantern
                .Usable("Light", "Put out", reach: 3.5f)
                .OnUse(Glow(lantern, Theme.Accent), static (glow, on) => glow.Active = on);
        }

        Signal(new(-19, 0.02f, 3));
        hero.OnMode("Strafing", hero.Motor, static (m, on) => m.activateOrDeactivateStrafeMode(on));
        // Strolling is undone by its own event, which puts back the original walking speed;
        // without it the hero would go on walking after the mode is left.
        var stroll = hero.ControlMode("Strolling", Icons.Person);
        stroll.activateControlModeEvent.Add(hero.Motor, static m => m.setWalkByDefaultState(true));
        stroll.deactivateControlModeEvent.Add(hero.Motor, static m => m.setOriginalWalkSpeed());
    }

    /// <summary>Green while somebody stands near, unless its alarm runs.</summary>
    static void Signal(Vec3 position)
    {
        var post = Lantern("Signal", position);
        // State runs while this list is being built and hangs its glows on the post, so the post
        // has to exist first.
        var states = post.Add(
            new playerStateSystem
            {
                playerStateInfoList =
                [
                    State("Alarm", Theme.Danger, priority: 0),
                    State("Welcome", Theme.Good, priority: 1),
                ],
            }
        );
        var device = post.Usable("Raise the alarm").OnUse(states, static (s, _) => s.setPlayerState("Alarm"));
        // Asks for Welcome again every second while somebody stays near. A state lasts 3 seconds,
        // so repeated asking is what brings the green back after it ends.
        device.activateEventOnTriggerStay = true;
        device.eventOnTriggerStayRate = 1;
        device.triggerStayEvent.Add(states, static s => s.setPlayerState("Welcome"));

        // Makes a state together with a glow of its own. Both last 3 seconds and cannot be
        // interrupted while active, and their glows share one place on the post.
        playerStateSystem.playerStateInfo State(string name, Color color, int priority)
        {
            var glow = Glow(post, color);
            var state = new playerStateSystem.playerStateInfo
            {
                Name = name,
                statePriority = priority,
                canBeInterruptedWhileActive = false,
                useStateDuration = true,
                stateDuration = 3,
            };
            state.eventOnStateStart.Add(glow, static g => g.Active = true);
            state.eventOnStateEnd.Add(glow, static g => g.Active = false);
            return state;
        }
    }

    static SceneObject Lantern(string name, Vec3 position)
    {
        var mesh = Meshes.Cached(
            "Lantern",
            static shape =>
                shape
                    .Paint(Scenery.Palette.Trim)
                    .Cylinder(Vec3.Zero, Vec3.Up * 1.05f, 0.07f)
                    .Box(Vec3.Up * 0.05f, new(0.34f, 0.1f, 0.34f), 0.02f)
                    .Paint(Theme.Muted)
                    .Sphere(Vec3.Up * 1.2f, 0.17f)
        );
        return Scenery.Piece(name, position, 0, mesh).Solid(new(0.2f, 1.3f, 0.2f));
    }

    /// <summary>
    /// The ball's radius of 0.185 is a little more than the lantern's own 0.17, so it covers the
    /// unlit one when shown. It starts hidden.
    /// </summary>
    static SceneObject Glow(SceneObject lantern, Color color)
    {
        var glow = lantern.AddChild("Glow", Vec3.Up * 1.2f);
        // The color is part of the key because the shape is painted with it; with the name alone,
        // the lanterns and the signal would share one color.
        glow.AddMesh(
            Meshes.Cached(("Lantern Glow", color), shape => shape.Paint(color, glow: 1).Sphere(Vec3.Zero, 0.185f))
        );
        glow.Active = false;
        return glow;
    }
}
