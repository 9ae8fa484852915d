/*
 * Handles the turret's cannon, laser and machine gun, for its own attacks and for a player at the
 * controls. currentWeapon is the weapon asked for and typeWeaponChoosed the one in use;
 * activateWeapon brings them together, stows the old weapon and deploys the new. After that
 * shootWeapon is called once a frame, gathers time in timer and calls Fire when an interval is
 * full. Fire launches a projectile and ejects a shell, and the shells wait in a queue until
 * RemoveShellsInTime or the cap in EjectShell takes them away.
 */
using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.AI;

// The three weapons: choosing, deploying and firing them.
public partial class AITurret
{
    public enum weaponType
    {
        cannon,
        laser,
        machineGun,
    }

    /// <summary>
    /// Must equal the number of weaponType values, which have to stay consecutive from 0, since
    /// numbers are cast straight to the enum.
    /// </summary>
    const int WeaponCount = 3;

    /// <summary>Seconds after the last shot at which the shells go.</summary>
    const float ShellLifetime = 3;

    /// <summary>
    /// May be set directly: on its next attack the turret sees that it differs from
    /// typeWeaponChoosed and calls activateWeapon.
    /// </summary>
    public weaponType currentWeapon;
    public bool randomWeaponAtStart;

    /// <summary>What the eye's ray hits before a shot.</summary>
    public LayerMask layer;
    public LayerMask layerToDamage;
    public bool projectilesPoolEnabled = true;
    public int maxAmountOfPoolElementsOnWeapon = 30;

    public SceneObject hommingMissile;
    public float missileFireRate = 0.7f;
    public SceneObject aimCannon;
    public SceneObject cannonShootPosition;
    public SceneObject cannonShellPosition;
    public ClipPlayer cannonAnim;
    public string cannonAnimationName = "activateCannon";

    public SceneObject regularProjectile;
    public float machineGunFireRate = 0.1f;
    public SceneObject aimMachineGun;
    public SceneObject rotor;
    public SceneObject machineGunShootPosition;
    public SceneObject machineGunShellPosition;
    public ClipPlayer machineGunAnim;
    public string machineGunAnimationName = "activateMachineGun";

    public SceneObject laserBeam;

    public SceneObject bulletShell;
    public float shellEjectionForce = 100;
    public List<AudioClip> shellDropSoundList = [];
    public bool removeDroppedShellsAfterTime = true;
    public int maxAmountOfShellsBeforeRemoveThem = 30;

    public AudioSource audioSource;
    public AudioClip locatedEnemy;
    public AudioClip cannonSound;
    public AudioClip laserSound;
    public AudioClip machineGunSound;

    /// <summary>
    /// Oldest first. Stays empty when removeDroppedShellsAfterTime is off, and the turret then
    /// leaves its shells lying.
    /// </summary>
    readonly Queue<SceneObject> shells = [];

    /// <summary>The weapon that is out, or was last.</summary>
    weaponType typeWeaponChoosed;
    /// <summary>
    /// These two flags tell deactivateWeapon which gun is out, so that a gun already stowed does
    /// not play its clip again.
    /// </summary>
    bool cannonDeployed;
    bool machineGunDeployed;

    /// <summary>Seconds that the target has been in the sights since the last shot.</summary>
    float timer;
    /// <summary>
    /// Seconds since the last shot, counted only while shells are queued.
    /// </summary>
    float destroyShellsTimer;

    bool UsesCannon => typeWeaponChoosed == weaponType.cannon;
    /// <summary>
    /// Also true while a gun is being stowed, because that plays the same clip in reverse. Guard
    /// relies on this to hide the guns only after the movement has ended.
    /// </summary>
    bool IsDeploying => cannonAnim.IsPlaying(cannonAnimationName) || machineGunAnim.IsPlaying(machineGunAnimationName);

    public void setWeapon() => typeWeaponChoosed = currentWeapon;

    /// <summary>Numbers that are no weapon leave the choice as it is.</summary>
    public void setWeapon(int weaponNumber)
    {
        if (weaponNumber is >= 0 and < WeaponCount)
            currentWeapon = (weaponType)weaponNumber;
        setWeapon();
    }

    public void setRandomWeapon() => setWeapon(Rng.Range(0, WeaponCount));

    public void chooseNextWeapon() => Cycle(1);

    /// <summary>
    /// Two steps forward among three are one step back. Adding -1 would give a negative remainder
    /// at the cannon, whereas (0 + 2) % 3 gives 2, the machine gun.
    /// </summary>
    public void choosePreviousWeapon() => Cycle(WeaponCount - 1);

    public void activateWeapon()
    {
        if (locatedEnemy != null)
            audioSource.PlayOneShot(locatedEnemy, Rng.Range(0.8f, 1.2f));

        setWeapon();
        // Has to come before the switch, as it clears the deployed flags, the beam and the sound
        // loop that the cases below set.
        deactivateWeapon();
        switch (currentWeapon)
        {
            case weaponType.cannon:
                Deploy(aimCannon, cannonAnim, cannonAnimationName, cannonSound);
                cannonDeployed = true;
                break;
            case weaponType.machineGun:
                Deploy(aimMachineGun, machineGunAnim, machineGunAnimationName, machineGunSound);
                machineGunDeployed = true;
                break;
            case weaponType.laser:
                laserBeam.Show(true);
                (audioSource.Clip, audioSource.Loop) = (laserSound, true);
                audioSource.Play();
                break;
        }
    }

    public void deactivateWeapon()
    {
        audioSource.Loop = false;
        laserBeam.Show(false);
        if (cannonDeployed)
            PlayClip(cannonAnim, cannonAnimationName, forward: false);
        if (machineGunDeployed)
            PlayClip(machineGunAnim, machineGunAnimationName, forward: false);
        cannonDeployed = machineGunDeployed = false;
    }

    /// <summary>One frame of the cannon or the machine gun. The laser needs none: its beam does the damage.</summary>
    /// <param name="checkRay">Hold fire while the eye is not on the target.</param>
    public void shootWeapon(SceneObject target, Transform aim, bool checkRay)
    {
        if (typeWeaponChoosed == weaponType.laser)
            return;

        // Time out of the sights is not counted but what was gathered is kept. A speedMultiplier
        // of 0.5 stretches a missileFireRate of 0.7 to 1.4 seconds.
        if (!IsDeploying && (!checkRay || HasInSights(target)))
            timer += Time.Delta * speedMultiplier;
        if (aim != null)
            AimPart(UsesCannon ? aimCannon : aimMachineGun, aim);
        if (!UsesCannon)
            rotor.Transform.Rotate(0, 0, Time.Delta * 800 * speedMultiplier);

        // The allowance keeps rounding from adding a frame to every interval.
        if (timer + 1e-4f >= (UsesCannon ? missileFireRate : machineGunFireRate))
            Fire(target);
    }

    /// <summary>
    /// Backwards play has to begin at the clip's end, or there would be nothing left to play. A
    /// player without the named clip is left alone.
    /// </summary>
    static void PlayClip(ClipPlayer player, string name, bool forward)
    {
        if (player[name] is not { } clip)
            return;

        (clip.Speed, clip.Time) = forward ? (1, 0) : (-1, clip.Length);
        player.Play(name);
    }

    SceneObject InSights()
    {
        var eye = rayCastPosition.Transform;
        return Physics.Raycast(eye.Position, eye.Forward, out var hit, layers: layer, triggers: false)
            ? hit.Object
            : null;
    }

    /// <summary>
    /// The ray may strike a child of the target, such as a limb, so being anywhere within its
    /// hierarchy counts.
    /// </summary>
    bool HasInSights(SceneObject target) =>
        target != null && InSights() is { } seen && seen.Transform.IsWithin(target.Transform);

    void Cycle(int step)
    {
        // Steps from the weapon in use, so a currentWeapon that was set but not yet activated is
        // passed over.
        currentWeapon = (weaponType)(((int)typeWeaponChoosed + step) % WeaponCount);
        activateWeapon();
    }

    void Deploy(SceneObject gun, ClipPlayer player, string clip, AudioClip sound)
    {
        gun.Show(true);
        PlayClip(player, clip, forward: true);
        // Only loaded here; Fire plays it with each shot.
        audioSource.Clip = sound;
    }

    void ShowGuns(bool shown)
    {
        aimCannon.Show(shown);
        aimMachineGun.Show(shown);
    }

    void Fire(SceneObject target)
    {
        // Any excess over the interval is dropped, so intervals round up to whole frames: a rate
        // of 0.1 with frames of 0.03 fires every 0.12 seconds.
        timer = destroyShellsTimer = 0;
        audioSource.Play();
        if (UsesCannon && aimCannon.TryGet(out ClipPlayer recoil))
            recoil.Play("cannonRecoil");

        var shot = UsesCannon
            ? Spawn(hommingMissile, cannonShootPosition)
            : Spawn(regularProjectile, machineGunShootPosition);
        var projectile = shot.Require<projectileSystem>();
        // A projectile may come from the pool after earlier use, so it is reset before it gets its
        // owner, layer and target, and initialized only when these are in place.
        projectile.checkToResetProjectile();
        projectile.setProjectileOnwer(turretAttacker);
        projectile.setTargetToDamageLayer(layerToDamage);
        projectile.setEnemy(target);
        projectile.initializeProjectile();
        EjectShell(UsesCannon ? cannonShellPosition : machineGunShellPosition);
    }

    void EjectShell(SceneObject port)
    {
        if (bulletShell == null)
            return;

        // First, so that a full pool has one to give.
        if (shells.Count > 0 && shells.Count >= maxAmountOfShellsBeforeRemoveThem)
            Firing.Remove(shells.Dequeue(), projectilesPoolEnabled);

        var shell = Spawn(bulletShell, port);
        shell
            .Require<weaponShellSystem>()
            .setShellValues(
                port.Transform.Forward * shellEjectionForce * TVR_Utils.getCurrentScaleTime(),
                null,
                shellDropSoundList.Count > 0 ? Rng.Pick(shellDropSoundList) : null
            );
        if (removeDroppedShellsAfterTime)
            shells.Enqueue(shell);
    }

    SceneObject Spawn(SceneObject template, SceneObject place) =>
        Firing.Spawn(
            template,
            place.Transform.Position,
            place.Transform.Rotation,
            projectilesPoolEnabled,
            maxAmountOfPoolElementsOnWeapon
        );

    /// <summary>
    /// Runs on a dead turret too, so its last shells still go. Each shot restarts the timer, so
    /// during steady fire only the cap in EjectShell removes shells.
    /// </summary>
    void RemoveShellsInTime()
    {
        if (shells.Count == 0 || (destroyShellsTimer += Time.Delta) <= ShellLifetime)
            return;

        while (shells.TryDequeue(out var shell))
            Firing.Remove(shell, projectilesPoolEnabled);
    }
}
