using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>The page on which keys are changed. Each new key is stored as soon as it is pressed.</summary>
public sealed class RebindingScreen : Component
{
    public menuPause Hub = null!;

    /// <summary>Covers the page during a capture, so that the new key does not also work a control.</summary>
    public SceneObject Prompt = null!;

    /// <summary>Says why the key just pressed was not taken: an action that can fire with it has it.</summary>
    public Text Refusal = null!;

    /// <summary>
    /// Names the other actions that the last new key changed too, with their keys now: they may stand on other pages of
    /// the list, where the player would not see them change.
    /// </summary>
    public Text ChangedAlong = null!;

    (string Key, string Action, bool Swaps) shownRefusal = ("", "", false);
    List<(string Action, string Key)> shownChanges = [];

    public static void Add(CharacterRig rig)
    {
        var hub = rig.Hub;

        var (page, card, entry) = rig.Menus.AddWindow("Change keys", Icons.Keyboard, 560);
        rig.Menus.OfferOnly(entry, withTouch: false);
        page.eventOnOpen.Add(hub, static h => h.input.openInputMenu());
        page.eventOnOpen.Add(hub, static h => h.input.setEditInputMenuOpenedState(true));
        page.eventOnClose.Add(hub, static h => h.input.setEditInputMenuOpenedState(false));

        var pager = card.Row("Pager");
        pager.IconButton("Previous group", Icons.ChevronLeft).OnClick(hub, static h => h.input.setPreviousInputPanel());
        rig.Input.currentInputPanelListText = pager
            .Label("Group", 20, bold: true)
            .Aligned(Anchor.Center)
            .Growing()
            .Object;
        pager.IconButton("Next group", Icons.ChevronRight).OnClick(hub, static h => h.input.setNextInputPanel());
        rig.Input.editInputPanelPrefab = PageTemplate(card.ScrollList("Actions", 0, 390).Content!, hub);
        rig.Input.editInputMenu = page.menuGameObject;
        rig.Menus.AddBack(card.Row("Buttons")).Focused();

        // Not plain "Prompt", the name of the use prompt over a device, which the marks over the world keep off.
        var prompt = page.menuGameObject.Dimmer("Key Prompt", 0.25f).Hidden();
        prompt
            .Chip("Request", 44)
            .At(Anchor.Center, 80, -262)
            .Label("Press the new key. Pause cancels.", 16, bold: true)
            .Tinted(Theme.Accent);
        // Under the page, as wide as what it says.
        var refusal = prompt.Chip("Refusal", 36).At(Anchor.Center, 0, -334).Hidden();
        // In the same place, once the capture is over.
        var changes = page.menuGameObject.Chip("Changed Along", 36).At(Anchor.Center, 0, -334).Hidden();
        page.menuGameObject.Add(
            new RebindingScreen
            {
                Hub = hub,
                Prompt = prompt.Object,
                Refusal = refusal.Label("", 16).Snug().Tinted(Theme.Danger),
                ChangedAlong = changes.Label("", 16).Snug().Tinted(Theme.Accent),
            }
        );
    }

    // Two actions that can fire in one frame would fight over one key, whichever groups they are in, and so would an
    // action and a key that the game reads by itself; actions that never apply together, as the defaults show, may keep
    // sharing one.
    protected override void OnStart()
    {
        var input = Hub.input;
        input.checkInputKeyDuplicatedOnRebindAction = true;
        input.checkInputKeyDuplicatedOnlyOnSameInputCategory = false;
        input.groupsActingTogether = Controls.GroupsActingTogether();
        input.actionsSharingAKey = Controls.ActionsSharingAKey();
        input.fixedKeys = Controls.FixedKeys();
    }

    protected override void OnFrame()
    {
        Hub.input.checkIfSaveInputAfterRebind();
        Prompt.Active = Hub.input.isEditingInput();
        ShowChanges(Hub.input.keysChangedAlong);

        var refused = (Hub.input.refusedKeyName, Hub.input.refusedKeyAction, Hub.input.refusedKeySwaps);
        if (refused == shownRefusal)
            return;
        shownRefusal = refused;
        Refusal.Transform.Parent!.Object.Active = refused.refusedKeyName != "";
        string key = KeyNames.Spoken(refused.refusedKeyName);
        Refusal.Value =
            $"{key} is already the key of {refused.refusedKeyAction}. "
            + (refused.refusedKeySwaps ? $"Press {key} again to swap them, or another key." : "Press another.");
    }

    /// <summary>"Also changed: Hold On To Wall and Tilt Photo Right to K, Control Mode to E."</summary>
    void ShowChanges(List<(string Action, string Key)> changes)
    {
        ChangedAlong.Transform.Parent!.Object.Active = changes.Count > 0 && !Prompt.Active;
        if (changes == shownChanges)
            return;
        shownChanges = changes;
        var byKey = changes
            .GroupBy(static change => change.Key)
            .Select(static same =>
                $"{Listed([.. same.Select(static change => change.Action)])} to {KeyNames.Spoken(same.Key)}"
            );
        ChangedAlong.Value = $"Also changed: {string.Join(", ", byKey)}.";
    }

    static string Listed(List<string> names) =>
        names.Count == 1 ? names[0] : $"{string.Join(", ", names[..^1])} and {names[^1]}";

    static SceneObject PageTemplate(SceneItem list, menuPause hub)
    {
        var page = list.Column("Input Panel", spacing: 6).Hidden();
        var row = page.Tile("Input Button", 0, 40);
        row.OnClick(hub, row.Object, static (h, clicked) => h.input.startEditingInput(clicked));
        row.Object.Add(
            new editButtonInput
            {
                actionNameText = row.Label("", 16).Stretched(new(14, 0)),
                actionKeyText = row.Label("", 16, bold: true)
                    .Aligned(Anchor.Right)
                    .Tinted(Theme.Accent)
                    .Stretched(new(14, 0)),
            }
        );
        page.Object.Add(
            new editInputPanelInfo
            {
                editInputPanelGameObject = page.Object,
                editButtonInputGameObject = row.Object,
                buttonsParent = page.Transform,
            }
        );
        return page.Object;
    }
}
