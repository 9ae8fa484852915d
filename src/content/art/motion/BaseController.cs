namespace Tavrin.Content;

/// <summary>The animator controller that every person shares.</summary>
public static class BaseController
{
    /// <summary>The layers, from the bottom up. A full-body action hides an upper-body one; the hands' grips lie over both.</summary>
    public const int BaseLayer = 0;
    public const int UpperBodyLayer = 1;
    public const int ActionsLayer = 2;

    /// <summary>Each feature adds its clips from a file of its own, with one line here.</summary>
    static readonly Action<MotionSet>[] Features =
    [
        IdleClips.Add,
        RollClip.Add,
        HitClips.Add,
        GestureClips.Add,
        ChoreClips.Add,
        GrenadeClip.Add,
        FirearmClips.Add,
        CrouchHold.Add,
        FistClips.Add,
        BladeClips.Add,
        BowClips.Add,
        TwinBladeClips.Add,
        BladeThrowClips.Add,
        ClimbClips.Add,
        RopeClips.Add,
        WallClips.Add,
        AbilityClips.Add,
        WaterAndAirClips.Add,
        SeatClips.Add,
        DiveClips.Add,
    ];

    static readonly Lazy<AnimatorController> Built = new(Build);

    public static AnimatorController Shared => Built.Value;

    static AnimatorController Build()
    {
        var set = new MotionSet();
        foreach (var add in Features)
            add(set);

        // Working out every pose takes a good part of a second, which the first scene need not wait for.
        var clips = set.Controller.Clips.ToList();
        Task.Run(() => clips.ForEach(clip => clip.Body?.Prepare()));
        return set.Controller;
    }
}
