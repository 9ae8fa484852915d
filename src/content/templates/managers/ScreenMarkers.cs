using Tavrin.Maps;
using Tavrin.Progression;
using static Tavrin.Progression.screenObjectivesSystem;

namespace Tavrin.Content;

/// <summary>
/// The kinds of screen marker a scene can show: a sign over the target while it is in view, an arrow at the edge of
/// the screen pointing to it while it is not, and the distance in metres under either.
/// </summary>
public static class ScreenMarkers
{
    public const string ManagerName = "Screen Objectives Manager";

    /// <summary>A place or person that a mission asks for, and a map icon's target to be reached.</summary>
    public const string Objective = "Objective";

    /// <summary>An enemy that has been seen, so that it can be found again.</summary>
    public const string Enemy = "Enemy";

    /// <summary>What the homing shots and powers have locked on to.</summary>
    public const string HomingTarget = "Homing Located Enemy";

    /// <summary>What a thrown weapon will fly to.</summary>
    public const string ThrowTarget = "Melee Located Enemy Icon";

    public const string Mark = "Mark";
    public const string Beacon = "Beacon";
    public const string PathElement = "Path Element";

    public static void BuildManager(SceneObject root) =>
        root.Add(
            new screenObjectivesSystem
            {
                objectiveIconList =
                [
                    Kind(root, Objective, Icons.Flag, Theme.Accent),
                    Kind(root, Enemy, Icons.ChevronDown, Theme.Danger),
                    Kind(root, HomingTarget, Icons.Homing, Theme.Danger),
                    Kind(root, ThrowTarget, Icons.Target, Theme.Accent),
                    Kind(root, Mark, Icons.Star, Theme.Cool),
                    Kind(root, Beacon, Icons.Flag, Theme.Cool),
                    Kind(root, PathElement, Icons.Dot, Theme.Accent),
                ],
            }
        );

    static objectiveIconElement Kind(SceneObject root, string name, Texture sign, Color color) =>
        new()
        {
            name = name,
            iconInfoElement = Template(root, name, sign, color),
            changeObjectiveColors = false,
            objectiveColor = color,
        };

    /// <summary>The marker that each player copies onto its HUD, kept switched off in the manager.</summary>
    static objectiveIconInfo Template(SceneObject root, string name, Texture sign, Color color)
    {
        var marker = RectTransform.Of(new SceneObject($"{name} Marker", root)).Sized(44, 44);

        var onScreen = marker.Disc("On Screen", Theme.Glass, 34).Hidden();
        onScreen.Icon(sign, 22).Tinted(color);

        var offScreen = marker.Node("Off Screen", 44, 44).Hidden();
        offScreen.Disc("Back", Theme.Glass, 34);
        offScreen.Icon(Icons.Heading, 26).Tinted(color).At(Anchor.Center, 0, 2);

        var distance = marker.HudLabel("", Theme.CaptionSize).At(Anchor.Center, 0, -30).Hidden();
        distance.Alignment = Anchor.Center;

        marker.Object.Active = false;
        return marker.Object.Add(
            new objectiveIconInfo
            {
                onScreenIcon = onScreen.Object,
                offScreenIcon = offScreen.Object,
                iconText = distance,
            }
        );
    }
}
