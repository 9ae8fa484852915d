using Tavrin.SceneTools;

namespace Tavrin.Content;

// East of the yard: a shelter with a ramp up to its back wall and a roof to walk under, and a spider to ride over all three.
public sealed partial class HelpersSample
{
    public static readonly Vec3 SpiderAt = new(29, 0, 2);
    public static readonly Vec3 ShelterAt = new(29, 0, 12.5f);
    public const float ShelterHeight = 5;
    public const float ShelterDepth = 7;
    public const float ShelterWidth = 10;

    /// <summary>The back wall's face, where the ramp ends.</summary>
    public static float ShelterBackZ => ShelterAt.Z + ShelterDepth / 2 - 0.25f;

    static void SpiderCourse()
    {
        Scenery.Floor(new(30, 0.02f, 10), new(16, 22)).SoundsLike(SoundSurface.Concrete);
        var (left, right) = (ShelterAt.X - ShelterWidth / 2, ShelterAt.X + ShelterWidth / 2);
        var (front, back) = (ShelterAt.Z - ShelterDepth / 2, ShelterAt.Z + ShelterDepth / 2);
        Scenery.Wall(new(left, 0, back), new(right, 0, back), ShelterHeight);
        Scenery.Wall(new(left, 0, front), new(left, 0, back), ShelterHeight);
        Scenery.Wall(new(right, 0, front), new(right, 0, back), ShelterHeight);
        var roof = Scenery.Block(
            new(ShelterAt.X, ShelterHeight, ShelterAt.Z),
            new(ShelterWidth + 0.5f, 0.4f, ShelterDepth + 0.5f),
            Theme.Raised
        );
        roof.Name = "Shelter Roof";
        Scenery.Ramp(new(ShelterAt.X, 0, ShelterBackZ - 2.5f), new(4, 1.2f, 5), Theme.Cool);

        Spiders.Spider("Spider", SpiderAt);
        Scenery.Sign(
            SpiderAt + new Vec3(-3, 0, -1),
            $"Spider\n{KeyOf(Controls.Use)}: ride it  {ControlWords.Move}: walk  {KeyOf(Controls.Boost)}: run\n"
                + $"Up the ramp, the wall and along the roof\nHold {KeyOf(Controls.Brake)}: let go"
                + ControlWords.Where($"\n{KeyOf(Controls.SpiderMode)}: let it wander, and back"),
            20
        );

        // Escape belongs to the pause menu here; these scene-wide settings are for a scene of the walker alone.
        new SceneObject("Spider Scene Settings", localPosition: SpiderAt).Add(new GeneralSettings { Enabled = false });
    }
}
