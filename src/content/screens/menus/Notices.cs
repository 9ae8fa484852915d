using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>Hints over things in the world, passing messages and timer bars.</summary>
public static class Notices
{
    /// <summary>A trigger that shows a hint over its middle while a player is within the radius.</summary>
    /// <param name="text">May hold <see cref="ActionText.Placeholder"/>, for the key of <paramref name="action"/>.</param>
    public static infoPanelOnScreenSystem HintZone(Vec3 position, float radius, string text, GameAction? action = null)
    {
        var zone = new SceneObject("Hint Zone", localPosition: position) { Layer = Layers.IgnoreRaycast };
        zone.Add(new SphereCollider { Radius = radius, IsTrigger = true });
        return zone.Add(
            new infoPanelOnScreenSystem
            {
                tagsToCheck = ["Player"],
                layermaskToCheck = LayerMask.Of(GameLayers.Characters),
                panelOnScreenText = text,
                includedActionNameOnText = action?.Name ?? "",
                panelOffset = Vec3.Up * 1.6f,
            }
        );
    }

    /// <summary>The panel in which a hero sees the zones' hints.</summary>
    public static void AddHints(CharacterRig rig)
    {
        var hints = rig.Hud.Group("Hints");
        var chip = hints.Chip("Hint").Hidden();
        chip.Icon(Icons.Info, 20).Tinted(Theme.Accent);
        rig.Hub.dynamicUIElementsParent = hints.Object;
        rig.Managers.Add(
            new playerInfoPanelOnScreenSystem
            {
                useFadePanel = true,
                fadeOnPanelSpeed = 6,
                fadeOffPanelSpeed = 6,
                mainCamera = rig.View,
                mainPlayerCamera = rig.Camera,
                playerInput = rig.Input,
                panelGameObjectList =
                [
                    new()
                    {
                        Name = "Default",
                        panelGameObject = chip.Object,
                        panelRectTransform = chip.Rect,
                        panelText = chip.Label("", 16, bold: true).Snug(),
                        mainCanvasGroup = chip.Object.Add<CanvasGroup>(),
                        fixedPanelPosition = hints.Node("Fixed Place").At(Anchor.Bottom, 0, 150).Transform,
                    },
                ],
            }
        );
    }

    /// <summary>
    /// How far below the screen's top a message stands: at the right under the mini map and its hint, clear of the
    /// compass and of the control hints under it; on a touch screen, whose buttons take the right and which shows no
    /// control hints, under the compass.
    /// </summary>
    const float MessageTop = 400;

    /// <summary>How far below the screen's top a panel stands that must leave the compass clear.</summary>
    public const float UnderCompass = 128;

    /// <summary>A message of the HUD where it covers nothing else, to be shown by its name.</summary>
    public static showMessageOnHUDSystem AddMessage(
        this CharacterRig rig,
        string name,
        string text,
        GameAction? action = null,
        float seconds = 3
    )
    {
        var messages = rig.Managers.GetOrAdd<showMessageOnHUDSystem>();
        var chip = rig.Hud.Chip(name);
        if (Application.Platform == Platform.Touch)
            chip.At(Anchor.Top, 0, -UnderCompass);
        else
            chip.At(Anchor.TopRight, -Theme.Margin, -MessageTop);
        chip.Hidden();
        messages.playerInput = rig.Input;
        messages.messageInfoList.Add(
            new()
            {
                Name = name,
                messageContent = text,
                messagePanel = chip.Object,
                messageText = chip.Label("", bold: true).Snug(),
                messageDuration = seconds,
                checkForInputActionOnText = action is not null,
                includedActionNameOnText = action?.Name ?? "",
            }
        );
        return messages;
    }

    /// <summary>A bar that drains over some seconds, to be started and hidden by its name.</summary>
    public static sliderInfoSystem AddTimerBar(this CharacterRig rig, string name, float seconds)
    {
        var timers = rig.Managers.GetOrAdd<sliderInfoSystem>();
        var bar = rig.Hud.Bar($"{name} Timer", Theme.Accent).At(Anchor.Top, 0, -140).Hidden();
        timers.sliderInfoList.Add(
            new()
            {
                Name = name,
                decreaseSliderValue = true,
                sliderMaxValue = seconds,
                useSliderValueRate = 1,
                mainSlider = bar,
                sliderGameObject = bar.Object,
            }
        );
        return timers;
    }
}
