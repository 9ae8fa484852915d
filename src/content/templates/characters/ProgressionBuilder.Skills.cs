/*
 * Builds the player's skills as data first and then a menu that reads that same data. AddSkills
 * registers the Persuasion stat, fills the skills system's category list through one method per
 * skill, and hands the system to AddSkillsMenu, which walks the list to make the tabs and slots.
 * Every reference the menu needs is gathered in one playerSkillsUISystem, so its slots, details
 * and confirmation are filled in before assignSkillsToSlots runs. ConnectSkillsMenu comes last and
 * ties the finished menu to the hub and to the experience page, which must already exist.
 */
using Tavrin.Core;
using Tavrin.Progression;
using skillInfo = Tavrin.Progression.playerSkillsSystem.skillInfo;
using skillLevelInfo = Tavrin.Progression.playerSkillsSystem.skillLevelInfo;

namespace Tavrin.Content;

// The skill tree and its menu: a tab per category, a slot per skill, the chosen skill's details and the purchase.
public static partial class ProgressionBuilder
{
    /// <summary>
    /// Names both the canvas and the hub's menu entry; ShowMenu reports the open state under this
    /// name, so it must equal the entry's Name.
    /// </summary>
    public const string SkillsMenuName = "Skills";
    /// <summary>
    /// The key under which the stat is registered and which Eloquence's purchase raises, so both
    /// must go by this constant.
    /// </summary>
    public const string PersuasionStat = "Persuasion";

    /// <summary>The categories of the tree, each a tab; the skill named after the arrow unlocks once the first is complete.</summary>
    public const string Body = "Body",
        Spirit = "Spirit",
        Might = "Might",
        Toughness = "Toughness",
        Eloquence = "Eloquence";

    /// <summary>Strength that each purchase of Might adds.</summary>
    public const float MightStrength = 3;

    /// <summary>
    /// Three slots side by side take 504 of the 520 that the Slots node is wide, and four rows take
    /// 384 of its 400, which leaves little room for wider gaps or larger slots.
    /// </summary>
    const float SlotWidth = 168;
    const float SlotHeight = 96;

    static void AddSkills(CharacterRig rig)
    {
        var stats = rig.Part<playerStatsSystem>();
        var persuasion = rig.Body.Add<persuasionSystem>();
        // Starts at 0 and must be registered before the Eloquence skill can raise it; the line
        // below sends the stat's events to the persuasion component as well.
        var stat = rig.AddStat(PersuasionStat, 0);
        (stat.useCustomStatTypeForEvents, stat.customStatType) = (true, persuasion);

        // A skills system already on the body is reused, so the directory, the experience system
        // and the menu all hold the same one.
        var skills = rig.Body.GetOrAdd<playerSkillsSystem>();
        rig.Directory.mainPlayerSkillsSystem = skills;
        rig.Part<playerExperienceSystem>().playerSkillManager = skills;
        // The order counts: AddSkillsMenu takes the first skill of the first category to be Might
        // when it sets up the unlocking of Toughness.
        skills.skillCategoryInfoList =
        [
            new() { Name = Body, skillInfoList = [MightSkill(stats), ToughnessSkill(rig)] },
            new() { Name = Spirit, skillInfoList = [EloquenceSkill(stats)] },
        ];
        AddSkillsMenu(rig, skills);
    }

    static skillInfo MightSkill(playerStatsSystem stats)
    {
        // The price of 2 and the three levels make four purchases: 2 + 1 + 2 + 2 = 7 points for 4
        // × 3 = 12 Strength. The description spells out the 3, so a change to MightStrength needs
        // a change to the text too.
        var skill = StatSkill(
            Might,
            "Each purchase adds 3 Strength",
            price: 2,
            MightStrength,
            ("Stronger arms", 1),
            ("A firmer grip", 2),
            ("Iron shoulders", 2)
        );
        // The lambda is static and captures nothing, so the stats system is bound as the event's
        // target and arrives as its first argument.
        skill.eventToIncreaseSkill.Add(stats, static (s, amount) => s.increasePlayerStat("Strength", amount));
        return skill;
    }

    static skillInfo ToughnessSkill(CharacterRig rig)
    {
        // With no levels given, useSkillLevel comes out false and a single purchase of 2 points
        // buys all 25 health. The 25 stands in the description as well, so change both together.
        var skill = StatSkill(Toughness, "25 more health, unlocked by mastering Might", price: 2, 25);
        // Undoes the unlocked state that StatSkill gives; Slot then leaves the lock plate showing.
        skill.skillUnlocked = false;
        skill.eventToIncreaseSkill.Add(
            rig.Part<playerStatsSystem>(),
            static (s, amount) => s.increasePlayerStat("Max Health", amount)
        );
        return skill;
    }

    static skillInfo EloquenceSkill(playerStatsSystem stats)
    {
        // One level after the first purchase makes two in all: 1 + 1 = 2 points spent for 2
        // Persuasion.
        var skill = StatSkill(
            Eloquence,
            "Each purchase adds a point of Persuasion",
            price: 1,
            1,
            ("A way with words", 1)
        );
        skill.eventToIncreaseSkill.Add(stats, static (s, amount) => s.increasePlayerStat(PersuasionStat, amount));
        return skill;
    }

    /// <summary>
    /// An unlocked skill whose every purchase raises a stat by the same amount: the first buys the skill at its price,
    /// and each after it the next of its levels. The caller binds the raise to its stat.
    /// </summary>
    static skillInfo StatSkill(
        string name,
        string description,
        int price,
        float perPurchase,
        params (string Description, int Price)[] levels
    ) =>
        new()
        {
            Name = name,
            skillDescription = description,
            neededSkillPoints = price,
            skillUnlocked = true,
            useFloatValue = true,
            valueToConfigure = perPurchase,
            useSkillLevel = levels.Length > 0,
            skillLevelInfoList =
            [
                .. levels.Select(static level => new skillLevelInfo
                {
                    skillLevelDescription = level.Description,
                    neededSkillPoints = level.Price,
                }),
            ],
        };

    /// <summary>Tabs along the top, the tab's slots on the left, the chosen skill on the right.</summary>
    static void AddSkillsMenu(CharacterRig rig, playerSkillsSystem skills)
    {
        // Hidden from the start, and shown only once the menu component opens it.
        var page = Theme.Canvas(SkillsMenuName, rig.Managers, order: 20).Dimmer("Skills Menu", 0.55f).Hidden();
        var window = page.Panel("Skills Window", 900, 560);
        var header = window.Row("Header", 36, 12).At(Anchor.TopLeft, 24, -20);
        header.Icon(Icons.Star, 28).Tinted(Theme.Accent);
        header.Heading("Skills").Snug().Translated();

        // Sits on the body rather than under the hidden page, and is made this early because the
        // close button, tabs and slots below all bind to it.
        var ui = rig.Body.Add(
            new playerSkillsUISystem
            {
                skillsMenuPanel = page.Object,
                playerExperienceManager = rig.Part<playerExperienceSystem>(),
                playerSkillsManager = skills,
            }
        );
        window
            .IconButton("Close Skills", Icons.Close)
            .At(Anchor.TopRight, -20, -20)
            .OnClick(ui, static u => u.openOrCloseSkillsMenu(false));

        var tabs = window.Row("Categories", 40, 8).At(Anchor.TopLeft, 24, -72);
        // The slots end at 24 + 520 = 544 and the details, 300 wide and 24 from the right edge of
        // a 900 window, begin at 576, so the two columns stand 32 apart.
        var slots = window.Node("Slots", 520, 400).At(Anchor.TopLeft, 24, -124);
        foreach (var category in skills.skillCategoryInfoList)
        {
            var tab = tabs.Button(category.Name, width: 140).Translated();
            // Passes the very object that the entry below keeps as categorySlot, which is how a
            // press can be matched to its category.
            tab.OnClick(ui, tab.Object, static (u, pressed) => u.checkSkillCategoryPressed(pressed));
            var panel = slots.Group($"{category.Name} Skills");
            // The open category's tab is underlined, for as long as its skills are the ones shown.
            var mark = tab.OpenMark(open: false);
            // Follows the panel itself and not the tab's click, so the underline stays right
            // however the panel comes to be shown or hidden.
            var shown = panel.Object.Add<Presence>();
            shown.Appeared.Add(mark, static m => m.Active = true);
            shown.Vanished.Add(mark, static m => m.Active = false);
            var grid = panel.Grid("Grid", 3, SlotWidth, SlotHeight).At(Anchor.TopLeft);
            var entry = new playerSkillsUISystem.skillUICategoryInfo
            {
                Name = category.Name,
                categorySlot = tab.Object,
                categorySkillPanel = panel.Object,
            };
            // The slot's entry takes the skill's own name, the link between what is shown and what
            // is bought.
            foreach (var skill in category.skillInfoList)
                entry.skillUIInfoList.Add(new() { Name = skill.Name, mainSkillSlotPanel = Slot(grid, ui, skill) });
            ui.skillUICategoryInfoList.Add(entry);
        }

        // Mastering Might opens Toughness.
        var might = ui.skillUICategoryInfoList[0].skillUIInfoList[0];
        (might.unlockOtherSkillSlots, might.unlockWhenCurrentSlotIsComplete) = (true, true);
        // Refers to the skill by name, so it must be the constant that ToughnessSkill uses; a
        // mismatch would leave Toughness locked.
        might.skillNameListToUnlock.Add(Toughness);

        AddDetails(window, ui);
        AddConfirmation(window, ui);
        // Must follow the loop and AddDetails, since it works on the slots and texts that the menu
        // holds by now.
        ui.assignSkillsToSlots();
        ConnectSkillsMenu(rig, ui);
    }

    static skillSlotPanel Slot(SceneItem grid, playerSkillsUISystem ui, skillInfo skill)
    {
        // Four plates stretch over the whole slot, and which of them are active makes its look:
        // the unlocked one starts on, the active and pressed ones off, and the locked one depends
        // on the skill.
        var slot = grid.Tile(skill.Name, SlotWidth, SlotHeight);
        slot.OnClick(ui, slot.Object, static (u, pressed) => u.checkSkillPressed(pressed));
        var unlocked = slot.Plate("Unlocked", Theme.Raised, Theme.ControlRadius).Stretched();
        var active = slot.Plate("Active", Theme.Accent.WithAlpha(0.28f), Theme.ControlRadius).Stretched().Hidden();
        var locked = slot.Plate("Locked", Theme.Night.WithAlpha(0.75f), Theme.ControlRadius).Stretched();
        locked.Icon(Icons.Lock, 24).Tinted(Theme.Muted).At(Anchor.Bottom, 0, 16);
        slot.Label(skill.Name, bold: true).At(Anchor.Top, 0, -18).Sized(SlotWidth - 20, 26).Translated();
        var counter = slot.Label("", Theme.CaptionSize, bold: true)
            .Tinted(Theme.Accent)
            .At(Anchor.Bottom, 0, 14)
            .Hidden();
        var pressed = slot.Plate("Pressed", Theme.Accent.WithAlpha(0.1f), Theme.ControlRadius).Stretched().Hidden();
        (pressed.EdgeColor, pressed.EdgeWidth) = (Theme.Accent, 3);
        // A point without size, 34 below the slot's bottom edge, that marks where the shared
        // confirmation chip belongs for this slot.
        var place = slot.Node("Confirmation Place", 0, 0).At(Anchor.Bottom, 0, -34);
        // The lock plate is made visible, so only a skill that starts locked, as Toughness does,
        // keeps it.
        if (skill.skillUnlocked)
            locked.Object.Active = false;
        return slot.Object.Add(
            new skillSlotPanel
            {
                mainSkillSlotPanelInfo = new()
                {
                    skillSlot = slot.Object,
                    slotActive = active.Object,
                    slotLocked = locked.Object,
                    slotUnlocked = unlocked.Object,
                    slotSkillAmountText = counter,
                    slotPressedIcon = pressed.Object,
                    confirmUseSkillPointsPanelPosition = place.Transform,
                },
            }
        );
    }

    static void AddDetails(SceneItem window, playerSkillsUISystem ui)
    {
        // The texts start empty and are handed to the menu to write; only the fixed wording is
        // given to Translated, which needs English text as its key.
        var details = window.Column("Details", 300).At(Anchor.TopRight, -24, -72);
        ui.currentSkillCategoryNameText = details.Caption("");
        ui.currentSkillNameText = details.Heading("");
        ui.currentSkillDescriptionText = details.Paragraph("", 300);
        ui.currentSkillLevelDescriptionText = details.Paragraph("", 300).Tinted(Theme.Muted);
        details.Divider();
        ui.currentSkillPointsText = Row(details, "Skill points");
        ui.requiredSkillPointsText = Row(details, "Cost");
        details.Caption("Press a skill, then press it again to buy").Translated();
    }

    /// <summary>A named figure in the details: the name translated, the figure written by the menu.</summary>
    static Text Row(SceneItem details, string name)
    {
        var row = details.Setting(name);
        // Done before the figure's label is added, so the text found is the name and never the
        // figure.
        row.GetInChildren<Text>()!.Translated();
        return row.Label("", bold: true).Snug();
    }

    static void AddConfirmation(SceneItem window, playerSkillsUISystem ui)
    {
        // One chip serves all the slots; the menu gets its Rect, and each slot supplies a
        // Confirmation Place for it.
        var confirm = window.Chip("Confirm Purchase", 52).Hidden();
        confirm
            .Button("Buy", Icons.Check, 110)
            .Translated()
            .Primary()
            .OnClick(ui, static u => u.confirmUseSkillPointsOnCurrentSkillSlot());
        confirm.IconButton("Cancel", Icons.Close).OnClick(ui, static u => u.cancelUseSkillPointsOnCurrentSkillSlot());
        ui.confirmUseSkillPointsPanel = confirm.Rect;
    }

    /// <summary>The menu takes the pointer and the hero's controls while open, and the experience page leads to it.</summary>
    static void ConnectSkillsMenu(CharacterRig rig, playerSkillsUISystem ui)
    {
        var hub = rig.Hub;
        // Blurred behind, as the other menus of the hero's are, so that signs in the world do not read through the panel.
        ui.eventOnSkillMenuOpened.Add(hub, ui.skillsMenuPanel, static (h, page) => ShowMenu(h, page, true));
        ui.eventOnSkillMenuClosed.Add(hub, ui.skillsMenuPanel, static (h, page) => ShowMenu(h, page, false));
        var menu = new menuPause.ingameMenuInfo { Name = SkillsMenuName };
        // Lets the hub close the menu by the same call as the close button, so
        // eventOnSkillMenuClosed can undo what opening did.
        menu.closeMenuEvent.Add(ui, static u => u.openOrCloseSkillsMenu(false));
        hub.ingameMenuInfoList.Add(menu);

        var experience = rig.Part<playerExperienceSystem>();
        // Inactive children are searched too, as the experience page may be hidden now. The row
        // must already be there under this exact name: without it Find gives null and the next
        // line throws. AddProgression therefore runs AddExperience before AddSkills.
        var buttons = experience
            .statsMenuPanel.GetAllInChildren<RowLayout>(includeInactive: true)
            .Find(static row => row.Object.Name == "Buttons")!;
        var skills = buttons.Button("Skills", Icons.Star, 150).Translated();
        skills.Transform.SiblingIndex = 0;
        skills.OnClick(
            ui,
            experience,
            static (u, e) =>
            {
                // The experience page closes before the skills menu opens, so that the two are not
                // up together.
                e.openOrCloseExperienceMenu(false);
                u.openOrCloseSkillsMenu(true);
            }
        );

        // Serves both events, so whatever the hub is told on opening is told again with the flag
        // reversed on closing.
        static void ShowMenu(menuPause hub, SceneObject page, bool open)
        {
            hub.openOrClosePlayerMenu(open, page.Transform, true);
            hub.setIngameMenuOpenedState(SkillsMenuName, open, false);
            hub.enableOrDisablePlayerMenu(open, true, false);
        }
    }
}
