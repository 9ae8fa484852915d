using Tavrin.Devices;
using Tavrin.Movement;

namespace Tavrin.Tests;

public sealed partial class Play
{
    /// <summary>Climbs the ladder or wall ahead on the forward key, over its top, until the hero stands again.</summary>
    public void ClimbAhead()
    {
        var (hero, climb) = (Hero, Hero.Require<freeClimbSystem>());
        Hold(Key.W);
        Until(() => climb.climbActive, seconds: 2);
        Until(() => !climb.climbActive && hero.actionActive, seconds: 10);
        Release(Key.W);
        Until(() => hero.playerOnGround && !hero.actionActive, seconds: 4);
    }

    /// <summary>Stands the hero at the foot of a device's prompt, facing the thing it belongs to, and fails unless it is the device chosen.</summary>
    public void StandAt(SceneObject device)
    {
        var thing = device.Transform.Parent!.Position;
        var at = device.Transform.Position;
        Assert.True(Physics.Raycast(at + Vec3.Up, Vec3.Down, out var floor, 5, GameLayers.World, triggers: false));
        var toward = thing - at;
        Teleport(floor.Point + Vec3.Up * 0.05f, MathF.Atan2(toward.X, toward.Z) * 180 / MathF.PI);
        Seconds(0.3f);
        var chosen = Hero.Get<Tavrin.Characters.playerComponentsManager>()!.getUsingDevicesSystem().objectToUse;
        Assert.True(chosen == device, $"{device.Name} is not the device chosen.");
    }

    /// <summary>Uses the hack panel in reach, and enters the order that it shows on the arrow keys.</summary>
    public void Hack(enemyHackPanel panel)
    {
        Press(Key.E);
        Until(() => panel.hackTerinalManager.checkHackState, seconds: 3);
        EnterHackOrder(panel);
    }

    /// <summary>Enters the order that a hack panel in use shows, on the arrow keys.</summary>
    public void EnterHackOrder(enemyHackPanel panel)
    {
        Key[] arrows = [Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow];
        foreach (int step in panel.hackTerinalManager.order.ToArray())
        {
            Press(arrows[step]);
            Frames(2);
        }
    }
}
