using Tavrin.Characters;
using static Tavrin.Characters.playerStatesManager;

namespace Tavrin.Content;

public static class PlayerModesBuilder
{
    public const string Weapons = "Weapons";

    const string ChipName = "Player Mode";

    /// <summary>The states manager, in the regular control mode. Features add the modes.</summary>
    public static void AddPlayerModes(this CharacterRig rig)
    {
        var states = rig.Body.Add(new playerStatesManager { useDefaultPlayersMode = true });
        rig.Part<ragdollActivator>().statesManager = states;
        if (rig.IsPlayer)
        {
            rig.Input.OnPress(Controls.ChangeMode, states, static s => s.inputChangeMode());
            rig.Input.OnPress(Controls.ControlMode, states, static s => s.inputChangePlayerControlMode());
            rig.Input.OnPress(Controls.NextControlMode, states, static s => s.inputSetNextPlayerControl());
            AddChip(rig, states);
            AddMenu(rig, states);
        }

        rig.Mode(Weapons);
        rig.ControlMode(states.defaultControlStateName, Icons.Run);
    }

    /// <summary>The player mode of this name, added if need be. The mode key goes through them in the order added.</summary>
    public static playerMode Mode(this CharacterRig rig, string name)
    {
        var modes = rig.Part<playerStatesManager>().playersMode;
        if (modes.Find(mode => mode.nameMode == name) is { } known)
            return known;

        modes.Add(new() { nameMode = name });
        ShowChipIfChoice(rig, modes.Count);
        return modes[^1];
    }

    /// <summary>Calls an operation with true when a player mode starts, and with false when it ends.</summary>
    public static playerMode OnMode<T>(this CharacterRig rig, string name, T target, Action<T, bool> operation)
        where T : class
    {
        var mode = rig.Mode(name);
        mode.activatePlayerModeEvent.Add(target, true, operation);
        mode.deactivatePlayerModeEvent.Add(target, false, operation);
        return mode;
    }

    /// <summary>Adds a way of getting about, with its button in the menu.</summary>
    public static playerControl ControlMode(this CharacterRig rig, string name, Texture icon)
    {
        var states = rig.Part<playerStatesManager>();
        states.playerControlList.Add(new() { Name = name, modeTexture = icon });
        states.openPlayerModeMenuEnabled = states.playerControlList.Count > 1;
        ShowChipIfChoice(rig, states.playerControlList.Count);
        if (rig.IsPlayer)
        {
            var button = states
                .playerControlModeMenu.GetInChildren<ColumnLayout>(includeInactive: true)!
                .Button(name, icon);
            button.OnClick(states, name, static (s, chosen) => s.setCurrentControlMode(chosen));
            button.OnClick(states, static s => s.openOrCloseControlMode(false));
            if (states.playerControlList.Count == 1)
                button.Focused();
        }
        return states.playerControlList[^1];
    }

    static void ShowChipIfChoice(CharacterRig rig, int modes)
    {
        if (rig.IsPlayer && modes > 1)
            rig.Part<playerStatesManager>().currentPlayerModeText.Transform.Parent!.Object.Active = true;
    }

    static void AddChip(CharacterRig rig, playerStatesManager states)
    {
        var chip = rig.Hud.Group(ChipName).Chip("Mode", 34).At(Anchor.BottomLeft, Theme.Margin, 84).Hidden();
        states.currentPlayerControlModeImage = chip.Icon(Icons.Run, 20).Tinted(Theme.Accent);
        states.currentPlayerModeText = chip.Label(Weapons, 16, bold: true).Snug();
        // Above the health gauge, and above the shield's and the others' while they show.
        rig.Body.Add(new ModeChipPlace { Chip = chip.Rect, Gauges = rig.HudPart(HudManagerBuilder.Bars).Transform });
        // With the gauges at the bottom left, where the view holds a board that stands low beside the hero.
        chip.Object.Add(new SeeThroughOverFoes { Eye = rig.View });
    }

    static void AddMenu(CharacterRig rig, playerStatesManager states)
    {
        var page = Theme.Canvas(MenuName, rig.Managers, order: 20).Dimmer("Control Modes", 0.3f).Hidden();
        page.Window("Get about", 340, Icons.Run);
        states.playerControlModeMenu = page.Object;
        rig.Hub.ingameMenuInfoList.Add(new() { Name = MenuName });
        rig.Hub.ingameMenuInfoList[^1].closeMenuEvent.Add(states, static s => s.openOrCloseControlMode(false));
    }
}
