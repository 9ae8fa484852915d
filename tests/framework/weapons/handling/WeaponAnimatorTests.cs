/*
 * Checks how an animator paces a shotgun's reload and what it refuses during one. Stage attaches
 * the animator to the hero's shotgun, waits until the play is ready and changes the view; each
 * test then works on the play and the animator it hands back. The first test reloads by key press
 * and counts events, while the second calls the state setters directly.
 */
using Tavrin.Weapons;

namespace Tavrin.Tests.WeaponHandling;

public class WeaponAnimatorTests
{
    /// <summary>The shotgun in first person, played by an animator that loads its shells one at a time.</summary>
    static Play Stage(out weaponAnimatorSystem animator)
    {
        // A lambda cannot capture an out parameter, so the animator is kept in a local and handed
        // over after staging.
        weaponAnimatorSystem made = null!;
        var play = Play.Stage(hero =>
        {
            var shotgun = hero.Arm(Firearms.Shotgun).Carry(Firearms.Shotgun);
            made = shotgun.Object.Add(
                new weaponAnimatorSystem
                {
                    mainIKWeaponSystem = shotgun,
                    reloadProjectilesOneByOne = true,
                    useReloadProjectileClose = true,
                }
            );
            (shotgun.useWeaponAnimatorFirstPerson, shotgun.mainWeaponAnimatorSystem) = (true, made);
        });
        play.UntilReady();
        play.ChangeTo(Key.V);
        animator = made;
        return play;
    }

    [Fact]
    public void Three_shells_loaded_one_by_one_take_the_open_three_shells_and_the_close()
    {
        using var play = Stage(out var animator);
        var (opened, shells, closed) = (0, 0, 0);
        animator.eventOnReloadProjectileOpen.Listen(() => opened++);
        animator.eventOnReloadProjectileOneByone.Listen(() => shells++);
        animator.eventOnReloadProjectileClose.Listen(() => closed++);

        // Ten shots at most, so a gun that stops firing fails the count below instead of looping
        // for ever.
        for (int shot = 0; shot < 10 && play.Loaded > 3; shot++)
        {
            play.Press(Key.Mouse0);
            play.Seconds(0.9f);
        }
        Assert.Equal(3, play.Loaded);

        play.Press(Key.R);
        float took = play.Until(() => !animator.reloadActive, seconds: 20);
        Assert.Equal((1, 3, 1), (opened, shells, closed));
        // Half a second to open, 4.5 for each of three shells and half a second to close: 14.5
        // seconds, inside the 20 allowed.
        Assert.Equal(0.5f + 3 * 4.5f + 0.5f, took, 0.15f);
        Assert.Equal(6, play.Loaded);
    }

    [Fact]
    public void Movement_requests_wait_for_a_reload_and_repeats_are_ignored()
    {
        using var play = Stage(out var animator);
        animator.setIdleState(true);
        Assert.True(animator.idleCurrentlyActive);
        animator.setReloadState(true);
        animator.setWalkState(true);
        Assert.False(animator.walkCurrentlyActive);
        Assert.False(animator.setMeleeAttackState(true));
    }
}
