using Tavrin.Characters;

namespace Tavrin.Content;

/// <summary>A one-step action while it is being set up. What has no method here is set on <see cref="Step"/>.</summary>
public sealed record ActionRecipe(actionSystem Action, actionInfo Step)
{
    static readonly Lazy<ILookup<string, AnimationClip>> Clips = new(() =>
        BaseController.Shared.Clips.ToLookup(clip => clip.Name)
    );

    /// <summary>Its entry among a character's named actions. An action in the scene has none.</summary>
    public customActionStateInfo? Entry { get; init; }

    /// <summary>Plays a state of the base controller, with movement, jumping and fighting paused.</summary>
    /// <param name="seconds">As long as the clip of the state's name, unless given.</param>
    internal static ActionRecipe On(SceneObject holder, string name, string state, float? seconds)
    {
        float duration =
            seconds
            ?? Clips.Value[state].FirstOrDefault()?.Length
            ?? throw new ArgumentException(
                $"There is no clip named \"{state}\" to take a duration from.",
                nameof(state)
            );
        var step = new actionInfo
        {
            Name = name,
            useActionName = true,
            actionName = state,
            animationDuration = duration,
            actionDurationOnFirstPerson = duration,
            ignoreAnimationTransitionCheck = true,
            resumePlayerAfterAction = true,
            pausePlayerActionsInput = true,
            removePlayerMovementInputValues = true,
            pauseStrafeState = true,
            stopAimOnFireWeapons = true,
            stopShootOnFireWeapons = true,
            useEventInfoList = true,
            useEventIfActionStopped = true,
            layerForRaycast = GameLayers.World,
        };
        return new(holder.Add(new actionSystem { actionInfoList = [step], useEventsOnStartEndAction = true }), step);
    }

    /// <summary>Calls an operation some seconds into the animation.</summary>
    /// <param name="evenIfStopped">Also when the action is stopped from outside, for what must not be left half done.</param>
    public ActionRecipe At<T>(float seconds, T target, Action<T> operation, bool evenIfStopped = false)
        where T : class
    {
        var timed = new actionSystem.eventInfo
        {
            delayToActivate = seconds,
            callThisEventIfActionStopped = evenIfStopped,
        };
        timed.eventToUse.Add(target, operation);
        Step.eventInfoList.Add(timed);
        Step.firstPersonEventInfoList.Add(new(timed));
        return this;
    }

    /// <summary>For a state of the upper-body layer: the character goes on moving and aiming.</summary>
    public ActionRecipe OnUpperBody()
    {
        Action.animationUsedOnUpperBody = Step.ignorePauseInputListDuringAction = true;
        Step.pausePlayerMovementInput = Step.pausePlayerActionsInput = Step.pauseStrafeState = false;
        Step.stopAimOnFireWeapons = Step.stopShootOnFireWeapons = Step.dropGrabbedObjectsOnAction = false;
        Step.checkIfPlayerOnGround = Step.getUpIfPlayerCrouching = Step.disableIKOnFeet = false;
        Step.setNoFrictionOnCollider = Step.forceRootMotionDuringAction = false;
        return this;
    }

    /// <summary>It also plays in first person, where only its time and its events run.</summary>
    public ActionRecipe InFirstPersonToo()
    {
        Action.actionsCanBeUsedOnFirstPerson = Action.ignoreChangeToThirdPerson = true;
        return this;
    }

    /// <summary>It replaces a playing action of these categories, or of any when none is given.</summary>
    public ActionRecipe Interrupting(params string[] categories)
    {
        Action.canStopPreviousAction = categories.Length == 0;
        Action.canInterruptOtherActionActive = Action.useCategoryToCheckInterrupt = categories.Length > 0;
        Action.actionCategoryListToInterrupt = [.. categories];
        return this;
    }

    /// <summary>A carried weapon is put away for it, and drawn again afterwards.</summary>
    public ActionRecipe WithEmptyHands()
    {
        Step.keepWeaponsDuringAction = Step.drawWeaponsAfterAction = true;
        Step.keepMeleeWeaponGrabbed = Step.drawMeleeWeaponGrabbedOnActionEnd = true;
        return this;
    }

    /// <summary>The character first walks to a spot and turns to its facing.</summary>
    public ActionRecipe From(Transform spot)
    {
        (Step.usePlayerWalkTarget, Step.playerWalkTarget, Step.maxWalkSpeed) = (true, spot, 0.5f);
        (Step.setPlayerFacingDirection, Step.playerFacingDirectionTransform) = (true, spot);
        (Step.minRotationAmount, Step.resumeAIOnActionEnd) = (0.4f, true);
        return this;
    }

    /// <summary>Shifts the character, level, so that a part of it is on a target by a share of the clip.</summary>
    public ActionRecipe Matching(MatchedPart part, Transform target, float by)
    {
        (Step.adjustPlayerPositionRotationDuring, Step.actionUsesMovement) = (true, false);
        (Step.mainAvatarTarget, Step.matchTargetTransform, Step.matchEndValue) = (part, target, by);
        Step.matchTargetPositionWeightMask = new(1, 0, 1);
        return this;
    }
}
