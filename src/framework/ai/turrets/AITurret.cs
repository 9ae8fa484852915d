using Tavrin.Core;

namespace Tavrin.AI;

/// <summary>A fixed gun that sweeps its surroundings, and shoots at whatever its <see cref="manageAITarget"/> spots.</summary>
public partial class AITurret : Component
{
    public manageAITarget targetManager;

    /// <summary>Turns about the upright, and carries the head.</summary>
    public SceneObject rotatingBase;
    public SceneObject head;

    /// <summary>The eye. The turret only fires while this looks at the target.</summary>
    public SceneObject rayCastPosition;

    /// <summary>How quickly it aims. It sweeps at three times as many degrees a second.</summary>
    public float rotationSpeed = 10;

    /// <summary>Credited with the damage. The turret itself when left empty.</summary>
    public SceneObject turretAttacker;

    /// <summary>Given to the parts when they fly apart, so that they can fade.</summary>
    public Shader transparent;

    public bool dead;

    readonly List<Renderer> rendererParts = [];
    float currentRotationSpeed;
    float orignalRotationSpeed;
    float speedMultiplier = 1;
    Routine headUpright;

    protected override void OnStart()
    {
        setNewTurretAttacker(turretAttacker.Or(Object));
        setWeapon();
        laserBeam.Show(false);
        ShowGuns(false);
        currentRotationSpeed = orignalRotationSpeed = rotationSpeed;
        if (randomWeaponAtStart)
            setRandomWeapon();
    }

    protected override void OnFrame()
    {
        RemoveShellsInTime();
        if (dead)
        {
            Fade();
            return;
        }

        if (!targetManager.paused)
            Guard();
        KeepUprightWhileLoose();
        if (controlOverriden)
            ObeyRemoteControl();
    }

    public void setNewTurretAttacker(SceneObject attacker)
    {
        turretAttacker = attacker;
        if (laserBeam != null && laserBeam.TryGet(out enemyLaser beam))
            beam.setOwner(attacker);
    }

    public void setOnSpottedState(bool state)
    {
        if (state)
        {
            Stop(headUpright);
            activateWeapon();
        }
        else
            cancelCheckSuspectTurret();
    }

    public void cancelCheckSuspectTurret()
    {
        LevelHead();
        deactivateWeapon();
    }

    public void setReducedVelocity(float speed) => currentRotationSpeed = speedMultiplier = speed;

    public void setNormalVelocity() => (speedMultiplier, currentRotationSpeed) = (1, orignalRotationSpeed);

    public void lootAtTurretTarget(Transform target)
    {
        if (target == null)
            return;

        var level = Vec3.ProjectOnPlane(target.Position - rotatingBase.Transform.Position, Transform.Up);
        rotatingBase.Transform.EaseToward(level, Transform.Up, currentRotationSpeed);
        AimPart(head, target);
    }

    /// <summary>Bursts into its parts, which fade. Bind this to the turret's death.</summary>
    public void setDeathState()
    {
        dead = true;
        audioSource.Loop = false;
        laserBeam.Show(false);
        StopAllRoutines();
        foreach (var clips in GetAllInChildren<ClipPlayer>())
            clips.Stop();

        int scanner = Layers.IndexOf("Scanner");
        foreach (var part in GetAllInChildren<Transform>())
        {
            if (part.TryGet(out Collider collider))
                collider.Enabled = false;
            if (part.Object.Layer != scanner && part.TryGet(out MeshRenderer renderer))
                BreakOff(renderer);
        }
    }

    void Guard()
    {
        if (targetManager.onSpotted)
            Attack();
        else
        {
            if (!targetManager.checkingThreat)
                rotatingBase.Transform.Rotate(0, currentRotationSpeed * Time.Delta * 3, 0);
            if (!IsDeploying)
                ShowGuns(false);
        }
    }

    void Attack()
    {
        lootAtTurretTarget(targetManager.placeToShoot);
        if (typeWeaponChoosed != currentWeapon)
            activateWeapon();
        shootWeapon(targetManager.enemyToShoot, targetManager.placeToShoot, checkRay: true);
        if (currentWeapon == weaponType.laser)
            laserBeam.Show(true);
    }

    void AimPart(SceneObject part, Transform target) =>
        part.Transform.EaseToward(target.Position - part.Transform.Position, Transform.Up, currentRotationSpeed);

    /// <summary>The eye comes to rest with the head, or the view cone would stay where the last target was.</summary>
    void LevelHead()
    {
        rayCastPosition.Transform.LocalRotation = Quat.Identity;
        Restart(ref headUpright, TurnUpright(head.Transform, Quat.Identity));
    }

    IEnumerator<Wait> TurnUpright(Transform part, Quat upright)
    {
        var start = part.LocalRotation;
        for (float t = 0; t < 1; )
        {
            t += Time.Delta * 3 * speedMultiplier;
            part.LocalRotation = Quat.Slerp(start, upright, t);
            yield return Wait.Frame;
        }
    }

    void BreakOff(MeshRenderer renderer)
    {
        var part = renderer.Object;
        rendererParts.Add(renderer);
        renderer.Material.Shader = transparent;
        if (part != Object)
            part.Transform.Parent = Transform;
        part.Layer = Layers.IgnoreRaycast;
        part.Add<BoxCollider>();
        part.GetOrAdd<Body>().AddExplosionForce(500, Transform.Position + Transform.Up, 50, 3);
    }

    void Fade()
    {
        const float Seconds = 5;
        foreach (var part in rendererParts)
        {
            var color = part.Material.Color;
            part.Material.Color = color.WithAlpha(color.A - Time.Delta / Seconds);
            if (part.Material.Color.A <= 0)
                Object.Destroy();
        }
    }
}
