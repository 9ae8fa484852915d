using Tavrin.Characters;

namespace Tavrin.Movement;

/// <summary>
/// A volume along a chute: a character inside slides down it, steered along the chute's direction. Overlapping zones
/// make one long slide.
/// </summary>
public class slideZoneSystem : Component
{
    public string tagToCheck = "";
    public bool slideZoneActive = true;
    public float slideSpeedMultiplier = 1;
    public bool setEnterStateActive = true;
    public bool setExitStateActive = true;

    /// <summary>Entering only hands the slide this zone's direction.</summary>
    public bool justUpdateSlideTransform;

    /// <summary>Entering only throws a sliding character off with <see cref="impulseOnJump"/>.</summary>
    public bool justActivateJumpStateOnSlide;
    public Vec3 impulseOnJump;

    /// <summary>Entering only switches the tilt to the chute's surface.</summary>
    public bool justSetAdhereToSurfacesActiveState;
    public bool adhereToSurfacesActiveState;

    /// <summary>Its forward is the way down the chute.</summary>
    public Transform slideTransform;
    public SceneObject currentPlayer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (setEnterStateActive && SlideOf(other) is { } slide && slide != null)
        {
            if (justActivateJumpStateOnSlide)
                slide.setJumpActive(impulseOnJump);
            else if (justSetAdhereToSurfacesActiveState)
                slide.setAdhereToSurfacesActiveState(adhereToSurfacesActiveState);
            else
            {
                slide.setCurrentSlideTransform(slideTransform);
                if (justUpdateSlideTransform)
                    return;
                slide.setSlideSpeedMultiplier(slideSpeedMultiplier);
                slide.setCheckIfDetectSlideActiveState(true, true);
            }
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (setExitStateActive && SlideOf(other) is { } slide && slide != null)
        {
            slide.setCheckIfDetectSlideActiveState(false, false);
            slide.setCurrentSlideTransform(null);
        }
    }

    slideSystem SlideOf(Collider other)
    {
        if (!slideZoneActive || !other.Object.HasTag(tagToCheck))
            return null;

        currentPlayer = other.Object;
        if (!currentPlayer.TryGet(out playerComponentsManager directory))
            return null;
        return directory.slideExternalControllerBehavior as slideSystem;
    }
}
