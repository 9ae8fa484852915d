namespace Tavrin.Engine;

/// <summary>
/// Sparks, smoke and the like. Particles leave along the object's forward. Playing, stopping and
/// clearing also reach the systems below this one, unless told not to.
/// </summary>
public sealed partial class ParticleSystem : QuadRenderer
{
    readonly List<ParticleSystem> family = [];
    float clock;
    float owed;
    bool burstDue;

    /// <summary>Starts over whenever the object is activated.</summary>
    public bool PlayOnEnable { get; set; } = true;
    public bool Loop { get; set; } = true;

    /// <summary>Seconds that one round of emission lasts.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Particles released at once at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>Off, the system runs but releases nothing.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Scales time for this system alone.</summary>
    public float PlaybackSpeed { get; set; } = 1;

    bool emitting;
    bool paused;

    /// <summary>True until emission has ended and the last particle has died.</summary>
    public bool IsPlaying => !paused && (emitting || count > 0);

    /// <summary>Whether this system or one below it still emits or has particles.</summary>
    public bool IsAlive
    {
        get
        {
            foreach (var system in Family(withChildren: true))
            {
                if (system.emitting || system.count > 0)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Starts emitting, or resumes. A system that is emitting carries on.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            if (!system.emitting)
                (system.clock, system.owed, system.burstDue) = (0, 0, true);
            (system.emitting, system.paused) = (true, false);
        }
    }

    /// <summary>Ends emission. Living particles run their course.</summary>
    public void Stop(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            (system.emitting, system.paused) = (false, false);
    }

    public void Pause(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            system.paused = true;
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            system.count = 0;
    }

    internal override void Attach()
    {
        base.Attach();
        if (PlayOnEnable)
            Play(withChildren: false);
    }

    internal override void Detach()
    {
        base.Detach();
        (emitting, paused, count) = (false, false, 0);
    }

    protected internal override void OnLateFrame()
    {
        var seconds = Time.Delta * PlaybackSpeed;
        if (!IsPlaying || seconds <= 0)
            return;

        hits.Clear();
        Move(seconds);
        if (emitting)
            RunEmission(seconds);
        ReportHits();
    }

    void RunEmission(float seconds)
    {
        owed += Math.Max(Rate, 0) * seconds + (burstDue ? Burst : 0);
        if (EmissionEnabled)
            Emit((int)owed);
        owed %= 1;
        clock += seconds;
        burstDue = clock >= Duration;
        if (burstDue)
            (clock, emitting) = (0, Loop);
    }

    List<ParticleSystem> Family(bool withChildren)
    {
        family.Clear();
        if (withChildren)
            GetAllInChildren(results: family);
        if (!family.Contains(this))
            family.Add(this);
        return family;
    }
}
