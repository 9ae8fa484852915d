/*
 * Reads the keys each frame and sends a change of clip or facing through Show, which lines the
 * cast up and starts the clip on everybody together. The first of the cast stands for the rest:
 * its controller lists the states, and its time tells when a clip has run out. The camera is
 * placed in the late frame, from where the two ends of the row are by then.
 */
namespace Tavrin.Content;

/// <summary>Steps the animation sample's cast through its clips by key, and keeps them in view as they travel.</summary>
public sealed class ClipParade : Component
{
    public const string GateClip = "Swing";

    const float Spacing = 1.15f;
    const float Range = 7;
    const float PauseBeforeRepeat = 0.7f;

    public List<Animator> Cast = [];
    public Transform View = null!;
    public Text Caption = null!;
    public ClipPlayer Gate = null!;

    int index;
    float facing = 165;
    bool gateOpen;

    Animator Leader => Cast[0];
    IReadOnlyList<AnimatorState> States => Leader.Controller!.Layers[0].States;
    Vec3 Middle => (Leader.Transform.Position + Cast[^1].Transform.Position) / 2;

    protected override void OnStart() => Show(0);

    protected override void OnFrame()
    {
        int step = Pressed(Key.D, Key.A) + 10 * Pressed(Key.W, Key.S);
        // Goes down to the next multiple of 45: from 165 it is 4 * 45 - 45 = 135, then 90.
        if (Input.WentDown(Key.V))
            facing = MathF.Ceiling(facing / 45) * 45 - 45;
        if (step != 0 || Input.WentDown(Key.V) || HasRunOut())
            Show(index + step);
        // Clips with root motion carry the cast off; this puts them back without starting the clip
        // again.
        if (Middle.Length > Range)
            LineUp();

        if (Input.WentDown(Key.G))
            SwingGate();
        foreach (var animator in Cast)
        {
            animator.Speed = Input.IsHeld(Key.Space) ? 0.2f : 1;
            if (Input.WentDown(Key.R))
                animator.Require<BallReacher>().Enabled ^= true;
        }
    }

    protected override void OnLateFrame()
    {
        View.Position = Middle + new Vec3(0, 1.7f, -7.4f);
        View.LookAt(Middle + Vec3.Up * 0.95f);
    }

    static int Pressed(Key more, Key less) => (Input.WentDown(more) ? 1 : 0) - (Input.WentDown(less) ? 1 : 0);

    /// <summary>
    /// Counts seconds past the end: a clip of 2 seconds at normalized time 1.4 is 0.8 past it, more
    /// than the pause of 0.7, so it is played again unless it loops.
    /// </summary>
    bool HasRunOut() =>
        (Leader.NormalizedTime() - 1) * Leader.StateLength() > PauseBeforeRepeat
        && !States[index].Motion!.Clips.First().Loops;

    void Show(int wanted)
    {
        // Adding Count once wraps values down to -Count: with 40 states, -7 becomes 33.
        index = (wanted + States.Count) % States.Count;
        Caption.Value = $"{index + 1} of {States.Count}:  {States[index].Name}";
        LineUp();
        foreach (var animator in Cast)
            animator.Play(States[index].Hash);
    }

    void LineUp()
    {
        for (int i = 0; i < Cast.Count; i++)
            Cast[i].Transform.SetPose(Vec3.Right * (i - (Cast.Count - 1) / 2f) * Spacing, Quat.Euler(0, facing, 0));
    }

    void SwingGate()
    {
        gateOpen = !gateOpen;
        var swing = Gate[GateClip]!;
        swing.Speed = gateOpen ? 1 : -1;
        // A gate at rest has to start closing from the clip's end. One that is still swinging
        // keeps its time and turns back from where it is.
        if (!gateOpen && !swing.IsPlaying)
            swing.Time = swing.Length;
        Gate.Play(GateClip);
    }
}
