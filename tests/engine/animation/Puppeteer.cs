/*
 * Builds a dressed, animated person for the tests and forwards the engine's inverse-kinematics and
 * late-frame callbacks to delegates that a test sets, a null one doing nothing.
 */
namespace Tavrin.Tests.Animation;

/// <summary>A person on the base controller whose calls a test fills in.</summary>
sealed class Puppeteer : Component
{
    public Action? InverseKinematics;
    public Action? LateFrame;

    public Animator Animator => Require<Animator>();
    public List<string> Heard { get; } = [];

    public Transform this[HumanBone bone] => Animator.GetBone(bone)!;

    public static Puppeteer Make(float height = Figure.StandardHeight, float yaw = 0)
    {
        var person = new SceneObject("Person");
        person.Transform.EulerAngles = new(0, yaw, 0);
        // Root motion lets the clips move the object itself, which is what tests of distance read.
        People.Dress(person, Figures.Guard with { Height = height }, person.AddChild("Centre")).ApplyRootMotion = true;
        return person.Add<Puppeteer>();
    }

    public void Hear(string word) => Heard.Add(word);

    protected override void OnInverseKinematics() => InverseKinematics?.Invoke();

    protected override void OnLateFrame() => LateFrame?.Invoke();
}
