namespace Tavrin.Devices;

/// <summary>
/// A plate that weight pushes down: it raises one event list when something heavy has pressed it to its final height
/// and another when it rises again. Characters with the ignored tags do not count.
/// </summary>
public class pressurePlate : Component
{
    /// <summary>The moving plate, a body that its spring holds up.</summary>
    public SceneObject plate;

    /// <summary>The height at which the plate counts as pressed.</summary>
    public Transform finalPosition;

    /// <summary>How near that height the plate must come.</summary>
    public float minDistance;
    public List<string> tagsToIgnore = ["Player"];
    public EventList unlockFunctionCall = new();
    public EventList lockFunctionCall = new();

    /// <summary>The plate's height is being watched.</summary>
    public bool usingPlate;

    /// <summary>The pressed event was the last one raised.</summary>
    public bool activeFunctionCalled;
    public bool disableFunctionCalled;
    public List<SceneObject> objects = [];
    public List<Collider> colliders = [];
    public Routine setPlateState;

    // Seconds the plate is still watched after the last object has left, so that it can still be seen to rise.
    const float Linger = 1;

    protected override void OnStart()
    {
        GetAllInChildren(results: colliders);
        var own = plate != null ? plate.Get<Collider>() : null;
        foreach (var collider in colliders)
            if (collider != own)
                Physics.IgnoreCollision(own, collider);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var entering = other.Object;
        if (!Counts(entering))
            return;

        Restart(ref setPlateState, Watch(true));
        if (!objects.Contains(entering) && entering != plate)
            objects.Add(entering);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var leaving = other.Object;
        if (!Counts(leaving))
            return;

        objects.Remove(leaving);
        objects.RemoveAll(static o => o == null);
        if (objects.Count == 0)
            Restart(ref setPlateState, Watch(false));
    }

    bool Counts(SceneObject thing) => thing.Get<Body>() != null && !tagsToIgnore.Contains(thing.Tag);

    IEnumerator<Wait> Watch(bool state)
    {
        if (!state)
            yield return Wait.Seconds(Linger);
        usingPlate = state;
    }

    // The heights are compared signed: a plate just above the final height and one just as far below it are not the
    // same height.
    protected override void OnFrame()
    {
        if (!usingPlate || plate == null || finalPosition == null)
            return;

        float height = plate.Transform.Position.Y,
            final = finalPosition.Position.Y;
        bool pressed = MathF.Abs(height - final) < minDistance || height < final;
        if (pressed && !activeFunctionCalled)
        {
            (activeFunctionCalled, disableFunctionCalled) = (true, false);
            unlockFunctionCall.RaiseIf(unlockFunctionCall.Count > 0);
        }
        else if (!pressed && activeFunctionCalled)
        {
            (activeFunctionCalled, disableFunctionCalled) = (false, true);
            lockFunctionCall.RaiseIf(lockFunctionCall.Count > 0);
        }
    }
}
