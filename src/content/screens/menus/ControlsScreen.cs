namespace Tavrin.Content;

/// <summary>The help: every binding on a page of the pause menu, and where a scene asks for it, the basic ones on F1.</summary>
public static class ControlsScreen
{
    public static void Add(CharacterRig rig)
    {
        var hub = rig.Hub;
        var (_, card, _) = rig.Menus.AddWindow("Controls", Icons.Help, 760);
        var list = card.ScrollList("Bindings", 0, 440, spacing: 2);
        list.Object.Add(new BindingList { Rows = list.Content! });
        var buttons = card.Row("Buttons");
        rig.Menus.AddBack(buttons).Focused();
        buttons.Spacer().Growing();
        if (Application.Platform != Platform.Touch)
            buttons
                .Button("Touch controls on / off", Icons.Hand, 290)
                .OnClick(hub, static h => h.pauseGame())
                .OnClick(hub, static h => h.switchControls());
    }

    /// <summary>
    /// The basic bindings in a window that F1 shows and hides during play. F1 is the mission log's key in the levels, so
    /// a scene that wants this help gives the key to it instead.
    /// </summary>
    public static void AddQuickHelp(CharacterRig rig)
    {
        var hub = rig.Hub;
        rig.Directory.mainObjectiveLogSystem.objectiveMenuActive = false;
        // Too tall to find room beside the bars and gauges on the left, it is a page over the game: the view dims behind
        // it, the bars with it, though play goes on and the pointer passes through to the game.
        var page = rig.Hud.Group("Quick Help").Hidden();
        page.Dimmer("Shade", 0.35f).ReceivesPointer = false;
        var basics = page.Window("Controls", 500, Icons.Help).At(Anchor.Left, Theme.Margin, 50);
        basics.Require<Image>().ReceivesPointer = false;
        basics.Object.Add(
            new BindingList
            {
                Rows = basics.Column("Rows", spacing: 2).Rect,
                Only =
                [
                    .. new[]
                    {
                        Controls.Jump,
                        Controls.Sprint,
                        Controls.Crouch,
                        Controls.Use,
                        Controls.Fire,
                        Controls.Aim,
                        Controls.Reload,
                        Controls.Pause,
                    }.Select(action => action.Name),
                ],
            }
        );
        (hub.inputHelpMenuEnabled, hub.inputHelpMenuGameObject) = (true, page.Object);
    }
}
