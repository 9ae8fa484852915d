using Tavrin.Abilities;
using Tavrin.Health;
using Tavrin.Weapons;

namespace Tavrin.Devices;

/// <summary>
/// A beam along the device's forward that damages by its settings. A player whose shield is current turns it into a
/// force field and carries the light on with their own laser; a link to a receiver or a cube then holds by itself.
/// </summary>
public partial class laserDevice : laser
{
    const float MissLength = 1000;

    /// <summary>
    /// Metres short of where it met the shield that a linked beam ends, so that the hero still standing in it with the
    /// shield, swaying by a hair, does not break the link that he made.
    /// </summary>
    const float LinkSlack = 0.05f;

    public enum laserType
    {
        simple,

        /// <summary>Sent on bouncing off the surfaces it meets.</summary>
        refraction,
    }

    public LayerMask layer;
    public laserType lasertype;

    /// <summary>The device's second beam, which holds a link; hidden until one is made.</summary>
    public SceneObject laserConnector;
    public bool enablePlayerShield = true;
    public string shieldAbilityName = "Shield";
    public float damageAmount;
    public bool ignoreShield;
    public int damageTypeID = -1;
    public bool canDamagePlayer;
    public bool canDamageCharacters;
    public bool canDamageVehicles;
    public bool canDamageEverything;
    public bool canKillWithOneHit;
    public bool sendMessageOnContact;
    public EventList contantFunctions = new();
    public bool laserEnabled = true;

    public bool assigned;
    public SceneObject currentPlayer;
    public playerAbilitiesSystem currentPlayerAbilitiesSystem;
    public playerShieldSystem currentPlayerShieldSystem;
    public bool forceFieldEnabled;
    public Vec3 hitPointPosition;
    public float rayDistance = float.PositiveInfinity;
    public float hitDistance;
    public bool hittingSurface;
    public bool damageCurrentSurface;
    public bool playerDetected;
    public SceneObject lastObjectDetected;

    RayHit hit;

    protected override void OnStart() => Run(laserAnimation());

    protected override void OnFrame()
    {
        if (!laserEnabled)
            return;

        lRenderer.PositionCount = 2;
        lRenderer.SetPosition(0, Transform.Position);
        if (Physics.Raycast(Transform.Position, Transform.Forward, out hit, rayDistance, layer))
            Hit();
        else
            Miss();
        animateLaser();
    }

    void Hit()
    {
        hittingSurface = true;
        laserDistance = hit.Distance;
        hitPointPosition = hit.Point;
        if (hit.Object != lastObjectDetected)
        {
            lastObjectDetected = hit.Object;
            if (sendMessageOnContact)
                contantFunctions.Raise();
            playerDetected = Owner(hit).Tag == "Player";
        }

        if (currentPlayer == null && playerDetected)
            FindShield(Owner(hit));

        if (assigned)
            BreakLink();
        else
        {
            if (playerDetected && !hit.Collider.IsTrigger && !forceFieldEnabled)
            {
                if (currentPlayerShieldSystem != null)
                    currentPlayerShieldSystem.setLaser(Object, lasertype);
                forceFieldEnabled = true;
            }
            if (forceFieldEnabled)
            {
                hitDistance = hit.Distance;
                if (enablePlayerShield && currentPlayerShieldSystem != null)
                    currentPlayerShieldSystem.activateLaserForceField(hitPointPosition);
                if (!playerDetected)
                    SwitchForceFieldOff();
            }
        }

        Damage(hit.Object);
        lRenderer.SetPosition(1, hitPointPosition);
    }

    void Miss()
    {
        // Met again after a miss, a thing is met anew: the hero who steps back in is seen as the player.
        hittingSurface = playerDetected = false;
        lastObjectDetected = null;
        if (!assigned)
        {
            if (forceFieldEnabled)
                SwitchForceFieldOff();
            rayDistance = float.PositiveInfinity;
        }
        laserDistance = MissLength;
        lRenderer.SetPosition(1, Transform.Position + Transform.Forward * MissLength);
    }

    /// <summary>The object of the body that a collider belongs to, or the collider's own.</summary>
    static SceneObject Owner(RayHit hit) => hit.Body != null ? hit.Body.Object : hit.Object;

    void FindShield(SceneObject player)
    {
        currentPlayer = player;
        currentPlayerAbilitiesSystem = player.Transform.Root.Object.GetInChildren<playerAbilitiesSystem>(
            includeInactive: true
        );
        if (currentPlayerAbilitiesSystem != null)
            currentPlayerShieldSystem =
                currentPlayerAbilitiesSystem.getAbilityByName(shieldAbilityName) as playerShieldSystem;
    }

    // Anything met by the shortened beam breaks the link.
    void BreakLink()
    {
        SwitchForceFieldOff();
        if (laserConnector != null && laserConnector.TryGet<laserConnector>(out var connector))
            connector.disableRefractionState();
    }

    void SwitchForceFieldOff()
    {
        forceFieldEnabled = false;
        if (enablePlayerShield && currentPlayerShieldSystem != null)
            currentPlayerShieldSystem.deactivateLaserForceField();
        rayDistance = float.PositiveInfinity;
    }

    void Damage(SceneObject touched)
    {
        damageCurrentSurface =
            canDamagePlayer && playerDetected
            || canDamageCharacters && applyDamage.isCharacter(touched)
            || canDamageVehicles && applyDamage.isVehicle(touched)
            || canDamageEverything;
        if (!damageCurrentSurface)
            return;

        if (canKillWithOneHit)
            applyDamage.killCharacter(Object, touched, -Transform.Forward, hitPointPosition, Object, false);
        else
            applyDamage.checkHealth(
                Object,
                touched,
                damageAmount,
                -Transform.Forward,
                hitPointPosition,
                Object,
                true,
                true,
                ignoreShield,
                false,
                false,
                -1,
                damageTypeID
            );
    }

    /// <summary>Sent by the player's laser once a link is made: the beam now ends where it met the shield.</summary>
    public void assignLaser()
    {
        assigned = true;
        rayDistance = Math.Max(0, hitDistance - LinkSlack);
        if (enablePlayerShield && currentPlayerShieldSystem != null)
            currentPlayerShieldSystem.deactivateLaserForceField();
    }

    public void setAssignLaserState(bool state) => assigned = state;

    public void disableLaser()
    {
        laserEnabled = false;
        lRenderer.PositionCount = 0;
    }

    protected override void OnDisable()
    {
        if (!assigned)
            return;
        forceFieldEnabled = false;
        if (currentPlayer == null)
            return;
        if (enablePlayerShield && currentPlayerShieldSystem != null)
            currentPlayerShieldSystem.deactivateLaserForceField();
        rayDistance = float.PositiveInfinity;
        if (laserConnector != null && laserConnector.TryGet<laserConnector>(out var connector))
            connector.disableRefractionState();
    }
}
