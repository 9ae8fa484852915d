using Tavrin.AI;
using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Health;
using Tavrin.Melee;
using Tavrin.Weapons;

namespace Tavrin.Movement;

/// <summary>
/// The other bodies that a character can take, such as a creature, and the switch between them and its own. The
/// motor, camera, health, close combat and mind go on working; each switch reshapes the capsule, hands the main
/// animator the body's controller and skeleton, swaps the meshes and the camera states, and sets the character's
/// mode, and the way back restores all of it.
/// </summary>
public partial class customCharacterControllerManager : Component
{
    /// <summary>One body that the character can take.</summary>
    public class characterControllerStateInfo
    {
        public string Name = "";
        public bool stateEnabled = true;
        public bool isCurrentCharacterController;
        public customCharacterControllerBase customCharacterController;

        /// <summary>The body is made from a template the first time it is taken.</summary>
        public bool spawnCustomCharacterPrefab;
        public SceneObject customCharacterPrefab;
        public SceneObject customCharacterInstantiatedObject;

        public bool overrideHiddenFromAIAttacksValue;
        public bool hiddenFromAIAttacksValue;

        public EventList eventOnStateStart = new();
        public EventList eventOnStateEnd = new();
        public bool useEventToSendCharacterObjectOnStateChange;
        public EventList<SceneObject> eventToSendCharacterObjectOnStart = new();
        public EventList<SceneObject> eventToSendCharacterObjectOnEnd = new();
    }

    public bool startGameWithCustomCharacterController;
    public string customCharacterControllerToStartName = "";

    /// <summary>No body taken here changes the character's mind, whatever the body says.</summary>
    public bool ignoreSetAIValues;

    public bool setCharacterModeOnRegularState;
    public bool setNewCharacterModeOnRegularState;
    public string newCharacterModeOnRegularState = "";

    public List<characterControllerStateInfo> characterControllerStateInfoList = [];
    public bool showDebugPrint;

    public bool useEventsOnStateChange;
    public EventList eventOnCustomCharacterEnter = new();
    public EventList eventOnCustomCharacterExit = new();

    /// <summary>What the main animator plays, and on which skeleton, in the character's own body.</summary>
    public Transform originalAvatar;
    public AnimatorController originalAnimatorController;

    /// <summary>What holds the model of the body in use.</summary>
    public Transform customCharacterControllerParent;

    public playerController playerController;
    public playerCamera playerCamera;
    public Animator mainAnimator;
    public playerWeaponsManager playerWeaponsManager;
    public playerStatesManager playerStatesManager;
    public CapsuleCollider mainCapsuleCollider;
    public ragdollActivator ragdollActivator;
    public closeCombatSystem closeCombatSystem;
    public healthManagement healthManagement;
    public findObjectivesSystem findObjectivesSystem;
    public AICloseCombatSystemBrain AICloseCombatSystemBrain;

    public bool customCharacterControllerActive;
    public string currentCharacterControllerName = "";
    public characterControllerStateInfo currentCharacterControllerStateInfo;
    public customCharacterControllerBase currentCustomCharacterControllerBase;
    public bool toggleCustomCharacterControllerPaused;
    public string originalCameraStateThirdPerson = "";
    public string originalCameraStateFirstPerson = "";

    /// <summary>The mode from before the first body of a run of switches, until the character's own body is back.</summary>
    public string previousCharacterModeName = "";

    protected override void OnStart()
    {
        FindParts();
        if (originalAvatar == null && mainAnimator != null)
            originalAvatar = mainAnimator.Skeleton ?? mainAnimator.Transform;
        if (originalAnimatorController == null && mainAnimator != null)
            originalAnimatorController = mainAnimator.Controller;
        if (startGameWithCustomCharacterController)
            After(Wait.Seconds(0.2f), () => toggleCustomCharacterController(customCharacterControllerToStartName));
    }

    public void toggleCustomCharacterController(string name)
    {
        if (toggleCustomCharacterControllerPaused)
            return;

        Toggle(name);
    }

    /// <summary>Toggles even while toggling is paused.</summary>
    public void toggleCustomCharacterControllerExternally(string name) => Toggle(name);

    void Toggle(string name)
    {
        if (customCharacterControllerActive)
            disableCustomCharacterControllerState();
        else
            setCustomCharacterControllerState(name);
    }

    /// <summary>Takes the body of that name, leaving the one in use first.</summary>
    public void setCustomCharacterControllerState(string name)
    {
        Trace("trying to activate " + name);
        if (name == currentCharacterControllerName)
            return;

        characterControllerStateInfo match = null;
        int matchIndex = -1;
        bool left = false;
        for (int i = 0; i < characterControllerStateInfoList.Count; i++)
        {
            var entry = characterControllerStateInfoList[i];
            if (entry.stateEnabled && entry.Name == name)
            {
                (match, matchIndex) = (entry, i);
                continue;
            }

            if (entry.isCurrentCharacterController)
            {
                currentCharacterControllerStateInfo = entry;
                RaiseEnd(entry);
                Leave(entry);
                left = true;
            }
            entry.isCurrentCharacterController = false;
        }

        if (match == null)
        {
            Trace(name + " not found");

            // With no body to go to, the character is back in its own: the name must not claim otherwise, or the
            // body just left could never be taken again.
            if (left)
                (currentCharacterControllerStateInfo, currentCharacterControllerName) = (null, "");
            return;
        }

        currentCharacterControllerStateInfo = match;
        Trace(matchIndex + " " + match.Name);
        if (match.spawnCustomCharacterPrefab && match.customCharacterInstantiatedObject == null)
            Spawn(match);
        match.isCurrentCharacterController = true;
        currentCharacterControllerName = match.Name;
        Enter(match);
    }

    /// <summary>Goes back to the character's own body.</summary>
    public void disableCustomCharacterControllerState()
    {
        if (!customCharacterControllerActive || currentCharacterControllerStateInfo == null)
            return;

        var entry = currentCharacterControllerStateInfo;
        entry.isCurrentCharacterController = false;
        RaiseEnd(entry);
        Leave(entry);
        currentCharacterControllerStateInfo = null;
        currentCharacterControllerName = "";
    }

    /// <summary>Any body but the last in the list.</summary>
    public void setRandomCustomCharacterControllerState()
    {
        if (characterControllerStateInfoList.Count == 0)
            return;

        int index = Rng.Range(0, Math.Max(characterControllerStateInfoList.Count - 1, 1));
        setCustomCharacterControllerState(characterControllerStateInfoList[index].Name);
    }

    public bool isCustomCharacterControllerActive() => customCharacterControllerActive;

    public void setToggleCustomCharacterControllerPausedState(bool state) =>
        toggleCustomCharacterControllerPaused = state;

    public void addNewCustomCharacterController(customCharacterControllerBase body, string name) =>
        characterControllerStateInfoList.Add(new() { Name = name, customCharacterController = body });

    public void addNewCustomCharacterControllerToSpawn(SceneObject template, string name) =>
        characterControllerStateInfoList.Add(
            new()
            {
                Name = name,
                spawnCustomCharacterPrefab = true,
                customCharacterPrefab = template,
            }
        );

    /// <summary>Gives the body in use the capsule that the character has now.</summary>
    public void setCapsuleValuesFromMainCharacter()
    {
        var body = currentCustomCharacterControllerBase;
        if (body == null || mainCapsuleCollider == null)
            return;

        body.capsuleColliderDirection = (int)mainCapsuleCollider.Axis;
        body.capsuleColliderCenter = mainCapsuleCollider.Center;
        body.capsuleColliderRadius = mainCapsuleCollider.Radius;
        body.capsuleColliderHeight = mainCapsuleCollider.Height;
    }

    public void toggleCharacterModelMeshOnEditor(bool state) { }

    public void setStartGameWithCustomCharacterControllerFromEditor(bool state) =>
        startGameWithCustomCharacterController = state;

    public void setCustomCharacterControllerToStartNameFromEditor(string name) =>
        customCharacterControllerToStartName = name;

    public void updateComponent() { }

    static void RaiseEnd(characterControllerStateInfo entry)
    {
        entry.eventOnStateEnd.Raise();
        if (entry.useEventToSendCharacterObjectOnStateChange && entry.customCharacterController != null)
            entry.eventToSendCharacterObjectOnEnd.Raise(entry.customCharacterController.characterGameObject);
    }

    void Trace(string line)
    {
        if (showDebugPrint)
            Log.Info(line);
    }

    void FindParts()
    {
        var parts = Get<playerComponentsManager>();
        if (parts == null)
            return;

        playerController ??= parts.mainPlayerController;
        playerCamera ??= parts.mainPlayerCamera;
        playerWeaponsManager ??= parts.mainPlayerWeaponsManager;
        playerStatesManager ??= parts.mainPlayerStatesManager;
        ragdollActivator ??= parts.mainRagdollActivator;
        closeCombatSystem ??= parts.mainCloseCombatSystem;
        healthManagement ??= parts.mainHealth;
        findObjectivesSystem ??= Get<findObjectivesSystem>();
        AICloseCombatSystemBrain ??= Get<AICloseCombatSystemBrain>();
        if (playerController != null)
        {
            mainAnimator ??= playerController.animator;
            mainCapsuleCollider ??= playerController.Get<CapsuleCollider>();
        }
    }
}
