/*
 * Sets out the fighting half of the yard: two sparring partners to either side of the way in, a
 * post and a stamina canister off to the right, and a boxer at the far end. Furnish calls it
 * before baking navigation, so what is placed here already stands when the bake runs.
 */
namespace Tavrin.Content;

public sealed partial class HandsSample
{
    static void FightYard()
    {
        Scenery.Sign(new(-4.5f, 0, 6), "Sparring partners\nThey stand still, and get up again.", yaw: 30);
        foreach (var (name, x) in ((string, float)[])[("Left partner", -1.3f), ("Right partner", 1.3f)])
        {
            var partner = NpcTemplate.Enemy(new(x, 0, 5), 180, name, Figures.Thug);
            // Current health is raised along with the maximum, so a partner starts full at 150.
            partner.Health.healthAmount = partner.Health.maxHealthAmount = 150;
            (partner.Health.resurrectAfterDelayEnabled, partner.Health.resurrectDelay) = (true, 3);
        }

        Scenery.Sign(new(6, 0, 6), "Stone post\nA blow on it jars the arm.", yaw: -60);
        Scenery.Block(new(4.2f, 0, 5), new(0.6f, 2.2f, 0.6f)).MadeOf(SoundSurface.Concrete).Name = "Stone post";

        Scenery.Sign(new(3, 0, 1.5f), "Stamina\nBlows spend it. The green canister tops it up.", yaw: -65);
        Pickups.Stamina(new(2.5f, 0, 2.5f));

        Scenery.Sign(
            new(-4, 0, 16),
            "The boxer\nHe blocks and comes back at you.\nDodge his blow to slow him down.",
            yaw: 20
        );
        // The with expression changes a copy, so the Regular skill keeps its own sight and
        // hesitation.
        Troops.Boxer(new(0, 0, 22), 180, Skill.Regular with { Sight = 8, Hesitation = 1.2f });
        Scenery.Floor(new(0, 0.01f, 12), new(14, 22), Scenery.Palette.Stone.Shade(0.8f));
    }
}
