/*
 * Fixes the hands to a zipline's handle or to a grabbed object. ziplineState and
 * setGrabedObjectState store the settings, and the two placing methods turn them into animator
 * goals. The zipline pose uses the fading weight it shares with the aiming arm, whereas grabbing
 * hands take full weight at once.
 */
using Tavrin.Devices;
using Tavrin.Melee;

namespace Tavrin.Characters;

// Hands on a zipline's handle or on a grabbed object.
public partial class IKSystem
{
    bool usingZipline;
    zipline.IKZiplineInfo IKZiplineSettings;

    bool objectGrabbed;
    bool IKSystemEnabledToGrab;
    List<grabObjects.handInfo> handInfoList = [];

    public void ziplineState(bool state, zipline.IKZiplineInfo IKPositions)
    {
        usingZipline = state;
        IKWeightTargetValue = state ? 1 : 0;
        // Cleared at once on release, so HangFromZipline may not run after that; the weight target
        // of 0 applies to the shared weight.
        IKZiplineSettings = state ? IKPositions : null;
    }

    public void setGrabedObjectState(bool state, bool IKSystemEnabledToGrabState, List<grabObjects.handInfo> handInfo)
    {
        (objectGrabbed, IKSystemEnabledToGrab) = (state, IKSystemEnabledToGrabState);
        if (!state)
        {
            SetGrips(0, 0);
            return;
        }

        // Keeps the caller's list itself, and PlaceHandsOnGrabbedObject writes poses and weights
        // into its entries.
        handInfoList = handInfo;
        foreach (var hand in handInfoList)
            if (hand.useAnimationGrabbingHand)
                setGrabbingHandState(hand.grabbingHandID, hand.IKGoal == IKGoal.RightHand);
    }

    void HangFromZipline()
    {
        foreach (var goal in IKZiplineSettings.IKGoals)
            animator.Reach(goal.limb, goal.position, IKWeight);
        foreach (var hint in IKZiplineSettings.IKHints)
            animator.Bend(hint.limb, hint.position.Position, IKWeight);
        // Carries the whole body along with the zipline.
        Transform.SetPose(IKZiplineSettings.bodyPosition);
    }

    void PlaceHandsOnGrabbedObject()
    {
        foreach (var hand in handInfoList)
        {
            if (!hand.useHand)
                continue;

            // Without a transform, the position and rotation already stored in the entry are used.
            if (hand.handTransform != null)
                (hand.handPosition, hand.handRotation) = (hand.handTransform.Position, hand.handTransform.Rotation);
            hand.currentHandWeight = 1;
            animator.Reach(hand.IKGoal, hand.handPosition, hand.handRotation, hand.currentHandWeight);

            if (!hand.useElbow)
                continue;

            if (hand.elbowTransform != null)
                hand.elbowPosition = hand.elbowTransform.Position;
            animator.Bend(hand.IKHint, hand.elbowPosition, hand.currentHandWeight);
        }
    }
}
