using Tavrin.Core;

namespace Tavrin.AI;

/// <summary>Wins a character over to another faction when activated.</summary>
public class brainwashAIState : Component
{
    public SceneObject characterGameObject;
    public string factionToConfigure = "Friend Soldiers";
    public string newTag = "friend";

    /// <summary>The name over its health bar changes, and is shown as an ally's if <see cref="AIIsFriend"/>.</summary>
    public bool setNewName;
    public string newName = "";
    public bool AIIsFriend;

    public bool followPartnerOnTriggerEnabled = true;
    public bool setPlayerAsPartner = true;
    public SceneObject newPartnerGameObject;

    public bool useRemoteEvents;
    public List<string> remoteEventNameList = [];

    public void setnewPartnerGameObject(SceneObject newObject) => newPartnerGameObject = newObject;

    public void activateState()
    {
        if (characterGameObject == null)
            return;

        TVR_Utils.activateBrainWashOnCharacter(
            characterGameObject,
            factionToConfigure,
            newTag,
            setNewName,
            newName,
            AIIsFriend,
            followPartnerOnTriggerEnabled,
            setPlayerAsPartner,
            newPartnerGameObject,
            useRemoteEvents,
            remoteEventNameList
        );
    }
}
