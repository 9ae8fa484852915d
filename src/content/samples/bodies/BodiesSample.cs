using Tavrin.Movement;

namespace Tavrin.Content;

/// <summary>
/// Being a wolf, and having one: a pad that turns the hero into a wolf and one that turns it back, hurdles to jump
/// as a wolf, a lookout to bite, and a wolf of its own that comes when called, or is brought over from farther off.
/// </summary>
public sealed class BodiesSample : HeroSample
{
    public override string Name => "sample-bodies";

    protected override float Reach => 70;

    protected override Palette Palette => Palette.Morning;

    public static readonly Vec3 WolfPad = new(-1.5f, 0, 6),
        OwnPad = new(0.9f, 0, 6),
        Hurdles = new(0, 0, 13),
        Dummy = new(-7, 0, 12),
        MountHome = new(9, 0, 9),
        FarPost = new(9, 0, 56);

    protected override void Furnish(CharacterRig hero)
    {
        hero.CanBecomeWolf();
        Troops.BakeNavigation();
        TitleSign(
            "Other bodies\nStep on a pad, or press Pause,\nto become a wolf and yourself again.\nLeft arrow: call your wolf"
        );

        var wolf = new SceneObject("Wolf Pad Trigger").Add(
            new setCustomCharacterStateTriggerSystem { customCharacterNameToConfigure = Wolves.BodyName }
        );
        StepPad
            .Build(WolfPad, "Wolf", Scenery.Palette.Accent)
            .Entered.Add(wolf, static (t, m) => t.checkCustomCharacterToActivate(m.Object));
        var own = new SceneObject("Own Body Pad Trigger").Add(
            new setCustomCharacterStateTriggerSystem { setRegularCharacter = true }
        );
        StepPad
            .Build(OwnPad, "Yourself", Color.White)
            .Entered.Add(own, static (t, m) => t.checkCustomCharacterToActivate(m.Object));

        foreach (int i in (int[])[0, 1, 2])
            Scenery.Block(Hurdles + new Vec3(0, 0, i * 4), new(3, 0.45f, 0.3f), Scenery.Palette.Trim);
        Scenery.Sign(
            Hurdles + new Vec3(2.6f, 0, -1),
            $"Hurdles\n{Controls.Jump.Said} jumps them,\n{Controls.Sprint.Said} runs",
            10
        );

        // Unarmed, he only stands and watches.
        Troops.Guard(Dummy, yaw: 180, name: "Lookout");
        Scenery.Sign(Dummy + new Vec3(1.6f, 0, -1.6f), $"Bite\n{Controls.Attack.Said},\nas a wolf", -40);

        Wolves.Mount(MountHome, yaw: -90);
        Scenery.Sign(
            MountHome + new Vec3(-1.2f, 0, -1),
            $"Your wolf\nCall it from close by and it comes;\nfrom the far post it is brought to you.\n{Controls.Use.Said} rides it: {Controls.Boost.Said} runs, {Controls.VehicleJump.Said} jumps",
            -60
        );
        Scenery.Block(FarPost, new(0.4f, 2.4f, 0.4f), Scenery.Palette.Accent);
        Scenery.Sign(FarPost + new Vec3(1.2f, 0, -1), "The far post\nCall from here", -30);
    }
}
