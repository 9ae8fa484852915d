/*
 * Passes attachment requests on to the weapon's attachment system, if it has one, and moves the
 * weapon and its supporting hand into and out of the edit pose. enableOrDisableEditAttachment runs
 * two moves side by side: EditPoseMove for the weapon and moveHandForAttachnmentCoroutine for the
 * hand. quickEnableOrDisableEditAttachment sets both places at once, and stopEditAttachment breaks
 * off the moves. They share editingAttachments, while EditTarget and HandGoal give the slow and
 * the quick way the same destinations.
 */
using Tavrin.Core;

namespace Tavrin.Weapons;

// The weapon's attachments, and the edit pose in which the editor shows it.
public partial class IKWeaponSystem
{
    /// <summary>
    /// The pose last chosen as the weapon's destination, which is a carrying pose after editing
    /// ends.
    /// </summary>
    public Transform currentEditAttachmentPositionTransform;
    Routine handAttachmentCoroutine;

    /// <summary>
    /// The null test has to come first, and an attachment that is already active gives false
    /// without a second pickup.
    /// </summary>
    public bool pickupAttachment(string attachmentName) =>
        mainWeaponAttachmentSystem != null
        && !mainWeaponAttachmentSystem.isAttachmentAlreadyActiveOnWeapon(attachmentName)
        && mainWeaponAttachmentSystem.pickupAttachment(attachmentName);

    public bool isAttachmentAlreadyActiveOnWeapon(string attachmentName) =>
        mainWeaponAttachmentSystem != null
        && mainWeaponAttachmentSystem.isAttachmentAlreadyActiveOnWeapon(attachmentName);

    /// <summary>
    /// The result tells whether the weapon has an attachment system, not whether the HUD changed.
    /// </summary>
    public bool checkAttachmentsHUD()
    {
        if (mainWeaponAttachmentSystem == null)
            return false;
        mainWeaponAttachmentSystem.checkAttachmentsHUD();
        return true;
    }

    public void enableAllAttachments()
    {
        if (mainWeaponAttachmentSystem != null)
            mainWeaponAttachmentSystem.enableAllAttachments();
    }

    public weaponAttachmentSystem getWeaponAttachmentSystem() => mainWeaponAttachmentSystem;

    /// <summary>
    /// Null is allowed and detaches the system: the flag turns false and the link back to this
    /// weapon is skipped. removeAttachmentSystem relies on this.
    /// </summary>
    public void setWeaponAttachmentSystem(weaponAttachmentSystem attachments)
    {
        mainWeaponAttachmentSystem = attachments;
        weaponUsesAttachment = attachments != null;
        if (attachments != null)
            attachments.assignWeaponToAttachment(this);
    }

    public void removeAttachmentSystem() => setWeaponAttachmentSystem(null);

    public void checkIfWeaponAttachmentAssigned()
    {
        mainWeaponAttachmentSystem = mainWeaponAttachmentSystem.Or(
            weaponGameObject.GetInChildren<weaponAttachmentSystem>(includeInactive: true)
        );
        weaponUsesAttachment = mainWeaponAttachmentSystem != null;
        if (weaponUsesAttachment)
            mainWeaponAttachmentSystem.assignWeaponToAttachment(this);
        Log.Info(
            (
                weaponUsesAttachment
                    ? "Weapon Attachment found on the weapon "
                    : "No Weapon Attachment found on the weapon "
            ) + getWeaponName(),
            this
        );
    }

    public Transform getThirdPersonAttachmentCameraPosition() =>
        PosesOf(thirdPersonWeaponInfo).attachmentCameraPosition;

    public void enableOrDisableEditAttachment(bool state)
    {
        Begin(EditPoseMove(state));
        // A third-person weapon that rests in the hand is left out, because EditPoseMove seizes
        // and releases its hands itself.
        if (InFirstPerson || !checkIfDeactivateIKIfNotAimingActive())
            moveHandForAttachment();
        setLastTimeMoved();
    }

    /// <summary>Where the weapon goes: the edit pose, or back to its carrying pose.</summary>
    Transform EditTarget(bool state)
    {
        var poses = PosesOf(ViewInfo);
        if (state)
            return poses.editAttachmentPosition;
        // Crouching counts only in first person; in third person the weapon returns to the walk
        // pose even when crouched.
        return InFirstPerson && crouchingActive ? poses.crouchPosition : poses.walkPosition;
    }

    IEnumerable<Wait> EditPoseMove(bool state)
    {
        disableOtherWeaponsStates();
        editingAttachments = state;
        // View and resting state are read once, so the closing step matches the opening one even
        // if either changes during the move.
        bool firstPerson = InFirstPerson;
        bool restsInHand = !firstPerson && checkIfDeactivateIKIfNotAimingActive();
        if (state && restsInHand)
            TakeIntoBothHands();

        // Only a third-person weapon that rests in the hand and is leaving the edit pose skips the
        // glide. It goes straight back to the hand below.
        if (firstPerson || !restsInHand || editingAttachments)
        {
            moving = true;
            float speed = ViewInfo.editAttachmentMovementSpeed;
            var target = currentEditAttachmentPositionTransform = EditTarget(state);
            // The weapon's object is its mesh, so once it is in the pose there is nothing left to recentre.
            foreach (var wait in Settle(target, speed, curved: false))
                yield return wait;
            moving = false;
        }

        if (!state && restsInHand)
            PutBackInDrawingHand();
    }

    void TakeIntoBothHands()
    {
        // One of a pair has a single hand to seize, whereas a lone weapon seizes each hand marked
        // for drawing.
        if (IsOneOfPair)
            HoldingHands[0].Seize();
        else
            foreach (var hand in Hands.Where(static hand => hand.usedToDrawWeapon))
                hand.Seize();
        weaponTransform.SetParent(Transform);
    }

    void PutBackInDrawingHand()
    {
        var hands = IsOneOfPair ? [HoldingHands[0]] : Hands.Where(static hand => hand.usedToDrawWeapon).ToList();
        foreach (var hand in hands)
        {
            // The follower is moved to the hand's position before the hand is told to follow it;
            // the other way round, the hand would follow a stale pose.
            hand.waypointFollower.SetPose(hand.position);
            hand.transformFollowByHand = hand.waypointFollower;
            // Each pass replaces the parent, so with several drawing hands the weapon ends on the
            // mount of the last one.
            weaponTransform.SetParent(MountOf(hand));
        }
        setHandsIKTargetValue(0, 0);
        setElbowsIKTargetValue(0, 0);
    }

    public void quickEnableOrDisableEditAttachment(bool state)
    {
        editingAttachments = state;
        SnapTo(currentEditAttachmentPositionTransform = EditTarget(state));

        var info = ViewInfo;
        // The weapon has already snapped by now, so without a place for the hand only the hand's
        // part is skipped.
        if (!CanMoveHand(info))
            return;
        var hand = info.leftHandMesh.Transform;
        var (parent, place) = HandGoal(info, state);
        if (InFirstPerson)
            hand.LocalPosition = place;
        else
        {
            hand.SetParent(parent);
            hand.LocalPosition = place;
            hand.LocalRotation = Quat.Identity;
        }
    }

    /// <summary>
    /// Where the supporting hand goes while editing, or back: its parent in third person and the local position. In
    /// third person the elbow lets go while editing and holds again after.
    /// </summary>
    (Transform Parent, Vec3 Place) HandGoal(IKWeaponInfo info, bool state)
    {
        bool firstPerson = InFirstPerson;
        if (!firstPerson)
        {
            // Choosing the goal also has an effect: in third person the elbow targets become 0 for
            // editing and 1 for the return, both here and on the driver.
            float elbow = state ? 0 : 1;
            setElbowsIKTargetValue(elbow, elbow);
            Driver.setElbowsIKTargetValue(elbow, elbow);
        }
        var second =
            info.usingSecondPositionForHand && info.secondPositionForHand != null
                ? info.secondPositionForHand.LocalPosition
                : Vec3.Zero;
        // A null parent means that the hand stays under its present one, as in both first-person
        // cases. Leaving the edit in third person, for example, gives leftHandParent with the
        // second position, or zero if none is in use.
        return (state, firstPerson) switch
        {
            (true, true) => (null, info.leftHandEditPosition.LocalPosition),
            (true, false) => (info.leftHandEditPosition, Vec3.Zero),
            (false, true) => (null, second),
            _ => (info.leftHandParent, second),
        };
    }

    /// <summary>A weapon without a place for the supporting hand to go keeps it where it is.</summary>
    static bool CanMoveHand(IKWeaponInfo info) =>
        info.leftHandMesh != null && info.leftHandEditPosition != null && info.leftHandParent != null;

    public void moveHandForAttachment()
    {
        // A weapon still in motion counts as editing here, so the hand then heads for its edit
        // place.
        if (CanMoveHand(ViewInfo))
            Restart(ref handAttachmentCoroutine, moveHandForAttachnmentCoroutine(editingAttachments || moving));
    }

    IEnumerator<Wait> moveHandForAttachnmentCoroutine(bool state)
    {
        var info = ViewInfo;
        bool firstPerson = InFirstPerson;
        var hand = info.leftHandMesh.Transform;
        // The extra hand mesh rides along with the hand during editing, and gets its own parent
        // back after the return move.
        if (state && firstPerson && info.extraLeftHandMesh != null)
            info.extraLeftHandMesh.Transform.SetParent(hand);

        var (parent, place) = HandGoal(info, state);
        if (!firstPerson)
            hand.SetParent(parent);
        var goal = firstPerson ? hand.Parent : parent;
        // Distance over speed gives seconds: 0.3 units at 0.6 per second take 0.5 s, so a frame of
        // 0.02 s adds 0.04 to t.
        float duration = Vec3.Distance(hand.Position, goal.Position) / info.editAttachmentHandSpeed;
        for (float t = 0; t < 1; )
        {
            if (hand.LocalPosition == place || (!firstPerson && hand.LocalRotation == Quat.Identity))
                break;
            // A hand already at its goal has a duration of 0, so t goes straight to 1 instead of
            // dividing by zero.
            t += duration > 0 ? Time.Delta / duration : 1;
            // Each step starts from the current place, not from the first one, so the hand eases
            // in. With t at 0.25, 0.5, 0.75 and 1, the share of the way left is 0.75, 0.375, about
            // 0.09 and 0.
            hand.LocalPosition = Vec3.Slerp(hand.LocalPosition, place, t);
            if (!firstPerson)
                hand.LocalRotation = Quat.Slerp(hand.LocalRotation, Quat.Identity, t);
            yield return Wait.Frame;
        }
        if (!state && firstPerson && info.extraLeftHandMesh != null)
            info.extraLeftHandMesh.Transform.SetParent(info.extraLeftHandMeshParent);
    }

    public void stopEditAttachment()
    {
        // Leaving early matters, since the calls below would otherwise break off a weapon movement
        // unrelated to editing.
        if (!editingAttachments)
            return;
        stopWeaponMovement();
        Stop(handAttachmentCoroutine);
        moving = false;
        setLastTimeMoved();
        editingAttachments = false;
        // Both views are reset whichever was being edited, and a view without a hand mesh is
        // passed over.
        foreach (var info in (IKWeaponInfo[])[firstPersonWeaponInfo, thirdPersonWeaponInfo])
            if (info.leftHandMesh != null)
                info.leftHandMesh.Transform.LocalPosition = Vec3.Zero;
    }
}
