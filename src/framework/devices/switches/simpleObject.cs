namespace Tavrin.Devices;

/// <summary>Plays one clip back and forth, beginning with a run backwards, for as long as it works.</summary>
public class simpleObject : Component
{
    public string animationName = "piston";
    public bool working;
    public ClipPlayer mainAnimation;

    protected override void OnStart() => mainAnimation = Get<ClipPlayer>();

    public void activate() => working = true;

    public void changeState() => working = !working;

    protected override void OnFrame()
    {
        if (!working || mainAnimation == null || mainAnimation.IsPlaying(animationName))
            return;
        if (mainAnimation[animationName] is not { } clip)
            return;

        if (clip.Speed != -1)
            (clip.Speed, clip.Time) = (-1, clip.Length);
        else
            clip.Speed = 1;
        mainAnimation.Play(animationName);
    }
}
