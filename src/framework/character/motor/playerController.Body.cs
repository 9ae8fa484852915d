/*
 * Holds what other components ask or change about the character's body: life and ragdoll state,
 * visibility, bones, head and meshes. Many calls store a flag or pass a request to a manager that
 * the character may lack, in which case the request is dropped. Showing or hiding the body first
 * gathers meshes generated at start, then switches either the character's own meshes or an
 * external list, and raises the matching event last. Dying also ends running and crouching.
 */
using Tavrin.Core;

namespace Tavrin.Characters;

// The character as others find it: alive or dead, seen or hidden, its bones and its meshes.
public partial class playerController
{
    public SceneObject characterMeshGameObject;
    public List<SceneObject> extraCharacterMeshGameObject = [];

    /// <summary>Also show and hide the skinned meshes that turn up under <see cref="objectToCheckCharacterIfGeneratedOnStart"/>.</summary>
    public bool checkCharacterMeshIfGeneratedOnStart;
    public SceneObject objectToCheckCharacterIfGeneratedOnStart;
    public bool useEventsOnEnableDisableCharacterMeshes;
    public EventList eventOnEnableCharacterMeshes = new();
    public EventList eventOnDisableCharacterMeshes = new();
    public EventList<bool> characterMeshesListToDisableOnEvent = new();

    /// <summary>
    /// The external list replaces the character's own meshes and extras; the two sets are not
    /// switched together.
    /// </summary>
    public bool usingExternalCharacterMeshList;
    public List<SceneObject> externalCharacterMeshList = [];

    /// <summary>The body is not a humanoid.</summary>
    public bool usingGenericModelActive;

    public bool isDead;
    /// <summary>
    /// The time of the last return to life, set back to 0 on death.
    /// </summary>
    public float lastTimeResurrect;

    /// <summary>False while the ragdoll has the body.</summary>
    public bool canRagdollMove = true;
    public bool ragdollCurrentlyActive;
    /// <summary>
    /// Stealth is kept apart from this flag, so ending stealth does not reveal a character that was
    /// hidden for another reason.
    /// </summary>
    public bool visibleToAI = true;
    public bool stealthModeActive;
    public bool headTrackCanBeUsed = true;
    public bool headScaleChanged;
    public Transform head;

    /// <summary>
    /// Set by the first search, so that later calls do not add the same meshes again.
    /// </summary>
    bool checkCharacterMeshIfGeneratedOnStartInitialized;

    public void setPlayerDeadState(bool state)
    {
        isDead = state;
        lastTimeResurrect = state ? 0 : Time.Now;
        if (!state)
            return;

        // Reached on death alone. Coming back to life changes the flag and the time and leaves
        // movement as it is.
        if (running)
            stopRun();
        setCrouchState(false);
    }

    public bool isPlayerDead() => isDead;

    public float getLastTimeResurrect() => lastTimeResurrect;

    /// <summary>
    /// Asks the health manager rather than isDead, so the two can differ until setPlayerDeadState
    /// is called. Without a health manager the answer is false.
    /// </summary>
    public bool checkIfPlayerDeadFromHealthComponent() => healthManager != null && healthManager.isDead();

    public void setCanRagdollMoveState(bool state) => canRagdollMove = state;

    public bool canPlayerRagdollMove() => canRagdollMove;

    public void setRagdollCurrentlyActiveState(bool state) => ragdollCurrentlyActive = state;

    public bool isRagdollCurrentlyActive() => ragdollCurrentlyActive;

    public void setVisibleToAIState(bool state) => visibleToAI = state;

    /// <summary>
    /// Leaves stealth out of account; isCharacterVisibleToAI combines the two.
    /// </summary>
    public bool isCharacterInVisibleState() => visibleToAI;

    public void setStealthModeActiveState(bool state) => stealthModeActive = state;

    public bool isCharacterInStealthMode() => stealthModeActive;

    public bool isCharacterVisibleToAI() => visibleToAI && !stealthModeActive;

    /// <summary>Lowers the point that enemies aim at; 0 puts it back.</summary>
    public void setPlaceToShootPositionOffset(float offset)
    {
        // A negative offset is treated like 0, and a character without a health manager also takes
        // the second branch.
        if (offset > 0 && healthManager != null)
            healthManager.setPlaceToShootPositionOffset(offset);
        else
            LowerAimPoint(false);
    }

    public void setCharacterStateIcon(string stateName)
    {
        if (characterStateIconManager != null)
            characterStateIconManager.setCharacterStateIcon(stateName);
    }

    public void disableCharacterStateIcon()
    {
        if (characterStateIconManager != null)
            characterStateIconManager.disableCharacterStateIcon();
    }

    public Transform getCharacterHumanBone(HumanBone bone) => animator.GetBone(bone);

    /// <summary>
    /// The var pattern matches null too, so it serves to name the bone for both branches. A
    /// skeleton without that bone falls back on the weapons manager's hand, and without a manager
    /// the result is null.
    /// </summary>
    public Transform getRightHandTransform() =>
        getCharacterHumanBone(HumanBone.RightHand) is var hand && hand == null && weaponsManager != null
            ? weaponsManager.rightHandTransform
            : hand;

    public Transform getLeftHandTransform() =>
        getCharacterHumanBone(HumanBone.LeftHand) is var hand && hand == null && weaponsManager != null
            ? weaponsManager.leftHandTransform
            : hand;

    /// <summary>Shrinks the head to nothing, to keep it out of a camera that sits inside it.</summary>
    public void changeHeadScale(bool state)
    {
        // Leaves the flag alone as well, so isHeadScaleChanged goes on telling the scale last
        // applied.
        if (drivingRemotely)
            return;

        headScaleChanged = state;
        // Restoring sets a scale of 1 on each axis, not the one the head had before, so a head
        // modelled at another scale would change size.
        if (head != null)
            head.LocalScale = state ? Vec3.Zero : Vec3.One;
    }

    public bool isHeadScaleChanged() => headScaleChanged;

    public void setHeadTrackCanBeUsedState(bool state) => headTrackCanBeUsed = state;

    public bool canHeadTrackBeUsed() => headTrackCanBeUsed;

    public void enableOrDisableIKSystemManagerState(bool state)
    {
        if (IKSystemManager != null)
            IKSystemManager.enableOrDisableIKSystemManagerState(state);
    }

    public void setIKBodyPausedState(bool state)
    {
        // Pauses the body part of IK while the manager itself stays enabled.
        if (IKSystemManager != null)
            IKSystemManager.IKBodyPaused = state;
    }

    public SceneObject getCharacterMeshGameObject() => characterMeshGameObject;

    public void setCharacterMeshGameObjectState(bool state)
    {
        // Has to come first, so that meshes found now are switched in this same call.
        CollectGeneratedMeshes();
        if (usingExternalCharacterMeshList)
            externalCharacterMeshList.Show(state);
        else
        {
            if (characterMeshGameObject != null)
                characterMeshGameObject.Active = state;
            extraCharacterMeshGameObject.Show(state);
        }

        if (useEventsOnEnableDisableCharacterMeshes)
            (state ? eventOnEnableCharacterMeshes : eventOnDisableCharacterMeshes).Raise();
    }

    /// <summary>
    /// Passes the state on unchanged: listeners get true for on and false for off, though the name
    /// speaks of disabling.
    /// </summary>
    public void setCharacterMeshesListToDisableOnEventState(bool state) =>
        characterMeshesListToDisableOnEvent.Raise(state);

    public void setUsingExternalCharacterMeshListState(bool state) => usingExternalCharacterMeshList = state;

    /// <summary>
    /// Keeps the caller's own list, not a copy, so later changes to it count at the next show or
    /// hide.
    /// </summary>
    public void setExternalCharacterMeshList(List<SceneObject> meshes) => externalCharacterMeshList = meshes;

    public void setUsingGenericModelActiveState(bool state) => usingGenericModelActive = state;

    public bool isUsingGenericModelActive() => usingGenericModelActive;

    /// <summary>Destroys the body, the camera rig and their managers, wherever each has been carried to.</summary>
    public void destroyCharacterAtOnce()
    {
        // The parts are destroyed one by one because destroying the body would not take along
        // anything that is no longer its child. Null entries are skipped, so a character without a
        // landmark is fine.
        foreach (var part in (SceneObject[])[playerManagersParentGameObject, playerCameraGameObject, landMark, Object])
            if (part != null)
                part.Destroy();
    }

    void CollectGeneratedMeshes()
    {
        // Looks at direct children only, so a skinned mesh deeper down is not found. With the
        // option on, the object to search must be set.
        if (checkCharacterMeshIfGeneratedOnStart && !checkCharacterMeshIfGeneratedOnStartInitialized)
            foreach (var child in objectToCheckCharacterIfGeneratedOnStart.Transform.Children)
                if (child.Get<SkinnedMeshRenderer>() != null)
                    extraCharacterMeshGameObject.Add(child.Object);

        // Set even when the option is off, so the first show or hide decides whether the search
        // happens.
        checkCharacterMeshIfGeneratedOnStartInitialized = true;
    }
}
