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
