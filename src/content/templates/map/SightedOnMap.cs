using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Maps;

namespace Tavrin.Content;

/// <summary>
/// Puts an enemy on the heroes' maps the first time a hero has it in plain sight, and stops looking after that.
/// </summary>
public sealed class SightedOnMap : Component
{
    /// <summary>Metres within which a hero makes the enemy out.</summary>
    public float sightRange = 45;

    /// <summary>Seconds between looks.</summary>
    public float lookInterval = 0.25f;

    /// <summary>A hero has had it in sight, or it was shown as though one had.</summary>
    public bool sighted;

    mapObjectInformation? icon;
    health? life;

    protected override void OnStart()
    {
        (icon, life) = (Get<mapObjectInformation>(), Get<health>());
        if (icon != null)
            Run(Look());
    }

    IEnumerator<Wait> Look()
    {
        var heroes = Scene
            .Live<playerComponentsManager>()
            .Where(static hero => !hero.mainPlayerController.usedByAI)
            .ToList();
        // A fallen enemy is off the map for good, even when a hero comes upon it.
        while (!sighted && (life == null || !life.dead))
        {
            foreach (var hero in heroes)
                if (hero != null && InSight(hero))
                {
                    reveal();
                    yield break;
                }
            yield return Wait.Seconds(lookInterval);
        }
    }

    /// <summary>Shows the enemy as though a hero had sighted it, as a mission that sends the hero after it does.</summary>
    public void reveal()
    {
        if (sighted || icon == null || (life != null && life.dead))
            return;
        sighted = true;
        icon.createMapIconInfo();
    }

    /// <summary>
    /// In the clear of the hero's head, or shown in the clear by his view: the camera stands behind him and to one side,
    /// so it shows an enemy beyond the end of a wall that his head is behind, and the player sees that one as plainly.
    /// </summary>
    bool InSight(playerComponentsManager hero)
    {
        var body = Transform.Position + Vec3.Up * 1.2f;
        return InTheClear(hero.Transform.Position + Vec3.Up * 1.6f, body)
            || hero.getPlayerCamera() is { mainCamera: { } view }
                && view.Sees(body)
                && InTheClear(view.Transform.Position, body);
    }

    bool InTheClear(Vec3 eye, Vec3 body) =>
        Vec3.Distance(eye, body) <= sightRange
        && !Physics.Linecast(eye, body, out _, GameLayers.World, triggers: false);
}
