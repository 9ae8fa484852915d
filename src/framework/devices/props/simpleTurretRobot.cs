/*
 * Unfolds and folds a turret's two weapons by playing one clip for each, forward or backward.
 * pressButton flips activated and calls activateWeapon or deactivateWeapon, which pass both clip
 * players to Unfold or Fold. OnStart looks the players up on the weapon objects, and a weapon that
 * lacks its player or clip is passed over while the other still moves.
 */
using Tavrin.Core;

namespace Tavrin.Devices;

/// <summary>A toy turret that unfolds its machine gun and cannon at the press of a button, and folds them again.</summary>
public partial class simpleTurretRobot : Component
{
    const string MachineGunClip = "activateMachineGun";
    const string CannonClip = "activateCannon";

    public SceneObject machineGun;
    public SceneObject cannon;
    public bool activated;
    public ClipPlayer machineGunAnim;
    public ClipPlayer cannonAnim;

    protected override void OnStart()
    {
        if (machineGun != null)
            machineGunAnim = machineGunAnim.Or(machineGun.Get<ClipPlayer>());
        if (cannon != null)
            cannonAnim = cannonAnim.Or(cannon.Get<ClipPlayer>());
    }

    public void pressButton()
    {
        activated = !activated;
        if (activated)
            activateWeapon();
        else
            deactivateWeapon();
    }

    public void activateWeapon()
    {
        Unfold(machineGunAnim, MachineGunClip);
        Unfold(cannonAnim, CannonClip);
    }

    public void deactivateWeapon()
    {
        Fold(cannonAnim, CannonClip);
        Fold(machineGunAnim, MachineGunClip);
    }

    public void stopAnimations()
    {
        if (machineGunAnim != null)
            machineGunAnim.Stop();
        if (cannonAnim != null)
            cannonAnim.Stop();
    }

    static void Unfold(ClipPlayer animation, string name)
    {
        if (animation == null || animation[name] is not { } clip)
            return;
        // A fold leaves the clip's speed at -1, so it must be set back for the clip to run
        // forward.
        clip.Speed = 1;
        animation.CrossFade(name);
    }

    // A clip still playing reverses from where it is; otherwise it starts from its end.
    static void Fold(ClipPlayer animation, string name)
    {
        if (animation == null || animation[name] is not { } clip)
            return;
        clip.Speed = -1;
        if (clip.IsPlaying)
            animation.CrossFade(name);
        else
        {
            // Backward from time 0 there would be nothing left to play, hence the jump to the end.
            clip.Time = clip.Length;
            animation.Play(name);
        }
    }
}
