/*
 * Moves the door's leaves between their shut and open poses, or plays an animation instead.
 * openDoors and closeDoors only choose a direction, through enter and exit, and set each leaf's
 * target or start the clip; OnFrame then does the work until setDoorState records the arrival and
 * clears the flags. doorState therefore keeps its old value during a movement, and moving tells
 * the toggling methods to wait. Both starting methods do nothing while the door is locked or its
 * action is disabled.
 */
namespace Tavrin.Devices;

// Starting, running and ending the movements of the leaves.
public partial class doorSystem
{
    // Two poses are one when their squared distance is below this.
    const float Arrived = 1e-10f;

    /// <summary>Starts opening. A closing door turns round where it is.</summary>
    public void openDoors()
    {
        // Neither moving nor doorState is tested, so a call on an open door repeats its sound and
        // event; openDoorsIfClosed avoids that.
        if (disableDoorOpenCloseAction || locked)
            return;

        (enter, exit) = (true, false);
        setDeviceStringActionState(true);
        if (IsAnimated)
            playDoorAnimation(true);
        else
            AimLeavesOpen();

        playSound(openSound);
        openEvent.RaiseIf(useEventOnOpenAndClose && openEvent.Count > 0);
    }

    /// <summary>Starts closing. An opening door turns round where it is.</summary>
    public void closeDoors()
    {
        if (disableDoorOpenCloseAction || locked)
            return;

        (enter, exit) = (false, true);
        setDeviceStringActionState(false);
        if (IsAnimated)
            playDoorAnimation(false);
        else
            foreach (var leaf in doorsInfo)
                if (movementType == doorMovementType.rotate)
                    leaf.currentTargetRotation = leaf.originalRotation;
                else
                    leaf.currentTargetPosition = leaf.originalPosition;

        playSound(closeSound);
        closeEvent.RaiseIf(useEventOnOpenAndClose && closeEvent.Count > 0);
    }

    /// <summary>Toggles a door that is still: an open one closes, a closed one opens.</summary>
    public void changeDoorsStateByButton()
    {
        // A door in motion is left alone, because doorState still names the state it is leaving.
        if (disableDoorOpenCloseAction || moving)
            return;

        if (doorState == doorCurrentState.opened)
            closeDoors();
        else
            openDoors();
    }

    public void openDoorsIfClosed()
    {
        if (!moving && doorState == doorCurrentState.closed)
            openDoors();
    }

    public void closeDoorsIfOpened()
    {
        if (!moving && doorState == doorCurrentState.opened)
            closeDoors();
    }

    /// <summary>What an elevator asks of its doors: the panel decides when there is one.</summary>
    public void openOrCloseElevatorDoor()
    {
        if (hologramDoorManager != null)
            hologramDoorManager.openHologramDoorByExternalInput();
        else
            changeDoorsStateByButton();
    }

    public void playDoorAnimation(bool forward)
    {
        if (mainAnimation == null || mainAnimation[animationName] is not { } clip)
            return;

        if (forward)
        {
            clip.Speed = 1;
            mainAnimation.CrossFade(animationName);
            return;
        }

        // Closing plays the opening clip backwards. A clip still running keeps its time and
        // reverses from there; one at rest must first be set to its end, as there is nothing to
        // play backwards from the start.
        clip.Speed = -1;
        if (clip.IsPlaying)
            mainAnimation.CrossFade(animationName);
        else
        {
            clip.Time = clip.Length;
            mainAnimation.Play(animationName);
        }
    }

    protected override void OnFrame()
    {
        if (enter || exit)
        {
            moving = true;
            if (IsAnimated)
            {
                // An animated door has arrived when its clip is no longer playing.
                if (!mainAnimation.IsPlaying(animationName))
                    setDoorState();
            }
            else
                MoveLeaves();
        }

        // The wait counts from the arrival, not from the call to open: a door fully open at 10
        // seconds with a timeToClose of 5 starts closing on the first frame after 15.
        if (
            closeAfterTime
            && doorState == doorCurrentState.opened
            && !enter
            && !exit
            && Time.Now > lastTimeOpened + timeToClose
        )
            changeDoorsStateByButton();
    }

    /// <summary>A movement arrived: the door takes its new state and comes to rest.</summary>
    public void setDoorState()
    {
        // The flags say which movement ended, so they are read before being cleared.
        if (enter)
            (doorState, lastTimeOpened) = (doorCurrentState.opened, Time.Now);
        else if (exit)
            doorState = doorCurrentState.closed;

        enter = exit = moving = false;
        doorsInPosition = 0;
    }

    void AimLeavesOpen()
    {
        // With rotateInBothDirections, a character on the side the door faces makes the leaves
        // swing the opposite way: an open angle of 90 degrees becomes -90.
        bool mirrored = rotateInBothDirections && currentPlayerTransform != null && CharacterIsInFront();
        // A leaf with no open pose keeps its present target. After a close that is its shut pose,
        // so it stays put and counts as arrived.
        foreach (var leaf in doorsInfo)
            if (movementType == doorMovementType.rotate && leaf.rotatedPositionFound)
                leaf.currentTargetRotation = mirrored
                    ? Quat.Euler(-leaf.rotatedPosition.Transform.LocalEulerAngles)
                    : leaf.rotatedPosition.Transform.LocalRotation;
            else if (movementType == doorMovementType.translate && leaf.openedPositionFound)
                leaf.currentTargetPosition = leaf.openedPosition.Transform.LocalPosition;
    }

    bool CharacterIsInFront()
    {
        var toCharacter = (currentPlayerTransform.Position - Transform.Position).Normalized;
        // The dot product is positive when the character is on the forward side of the door, and
        // zero exactly beside it, which counts as not in front.
        return Vec3.Dot(Transform.Forward, toCharacter) > 0;
    }

    void MoveLeaves()
    {
        // Counted afresh each frame, or a leaf that arrived early would be counted again on every
        // later one.
        doorsInPosition = 0;
        foreach (var leaf in doorsInfo)
        {
            var pose = leaf.doorMesh.Transform;
            if (movementType == doorMovementType.rotate)
            {
                // A leaf either steps or is counted, so its arrival is noticed on the frame after
                // its last step. Turning uses ten times openSpeed, sliding uses openSpeed itself.
                if (pose.LocalRotation == leaf.currentTargetRotation)
                {
                    doorsInPosition++;
                    if (exit)
                        pose.LocalRotation = leaf.originalRotation;
                }
                else
                    pose.LocalRotation = Quat.RotateTowards(
                        pose.LocalRotation,
                        leaf.currentTargetRotation,
                        Time.Delta * openSpeed * 10
                    );
            }
            else if ((pose.LocalPosition - leaf.currentTargetPosition).LengthSquared < Arrived)
            {
                // Snapping to the target removes the tiny remainder that the test allows.
                pose.LocalPosition = leaf.currentTargetPosition;
                doorsInPosition++;
            }
            else
                pose.LocalPosition = Vec3.MoveTowards(
                    pose.LocalPosition,
                    leaf.currentTargetPosition,
                    Time.Delta * openSpeed
                );
        }

        // The door changes state only when all its leaves are in place on the same frame, so the
        // slowest one decides.
        if (doorsInPosition == doorsNumber)
            setDoorState();
    }
}
