using Tavrin.Characters;
using Tavrin.Melee;

namespace Tavrin.Content;

public static class MeleeThrowBuilder
{
    const string Category = "Thrown Blades";

    /// <summary>
    /// Throwing the blade in the hand with the throw key and calling it back with the same key. Held for a moment, the
    /// key marks the enemies swept by the view, and the blade visits them in turn.
    /// </summary>
    public static void AddMeleeThrow(this CharacterRig rig, grabbedObjectMeleeAttackSystem melee)
    {
        var thrower = melee.Object.Add(
            new meleeCombatThrowReturnWeaponSystem
            {
                mainGrabbedObjectMeleeAttackSystem = melee,
                mainPlayerController = rig.Motor,
                mainGrabObjects = melee.mainGrabObjects,
                mainStaminaSystem = melee.mainStaminaSystem,
                mainCameraTransform = rig.Camera.mainCameraTransform,
                mainSliceSystem = melee.mainSliceSystem,
                mainPlayerCamera = rig.Camera,
                mainAudioSource = melee.mainAudioSource,
                playerControllerGameObject = rig.Body,
                handPositionReference = melee.rightHandMountPoint.Object.AddChild("Catch Point").Transform,

                // Aim and the look ahead of a flying blade pick out people; walls are found by the blade itself.
                throwObjectsLayerToCheck = LayerMask.Of(GameLayers.Characters),
                throwObjectsForceMode = ForceMode.Impulse,

                // Thrown at an enemy, it chases the chest and has a second longer in the air to catch up.
                checkIfObjectToFollowOnThrowMeleeWeapon = true,
                extraWeaponOnAirTimeIfObjectToFollowDetected = 1,

                // The recall is free: one throw's stamina buys the whole round trip.
                useStaminaOnReturnObjectEnabled = false,
                holdThrowMeleeWeaponAnimatorID = BladeThrowClips.AimId,
                actionActiveAnimatorName = "Action Active Upper Body",
                useSoundOnTargetLocatedOnHoldThrowWeapon = true,
                soundOnTargetLocatedOnHoldThrowWeapon = Sounds.Tick,
            }
        );
        (melee.useThrowReturnMeleeWeaponSystemEnabled, melee.mainMeleeCombatThrowReturnWeaponSystem) = (true, thrower);

        melee.mainStaminaSystem.AddUse(
            thrower.throwObjectStaminaState,
            melee,
            static (m, resting) => m.setThrowObjectInputPausedForStaminaState(resting)
        );

        rig.AddAction(BladeThrowClips.Throw, category: Category)
            .OnUpperBody()
            .At(BladeThrowClips.Release, thrower, static t => t.continueThrowObject(), evenIfStopped: true)
            .At(
                BladeThrowClips.Release - 0.04f,
                rig.Body.Transform,
                static body => Audio.PlayAt(Sounds.BladeThrow, body.Position + Vec3.Up * 1.5f)
            );
        var recall = rig.AddAction(BladeThrowClips.Recall, category: Category, seconds: 0.2f).OnUpperBody().Step;
        (recall.resumePlayerAfterAction, recall.stayInState) = (false, true);
        rig.AddAction(BladeThrowClips.Catch, category: Category).OnUpperBody();

        var key = rig.Body.Add(new BladeThrowKey { melee = melee, input = rig.Input });
        rig.Input.OnPress(Controls.ThrowMeleeWeapon, key, static k => k.Pressed());
        rig.Input.OnRelease(Controls.ThrowMeleeWeapon, key, static k => k.Released());
    }
}
