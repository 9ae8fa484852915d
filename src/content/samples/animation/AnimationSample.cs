/*
 * Builds the stage on which ClipParade plays clips with a row of people. Build makes the
 * ClipParade first, then fills in its View, Gate, Cast and Caption, which it reads once it starts.
 * EveryClip gives the whole cast one shared controller, so a state's index means the same clip for
 * everybody in the row.
 */
namespace Tavrin.Content;

/// <summary>The whole cast in a row, playing any clip of the base controller, beside a gate that a simple clip swings.</summary>
public sealed class AnimationSample : Sample
{
    public override string Name => "sample-animation";

    public override void Build()
    {
        Scenery.Backdrop(Palette.Morning, reach: 30);
        Scenery.Floor(new(0, 0.005f, 0), new(56, 56));

        var parade = new SceneObject("Parade").Add<ClipParade>();
        parade.View = new SceneObject("Camera").Add(new Camera { FieldOfView = 32 }).Transform;
        parade.Gate = Gate(new(0, 0, 9));

        var everyClip = EveryClip();
        foreach (var figure in Figures.All)
        {
            var person = new SceneObject(figure.Name);
            var animator = People.Dress(person, figure);
            (animator.Controller, animator.ApplyRootMotion) = (everyClip, true);
            person.Add<BallReacher>().Enabled = false;
            parade.Cast.Add(animator);
        }

        var canvas = Theme.Canvas("Captions");
        parade.Caption = canvas.Chip("Clip").At(Anchor.Top, 0, -Theme.Margin).Label("Clip", bold: true).Snug();
        var help = canvas.Chip("Keys").At(Anchor.Bottom, 0, Theme.Margin);
        foreach (
            var (key, use) in new[]
            {
                ("A D", "clip"),
                ("W S", "ten clips"),
                ("V", "turn"),
                ("Space", "slow"),
                ("R", "reach"),
                ("G", "gate"),
            }
        )
        {
            help.KeyCap(key);
            help.Label(use).Snug();
        }
    }

    static AnimatorController EveryClip()
    {
        var controller = new AnimatorController("Every clip");
        var layer = controller.AddLayer("Clips");
        // Idle comes first because false sorts before true, so the parade, which starts with state
        // 0, opens on it. The sort is stable and leaves the other clips in their order.
        foreach (
            var clip in BaseController.Shared.Clips.DistinctBy(clip => clip.Name).OrderBy(clip => clip.Name != "Idle")
        )
            layer.Add(clip.Name, clip);
        return controller;
    }

    static ClipPlayer Gate(Vec3 position)
    {
        Scenery.Fence(position + Vec3.Left * 9, position + Vec3.Left);
        Scenery.Fence(position + Vec3.Right, position + Vec3.Right * 9);

        // The leaf is modelled to the right of its hinge at x = 0, and the last of its eight
        // boards is centred at 0.125 + 7 * 0.25 = 1.875. Hung 1 to the left of the gate's middle,
        // it closes the gap of 2 between the fences.
        var leaf = new MeshBuilder().Paint(Color.Hex(0xB5763F)).Beam(new(0, 0.3f, 0), new(1.9f, 1.9f, 0), 0.08f);
        for (int i = 0; i < 8; i++)
            leaf.Box(new(0.125f + i * 0.25f, 1.1f, 0.06f), new(0.2f, 2.1f, 0.05f));

        var gate = new SceneObject("Gate", null, position);
        gate.AddChild("Leaf", Vec3.Left).AddMesh(leaf.Build("Gate"));
        // The clip reaches the leaf through the child's name, "Leaf", and ClipParade finds the
        // clip by GateClip.
        return gate.Add<ClipPlayer>()
            .Add(
                new AnimationClip(ClipParade.GateClip, 1.6f).Turn("Leaf", (0, Vec3.Zero), (1.6f, new Vec3(0, -100, 0)))
            );
    }
}
