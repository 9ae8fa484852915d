/*
 * Gives a character a friendListManager and builds the menu through which its allies take orders.
 * AddPage makes the window, with one row of buttons for everyone and a hidden row, built by Row,
 * for a single ally. Clicks go back to the manager with the pressed button as argument. Allies
 * enter and leave the list through two remote events on the body, so the body needs its
 * remoteEventSystem before AddFriendList runs.
 */
using Tavrin.AI;
using Tavrin.Core;

namespace Tavrin.Content;

public static class FriendsBuilder
{
    /// <summary>
    /// Position matters here: AddPage and Row both pick attack, follow, wait and hide by the
    /// indexes 0 to 3. Reordering or inserting an entry means changing both.
    /// </summary>
    static readonly (string Text, Texture Icon)[] Orders =
    [
        ("Attack", Icons.Crosshair),
        ("Follow", Icons.Run),
        ("Wait", Icons.Hand),
        ("Hide", Icons.Crouch),
    ];

    /// <summary>The list of the allies who follow a player, and the page on which they are given orders.</summary>
    public static void AddFriendList(this CharacterRig rig)
    {
        var friends = rig.Body.Add(
            new friendListManager
            {
                friendManagerEnabled = true,
                tagToLocate = ["enemy"],
                playerControllerManager = rig.Motor,
                mainCollider = rig.Capsule,
                pauseManager = rig.Hub,
            }
        );
        AddPage(rig, friends);
        rig.Input.OnPress(Controls.Friends, friends, static f => f.inputOpenOrCloseFriendListMenu());

        var remote = rig.Body.Require<remoteEventSystem>();
        var (joins, leaves) = (
            remote.Entry("Add AI To Friend List Manager"),
            remote.Entry("Remove AI From Friend List Manager")
        );
        // Each entry switches on the kind of argument that its handler takes: addFriend gets the
        // object, removeFriend the transform. The flag and the event filled below have to stay of
        // the same kind.
        joins.useGameObjectOnEvent = leaves.useTransformOnEvent = true;
        joins.eventToActiveGameObject.Add(friends, static (f, friend) => f.addFriend(friend));
        leaves.eventToActiveTransform.Add(friends, static (f, friend) => f.removeFriend(friend));
    }

    static void AddPage(CharacterRig rig, friendListManager friends)
    {
        var page = Theme.Canvas("Friends", rig.Managers, order: 20).Dimmer("Friend Menu", 0.3f).Hidden();
        var window = page.Window("Allies", 720, Icons.Person);
        friends.friendsMenuContent = page.Object;

        // The fight goes on meanwhile, but slowly enough to think.
        var menu = new menuPause.ingameMenuInfo
        {
            Name = friendListManager.MenuName,
            setCustomTimeScale = true,
            customTimeScale = 0.1f,
        };
        // When the hub closes this menu it ends in closeFriendMenu, the same call that the Close
        // button makes.
        menu.closeMenuEvent.Add(friends, static f => f.closeFriendMenu());
        rig.Hub.ingameMenuInfoList.Add(menu);

        window.SectionLabel("Everyone");
        var everyone = window.Row("General Orders");
        // ConvertAll keeps the order of Orders, which is what lets the buttons be handed out by
        // index below.
        var buttons = Array.ConvertAll(Orders, order => everyone.Button(order.Text, order.Icon, 150).Growing());
        foreach (var button in buttons)
            button.OnClick(friends, button, static (f, pressed) => f.setGeneralOrder(pressed));
        (friends.attackButton, friends.followButton) = (buttons[0], buttons[1].Focused());
        (friends.waitButton, friends.hideButton) = (buttons[2], buttons[3]);

        window.SectionLabel("Each ally that you have met");
        friends.friendListElement = Row(window.ScrollList("Friend Rows", 672, 160).Content!, friends);
        window.Button("Close", Icons.Close).OnClick(friends, static f => f.closeFriendMenu());
    }

    static SceneObject Row(SceneItem list, friendListManager friends)
    {
        var row = list.Row("Friend List Element").Hidden();
        // "Take over" is not among Orders, so it appears only in an ally's own row, yet its click
        // goes through setIndividualOrder like the other four.
        var info = new friendInfo
        {
            nameText = row.Label("", bold: true).Wide(170).Shrinking().Growing(),
            currentState = row.Caption("").Wide(130),
            attackButton = Order(Orders[0]),
            followButton = Order(Orders[1]),
            waitButton = Order(Orders[2]),
            hideButton = Order(Orders[3]),
            switchCharacterButton = Order(("Take over", Icons.Swap)),
        };
        row.Object.Add(new friendListElement { friendListElementInfo = info });
        return row.Object;

        Button Order((string Text, Texture Icon) order)
        {
            // The button is made first and then passed to its own handler as an argument, since a
            // static lambda cannot capture it.
            var button = row.IconButton($"{order.Text} Order", order.Icon);
            return button.OnClick(friends, button, static (f, pressed) => f.setIndividualOrder(pressed));
        }
    }
}
