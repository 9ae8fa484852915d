using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

/// <summary>A walled drill yard on a clear morning, with one guard in each of its three courts.</summary>
public sealed partial class TrainingYard : Level
{
    public override string Title => "Training Yard";
    public override string Offer => "Pistol and rifle against three guards.";
    public override string Briefing =>
        "Defeat three guards in ninety seconds. Keep behind cover, and aim for the head.";
    public override Texture Emblem => Icons.Pistol;
    public override Palette Palette => Palette.Morning;

    public override void Build(LevelSite site)
    {
        Backdrop(Palette, reach: 42).MadeOf(SoundSurface.Grass);
        BuildPlace();
        site.PlaceHero(new(0, 0, -35)).Arm(Firearms.Rifle, Firearms.Pistol);
        Troops
            .Guard(new(-3, 0, -12), yaw: 90, Firearms.Pistol, Skill.Recruit)
            .WithHealth(40)
            .PatrolsTo(new(12, 0, -13));
        Troops.Guard(new(-9, 0, 7), yaw: 90, Firearms.Pistol, Skill.Recruit).WithHealth(40).PatrolsTo(new(-1, 0, 6.5f));
        // The sergeant stands just inside the last gateway with his back to it, and is seen through it from the middle court.
        // He stands to the west of its middle, where the way from the middle court's east gateway sees him through it:
        // straight behind it, he was hidden by its east pier from all but one who stood in line with it.
        Troops.Guard(new(-11, 0, 19), yaw: 20, Firearms.Rifle, name: "Sergeant").WithHealth(140);
        site.PlaceCoins(
            new(0, 0, -27),
            new(-13, 0, -17),
            new(10, 0, -6),
            new(-14, 0, 7),
            new(-9, 0, 15),
            new(14.5f, 0, 34.5f)
        );
    }
}
