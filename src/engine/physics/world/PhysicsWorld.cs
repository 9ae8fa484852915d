using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Tavrin.Engine;

/// <summary>One application's physics. Its settings outlive scenes.</summary>
sealed class PhysicsWorld : IDisposable
{
    /// <summary>A joint's limit only acts once it is crossed, and a limb that lands hard gets far in one whole step.</summary>
    const int TumblingSubsteps = 3;

    /// <summary>More bodies out of use than this are let go: a scene that is over leaves all of its own.</summary>
    const int MostParked = 1024;

    readonly ContactFinder contacts;
    readonly LayerMask[] layersApart = new LayerMask[Layers.Count];
    readonly List<Body> nested = [];
    readonly List<Arbiter> leftContacts = [];
    readonly List<Constraint> leftConstraints = [];

    /// <summary>Bodies of objects out of use, oldest first, with the step in which each was parked.</summary>
    readonly Queue<(RigidBody Body, long Step)> parked = new();

    public PhysicsWorld()
    {
        Index = new(this);
        Encounters = new(this);
        contacts = new(this);
        foreach (var (a, b) in Application.Current.Options.IgnoredLayerPairs)
            SetLayersMeet(a, b, false);
        Solver.IslandDeactivated += static island =>
        {
            foreach (var body in island.Bodies)
                (body.Tag as Body)?.OnFellAsleep();
        };
    }

    public World Solver { get; } = new() { Gravity = default, SolverIterations = (12, 4) };
    public ColliderIndex Index { get; }
    public EncounterTracker Encounters { get; }
    public FlatTriggers Flat { get; } = new();
    public float StepLength { get; private set; } = 0.02f;

    /// <summary>Steps taken so far.</summary>
    long steps;

    /// <summary>Bodies with something to tell the solver before the next step.</summary>
    public List<Body> Changed { get; } = [];
    public List<Joint> ChangedJoints { get; } = [];

    /// <summary>Wheels in the world, which act on their bodies just before each step.</summary>
    public List<WheelCollider> Wheels { get; } = [];

    /// <summary>Kinematic bodies on their way to a target in this step.</summary>
    public List<Body> Travelling { get; } = [];

    /// <summary>Scratch space for walks over a tree.</summary>
    public List<Component> Components { get; } = [];

    public Vec3 Gravity
    {
        get;
        set
        {
            if (value.Equals(field) || !Bridge.Accepts(null, value, "gravity"))
                return;

            field = value;
            foreach (var body in Solver.RigidBodies)
                (body.Tag as Body)?.Wake();
        }
    } = new(0, -9.81f, 0);

    public bool LayersMeet(int a, int b) => !layersApart[a].Contains(b);

    /// <summary>Whether colliders on a layer touch those of any layer at all.</summary>
    public bool MeetsAnyLayer(int layer)
    {
        for (int other = 0; other < Layers.Count; other++)
            if (LayersMeet(layer, other))
                return true;
        return false;
    }

    public void SetLayersMeet(int a, int b, bool meet)
    {
        if (LayersMeet(a, b) == meet)
            return;

        layersApart[a] = meet ? layersApart[a].Without(b) : layersApart[a].With(b);
        layersApart[b] = meet ? layersApart[b].Without(a) : layersApart[b].With(a);
        Index.InvalidateAll();
    }

    /// <summary>
    /// A body for the solver: one that an object out of use left behind, if there is one, given back as a new one
    /// would be. Objects such as pooled shells keep coming back into use, and no longer cost a new body each time.
    /// </summary>
    public RigidBody CreateSolverBody(Body owner)
    {
        // The solver puts a body to sleep one step after it is told to, and a wake-up in that step is lost, so a body
        // parked in the step just gone waits for the next; those parked before it are older, and come first. One that
        // was woken as it was parked, such as a kinematic body made dynamic again, falls asleep only once it has lain
        // still for the solver's time to sleep, and given out before then it fell asleep in its first step, at
        // whatever speed it had been given: a launcher's rocket hung in the air at the muzzle until its fuse ran out.
        if (!parked.TryPeek(out var oldest) || steps == oldest.Step + 1 || oldest.Body.IsActive)
            return Prime(Solver.CreateRigidBody(), owner);

        var body = parked.Dequeue().Body;
        body.Position = default;
        body.Orientation = JQuaternion.Identity;
        body.AllowedMotion = MotionAxes.All;
        body.SetActivationState(true);
        return Prime(body, owner);
    }

    /// <summary>Takes a body out of the simulation for reuse. It keeps nothing that it touched or was tied to.</summary>
    public void Park(RigidBody body)
    {
        foreach (var arbiter in body.Contacts)
            leftContacts.Add(arbiter);
        foreach (var constraint in body.Constraints)
            leftConstraints.Add(constraint);
        foreach (var arbiter in leftContacts)
            Solver.Remove(arbiter);
        foreach (var constraint in leftConstraints)
            Solver.Remove(constraint);
        leftContacts.Clear();
        leftConstraints.Clear();

        if (parked.Count >= MostParked)
        {
            Solver.Remove(body);
            return;
        }

        body.Tag = null;
        if (body.MotionType != MotionType.Dynamic)
            body.MotionType = MotionType.Dynamic;
        body.Velocity = body.AngularVelocity = default;
        body.SetActivationState(false);
        parked.Enqueue((body, steps));
    }

    RigidBody Prime(RigidBody body, Body owner)
    {
        body.Tag = owner;
        body.AffectedByGravity = false;
        body.Damping = (0, 0);
        body.DeactivationThreshold = (angular: 0.25f, linear: 0.08f);
        body.DeactivationTime = TimeSpan.FromSeconds(0.5);
        return body;
    }

    public void Step(float stepLength)
    {
        StepLength = stepLength;
        steps++;
        PrepareBodies();
        foreach (var wheel in Wheels)
            wheel.Simulate(this, stepLength);
        contacts.Find();
        // The solver sweeps its tables every step even when it holds nothing but its own fixed body.
        if (Solver.RigidBodies.Count > 1)
            Solver.Step(stepLength, multiThread: false);
        TakePoses();

        Encounters.FindTriggers();
        Encounters.Settle();
        Index.EndStep();
        Encounters.Report();
        Flat.Step();
    }

    public void Dispose() => Solver.Dispose();

    void PrepareBodies()
    {
        Index.RefreshPairs(StepLength, simulated: false);
        foreach (var joint in ChangedJoints)
            joint.Rebuild(this);
        ChangedJoints.Clear();

        Solver.SubstepCount = HasTumblingLimbs() ? TumblingSubsteps : 1;

        // Preparing one body may wake others, which join the list.
        for (int i = 0; i < Changed.Count; i++)
            Changed[i].Prepare(StepLength);
        Changed.Clear();

        var gravity = Gravity.ToSolver();
        foreach (var awake in Solver.RigidBodies.Active)
            if (awake.Tag is Body { Kinematic: false } body)
                body.ApplyGravityAndDrag(gravity, StepLength);
    }

    bool HasTumblingLimbs()
    {
        const float fast = 3;
        foreach (var awake in Solver.RigidBodies.Active)
            if (awake.Constraints.Count > 0 && awake.Velocity.Length() > fast && awake.Tag is Body { IsLimb: true })
                return true;
        return false;
    }

    void TakePoses()
    {
        // Parents go first, since writing one moves its children's transforms. Only a kinematic parent means to.
        nested.Clear();
        foreach (var awake in Solver.RigidBodies.Active)
        {
            if (awake.Tag is not Body { Kinematic: false } body)
                continue;

            body.UndoDivergence();
            if (body.Continuous || Index.SurfaceCount > 0)
                body.UndoTunnelling();
            if (body.Depth == 0)
                body.TakeSimulatedPose();
            else
                nested.Add(body);
        }

        nested.Sort(static (a, b) => a.Depth - b.Depth);
        foreach (var body in nested)
            body.TakeSimulatedPose();
        foreach (var body in Travelling)
            body.Arrive();

        Index.RefreshPairs(StepLength, simulated: true);
        foreach (var body in Travelling)
            body.EndTravel();
        Travelling.Clear();
    }
}
