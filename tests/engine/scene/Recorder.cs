/*
 * Turns the engine's lifecycle callbacks into text, one "object.call" entry for each, so that a
 * test can compare the order of a whole frame with a single string. Recorders on different objects
 * append to one shared list, so their entries stand in the order the calls came.
 */
namespace Tavrin.Tests.EngineCore;

/// <summary>Notes each call it gets, as "object.call".</summary>
public class Recorder : Component
{
    public static List<string> Calls => Application.Shared<List<string>>();

    /// <summary>What has been noted since the last look.</summary>
    public static string Take()
    {
        // With nothing noted this gives an empty string.
        string text = string.Join(' ', Calls);
        Calls.Clear();
        return text;
    }

    public void Note(string call) => Calls.Add($"{Object.Name}.{call}");

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnStep() => Note("step");

    protected override void OnFrame() => Note("frame");

    protected override void OnRootMotion() => Note("root");

    protected override void OnInverseKinematics() => Note("ik");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");
}
