using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Abilities;

/// <summary>Put on a thrown object: it hurts the first thing it hits by its speed, then removes itself.</summary>
public class launchedObjects : Component
{
    /// <summary>Seconds for which the object stays dangerous after hitting something that takes no damage.</summary>
    const float Ricochet = 1;

    public bool checkCollisionsEnabled = true;
    public bool removeComponentOnCollisionEnabled = true;
    public bool useCustomDamageAmount;
    public float customDamageAmount;
    public bool searchPlayerAsDamageAttacker;
    public bool ignoreShield;
    public bool canActivateReactionSystemTemporally;
    public int damageReactionID = -1;
    public int damageTypeID = -1;
    public bool useRemoteEventOnObjectsFound;
    public List<string> remoteEventNameList = [];

    /// <summary>The thrower.</summary>
    public SceneObject currentPlayer;

    Collider currentPlayerCollider;
    float timer;
    bool spent;

    protected override void OnFrame()
    {
        if (checkCollisionsEnabled && timer > 0 && (timer -= Time.Delta) <= 0)
            activateCollision();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!checkCollisionsEnabled || spent)
            return;

        var victim = collision.Object;
        if (!applyDamage.objectCanBeDamaged(victim))
        {
            timer = Ricochet;
            return;
        }

        if (searchPlayerAsDamageAttacker && currentPlayer == null)
            currentPlayer = TVR_Utils.findMainPlayerOnScene();

        // Contacts are reported after the bodies have been stopped, so the speed of the impact is the relative one.
        float damage = useCustomDamageAmount ? customDamageAmount : collision.RelativeVelocity.Length;
        if (damage > 0)
            Hurt(victim, damage);
        if (applyDamage.isVehicle(victim) && applyDamage.applyForce(victim) is { } vehicle)
            vehicle.AddForce(
                (collision.Point - Transform.Position).Normalized * damage * vehicle.Mass,
                ForceMode.Impulse
            );

        activateCollision();
        if (useRemoteEventOnObjectsFound)
            TVR_Utils.activateRemoteEvents(remoteEventNameList, victim);
    }

    /// <summary>Ends the flight: the object collides with its thrower again.</summary>
    public void activateCollision()
    {
        if (currentPlayerCollider != null)
            Physics.IgnoreCollision(Get<Collider>(), currentPlayerCollider, ignore: false);
        spent = removeComponentOnCollisionEnabled;
        if (spent)
            Destroy();
    }

    public void setCurrentPlayer(SceneObject player) => (currentPlayer, timer) = (player, 0);

    /// <param name="playerCollider">The collider that the thrower made this object ignore.</param>
    public void setCurrentPlayerAndCollider(SceneObject player, Collider playerCollider)
    {
        setCurrentPlayer(player);
        currentPlayerCollider = playerCollider;
    }

    public void setIgnoreShieldState(bool state) => ignoreShield = state;

    public void setCanActivateReactionSystemTemporally(bool state) => canActivateReactionSystemTemporally = state;

    public void setCamageReactionID(int id) => damageReactionID = id;

    public void setCheckCollisionsEnabledState(bool state) => checkCollisionsEnabled = state;

    void Hurt(SceneObject victim, float damage) =>
        applyDamage.checkHealth(
            Object,
            victim,
            damage,
            -Transform.Forward,
            Transform.Position,
            currentPlayer,
            damageConstant: false,
            searchClosestWeakSpot: true,
            ignoreShield,
            ignoreDamageInScreen: false,
            canActivateReactionSystemTemporally,
            damageReactionID,
            damageTypeID
        );
}
