using Tavrin.Characters;
using Tavrin.Inventory;

namespace Tavrin.Content;

/// <summary>What a hero needs to take pickups: the list of received items, the icons over pickups, and a sound.</summary>
public static class PickupsBuilder
{
    const string AudioSourceName = "Pickup Object Audio Source";

    /// <summary>Canvas units from one row of the received-items list to the next.</summary>
    const float RowHeight = 38;

    /// <summary>
    /// Where the rows of what was received hang from on a touch screen, from its top left: at the margin of the gauges
    /// under them, under the level's bar and left of the compass. The buttons under the right thumb fill the place right
    /// of the sight, and left of it the camera frames the hero.
    /// </summary>
    const float ListLeftOnTouch = 24,
        ListDownOnTouch = 64;

    /// <summary>
    /// The most rows shown at once: five stack up to a little above the middle of the screen, under the control hints
    /// that come down from the top and the compass over them.
    /// </summary>
    const int MostRows = 5;

    /// <summary>The height of a row, and the room at each end of its text.</summary>
    const float ChipHeight = 32,
        ChipPadding = ChipHeight * 0.35f;

    /// <summary>
    /// The widest a row's chip grows, a long text in smaller letters: right of the sight it ends well short of the mini
    /// map, and at the top left of a touch screen short of the compass.
    /// </summary>
    const float MostChipWidth = 220;

    const float MostTextWidth = MostChipWidth - 2 * ChipPadding;

    /// <summary>How far below the screen's middle the first row stands.</summary>
    const float ListDown = 60;

    /// <summary>
    /// How far right of the screen's middle the rows begin: past the sight, and past the visor's scan bar under it, 240
    /// units wide, and its status over the bar, which the rows would otherwise begin on.
    /// </summary>
    const float ListRight = 128;

    public static void AddPickups(this CharacterRig rig)
    {
        var states = rig.Part<playerStatesManager>();
        states.audioSourceList.Add(
            new()
            {
                audioSourceName = AudioSourceName,
                audioSource = rig.Body.AddChild("Pickup Sounds").Add(new AudioSource { Volume = 0.8f }),
            }
        );
        if (!rig.IsPlayer)
            return;

        rig.Directory.mainPickUpsScreenInfo = AddReceivedItems(rig);
        AddIcons(rig);
    }

    static pickUpsScreenInfo AddReceivedItems(CharacterRig rig)
    {
        var list = rig.Hud.Group("Received Items");
        // A little below the screen's middle, stacking up towards the control hints that come down from the top: right
        // of the sight, where "Attachment Drum Picked" no longer stands over the hero's body in the hill fort. On a touch
        // screen, where it stood over his chest and hips left of the sight, at the top left, stacking down.
        var first = list.Node("Received Rows", 0, RowHeight).At(Anchor.Center, ListRight, -ListDown);
        // The mini map grows over their place as it opens into the map, a page over the view, and they give way to it.
        rig.Body.Add(
            new GivesWay
            {
                Part = first.Transform,
                Hud = rig.Hud.Transform,
                To = ["Map Window"],
            }
        );

        var text = first.Chip("Received", ChipHeight).At(Anchor.Left, 0, 0).Hidden();
        text.Label("", bold: true).Snug();
        var icon = first.Plate("Received Icon", Theme.Glass, 16).Sized(32, 32).At(Anchor.Left, 0, 0).Hidden();
        icon.Icon(null, 22);

        var rows = rig.Body.Add(
            new pickUpsScreenInfo
            {
                pickUpScreenInfoEnabled = true,
                durationTimerPerText = 2.5f,
                maximumRows = MostRows,
                maximumTextWidth = MostTextWidth,
                verticalDistance = RowHeight,
                verticalIconOffset = RowHeight,
                adjustTextSizeDelta = false,
                useIconsEnabled = true,
                iconHeight = -40,
                horizontalIconOffset = 0,
                originalText = text.Object,
                originalIcon = icon.Object,
                pickupsInfoParent = first.Transform,
                mainPlayerController = rig.Motor,
            }
        );
        rig.Body.Add(
            new ReceivedRowsPlace
            {
                Rows = rows,
                Part = first,
                Anchor = Anchor.Center,
                Offset = new(ListRight, -ListDown),
                TouchAnchor = Anchor.TopLeft,
                TouchOffset = new(ListLeftOnTouch, -ListDownOnTouch),
            }
        );
        return rows;
    }

    static void AddIcons(CharacterRig rig)
    {
        var parent = rig.Hud.Group("Pickup Icons");
        var template = parent.Node("Pickup Icon", 34, 34).Hidden();
        var mark = template.Plate("Back", Theme.Glass, 17).Sized(34, 34).At(Anchor.Center, 0, 44);
        var image = mark.Icon(null, 22);
        template.Object.Add(
            new pickUpIcon
            {
                pickUpElementInfo = new()
                {
                    iconObject = template.Object,
                    pickupIconImage = image,
                    iconRectTransform = template,
                },
            }
        );
        rig.Body.Add(
            new playerPickupIconManager
            {
                checkIcontype = playerPickupIconManager.checkIconType.raycast,
                // From behind him the hero hides a pickup beyond him, as anyone standing before it does, and the icon
                // goes with it: else it sat on his head. From his own eyes, within his body, he hides nothing.
                layer = GameLayers.World.With(GameLayers.Characters),
                layerForFirstPerson = GameLayers.World,
                maxDistanceIconEnabled = 25,
                pickUpIconObject = template.Object,
                pickupObjectIconParent = parent.Transform,
                playerControllerManager = rig.Motor,
                mainPlayerCamera = rig.Camera,
            }
        );
    }
}
