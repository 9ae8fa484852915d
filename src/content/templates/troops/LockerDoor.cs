/*
 * Listens to a hiding place and moves its player to match: hidden puts the player inside with the
 * camera at the peephole, visible puts them out in front. Enter remembers the player and the
 * camera's former parent, which Leave needs to undo it.
 */
using Tavrin.AI;
using Tavrin.Characters;

namespace Tavrin.Content;

/// <summary>Puts a locker's user inside it and the view at its peephole, and both back again.</summary>
sealed class LockerDoor : Component
{
    public hideCharacterFixedPlaceSystem Place = null!;

    /// <summary>
    /// Set only while someone is inside; viewHolder is always filled along with it.
    /// </summary>
    playerComponentsManager? occupant;
    Transform? viewHolder;

    protected override void OnStart()
    {
        Place.hidenEvent.Add(this, static door => door.Enter());
        Place.visbleEvent.Add(this, static door => door.Leave());
    }

    /// <summary>The message that comes just before each use.</summary>
    public void setCurrentUser(SceneObject user) => Place.checkIfDetected();

    void Enter()
    {
        // The camera's parent must be read before Move, which replaces it.
        occupant = Place.currentPlayer.Require<playerComponentsManager>();
        viewHolder = occupant.mainPlayerCamera.mainCamera.Transform.Parent;
        Move(occupant, inside: true, Place.cameraTransform);
    }

    void Leave()
    {
        // Becoming visible with nobody inside changes nothing.
        if (occupant != null)
            Move(occupant, inside: false, viewHolder!);
        occupant = null;
    }

    void Move(playerComponentsManager player, bool inside, Transform holder)
    {
        var (motor, camera) = (player.mainPlayerController, player.mainPlayerCamera);
        motor.setPlayerVelocityToZero();
        motor.changeScriptState(!inside);
        (motor.usingDevice, motor.mainRigidbody.Kinematic, motor.Enabled) = (inside, inside, !inside);
        // Body and camera rig jump together, to this object's origin or 1.1 m in front of it.
        foreach (var part in (Transform[])[motor.Transform, camera.Transform])
        {
            part.SetPose(Transform.PointToWorld(Vec3.Forward * (inside ? 0 : 1.1f)), Transform.Rotation);
            part.SkipBlending();
        }

        camera.pauseOrPlayCamera(!inside);
        camera.mainCamera.Transform.Parent = holder;
        camera.mainCamera.Transform.ResetLocalPose();
        Audio.PlayAt(Sounds.Switch, Transform.Position);
    }
}
