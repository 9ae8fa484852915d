/*
 * Sets up both sides of a glance: objects get a trigger sphere with a look target, and characters
 * get the component that turns the head towards such targets. A player's head is given two more
 * things to follow, the camera's aim and a point that stands in for it when the camera looks out
 * of the head's range.
 */
using Tavrin.Characters;

namespace Tavrin.Content;

public static class HeadTrackingBuilder
{
    /// <summary>Makes heroes glance at this object from up to four metres away.</summary>
    public static headTrackTarget DrawsTheEye(this SceneObject item, Vec3 offset = default)
    {
        var range = item.AddChild("Look Target", offset);
        range.Layer = GameLayers.Sensors;
        range.Add(new SphereCollider { Radius = 5.5f, IsTrigger = true });
        return range.Add(new headTrackTarget { tagsToLocate = ["Player"], storeHeadTrackFound = true });
    }

    /// <summary>Everybody turns to look targets. A player's head also follows the camera.</summary>
    public static void AddHeadTracking(this CharacterRig rig, Transform aim)
    {
        var driver = rig.Motor.IKSystemManager;
        var tracking = rig.Body.Add(
            new headTrack
            {
                animator = rig.Animator,
                playerControllerManager = rig.Motor,
                playerCameraManager = rig.Camera,
                IKManager = driver,
                obstacleLayer = GameLayers.World,
                bodyWeight = 0.25f,
                rotationSpeed = 6,
                weightChangeSpeed = 4,
                useHeadTrackTarget = true,
                headTrackTargeTransform = rig.Body.AddChild("Face", Vec3.Up * 1.65f).Transform,
            }
        );
        // The link runs both ways: the tracker was given the driver above, and the driver needs
        // the tracker in return.
        driver.headTrackIKComponent = tracking;
        // From here on everything depends on a player's camera, so aim goes unused for other
        // characters.
        if (!rig.IsPlayer)
            return;

        // The target sits 30 metres out from this pivot at head height, so turning the pivot
        // swings the target around the character.
        var swing = rig.Body.AddChild("Look Back Pivot", Vec3.Up * 1.6f);
        tracking.lookInCameraDirection = tracking.lookInOppositeDirectionOutOfRange = true;
        tracking.cameraTargetToLook = aim;
        (tracking.cameraHeadWeight, tracking.cameraBodyWeight) = (0.7f, 0.2f);
        tracking.oppositeCameraTargetToLookParent = swing.Transform;
        tracking.oppositeCameraTargetToLook = swing.AddChild("Look Back Target", Vec3.Forward * 30).Transform;
        tracking.oppositeCameraParentRotationSpeed = tracking.lookBehindRotationSpeed = 8;
    }
}
