using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.AI;

// Orders travel as remote events that carry a target. Each friend binds their names to what it then does.
public partial class friendListManager
{
    public string attackTargetOrderName = "Attacking";
    public string followTargetOrderName = "Following";
    public string waitOrderName = "Waiting";
    public string hideOrderName = "Hiding";
    public string switchCharacterOrderName = "Switch Character";

    /// <summary>The tags of those whom friends may be set on.</summary>
    public List<string> tagToLocate = [];
    public AIHidePositionsManager hidePositionsManager;

    /// <summary>The buttons that give an order to everybody.</summary>
    public Button attackButton,
        followButton,
        waitButton,
        hideButton;

    public bool canAIAttack(SceneObject AIFriend) =>
        AIFriend.GetInChildren<findObjectivesSystem>() is { attackType: not findObjectivesSystem.AIAttackType.none };

    public void callToFriends() => setGeneralOrder(followButton);

    public void setIndividualOrder(Button pressedButton)
    {
        // An order to switch characters empties the list.
        foreach (var row in friendsList.ToArray())
            if (pressedButton == row.switchCharacterButton)
                Give(row, switchCharacterOrderName, row.friendTransform);
            else
                Give(row, pressedButton, [row.attackButton, row.followButton, row.waitButton, row.hideButton]);
    }

    public void setGeneralOrder(Button pressedButton)
    {
        foreach (var row in friendsList.ToArray())
            Give(row, pressedButton, [attackButton, followButton, waitButton, hideButton]);
    }

    /// <summary>The living, tagged character nearest to the player.</summary>
    public Transform getClosestEnemy() =>
        tagToLocate
            .SelectMany(Scene.FindTagged)
            .Where(static candidate => !applyDamage.checkIfDead(candidate))
            .ToList()
            .NearestPlace(Transform.Position, static enemy => enemy.Transform);

    public Transform getClosestHidePosition(Transform AIFriend) =>
        SceneManagers.Find(ref hidePositionsManager)?.hidePositionList.NearestPlace(AIFriend.Position, static p => p);

    /// <param name="buttons">Those to attack, follow, wait and hide.</param>
    void Give(friendInfo row, Button pressed, Button[] buttons)
    {
        if (row.friendTransform == null)
            return;

        var (order, target) = Array.IndexOf(buttons, pressed) switch
        {
            0 when canAIAttack(row.friendTransform.Object) => (attackTargetOrderName, getClosestEnemy()),
            1 => (followTargetOrderName, Transform),
            2 => (waitOrderName, Transform),
            3 => (hideOrderName, getClosestHidePosition(row.friendTransform)),
            _ => ("", null),
        };
        Give(row, order, target);
    }

    void Give(friendInfo row, string order, Transform target)
    {
        if (target == null || order == "" || row.friendRemoteEventSystem == null)
            return;

        row.friendRemoteEventSystem.callRemoteEventWithTransform(order, target);
        setCurrentStateText(friendsList.IndexOf(row), order);
    }
}
