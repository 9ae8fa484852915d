namespace Tavrin.Engine;

/// <summary>
/// Plays a controller on the objects below it. Each frame it poses them, sends the clips' events to its own object, hands out
/// root motion and solves inverse kinematics.
/// </summary>
public sealed partial class Animator : Component
{
    readonly AnimatorParameters parameters = new();
    readonly BodyPose pose = new();
    readonly List<ClipEvent> dueEvents = new(8);

    LayerPlayback[]? layers;
    TrackMixer? tracks;
    HumanoidRig? rig;
    bool skeletonBound;
    bool advancing;

    /// <summary>Swapping it starts every layer afresh; the parameters keep their values.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field != value)
                (field, layers, tracks, match) = (value, null, null, null);
        }
    }

    /// <summary>
    /// The object that clips' paths start from and that a humanoid's "Hips" are looked for below; the animator's own when unset.
    /// Bones stay bound if they are re-parented afterwards.
    /// </summary>
    public Transform? Skeleton
    {
        get;
        set => (field, skeletonBound, tracks) = (value, false, null);
    }

    /// <summary>Scales the time of every state and cross-fade; 0 freezes the pose.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Keeps playing at full speed while the game is paused or slowed.</summary>
    public bool UnscaledTime { get; set; }

    LayerPlayback[] Layers => layers ??= StartLayers();

    Transform SkeletonRoot => Skeleton == null ? Transform : Skeleton;

    HumanoidRig? Rig
    {
        get
        {
            if (!skeletonBound)
            {
                rig = HumanoidRig.Find(SkeletonRoot);
                skeletonBound = rig != null || layers != null;
            }
            return rig;
        }
    }

    /// <summary>A bone of the humanoid skeleton; null when the skeleton lacks it or is no humanoid.</summary>
    public Transform? GetBone(HumanBone bone) => Rig?.Optional(bone);

    /// <summary>Looks for the skeleton again and returns every layer to its first state. The parameters keep their values.</summary>
    public void Rebind()
    {
        tracks?.Write(resetUntouched: true);
        rig = HumanoidRig.Find(SkeletonRoot) ?? (skeletonBound && rig != null && rig.IsWhole() ? rig : null);
        (skeletonBound, layers, tracks, match) = (true, null, null, null);
    }

    /// <summary>Runs a whole pass now, as if that many seconds had gone by. With 0 it only refreshes the pose.</summary>
    public void Advance(float seconds)
    {
        // An event or a handler may ask for a pass in the middle of one.
        if (advancing || Controller == null)
            return;

        advancing = true;
        try
        {
            var move = Pose(seconds * Speed);
            SendEvents();
            MoveRoot(move);
            SolveInverseKinematics();
        }
        finally
        {
            advancing = false;
            dueEvents.Clear();
        }
    }

    protected internal override void OnCreate() => _ = Rig;

    internal override void OnAnimate() => Advance(UnscaledTime ? Time.UnscaledDelta : Time.Delta);

    RootMove Pose(float seconds)
    {
        var running = Layers;
        foreach (var layer in running)
            layer.Advance(seconds, dueEvents);
        parameters.EndPass();

        tracks ??= BindTracks();
        var move = default(RootMove);
        var humanoid = HasBodyClip(running) ? Rig : null;
        foreach (var layer in running)
            layer.MixInto(humanoid == null ? null : pose, tracks, ref move);

        tracks.Write(resetUntouched: true);
        humanoid?.Resolve(pose);
        humanoid?.Write(pose);
        return move;
    }

    /// <summary>A humanoid under a controller made for something else keeps the pose it has.</summary>
    static bool HasBodyClip(LayerPlayback[] running) =>
        running.Length > 0 && running[0].Current.Clips is [{ Clip.Body: not null }, ..];

    void SendEvents()
    {
        foreach (var clipEvent in dueEvents)
            Send(clipEvent.Operation, clipEvent.Argument);
    }

    bool HasHandler(Calls call)
    {
        foreach (var component in Object.Components)
        {
            if (component.Handles(call) && component.IsLive)
                return true;
        }
        return false;
    }

    /// <summary>Tells whether there was any.</summary>
    bool CallHandlers(Calls call, Action<Component> make)
    {
        bool any = false;
        foreach (var component in Object.Components)
        {
            if (!component.Handles(call) || !component.IsLive)
                continue;

            any = true;
            component.StartIfDue();
            component.Guard(make);
        }
        return any;
    }

    LayerPlayback[] StartLayers()
    {
        if (Controller == null)
            return [];

        foreach (var (name, value) in Controller.Defaults)
            parameters.SetIfUnset(Hash(name), value);
        return [.. Controller.Layers.Select(layer => new LayerPlayback(layer, this, parameters))];
    }

    TrackMixer BindTracks()
    {
        var mixer = new TrackMixer(SkeletonRoot);
        foreach (var clip in Controller?.ClipsWithTracks ?? [])
            mixer.Bind(clip);
        return mixer;
    }
}
