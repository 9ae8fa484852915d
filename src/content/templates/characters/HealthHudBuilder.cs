using Tavrin.Cameras;
using Tavrin.Health;

namespace Tavrin.Content;

/// <summary>What a player sees of health: their own, that of others, and where the hurt comes from.</summary>
public static class HealthHudBuilder
{
    const float GaugeWidth = 300;
    const float GaugeHeight = 44;

    static readonly Texture Vignette = Textures.Shape(
        "Vignette",
        static (radius, _) => Maths.SmoothStep(0.04f, 1, (radius - 0.5f) / 0.7f)
    );

    static readonly Texture Arc = IconPen.Draw(
        "Hit Arc",
        fill: "M0 15 L6 12.6 L9.5 12 L12 8 L14.5 12 L18 12.6 L24 15 L18 14.4 L12 14.2 L6 14.4 Z"
    );

    public static void AddHealthHud(this CharacterRig rig)
    {
        // Each goes behind what came before it, the reticle included: a foe's name over his bar reads whole while the
        // numbers of the hits on him fly behind it.
        AddFloatingBars(rig, Backmost(rig.Hud.Group("Health Bars")));
        AddNumbers(rig, Backmost(rig.Hud.Group("Damage Numbers")));
        AddDamageScreen(rig, Backmost(rig.Hud.Group("Damage Screen")).Hidden());

        var health = rig.Health;
        (_, health.healthSlider, health.healthSliderText) = Gauge(rig, "Health", Icons.Heart, Theme.Good, Theme.Margin);
        health.healthSlider.Changed.Add(
            health.healthSlider,
            static bar => bar.Fill!.Require<Image>().Color = bar.Fraction > 0.3f ? Theme.Good : Theme.Danger
        );
        health.eventOnDamage.Add(
            rig.Part<headBob>(),
            static bob => bob.setExternalShakeStateByName(CameraShakes.Hit, 1)
        );
    }

    public static void AddShieldHud(this CharacterRig rig, shieldSystem shield)
    {
        (shield.shieldPanel, shield.shieldSlider, shield.shieldSliderText) = Gauge(
            rig,
            "Shield",
            Icons.Shield,
            Theme.Cool,
            Theme.Margin + GaugeHeight + 6
        );
        shield.eventOnDamageShieldWithAttacker.Add(
            rig.Part<damageScreenSystem>(),
            static (screen, attacker) => screen.setDamageDirectionWithoutDamageScreen(attacker)
        );
    }

    static RectTransform Backmost(RectTransform group)
    {
        group.Transform.SiblingIndex = 0;
        return group;
    }

    /// <summary>A gauge in the stack at the bottom left, where row 0 is the lowest.</summary>
    internal static (SceneObject Panel, Slider Bar, Text Figure) Gauge(
        CharacterRig rig,
        string name,
        Texture icon,
        Color color,
        int row
    ) => Gauge(rig, name, icon, color, RowY(row));

    /// <summary>The height of a row of the stack above the screen's foot, in pixels.</summary>
    internal static float RowY(int row) => Theme.Margin + row * (GaugeHeight + 6);

    static (SceneObject Panel, Slider Bar, Text Figure) Gauge(
        CharacterRig rig,
        string name,
        Texture icon,
        Color color,
        float y
    )
    {
        var panel = rig.HudPart(HudManagerBuilder.Bars)
            .Plate($"{name} Gauge", Theme.Glass, Displays.Round)
            .Sized(GaugeWidth, GaugeHeight)
            .At(Anchor.BottomLeft, Theme.Margin, y);
        // Walking close by a sign, the view holds it low at the left, behind the stack, as it may a foe come near.
        panel.Object.Add(new SeeThroughOverFoes { Eye = rig.View });
        panel.Icon(icon, 22).Tinted(color).At(Anchor.Left, 15);
        var bar = panel.Bar(name, color, GaugeWidth - 112, 16).At(Anchor.Left, 46);
        return (panel.Object, bar, panel.Label("", 20, bold: true).Sized(56, 28).At(Anchor.Right, -18));
    }

    static void AddFloatingBars(CharacterRig rig, RectTransform group)
    {
        var panel = HealthBars
            .Build(group.Node("Target Panel").Object, width: 360, height: 14, shielded: true)
            .At(Anchor.Top, 0, -140)
            .Hidden();
        var sight = GameLayers.World.With(GameLayers.Characters);
        rig.Managers.Add(
            new playerHealthBarManagementSystem
            {
                playerGameObject = rig.Body,
                playerControllerManager = rig.Motor,
                mainPlayerCamera = rig.Camera,
                mainCamera = rig.View,
                mainCameraTransform = rig.View.Transform,
                healtSlidersParent = group.Transform,
                layer = sight,
                layerForFirstPerson = sight,
                upDirection = Vec3.Up * 1.5f,
                useHealthSlideInfoOnScreen = true,
                mainHealtSliderInfoOnScreen = panel,
                mainHealtSliderInfoOnScreenGameObject = panel.Object,
            }
        );
    }

    static void AddNumbers(CharacterRig rig, RectTransform group) =>
        rig.Managers.Add(
            new playerDamageOnScreenInfoSystem
            {
                player = rig.Body,
                mainCamera = rig.View,
                mainPlayerCamera = rig.Camera,
                damageNumberParent = group.Transform,
                damageNumberTargetParent = Template.Shared("Damage Target", static root => root.Sized(0, 0)),
                damageNumberText = Template.Shared(
                    "Damage Number",
                    static root =>
                        root.Sized(160, 32)
                            .Add(
                                new Text
                                {
                                    FontSize = 24,
                                    Bold = true,
                                    Shadow = true,
                                    Wrap = false,
                                }
                            )
                ),
                damageColor = Theme.Danger,
                healColor = Theme.Good,
                movementAmount = 36,
                movementSpeed = 130,
                maxRadiusToInstantiate = 26,
            }
        );

    /// <summary>
    /// Canvas units from the crosshair to the middle of the arc that points the way a hit came from: at the top of its
    /// round it stays under the compass.
    /// </summary>
    const float DamageArcRadius = 170;

    /// <summary>Canvas units across the arc that points the way a hit came from.</summary>
    const float ArcWidth = 130;

    /// <summary>
    /// The rows of the arc's grid of 24, down from its top, between which its ink lies, its rounded rim included: it is
    /// drawn, and weighed on the screen, as that band alone, not as the square of the grid, which it leaves bare above
    /// and below.
    /// </summary>
    const float ArcTop = 7.5f,
        ArcFoot = 15.5f;

    /// <summary>The arc, as the band of its grid that holds its ink, where the arc stood in the whole square.</summary>
    static void ArcBand(SceneObject root)
    {
        var band = root.Icon(Arc, ArcWidth).Tinted(Theme.Hurt);
        band.KeepAspect = false;
        band.UvRect = new(0, (24 - ArcFoot) / 24, 1, (ArcFoot - ArcTop) / 24);
        RectTransform
            .Of(band)
            .Sized(ArcWidth, ArcWidth * (ArcFoot - ArcTop) / 24)
            .At(Anchor.Center, 0, DamageArcRadius + ArcWidth * (12 - (ArcTop + ArcFoot) / 2) / 24);
    }

    static void AddDamageScreen(CharacterRig rig, RectTransform group)
    {
        var tint = group.Picture("Tint", Vignette, 0, 0).Stretched();
        tint.CornerRadius = 0;
        var screen = rig.Body.Add(
            new damageScreenSystem
            {
                damageScreenEnabled = true,
                damageScreen = group.Object,
                damageImage = tint,
                damageColor = Color.Hex(0xD0140E, 0),
                fadeToDamageColorSpeed = 12,
                fadeToTransparentSpeed = 0.5f,
                timeToStartToHeal = 2,
                showDamageDirection = true,
                showAllDamageDirections = true,
                showDamagePositionWhenEnemyVisible = true,
                damageDirectionIcon = Template.Shared("Damage Arrow", static root => ArcBand(root.Sized(0, 0))),
                damagePositionIcon = Template.Shared(
                    "Damage Marker",
                    static root =>
                        root.Sized(0, 0).Icon(Icons.Heading, 20).Tinted(Theme.Danger).At(Anchor.Center, 0, -14)
                ),
                playerControllerGameObject = rig.Body,
                mainPlayerCamera = rig.Camera,
                mainCamera = rig.View,
                healtManager = rig.Health,
            }
        );
        rig.Health.useEventOnDamageWithAttacker = true;
        rig.Health.eventOnDamageWithAttacker.Add(
            screen,
            static (s, attacker) => s.setDamageDirectionWithDamageScreen(attacker)
        );
    }
}
