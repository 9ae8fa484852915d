using static Tavrin.Content.Scenery;

namespace Tavrin.Content;

// A lookout on the rise behind the hero's start, and the wind that comes down off it into the camp: a hero who jumps
// from the top and opens the glider rides the wind over the tents towards the fire.
public sealed partial class PineCamp
{
    /// <summary>The lookout, its stair climbing to it from the east, beside the hero's start.</summary>
    public static readonly Vec2 LookoutAt = new(-11, -26);

    public const float LookoutHeight = 7;

    /// <summary>The foot of the wind, just north of the lookout; it blows north, west of the guards' rounds.</summary>
    public static readonly Vec2 RidgeWindAt = new(-11, -15);
    public static readonly Vec3 RidgeWindSize = new(8, 11, 18);

    void BuildRidge()
    {
        var top = On(LookoutAt.X, LookoutAt.Y);
        Stairs(top + new Vec3(5, 0, 0), new(2, LookoutHeight, 7.6f), Palette.Wood, yaw: -90, stepHeight: 0.2f)
            .MadeOf(SoundSurface.Wood);
        var lookout = Block(top, new(2.4f, LookoutHeight, 3), Palette.Wood.Shade(0.8f));
        lookout.Name = "Lookout";
        lookout.MadeOf(SoundSurface.Wood);
        // The deck overhangs the tower a little; the tower carries its collider, so that the lookout stands as one.
        var deck = Block(top + Vec3.Up * LookoutHeight, new(2.7f, 0.15f, 3.3f), Palette.Trim);
        foreach (var collider in deck.GetAll<Collider>())
            collider.Destroy();
        lookout.Add(new BoxCollider { Center = Vec3.Up * (LookoutHeight + 0.075f), Size = new(2.7f, 0.15f, 3.3f) });
        // North of the tower, where the way into the camp passes it: beside the start it stood in every look round.
        Sign(On(-9, -23.3f), $"Lookout\nClimb, jump off north\nand hold {Controls.Glide.Said} to glide", -60);
        WindZones.Build("Ridge Wind", On(RidgeWindAt.X, RidgeWindAt.Y) + Vec3.Down, RidgeWindSize, yaw: 0);
    }
}
