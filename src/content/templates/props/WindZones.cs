using Tavrin.SceneTools;

namespace Tavrin.Content;

/// <summary>Wind that blows through a box: it shoves loose things and carries a glider, but leaves a hero afoot alone.</summary>
public static class WindZones
{
    /// <summary>Metres a second squared given to a body that the wind catches.</summary>
    public const float Shove = 14;

    /// <summary>Metres a second added to a glider's drift.</summary>
    public const float Lift = 5;

    /// <summary>A box of wind on the position, blowing along the yaw's forward.</summary>
    public static addForceToObjectSystem Build(string name, Vec3 position, Vec3 size, float yaw)
    {
        var zone = new SceneObject(name, localPosition: position);
        zone.Transform.LocalEulerAngles = new(0, yaw, 0);
        zone.Layer = Layers.IgnoreRaycast;
        zone.Add(
            new BoxCollider
            {
                Center = Vec3.Up * (size.Y / 2),
                Size = size,
                IsTrigger = true,
            }
        );
        var wind = zone.Add(
            new addForceToObjectSystem
            {
                affectToPlayerOnlyOnAIr = true,
                affectOnlyOnParagliderActive = true,
                forceAmountOnParaglider = Lift,
                forceAmountRegularObjects = Shove,
                forceModeRegularObjects = ForceMode.Acceleration,
                forceModeCharacters = ForceMode.Acceleration,
                forceDirection = zone.Transform,
            }
        );
        var sensor = zone.Add(
            new checkCollisionType
            {
                onTriggerEnter = true,
                onTriggerExit = true,
                useEvents = true,
                useOnTriggerEnterEventWithObject = true,
                useOnTriggerExitEventWithObject = true,
            }
        );
        sensor.onTriggerEnterEventWithObject.Add(wind, static (w, met) => w.addNewObject(met));
        sensor.onTriggerExitEventWithObject.Add(wind, static (w, met) => w.removeObject(met));

        var gusts = zone.AddChild("Gust Source", new(0, size.Y / 2, -size.Z / 2));
        Effects.Gusts(gusts, size);
        return wind;
    }
}
