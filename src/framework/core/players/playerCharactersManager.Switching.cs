/*
 * Passes control between the characters in playerList. Selection by input, order, transform or
 * object ends in setAsCurrentCharacterToControlByName, which hands over the camera view, sets each
 * character's role, and then attaches the companions to the new leader. The controlled entry and
 * its index are kept in currentPlayeraInfoActive and currentCharacterToControlIndex.
 * setAsCurrentPlayerActive takes another path: it hides one character and shows another in the
 * same place, without touching roles or companions.
 */
using Tavrin.AI;

namespace Tavrin.Core;

// One player with several heroes: the others follow as companions.
public partial class playerCharactersManager
{
    const float FirstSelectionDelay = 0.1f;

    /// <summary>Selects <see cref="currentCharacterToControlName"/> shortly after start.</summary>
    public bool setCurrentCharacterToControlAndAIAtStart;
    public string currentCharacterToControlName = "Player 1";

    /// <summary>The least seconds between two switches by input.</summary>
    public float delayTimeToChangeBetweenCharacters = 1;

    public playerInfo currentPlayeraInfoActive;
    public int currentCharacterToControlIndex;

    /// <summary>
    /// Starts at 0, so with a delay of 1, input is ignored until Time.Now has passed 1.
    /// </summary>
    float lastTimeCharacterChange;

    /// <summary>A registry that was empty at creation has had no controlled entry yet.</summary>
    playerInfo Controlled => currentPlayeraInfoActive ??= Main;

    protected override void OnStart()
    {
        if (setCurrentCharacterToControlAndAIAtStart)
            After(Wait.Seconds(FirstSelectionDelay), SelectFirstCharacter);
    }

    public void inputSetNextCharacterToControl()
    {
        if (Time.Now <= lastTimeCharacterChange + delayTimeToChangeBetweenCharacters)
            return;
        // An empty registry has no motor and ends here too. A refusal does not restart the delay,
        // so the player can try again at once.
        if (Controlled?.playerControllerManager is not { } motor || motor.playerIsBusy() || motor.isPlayerDriving())
            return;

        setNextCharacterToControl();
        lastTimeCharacterChange = Time.Now;
    }

    /// <summary>
    /// Wraps round at the end: with three players and index 2, (2 + 1) % 3 selects index 0. The
    /// delay and the busy check belong to the input route and are not applied here.
    /// </summary>
    public void setNextCharacterToControl()
    {
        if (playerList.Count > 1)
            setAsCurrentCharacterToControlByName(
                playerList[(currentCharacterToControlIndex + 1) % playerList.Count].Name
            );
    }

    public void setAsCurrentCharacterToControlByPlayerTransform(Transform character)
    {
        if (character != null)
            setAsCurrentCharacterToControlByPlayerGameObject(character.Object);
    }

    public void setAsCurrentCharacterToControlByPlayerGameObject(SceneObject character)
    {
        if (EntryOf(character) is { } player)
            setAsCurrentCharacterToControlByName(player.Name);
    }

    /// <summary>Gives the player this character, and makes companions of all the others.</summary>
    public void setAsCurrentCharacterToControlByName(string playerName)
    {
        // Read before the loops, because the second one replaces the controlled entry while the
        // handover needs the old character's camera. The handover also comes before the role
        // events can change that camera.
        var previous = Controlled;
        foreach (var player in playerList.Where(player => player.Name == playerName))
            HandOverView(previous, player);

        foreach (var (index, player) in playerList.Index())
        {
            if (player.Name == playerName)
                (currentPlayeraInfoActive, currentCharacterToControlIndex) = (player, index);
            SetRole(player, companion: player.Name != playerName);
        }

        // A loop of its own, since Controlled is settled only when the one above has finished.
        // Otherwise companions listed ahead of the new leader would be told to follow the old one.
        foreach (
            var player in playerList.Where(player =>
                player.playerControllerGameObject != Controlled.playerControllerGameObject
            )
        )
            Accompany(player, Controlled.playerControllerGameObject);
    }

    /// <summary>Puts another character in the place of the one that is shown.</summary>
    public void setAsCurrentPlayerActive(string playerName)
    {
        var previous = Controlled;
        var (body, rig) = (previous.playerControllerGameObject.Transform, previous.playerCameraGameObject.Transform);
        body.Parent = rig.Parent = previous.pauseManager.Transform;
        previous.playerParentGameObject.Active = false;

        // The last entry of that name is taken. An unknown name falls back to the previous
        // character, which is then simply shown again where it was.
        var next = currentPlayeraInfoActive = playerList.FindLast(player => player.Name == playerName) ?? previous;
        next.playerControllerGameObject.Transform.SetPose(body);
        next.playerCameraGameObject.Transform.Rotation = rig.Rotation;
        // Activated last, so the character appears already in place.
        next.playerParentGameObject.Active = true;
    }

    void SelectFirstCharacter()
    {
        // Checked again because the flag and the list may have changed during the delay.
        if (setCurrentCharacterToControlAndAIAtStart && playerList.Count > 1)
            setAsCurrentCharacterToControlByName(currentCharacterToControlName);
    }

    static void HandOverView(playerInfo from, playerInfo to)
    {
        var view = from.playerCameraManager.mainCamera.Transform;
        to.playerCameraManager.setPreviousCharacterControl(
            from.playerControllerGameObject,
            view.Position,
            view.Rotation,
            from.playerCameraManager.isFirstPersonActive()
        );
    }

    /// <summary>
    /// A character without a friend list skips those steps, but its own role events are still
    /// raised.
    /// </summary>
    static void SetRole(playerInfo player, bool companion)
    {
        var friends = player.mainFriendListManager.Or(null);
        friends?.removeAllFriends();
        // All the characters belong to one player, so each gets the same ID, unlike in
        // setPlayerID.
        player.playerInput.switchPlayerID(1);
        (companion ? friends?.eventToSetCharacterAsAI : friends?.eventToSetCharacterAsPlayer)?.Raise();
        (companion ? player.eventToSetCharacterAsAI : player.eventToSetCharacterAsPlayer).Raise();
        // Set after the events, so their listeners still read the earlier role here.
        player.useByAI = companion;
    }

    static void Accompany(playerInfo companion, SceneObject leader)
    {
        if (companion.playerControllerGameObject.GetInChildren<findObjectivesSystem>() is not { } brain)
            return;

        // The old partner is dropped before the new leader is added, so a companion that already
        // followed someone changes over.
        if (brain.partnerFound)
            brain.removePartner();
        if (companion.followMainPlayerOnSwitchCompanion)
            brain.addPlayerAsPartner(leader);
        else
            brain.removeCurrentPartner();
    }
}
