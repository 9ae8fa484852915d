using Tavrin.Progression;

namespace Tavrin.Content;

/// <summary>What a hero needs for missions: the markers that lead it to their targets and to enemies it has seen.</summary>
public static class MissionsBuilder
{
    /// <summary>Fraction of the half screen inside which the edge arrows stay, clear of the screen's rim.</summary>
    const float EdgeArrowsInset = 0.88f;

    /// <summary>Goes before the menus are joined up, which finds the markers to pause them under menus.</summary>
    public static void AddMissions(this CharacterRig rig)
    {
        var parent = rig.Hud.Group("Screen Objectives");
        var markers = rig.Body.Add(
            new playerScreenObjectivesSystem
            {
                iconOffset = EdgeArrowsInset,
                objectiveIconParent = parent.Transform,
                player = rig.Motor.Transform,
                mainPlayerCamera = rig.Camera,
                mainManagerName = ScreenMarkers.ManagerName,
            }
        );
        rig.Directory.mainPlayerScreenObjectivesSystem = rig.Weapons.playerScreenObjectivesManager = markers;
    }
}
