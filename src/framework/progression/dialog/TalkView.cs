using Tavrin.Cameras;
using Tavrin.Characters;

namespace Tavrin.Progression;

/// <summary>
/// Frames the one spoken to while a conversation plays on the panel. The camera that followed the hero stood behind
/// him, so that his head hid the speaker's face; this takes the view over his shoulder instead, with the speaker turned
/// to him and the speaker's head in the clear part of the picture above the panel, and flies the view home once the
/// talk ends.
/// </summary>
public class TalkView : Component
{
    public dialogSystem dialog;
    public playerCamera playerCameraManager;

    /// <summary>Where the speaker's head is put in the picture, as shares of its width and height from the bottom left.</summary>
    public Vec2 speakerInPicture = new(0.45f, 0.72f);

    /// <summary>Metres from the hero's head back along the line from the speaker, out to the shoulder, and up.</summary>
    public float distanceBehind = 1.2f;
    public float distanceBeside = 1;
    public float heightAbove = 0.1f;

    /// <summary>Metres that the view keeps between itself and a wall that cuts the shoulder short.</summary>
    public float wallClearance = 0.25f;

    /// <summary>Seconds of the flight home after the talk.</summary>
    public float returnSeconds = 0.35f;

    /// <summary>The view frames a speaker now.</summary>
    public bool framing;

    Routine flightHome;

    /// <summary>
    /// Takes the view to the hero's shoulder on the side that the camera stands on, or the other one when a wall leaves
    /// more room there, and turns a speaking character to face him.
    /// </summary>
    public void frameSpeaker()
    {
        var content = dialog.currentDialogContentSystem;
        if (playerCameraManager == null || content == null || content.dialogOwner == null)
            return;

        var speaker = content.dialogOwner.Transform;
        var hero = dialog.playerGameObject.Transform;
        var (speakerHead, heroHead) = (HeadOf(speaker), HeadOf(hero));
        var towards = (speakerHead - heroHead) with { Y = 0 };
        towards = towards.Length > 0.05f ? towards.Normalized : hero.Forward;
        FaceTheHero(speaker, -towards);

        // The head's bob moves the same camera, and would ease it back to rest.
        var eye = playerCameraManager.mainCamera.Transform;
        Stop(flightHome);
        playerCameraManager.stopAllHeadbobMovements();
        playerCameraManager.playOrPauseHeadBob(false);
        framing = true;

        var right = Vec3.Cross(Vec3.Up, towards);
        float side = Vec3.Dot(eye.Position - heroHead, right) < 0 ? -1 : 1;
        var (place, room) = Shoulder(heroHead, towards, right * side);
        var (otherPlace, otherRoom) = Shoulder(heroHead, towards, -right * side);
        if (otherRoom > room + 0.1f)
            (place, side) = (otherPlace, -side);

        eye.SetPose(place, Aim(place, speakerHead, playerCameraManager.mainCamera, side));
        eye.SkipBlending();
    }

    /// <summary>Flies the view back to its place in the camera's rig, where the head's bob takes it on again.</summary>
    public void release()
    {
        if (!framing || playerCameraManager == null)
            return;
        framing = false;
        var camera = playerCameraManager;
        Restart(
            ref flightHome,
            CameraFlight.Home(
                camera.mainCamera.Transform,
                Vec3.Zero,
                returnSeconds,
                static () => Time.Delta,
                () => camera.playOrPauseHeadBob(true)
            )
        );
    }

    /// <summary>The place over one shoulder, brought in before any wall, and how far out from the head it stands.</summary>
    (Vec3 Place, float Room) Shoulder(Vec3 head, Vec3 towards, Vec3 outwards)
    {
        var offset = -towards * distanceBehind + outwards * distanceBeside + Vec3.Up * heightAbove;
        float reach = offset.Length;
        var layers = playerCameraManager.settings.layer;
        if (Physics.SphereCast(head, wallClearance, offset, out var hit, reach, layers, triggers: false))
            reach = Math.Max(hit.Distance, 0);
        return (head + offset.Normalized * reach, reach);
    }

    /// <summary>
    /// Turned so that the point lies at <see cref="speakerInPicture"/> in the camera's picture, or at its mirror image
    /// from the left shoulder, where the hero stands on the other side of the picture.
    /// </summary>
    Quat Aim(Vec3 from, Vec3 point, Camera camera, float side)
    {
        var line = point - from;
        float flat = MathF.Sqrt(line.X * line.X + line.Z * line.Z);
        float yaw = MathF.Atan2(line.X, line.Z);
        float pitch = MathF.Atan2(-line.Y, flat);
        float halfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        float across = (2 * speakerInPicture.X - 1) * side * halfHeight * camera.Aspect;
        float up = (2 * speakerInPicture.Y - 1) * halfHeight;
        const float Degrees = 180 / MathF.PI;
        return Quat.Euler((pitch + MathF.Atan(up)) * Degrees, (yaw - MathF.Atan(across)) * Degrees, 0);
    }

    /// <summary>A character turns to the one it speaks to; a thing that speaks stays as it is.</summary>
    static void FaceTheHero(Transform speaker, Vec3 towardsHero)
    {
        if (speaker.Object.Get<playerController>() != null)
            speaker.Rotation = Quat.LookRotation(towardsHero);
    }

    /// <summary>The head's height over the character's feet, or a grown person's where there is no head to find.</summary>
    static Vec3 HeadOf(Transform character)
    {
        var bones = character.Object.GetInChildren<Animator>();
        var head = bones != null ? bones.GetBone(HumanBone.Head) : null;
        return character.Position with { Y = head != null ? head.Position.Y : character.Position.Y + 1.6f };
    }
}
