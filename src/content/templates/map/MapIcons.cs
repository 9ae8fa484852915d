/*
 * Turns one table of icon kinds into the icon types that the map creator holds and that
 * SceneMap.Connect passes on to every hero's map. Types walks the table once, drawing a map badge
 * for each row and, for rows marked for the compass, a second badge through CompassBadge. A new
 * kind needs a name constant and a row in the table.
 */
using Tavrin.Maps;

namespace Tavrin.Content;

/// <summary>The kinds of icon that a map shows, each a small drawn badge, some also on the compass.</summary>
public static class MapIcons
{
    /// <summary>
    /// Has the same text as the screen marker of that name, as do Mark, Beacon, Objective and Path
    /// Element.
    /// </summary>
    public const string Enemy = "Enemy";
    public const string Mark = "Mark";
    public const string Beacon = "Beacon";
    public const string Objective = "Objective";
    public const string PathElement = "Path Element";
    public const string LockedDoor = "Locked Door";
    public const string UnlockedDoor = "Unlocked Door";
    public const string LockedChest = "Locked Chest";
    public const string Chest = "Chest";
    public const string Friend = "Friend";
    public const string Exit = "Exit";
    public const string Pickup = "Map Pickup";

    /// <summary>
    /// Locked and unlocked doors share one picture, as do the chests, so only the tint tells them
    /// apart: Danger for locked, Good for open.
    /// </summary>
    static readonly (string Name, Texture Icon, Color Tint, bool OnCompass)[] Kinds =
    [
        (Enemy, Icons.Skull, Theme.Danger, true),
        (Friend, Icons.Heart, Theme.Cool, true),
        (Objective, Icons.Target, Theme.Accent, true),
        (Mark, Icons.Flag, Theme.Accent, true),
        (Beacon, Icons.Teleport, Theme.Good, true),
        (Exit, Icons.Heading, Theme.Good, true),
        (PathElement, Icons.Brackets, Theme.Accent, false),
        (LockedDoor, Icons.Key, Theme.Danger, false),
        (UnlockedDoor, Icons.Key, Theme.Good, false),
        (LockedChest, Icons.Crate, Theme.Danger, false),
        (Chest, Icons.Crate, Theme.Good, false),
        (Pickup, Icons.Map, Theme.Ink, false),
    ];

    /// <summary>The icon types, with their templates kept dormant under the given holder.</summary>
    public static List<mapIconType> Types(SceneObject holder)
    {
        // Switching off this one parent keeps all the badges dormant; they are not switched off
        // themselves.
        var templates = new SceneObject("Icon Types", holder) { Active = false };
        var types = new List<mapIconType>();
        foreach (var (name, icon, tint, onCompass) in Kinds)
        {
            var badge = RectTransform.Of(new SceneObject(name + " Icon", templates)).Sized(24, 24);
            badge.Object.Add(new Image { Color = Theme.Night.WithAlpha(0.8f), CornerRadius = Displays.Round });
            badge.Icon(icon, 18).Tinted(tint).Stretched(4);
            // The compass prefab is null where OnCompass is false, as for Chest, so check
            // useCompassIcon before using it.
            types.Add(
                new mapIconType
                {
                    typeName = name,
                    icon = badge,
                    enabled = true,
                    useCompassIcon = onCompass,
                    compassIconPrefab = onCompass ? CompassBadge(templates, name, icon, tint) : null!,
                    verticalOffset = -2,
                }
            );
        }
        return types;
    }

    /// <summary>
    /// Unlike the map badge, this has no dark disc behind the icon.
    /// </summary>
    static SceneObject CompassBadge(SceneObject templates, string name, Texture icon, Color tint)
    {
        var badge = RectTransform.Of(new SceneObject(name + " Compass Icon", templates)).Sized(20, 20);
        badge.Icon(icon, 18).Tinted(tint).Stretched();
        return badge.Object;
    }
}
