using Tavrin.Cameras;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Inventory;
using Tavrin.Progression;

namespace Tavrin.Content;

public static class MenusBuilder
{
    /// <summary>The hub, the HUD's canvas, and the pause menu with its pages.</summary>
    public static void AddMenus(this CharacterRig rig)
    {
        var hud = Theme.Canvas("HUD", rig.Managers);
        rig.Hud = hud.Object;
        var hub = rig.Hub = rig.Managers.Add(
            new menuPause
            {
                menuPauseEnabled = true,
                pauseOnFocusLost = true,
                closeOnlySubMenuIfOpenOnEscape = true,
                fadeScreenSpeed = 0.4f,
                useEventsOnPauseResume = true,
                useCanvasGroup = true,
                fadeOnPanelSpeed = 8,
                fadeOffPanelSpeed = 8,
                playerInput = rig.Input,
                playerControllerManager = rig.Motor,
                playerCameraManager = rig.Camera,
                mainCanvas = hud,
                touchPanel = rig.Input.touchPanel,
                touchZoneList = [rig.Input.touchCameraControl.Object],
            }
        );
        hub.addNewCanvasToList(hud);
        hub.eventToEnableOrDisableAllPlayerHUD.Add(hud, static (canvas, shown) => canvas.Enabled = shown);

        rig.Menus = new PauseMenu(rig);
        TouchLayoutScreen.Add(rig);
        OptionsScreen.Add(rig);
        ControlsScreen.Add(rig);
        RebindingScreen.Add(rig);
        AddActionScreens(rig);
        AddTutorials(rig);
        BindInput(rig.Input, hub);
    }

    /// <summary>Joins the hub to the features that were added after it. This goes last in a composition.</summary>
    public static void ConnectMenus(this CharacterRig rig)
    {
        var hub = rig.Hub;
        hub.mainWeaponsManager = rig.Weapons;
        rig.Weapons.pauseManager = rig.Part<photoModeSystem>().pauseManager = hub;
        rig.Part<playerActionSystem>().pauseManager = rig.Part<playerStatesManager>().pauseManager = hub;
        hub.mainPlayerHealthBarManager = rig.Part<playerHealthBarManagementSystem>();
        hub.playerScreenObjectivesManager = rig.Root.GetInChildren<playerScreenObjectivesSystem>(
            includeInactive: true
        )!;
        hub.mainPlayerPickupIconManager = rig.Root.GetInChildren<playerPickupIconManager>(includeInactive: true)!;

        var ragdoll = rig.Part<ragdollActivator>();
        ragdoll.eventOnDeath.Add(hub, static h => h.death());
        ragdoll.eventOnExitRagdoll.Add(hub, LeaveDeathPage);
        rig.Health.resurrectFunctionCall.Add(hub, LeaveDeathPage);
        rig.AddHudManager();

        static void LeaveDeathPage(menuPause hub)
        {
            if (hub.dead)
                hub.getUp();
        }
    }

    /// <summary>
    /// For a panel that is not the hub's own: stops the hero, frees the pointer and turns the pause key off, or undoes
    /// all that. Time runs on.
    /// </summary>
    public static void Interrupt(this menuPause hub, bool interrupted)
    {
        hub.checkCloseIngameMenusIfOpened();
        hub.pauseGameInputPaused = hub.ignoreHideCursorOnClickActive = hub.playerInput.inputPaused = interrupted;
        hub.enableOrDisablePlayerMenu(interrupted, pausePlayerMovement: true, ignoreActionActiveCheck: true);
    }

    static void AddActionScreens(CharacterRig rig)
    {
        var panels = rig.Input.mainPlayerInputPanelSystem;
        (panels.pauseManager, panels.inputPanelPrefab) = (rig.Hub, ActionScreens.Template);
        rig.Managers.Add(new ActionScreensSeenThrough { Panels = panels, Eye = rig.View });
    }

    /// <summary>
    /// Lets the columns of the keys' hints at the view's right be seen through, as the mini map above them is, while a
    /// foe or a sign that the view holds stands behind them: in the menus course the notes' pad's name, the view held on
    /// it, stood hidden under the column. The columns are made when first shown, so they are looked for until then.
    /// </summary>
    sealed class ActionScreensSeenThrough : Component
    {
        public playerInputPanelSystem Panels = null!;
        public Camera Eye = null!;

        protected override void OnLateFrame()
        {
            var made = Panels.mainInputPanelUISystem;
            if (made == null)
                return;
            foreach (var screen in made.screenActionInfoList)
            foreach (
                var column in (SceneObject[])[screen.mainScreenActionGameObject, screen.screenActionsGamepadGameObject]
            )
                if (column != null && column.Get<SeeThroughOverFoes>() == null)
                    column.Add(new SeeThroughOverFoes { Eye = Eye });
            Enabled = false;
        }
    }

    static void AddTutorials(CharacterRig rig) =>
        rig.Managers.Add(
            new playerTutorialSystem
            {
                tutorialsEnabled = true,
                playerControllerManager = rig.Motor,
                pauseManager = rig.Hub,
                mainAudioSource = rig.Managers.AddChild("Tutorial Sound").Add<AudioSource>(),
            }
        );

    static void BindInput(playerInputManager input, menuPause hub)
    {
        input.OnPress(Controls.Pause, hub, static h => h.inputPauseGame()).EvenWhenPaused();
        input.OnPress(Controls.Back, hub, GoBack).EvenWhenPaused();
        input.OnPress(Controls.PlayerMenu, hub, static h => h.inputOpenOrClosePlayerMenu());
        input.OnPress(Controls.NextPage, hub, static h => h.inputOpenNextPlayerOpenMenu());
        input.OnPress(Controls.PreviousPage, hub, static h => h.inputOpenPreviousPlayerOpenMenu());

        // During a rebinding the button is a candidate like any other.
        static void GoBack(menuPause hub)
        {
            if (!hub.input.isEditingInput())
                hub.inputReturnPauseGameFromGamepad();
        }
    }
}
