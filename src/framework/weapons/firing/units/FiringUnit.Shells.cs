/*
 * Ejects spent shells and clears them away again. ShellsAreDue tells when a shot's shells may
 * leave, createShells ejects them and settles that debt, and the queue holds removable shells,
 * oldest first, until the cap or the timer takes them.
 */
using Tavrin.Core;

namespace Tavrin.Weapons;

public abstract partial class FiringUnit
{
    /// <summary>Seconds after the last shot at which the shells on the ground go.</summary>
    const float ShellLifetime = 3;

    /// <summary>Off while the last shot's shells have yet to be ejected.</summary>
    protected bool shellCreated = true;

    readonly Queue<SceneObject> shells = [];
    float destroyShellsTimer;

    /// <summary>
    /// With a fire clip, shells wait until its forward run ends. CycleAction then clears
    /// animationForwardPlayed, so read this before calling it.
    /// </summary>
    protected bool ShellsAreDue => !shellCreated && (!UsesFireAnimation || (animationForwardPlayed && !FireClipPlays));

    public virtual void createShells()
    {
        // Set even when there is no shell model, so that ShellsAreDue stops asking.
        shellCreated = true;
        createShellsAtOnce();
    }

    public virtual void createShellsAtOnce()
    {
        if (Settings.shell == null)
            return;

        foreach (var port in Settings.shellPosition)
        {
            var shell = Spawn(Settings.shell, port.Position, port.Rotation);
            shell
                .Get<weaponShellSystem>()
                .setShellValues(
                    port.Right * (Settings.shellEjectionForce * TVR_Utils.getCurrentScaleTime()),
                    playerCollider,
                    Settings.shellDropSoundList.Count > 0 ? Rng.Pick(Settings.shellDropSoundList) : null
                );
            if (!Settings.removeDroppedShellsAfterTime)
                continue;

            shells.Enqueue(shell);
            // With a maximum of 10, the eleventh shell removes the oldest at once.
            if (shells.Count > Settings.maxAmountOfShellsBeforeRemoveThem)
                Firing.Remove(shells.Dequeue(), projectilesPoolEnabled);
        }
    }

    public void checkDroppedShellsRemoval()
    {
        if (shells.Count == 0 || !Settings.removeDroppedShellsAfterTime)
            return;

        // Adds one frame's time, so call it once per frame.
        destroyShellsTimer += Time.Delta;
        if (destroyShellsTimer <= ShellLifetime)
            return;

        destroyShellsTimer = 0;
        while (shells.TryDequeue(out var shell))
            Firing.Remove(shell, projectilesPoolEnabled);
    }
}
