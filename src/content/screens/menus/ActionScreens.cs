/*
 * Builds one canvas of control hints with a group for each situation, and lists every group by
 * name in the inputPanelUISystem beside it. Build makes the shared template; Add gives a situation
 * two columns of the same actions, one for keyboard and one for gamepad, whose caps are filled by
 * BindingText. Groups and columns both start hidden, so a hint is seen only once its group and one
 * of its columns are switched on.
 */
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>The lists at the right edge that say what the player can do in a situation.</summary>
public static class ActionScreens
{
    public const string OnFoot = "On Foot";
    public const string Driving = "Driving";
    public const string Hiding = "Use Hide System";

    /// <summary>The canvas, which is copied into the scene when first needed. Add a situation's screen here.</summary>
    public static SceneObject Template => Engine.Template.Shared("Input Panel UI", Build);

    static void Build(SceneObject root)
    {
        var canvas = Theme.Canvas("Action Screens", root);
        var screens = root.Add(
            new inputPanelUISystem
            {
                inputPanelGameObject = canvas.Object,
                screenActionParent = canvas.Group("Screens").Object,
            }
        );
        // Add returns the entry already in the list, so the flag set here lands on the listed one;
        // the other two screens leave it alone.
        screens
            .Add(OnFoot, Controls.Jump, Controls.Sprint, Controls.PlayerMenu, Controls.Pause)
            .isMainGameScreenActionPanel = true;
        screens.Add(Driving, Controls.Accelerate, Controls.Brake, Controls.Boost, Controls.Use);
        screens.Add(Hiding, Controls.Use, Controls.ZoomIn, Controls.ZoomOut);
    }

    static screenActionInfo Add(this inputPanelUISystem screens, string name, params GameAction[] actions)
    {
        var panel = screens.screenActionParent.Group(name).Hidden();
        screens.screenActionInfoList.Add(
            new()
            {
                screenActionName = name,
                screenActionsGameObject = panel.Object,
                mainScreenActionGameObject = Variant("Keyboard", gamepad: false),
                screenActionsGamepadGameObject = Variant("Gamepad", gamepad: true),
            }
        );
        return screens.screenActionInfoList[^1];

        SceneObject Variant(string device, bool gamepad)
        {
            // Below the mini map and its key.
            var column = panel.Column($"{name} {device}", spacing: 2).At(Anchor.Right, -Theme.Margin, -120).Hidden();
            foreach (var action in actions)
            {
                var row = column.Row(action.Name, height: 36, alignment: Anchor.Right).Chip("Action", 34);
                row.Label(action.Name, 15, bold: true);
                // The cap is built blank and gets its words in play. BindingText finds the action
                // by this name, so one that the input manager does not list makes its start throw.
                row.KeyCap("", 24).Object.Add(new BindingText { Action = action.Name, Gamepad = gamepad });
            }
            return column.Object;
        }
    }
}
