using Tavrin.Health;

namespace Tavrin.Content;

/// <summary>The bars and numbers that float over whatever can be hurt.</summary>
public static class HealthBars
{
    public static SceneObject Plain =>
        Template.Shared("Floating Bar", static root => Build(root, width: 84, height: 9, shielded: false));
    public static SceneObject Shielded =>
        Template.Shared("Floating Bar With Shield", static root => Build(root, width: 84, height: 9, shielded: true));

    /// <summary>Gives a health a named bar, and numbers for its hits.</summary>
    /// <param name="height">Of the top of the owner.</param>
    public static health WithBar(this health owner, string name, float height)
    {
        owner.settings = new()
        {
            enemyHealthSlider = Plain,
            sliderOffset = Vec3.Up * (height + 0.2f),
            enemyName = name,
            allyName = name,
            enemySliderColor = Theme.Danger,
            allySliderColor = Theme.Cool,
            nameTextColor = Theme.Ink,
            layer = GameLayers.World,
        };

        // Whoever hits it has found it, wherever the crosshair was.
        owner.useEventOnDamageWithAttacker = true;
        owner.eventOnDamageWithAttacker.Add(
            owner,
            static (hurt, attacker) => hurt.setSliderLocatedState(attacker, true)
        );
        owner.damageInScreenManager = owner.Object.Add(
            new damageInScreen
            {
                showScreenInfoEnabled = true,
                removeDamageInScreenOnDeath = false,
                iconOffset = Vec3.Up * (height + 0.6f),
            }
        );
        return owner;
    }

    /// <summary>A name over a bar, with a thinner bar for the shield between them.</summary>
    public static AIHealtSliderInfo Build(SceneObject root, float width, float height, bool shielded)
    {
        root.Sized(width, height);
        var bar = root.Bar("Health", Color.White, width, height);
        var name = root.HudLabel("", height + 4).Sized(240, 20).At(Anchor.Bottom, 0, height + (shielded ? 8 : 1));
        return root.Add(
            new AIHealtSliderInfo
            {
                healthSlider = bar,
                sliderBackground = bar.Fill!.Require<Image>(),
                nameText = name,
                shieldSlider = shielded
                    ? root.Bar("Shield", Theme.Cool, width, 6).At(Anchor.Bottom, 0, height + 1)
                    : null!,
            }
        );
    }
}
