/*
 * Runs one named clip through a ClipPlayer by means of two flags: playAnimation asks for it,
 * playingAnimation tells that it was started. The play methods set the clip's speed and the
 * request; OnFrame then starts the clip and, once it has stopped, clears both flags. A ClipPlayer
 * must be assigned or found in OnStart, and without one a play request is dropped.
 */
using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>Plays one clip forward or backward on request, starting with the next frame.</summary>
public class simpleAnimationSystem : Component
{
    public string animationName = "";

    /// <summary>The one on this object when empty.</summary>
    public ClipPlayer mainAnimation;
    public float forwardSpeed = 1;
    public float backwardSpeed = 1;
    public bool resetAnimationOnEnable;
    public bool resetAnimationOnDisable;

    /// <summary>A request is waiting or being played.</summary>
    bool playAnimation;
    bool playingAnimation;

    ClipPlayback Playback => mainAnimation != null ? mainAnimation[animationName] : null;

    protected override void OnStart() => mainAnimation = mainAnimation.Or(Get<ClipPlayer>());

    protected override void OnEnable()
    {
        if (resetAnimationOnEnable)
            rewindAnimation();
    }

    protected override void OnDisable()
    {
        if (resetAnimationOnDisable)
            rewindAnimation();
    }

    protected override void OnFrame()
    {
        if (!playAnimation || mainAnimation.IsPlaying(animationName))
            return;

        // Reached when a request stands and the clip is idle. The flags go from (true, false) to
        // (true, true) at the start, and from (true, true) to (false, false) once the clip has
        // ended.
        playAnimation = playingAnimation = !playingAnimation;
        if (playingAnimation)
            mainAnimation.CrossFade(animationName);
    }

    public void playForwardAnimation()
    {
        if (Playback is { } clip)
            (playAnimation, clip.Speed) = (true, forwardSpeed);
    }

    public void playBackwardAnimation()
    {
        if (Playback is not { } clip)
            return;

        (playAnimation, clip.Speed) = (true, -backwardSpeed);
        // A clip at rest must start from its end to run backward; one under way turns round where
        // it is.
        if (!playingAnimation)
            clip.Time = clip.Length;
    }

    public void playForwardNewAnimation(string newName)
    {
        animationName = newName;
        playForwardAnimation();
    }

    public void playBackwardNewAnimation(string newName)
    {
        animationName = newName;
        playBackwardAnimation();
    }

    public void playAnimationForwardIfAlreadyInProcess()
    {
        if (playingAnimation)
            playForwardAnimation();
    }

    public void playAnimationBackwardIfAlreadyInProcess()
    {
        if (playingAnimation)
            playBackwardAnimation();
    }

    public void rewindAnimation()
    {
        playBackwardAnimation();
        // Set only after the backward call, which reads playingAnimation to decide whether to jump
        // to the clip's end.
        if (playingAnimation || playAnimation)
            (playingAnimation, playAnimation) = (false, true);
    }
}
