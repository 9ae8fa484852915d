namespace Tavrin.Content;

/// <summary>
/// A course for the ways of moving that take the motor over. Walls, ledges and a ladder lie to the west of the start;
/// ropes, beams, rails, running walls and slides ahead; water and the air to the east. Each stretch has its own file.
/// </summary>
public sealed partial class ClimbingSample : HeroSample
{
    public override string Name => "sample-climbing";

    protected override float Reach => 48;

    protected override void Furnish(CharacterRig hero)
    {
        Scenery.Floor(new(0, 0.02f, 6), new(80, 40)).SoundsLike(SoundSurface.Concrete);
        TitleSign("Climbing and more\nWest: walls, ledges, a ladder\nAhead: ropes, rails, walls\nEast: water and air");
        ClimbingStretch();
        RopesStretch();
        WaterAndAirStretch();
    }
}
