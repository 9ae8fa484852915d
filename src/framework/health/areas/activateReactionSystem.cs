using Tavrin.Characters;
using Tavrin.Core;

namespace Tavrin.Health;

/// <summary>An area that makes characters play an action, or react as if they had been hit.</summary>
public class activateReactionSystem : applyEffectOnArea
{
    public bool activateCustomAction;
    public string customActionName = "";

    public bool activateReaction;

    /// <summary>Only a label: the reaction is chosen by the damage and the side.</summary>
    public string reactionName = "";
    public float damageToSendOnReaction;

    /// <summary>Also moves characters whose reactions are not active.</summary>
    public bool checkToActivateReactionSystemTemporally;

    /// <summary>Where the hit seems to come from, and from whom: this object, unless others are named.</summary>
    public Transform mainReactionTransform;
    public SceneObject objectBlocked;

    public override void applyEffect(SceneObject objectToAffect)
    {
        if (
            activateCustomAction
            && playerComponentsManager.TryFind(objectToAffect, static d => d.mainPlayerActionSystem, out var actions)
        )
            actions.activateCustomAction(customActionName);
        if (
            !activateReaction
            || !playerComponentsManager.TryFind(
                objectToAffect,
                static d => d.mainDamageHitReactionSystem,
                out var reactions
            )
        )
            return;

        var (position, attacker) = (mainReactionTransform.Or(Transform).Position, objectBlocked.Or(Object));
        if (checkToActivateReactionSystemTemporally)
            reactions.checkDamageReceivedTemporally(damageToSendOnReaction, position, attacker);
        else
            reactions.checkReactionToTriggerExternally(damageToSendOnReaction, position, attacker);
    }
}
