using Tavrin.Abilities;
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>
/// A player's abilities and what they draw on: energy, the wheel and d-pad that choose them, slowing time, the dash,
/// the teleport and the grappling hook with its rope, and oxygen for places without air. Slowing time and the dash are
/// on in every level; a level or a sample switches on the rest with <see cref="Offer"/>.
/// </summary>
public static partial class AbilitiesBuilder
{
    public const string EnergyStat = "Current Energy";
    public const string SlowTime = "Slow Time";
    public const string Dash = "Dash";
    public const string Teleport = "Teleport";
    public const string Hook = "Grappling Hook";
    public const string Airless = "Oxygen On Space";
    public const float Energy = 100;

    /// <summary>The d-pad's icons, in the order of their keys.</summary>
    static readonly (GameAction Key, playerAbilitiesUISystem.dpadDirection Direction, float X, float Y)[] Pad =
    [
        (Controls.AbilityUp, playerAbilitiesUISystem.dpadDirection.up, 0, 46),
        (Controls.AbilityDown, playerAbilitiesUISystem.dpadDirection.down, 0, -46),
        (Controls.AbilityLeft, playerAbilitiesUISystem.dpadDirection.left, -46, 0),
        (Controls.AbilityRight, playerAbilitiesUISystem.dpadDirection.right, 46, 0),
    ];

    public static void AddAbilities(this CharacterRig rig)
    {
        var holder = rig.Body.AddChild("Abilities");
        var energy = rig.AddStat(EnergyStat, Energy);
        (energy.useMaxAmount, energy.maxAmount) = (true, Energy);
        var manager = rig.Body.Add(
            new playerAbilitiesSystem
            {
                mainPlayerController = rig.Motor,
                mainPlayerStatsSystem = rig.Part<Progression.playerStatsSystem>(),

                // Abilities go with every player mode.
                abilitesModeActive = true,
            }
        );

        var hook = rig.AddHook(holder);
        var dash = rig.AddDash();
        manager.abilityInfoList.AddRange([
            AddSlowTime(holder, manager),
            Custom(holder, manager, Dash, Icons.Dash, dash, static d => d.inputActivateDashState(), enabled: true),
            rig.AddTeleport(holder, manager),
            Custom(holder, manager, Hook, Icons.Hook, hook, static h => h.inputThrowGrapplingHook()),
        ]);
        var hookAbility = (customAbilitySystem)manager.abilityInfoList[^1];
        hookAbility.eventOnPressDown.Add(hook, static h => h.inputRemoveGrapplingHook());

        AddSlowTimeCue(rig);
        rig.AddOxygen();
        var wheel = rig.AddAbilityWheel(manager);
        rig.AddEnergyGauge(energy, wheel);
        BindInput(rig, manager, wheel);
    }

    /// <summary>Makes an ability usable, as a level or sample that offers it does.</summary>
    public static CharacterRig Offer(this CharacterRig rig, string abilityName)
    {
        rig.Part<playerAbilitiesSystem>().getAbilityByName(abilityName).abilityEnabled = true;
        if (abilityName == Hook)
            rig.Part<grapplingHookSystem>().grapplingHookEnabled = true;
        if (abilityName == Teleport)
            rig.Part<playerTeleportSystem>().teleportingEnabled = true;
        return rig;
    }

    /// <summary>An ability that calls one operation of its target when its key goes down; the caller lists it.</summary>
    internal static customAbilitySystem Custom<T>(
        SceneObject holder,
        playerAbilitiesSystem manager,
        string name,
        Texture icon,
        T target,
        Action<T> use,
        bool enabled = false
    )
        where T : class
    {
        var ability = holder
            .AddChild(name)
            .Add(
                new customAbilitySystem
                {
                    Name = name,
                    abilityEnabled = enabled,
                    abilityTexture = icon,
                    abilitySprite = new Sprite(icon),
                    mainPlayerAbilitiesSystem = manager,
                    useInputOnPressDown = true,
                    useEventOnPressDown = true,
                }
            );
        ability.eventOnPressDown.Add(target, use);
        return ability;
    }

    /// <summary>
    /// Thirty energy slows time for two seconds, during which nothing can end it early, and three more must pass before
    /// it can be used again.
    /// </summary>
    static customAbilitySystem AddSlowTime(SceneObject holder, playerAbilitiesSystem manager)
    {
        var ability = Custom(holder, manager, SlowTime, Icons.SlowTime, holder, ToggleSlowTime, enabled: true);
        (ability.useEnergyOnAbility, ability.energyAmountUsed) = (true, 30);
        (ability.useEnergyOnPressDown, ability.useEnergyOnceOnPressDown) = (true, true);
        (ability.useTimeLimit, ability.timeLimit, ability.useTimeLimitOnPressDown) = (true, 2, true);
        ability.useLimitWhenAbilityCurrentActiveFromPress = true;
        ability.avoidAbilityInputWhileLimitActive = ability.callInputToDeactivateAbilityOnTimeLimit = true;
        (ability.useCoolDown, ability.coolDownDuration, ability.activateCoolDownAfterTimeLimit) = (true, 3, true);
        return ability;
    }

    /// <summary>A chip under the level's bar, or the compass, clear of the hints under it, while time runs slow.</summary>
    static void AddSlowTimeCue(CharacterRig rig)
    {
        var chip = rig.Hud.Chip("Slow Time", 40).At(Anchor.TopLeft, Theme.Margin, -SlowTimeCue.UnderBar);
        chip.Icon(Icons.SlowTime).Tinted(Theme.Cool);
        chip.Label("Slow time", bold: true).Snug();
        chip.Object.Active = false;
        rig.Hud.Add(new SlowTimeCue { chip = chip.Object, pauseManager = rig.Hub });
    }

    static void ToggleSlowTime(SceneObject holder)
    {
        var bulletTime = SceneManagers.Find<timeBullet>();
        if (bulletTime != null)
            bulletTime.activateTime();
    }

    static void BindInput(CharacterRig rig, playerAbilitiesSystem manager, playerAbilitiesUISystem wheel)
    {
        var input = rig.Input;

        // Thrown by the first press and let go by the next: the hook only lets go at its second request.
        var hook = rig.Part<grapplingHookSystem>();
        input.OnPress(Controls.Hook, hook, static h => h.inputThrowGrapplingHook());
        input.OnPress(Controls.Hook, hook, static h => h.inputRemoveGrapplingHook());
        input.OnPress(Controls.Jump, hook, static h => h.inputUseJumpOnSwing());
        input.OnPress(Controls.UseAbility, manager, static m => m.inputPressDownUseCurrentAbility());
        input.OnHold(Controls.UseAbility, manager, static m => m.inputPressHoldUseCurrentAbility());
        input.OnRelease(Controls.UseAbility, manager, static m => m.inputPressUpUseCurrentAbility());
        input.OnPressAndRelease(Controls.AbilityWheel, wheel, static (w, held) => w.inputOpenOrCloseAbilityWheel(held));
        for (int i = 0; i < Pad.Length; i++)
        {
            input
                .Entry(Pad[i].Key, inputManager.buttonType.getKeyDown)
                .buttonEvent.Add(wheel, i, static (w, index) => w.inputUseDpadDirectionPressDown(index));
            input.OnHold(Pad[i].Key, wheel, static w => w.inputUseDpadDirectionPressHold());
            input.OnRelease(Pad[i].Key, wheel, static w => w.inputUseDpadDirectionPressUp());
        }
        BindGamepadLayer(rig, manager, wheel, hook);
    }

    /// <summary>The gamepad's buttons of the abilities, in the order of the layer's buttons.</summary>
    static readonly GameAction[] PadLayer =
    [
        Controls.PadAbilityUp,
        Controls.PadAbilityDown,
        Controls.PadAbilityLeft,
        Controls.PadAbilityRight,
        Controls.PadUseAbility,
        Controls.PadAbilityWheel,
        Controls.PadHook,
        Controls.PadDash,
        Controls.PadMissionLog,
        Controls.PadMap,
    ];

    /// <summary>The groups of actions of a player on foot, whose gamepad buttons the abilities' layer borrows.</summary>
    static readonly string[] OnFoot =
    [
        Controls.MovementGroup,
        Controls.WaterAndAirGroup,
        Controls.GeneralGroup,
        Controls.CameraGroup,
        Controls.WeaponsGroup,
        Controls.GrabObjectsGroup,
        Controls.CloseCombatGroup,
        Controls.PowersGroup,
    ];

    /// <summary>
    /// Held, the left bumper turns the gamepad's buttons to the abilities: the directional pad presses the four ability
    /// icons, A uses the current ability, X holds the wheel open, Y throws the hook and lets it go, B dashes, and the
    /// right stick's click opens the mission log, and the right bumper the map, which comes later and takes its button
    /// by <see cref="PadButton"/>. What those buttons do on foot waits until it is let go.
    /// </summary>
    static void BindGamepadLayer(
        CharacterRig rig,
        playerAbilitiesSystem manager,
        playerAbilitiesUISystem wheel,
        grapplingHookSystem hook
    )
    {
        var input = rig.Input;
        var layer = rig.Body.Add(new GamepadLayer { Input = input });
        var buttons = PadLayer.Select(static action => action.Button).ToHashSet();
        layer.RestingActions.AddRange(
            Controls
                .All.Where(action => OnFoot.Contains(action.Group) && buttons.Contains(action.Button))
                .Select(static action => new GamepadLayer.RestingAction { Group = action.Group, Action = action.Name })
        );

        for (int i = 0; i < PadLayer.Length; i++)
        {
            var button = new GamepadLayer.Button();
            layer.Buttons.Add(button);
            input
                .Entry(PadLayer[i], inputManager.buttonType.getKeyDown)
                .buttonEvent.Add(layer, i, static (l, n) => l.Press(n));
            input
                .Entry(PadLayer[i], inputManager.buttonType.getKey)
                .buttonEvent.Add(layer, i, static (l, n) => l.Hold(n));
            input
                .Entry(PadLayer[i], inputManager.buttonType.getKeyUp)
                .buttonEvent.Add(layer, i, static (l, n) => l.Release(n));
            if (i < Pad.Length)
            {
                button.Down.Add(wheel, i, static (w, index) => w.inputUseDpadDirectionPressDown(index));
                button.Held.Add(wheel, static w => w.inputUseDpadDirectionPressHold());
                button.Up.Add(wheel, static w => w.inputUseDpadDirectionPressUp());
            }
        }
        var (use, wheelButton, hookButton, dashButton, logButton) = (
            layer.Buttons[Pad.Length],
            layer.Buttons[Pad.Length + 1],
            layer.Buttons[Pad.Length + 2],
            layer.Buttons[Pad.Length + 3],
            layer.Buttons[Pad.Length + 4]
        );
        use.Down.Add(manager, static m => m.inputPressDownUseCurrentAbility());
        use.Held.Add(manager, static m => m.inputPressHoldUseCurrentAbility());
        use.Up.Add(manager, static m => m.inputPressUpUseCurrentAbility());
        wheelButton.Down.Add(wheel, static w => w.inputOpenOrCloseAbilityWheel(true));
        wheelButton.Up.Add(wheel, static w => w.inputOpenOrCloseAbilityWheel(false));
        hookButton.Down.Add(hook, static h => h.inputThrowGrapplingHook());
        hookButton.Down.Add(hook, static h => h.inputRemoveGrapplingHook());
        dashButton.Down.Add(rig.Part<dashSystem>(), static d => d.inputActivateDashState());
        dashButton.Down.Add(rig.Motor, static m => m.inputAirDash());
        if (rig.Directory.mainObjectiveLogSystem is { } log)
            logButton.Down.Add(log, static l => l.inputOpenOrCloseObjectiveMenu());
        input.OnPressAndRelease(Controls.AbilityShortcuts, layer, static (l, held) => l.SetShifted(held));
    }

    /// <summary>The button of the gamepad's abilities layer that works the given action; null for a rig without one.</summary>
    internal static GamepadLayer.Button? PadButton(CharacterRig rig, GameAction action) =>
        rig.Body.Get<GamepadLayer>()?.Buttons.ElementAtOrDefault(Array.IndexOf(PadLayer, action));
}
