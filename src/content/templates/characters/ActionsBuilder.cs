using Tavrin.Characters;
using Tavrin.Movement;

namespace Tavrin.Content;

public static class ActionsBuilder
{
    public const string DodgeCategory = "Dodges";

    static readonly string[] RestingInput =
    [
        Controls.WeaponsGroup,
        Controls.GrabObjectsGroup,
        Controls.CloseCombatGroup,
        Controls.AbilitiesGroup,
        Controls.PowersGroup,
    ];

    /// <summary>The action player, which finds the rest of the character by itself, and the roll.</summary>
    public static void AddActions(this CharacterRig rig)
    {
        var actions = rig.Motor.mainPlayerActionSystem = rig
            .Body.AddChild("Actions")
            .Add(
                new playerActionSystem
                {
                    playerTransform = rig.Body.Transform,
                    mainAnimator = rig.Animator,
                    mainPlayerController = rig.Motor,
                    actionsLayerIndex = BaseController.ActionsLayer,
                    inputToPauseOnActionIfoList = rig.IsPlayer
                        ? [.. RestingInput.Select(group => new inputToPauseOnActionIfo { inputName = group })]
                        : [],
                }
            );
        AddRoll(rig);
        if (!rig.IsPlayer)
            return;

        rig.Input.OnPress(Controls.Use, actions, static a => a.inputPlayCurrentAnimation());
        rig.Input.OnPress(Controls.Jump, actions, static a => a.inputCheckIfResumePlayerOnJump());
        rig.Input.OnPress(Controls.Roll, rig.Motor, RollIfFree);
    }

    /// <summary>
    /// Adds an action that <c>motor.activateCustomAction(name)</c> plays:
    /// <c>rig.AddAction("Throw").OnUpperBody().At(0.4f, thrower, static t => t.release())</c>.
    /// </summary>
    /// <param name="state">The base controller's state to play, if it is not named like the action.</param>
    /// <param name="seconds">As long as the clip, unless given.</param>
    public static ActionRecipe AddAction(
        this CharacterRig rig,
        string name,
        string? state = null,
        string category = "Others",
        float? seconds = null
    )
    {
        var actions = rig.Motor.mainPlayerActionSystem;
        var recipe = ActionRecipe.On(actions.Object.AddChild(name), name, state ?? name, seconds);
        var step = recipe.Step;
        step.useInteractionButtonToActivateAnimation = false;
        step.removeActionOnEnd =
            step.actionUsesMovement =
            step.actionCanHappenOnAir =
            step.allowDownVelocityDuringAction =
                true;

        // Or a roll off a roof would shorten the fall.
        step.ignoreSetLastTimeFallingOnActionEnd = true;

        var table = actions.customActionStateCategoryInfoList;
        if (!table.Exists(known => known.Name == category))
            table.Add(new() { Name = category });
        var entry = new customActionStateInfo
        {
            Name = name,
            categoryName = category,
            mainActionSystem = recipe.Action,
        };
        table.Find(known => known.Name == category)!.actionStateInfoList.Add(entry);
        return recipe with { Entry = entry };
    }

    static void AddRoll(CharacterRig rig)
    {
        var roll = rig.AddAction(RollClip.Name, category: DodgeCategory, seconds: RollClip.Seconds - 0.17f);
        var step = roll.Interrupting(HitReactionsBuilder.Category).Step;
        (step.setInvincibilityStateActive, step.invincibilityStateDuration) = (true, 0.45f);
        step.disableDamageReactionDuringAction = step.disableIKWeaponsDuringAction = step.pauseInteractionButton = true;
        step.removePlayerMovementInputValues = false;
        // The pivot goes down with him, as for a crouch: at standing height, just behind a parapet or a fence, the
        // camera would look over it at nothing while his chest and head dropped below its top.
        (step.useNewCameraStateOnActionStart, step.newCameraStateNameOnActionStart) = (
            true,
            CameraStates.ThirdPersonCrouch
        );
        step.setPreviousCameraStateOnActionEnd = true;
        roll.At(0.05f, rig.Body.Transform, static body => Audio.PlayAt(Sounds.Whoosh, body.Position));
    }

    /// <summary>The roll goes where the player steers, which is not ahead while strafing.</summary>
    static void RollIfFree(playerController motor)
    {
        var playing = motor.actionActive ? motor.mainPlayerActionSystem.getCurrentActionSystem() : null;
        bool occupied = playing != null && playing.categoryName != HitReactionsBuilder.Category;
        if (
            occupied
            || !motor.canMove
            || !motor.playerOnGround
            || motor.playerIsBusy()
            || motor.isExternalControllBehaviorActive()
        )
            return;

        var (way, up) = (motor.getMoveInputDirection(), motor.Transform.Up);
        motor.activateCustomAction(RollClip.Name);
        if (motor.actionActive && way != Vec3.Zero)
            motor.Transform.Rotation = Quat.LookRotation(Vec3.ProjectOnPlane(way, up), up);
    }
}
