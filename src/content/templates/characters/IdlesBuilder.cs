/*
 * Sets up the idles a hero falls into and the way back out of them. An entry's eventToSetIdle
 * starts it and eventOnStopIdle ends it; both lead to Relax, which alone decides here whether the
 * motor's idle ID changes.
 */
using Tavrin.Characters;
using static Tavrin.Characters.playerIdleSystem;

namespace Tavrin.Content;

public static class IdlesBuilder
{
    const int Breathing = 0;

    /// <summary>What a hero does when left alone for a while.</summary>
    public static void AddIdles(this CharacterRig rig)
    {
        var idles = rig.Body.Add(
            new playerIdleSystem
            {
                mainPlayerController = rig.Motor,
                idleInfoList =
                [
                    Idle(rig, "Breathing", Breathing, 9),
                    Idle(rig, "Looking Around", IdleClips.LookingAround, 6),
                    Idle(rig, "Hands On Hips", IdleClips.HandsOnHips, 8),
                    Idle(rig, "Stretching", IdleClips.Stretching, 5),
                ],
            }
        );
        idles.eventOnStopIdle.Add(rig.Motor, Breathing, Relax);
    }

    static idleInfo Idle(CharacterRig rig, string name, int id, float seconds)
    {
        var idle = new idleInfo { Name = name, duration = seconds };
        idle.eventToSetIdle.Add(rig.Motor, id, Relax);
        return idle;
    }

    /// <summary>Weapons and modes set idles of their own, which are left alone; and nobody stretches with full hands.</summary>
    static void Relax(playerController motor, int id)
    {
        // With a weapon out, the ID asked for gives way to Breathing: asking for Stretching with a
        // melee weapon in hand sets 0. If the motor's current ID is none of these four, nothing is
        // set.
        bool armed = motor.isPlayerUsingWeapons() || motor.playerUsingMeleeWeapons || motor.usingCloseCombatActive;
        if (
            motor.currentIdleID is Breathing or IdleClips.LookingAround or IdleClips.HandsOnHips or IdleClips.Stretching
        )
            motor.setCurrentIdleIDValue(armed ? Breathing : id);
    }
}
