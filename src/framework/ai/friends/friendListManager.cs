/*
 * Keeps one row per friend in friendsList and shows the rows in a menu. addFriend copies the
 * hidden template row, fills it from the character and appends it; the order methods then read the
 * same rows to match the pressed button and send the order, and write the new state back by index.
 * Input, touch and closing calls all end in openOrCloseFriendMenu, which refuses while
 * PlayerIsOccupied and otherwise passes the change to pauseManager.
 */
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Vehicles;

namespace Tavrin.AI;

/// <summary>A player's list of the characters who follow it, and the menu from which they are given orders.</summary>
public partial class friendListManager : Component
{
    public const string MenuName = "Friend List Manager";

    /// <summary>Whether the menu can be opened by input.</summary>
    public bool friendManagerEnabled;
    public bool usedByAI;
    public bool useBlurUIPanel = true;

    /// <summary>Raised when the player's control leaves this character, and when it comes to it.</summary>
    public EventList eventToSetCharacterAsAI = new(),
        eventToSetCharacterAsPlayer = new();
    public bool useEventIfSystemDisabled;
    public EventList eventIfSystemDisabled = new();

    public menuPause pauseManager;
    public playerController playerControllerManager;
    public Collider mainCollider;
    public playerCharactersManager mainPlayerCharactersManager;

    public SceneObject friendsMenuContent;

    /// <summary>The row that is copied for each friend.</summary>
    public SceneObject friendListElement;

    public bool menuOpened;
    public List<friendInfo> friendsList = [];

    /// <summary>
    /// An active menu counts against the player only if it is not this one, so this menu can still
    /// be closed; driving is exempt from the device rule.
    /// </summary>
    bool PlayerIsOccupied =>
        (playerControllerManager.playerMenuActive && !menuOpened)
        || (playerControllerManager.usingDevice && !playerControllerManager.driving)
        || (pauseManager != null && pauseManager.gamePaused);

    protected override void OnStart()
    {
        // With usedByAI set, the menu is not prepared and the event for a disabled system is not
        // raised.
        if (usedByAI)
            return;

        if (!friendManagerEnabled)
            checkEventOnSystemDisabled();
        friendListElement.Show(false);
        friendsMenuContent.Show(false);
    }

    public void setUsedByAIState(bool state) => usedByAI = state;

    public void setFriendManagerEnabledState(bool state) => friendManagerEnabled = state;

    public void checkEventOnSystemDisabled()
    {
        if (useEventIfSystemDisabled)
            eventIfSystemDisabled.Raise();
    }

    public bool checkIfContains(Transform friend) => friendsList.Exists(row => row.friendTransform == friend);

    public void addFriend(SceneObject friend)
    {
        // Friends are matched by Transform, so a second call leaves the existing row and its state
        // alone.
        if (checkIfContains(friend.Transform))
            return;

        // OnStart hides the template, so the copy has to be switched on.
        var element = friendListElement.Copy(friendListElement.Transform.Parent);
        (element.Name, element.Active) = ($"New Friend List Element {friendsList.Count + 1}", true);

        var row = element.Require<friendListElement>().friendListElementInfo;
        // Without a health component the row keeps the name that its copy came with.
        if (applyDamage.getHealthManagement(friend) is health life)
            row.Name = life.settings.allyName;
        (row.friendTransform, row.friendListElement) = (friend.Transform, element);
        row.friendRemoteEventSystem = friend.Get<remoteEventSystem>();
        // Give repeats this test when an order is pressed, because the general attack button
        // reaches this friend too.
        row.attackButton.Show(canAIAttack(friend));
        row.switchCharacterButton.Show(
            SceneManagers.Find(ref mainPlayerCharactersManager) is { } players && players.isCharacterInList(friend)
        );

        friendsList.Add(row);
        // Only sets the label; no follow order is sent from here.
        setCurrentStateText(friendsList.Count - 1, followTargetOrderName);
        setFriendListName();
    }

    /// <summary>The other rows keep their numbers.</summary>
    public void removeFriend(Transform friend)
    {
        if (friendsList.Find(row => row.friendTransform == friend) is not { } gone)
            return;

        gone.friendListElement.Destroy();
        // Removing row 2 of 3 leaves rows shown as 1 and 3 until the next addFriend renumbers them
        // as 1 and 2, with the new one as 3.
        friendsList.Remove(gone);
    }

    public void removeAllFriends()
    {
        friendsList.ForEach(static row => row.friendListElement.Destroy());
        friendsList.Clear();
    }

    /// <summary>
    /// An index outside the list, -1 included, does nothing. Give can pass -1 when a switch order
    /// has emptied the list before the label is written.
    /// </summary>
    public void setCurrentStateText(int index, string state) =>
        friendsList.ElementAtOrDefault(index)?.currentState.Value = $"State: {state}";

    public void setFriendListName()
    {
        foreach (var (index, row) in friendsList.Index())
            row.nameText.Value = $"{index + 1}.- {row.Name}";
    }

    /// <summary>Offers the player as a partner to everyone around, as if it had come into their view.</summary>
    public void findFriendsInRadius(float radius)
    {
        List<Collider> around = [];
        Physics.OverlapSphere(Transform.Position, radius, around, triggers: false);
        foreach (var collider in around)
            collider.GetInChildren<findObjectivesSystem>()?.checkTriggerInfo(mainCollider, isEnter: true);
    }

    public void inputOpenOrCloseFriendListMenu()
    {
        // friendManagerEnabled is tested only on this route; touch and closeFriendMenu go straight
        // to the occupied check.
        if (friendManagerEnabled && pauseManager != null && !pauseManager.openOrClosePlayerOpenMenuByNamePaused)
            openOrCloseFriendMenu(!menuOpened);
    }

    public void inputSwitchToNextCharacter()
    {
        if (!PlayerIsOccupied)
            SceneManagers.Find(ref mainPlayerCharactersManager)?.inputSetNextCharacterToControl();
    }

    public void openOrCLoseFriendMenuFromTouch() => openOrCloseFriendMenu(!menuOpened);

    public void closeFriendMenu() => openOrCloseFriendMenu(false);

    public void openOrCloseFriendMenu(bool state)
    {
        if (PlayerIsOccupied)
            return;

        // Set before pauseManager is called, since PlayerIsOccupied reads it to tell this menu
        // from others.
        menuOpened = state;
        pauseManager.openOrClosePlayerMenu(state, friendsMenuContent.Transform, useBlurUIPanel);
        friendsMenuContent.Active = state;
        pauseManager.setIngameMenuOpenedState(MenuName, state, true);
        pauseManager.enableOrDisablePlayerMenu(state, true, false);

        // For a driver, the vehicle's pause state has to follow the menu both on opening and on
        // closing.
        var vehicle = playerControllerManager.currentVehicle;
        if (playerControllerManager.driving && vehicle != null && vehicle.TryGet(out vehicleHUDManager hub))
            hub.IKDrivingManager.setCameraAndWeaponsPauseState(state);
    }
}
