namespace Tavrin.Content;

/// <summary>The base controller while it is being put together: what a feature calls to add its states and variants.</summary>
public sealed class MotionSet
{
    const string ActionId = "Action ID";
    const string ActionActive = "Action Active";
    const string UpperBodyActive = "Action Active Upper Body";

    readonly HashSet<(string Parameter, int Id)> takenIds = [];
    readonly Locomotion locomotion;

    internal MotionSet()
    {
        Controller.Defaults["OnGround"] = 1;
        locomotion = new Locomotion(Controller.AddLayer("Base"));
        UpperBodyLayer = Controller.AddLayer("Upper Body", BodyMask.UpperBody);
        ActionsLayer = Controller.AddLayer("Actions");
        UpperBodyLayer.Add("No Upper Body Action");
        ActionsLayer.Add("No Action");
        FallenClips.Add(ActionsLayer);
        HandGrips.AddLayers(Controller);
    }

    public AnimatorController Controller { get; } = new("Person");

    /// <summary>For states with ways in and out of their own. The first state of each is the empty one to return to.</summary>
    public AnimatorLayer UpperBodyLayer { get; }
    public AnimatorLayer ActionsLayer { get; }

    /// <summary>
    /// A full-body action with root motion, named after its clip. It starts when played by name or when the parameter becomes its
    /// identifier (0 for none). It ends when "Action Active" turns off and, unless it loops, with its clip.
    /// </summary>
    public AnimatorState Action(AnimationClip clip, int id = 0, string idParameter = ActionId) =>
        Add(ActionsLayer, clip.Name, clip, id, idParameter, ActionActive, clip.Loops ? null : clip.Length);

    /// <summary>Like <see cref="Action"/>, above the waist only, and with "Action Active Upper Body" as its flag.</summary>
    public AnimatorState UpperBodyAction(AnimationClip clip, int id = 0, string idParameter = ActionId) =>
        Add(UpperBodyLayer, clip.Name, clip, id, idParameter, UpperBodyActive, clip.Loops ? null : clip.Length);

    /// <summary>A full-body clip or blend that lasts, on its last pose if need be, for as long as a flag is on.</summary>
    public AnimatorState HeldAction(string name, Motion motion, int id = 0, string flag = ActionActive) =>
        Hold(ActionsLayer, name, motion, id, flag);

    /// <summary>Like <see cref="HeldAction"/>, above the waist only.</summary>
    public AnimatorState HeldUpperBodyAction(string name, Motion motion, int id = 0, string flag = UpperBodyActive) =>
        Hold(UpperBodyLayer, name, motion, id, flag);

    /// <summary>A way of standing, for a value of "Idle ID".</summary>
    public void Idle(int id, AnimationClip clip) => locomotion.Idles.Add(id, Motion.Unsynced(clip));

    /// <summary>Standing, walking and running in all directions in a stance, for a value of "Strafe ID". Give its arms as carried or swung.</summary>
    public void Strafe(int id, string name, Posture stance) =>
        locomotion.Strafes.Add(id, Locomotion.Strafe(name, stance));

    /// <summary>Crouching with other arms, for a value of "Crouch ID".</summary>
    public void Crouch(int id, string name, Arm left, Arm right) => locomotion.AddCrouch(id, name, left, right);

    /// <summary>What plays off the ground for a value of "Air ID": swimming, gliding, flying.</summary>
    public void Air(int id, Motion motion) => locomotion.Airs.Add(id, motion);

    /// <summary>All of free movement on the ground, for a value of "Player Status ID".</summary>
    public void Status(int id, Motion motion) => locomotion.Statuses.Add(id, motion);

    AnimatorState Hold(AnimatorLayer layer, string name, Motion motion, int id, string flag)
    {
        var state = Add(layer, name, motion, id, ActionId, flag, null);
        state.To(layer.States[0], 0.2f, When.Off(flag));
        return state;
    }

    AnimatorState Add(
        AnimatorLayer layer,
        string name,
        Motion motion,
        int id,
        string idParameter,
        string flag,
        float? length
    )
    {
        if (id != 0 && !takenIds.Add((idParameter, id)))
            throw new ArgumentException(
                $"\"{name}\" cannot have {idParameter} {id}: another state has it.",
                nameof(id)
            );

        var state = layer.Add(name, motion);
        if (id != 0)
            layer.FromAnyState(state, 0.1f, When.Becomes(idParameter, id), When.Off("Dead"));

        state.To(layer.States[0], 0.2f, When.TurnsOff(flag));
        if (length is { } seconds)
            state.To(layer.States[0], 0.2f).After(MathF.Max(1 - 0.08f / seconds, 0.8f));
        return state;
    }
}
