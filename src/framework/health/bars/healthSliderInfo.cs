namespace Tavrin.Health;

/// <summary>One floating bar, as the manager or one player's HUD knows it.</summary>
public class healthSliderInfo
{
    public string Name = "";
    public int ID;
    public Transform sliderOwner;

    /// <summary>From the owner to the bar, in world space.</summary>
    public Vec3 sliderOffset;

    public SceneObject sliderGameObject;
    public RectTransform sliderRectTransform;
    public AIHealtSliderInfo sliderInfo;

    /// <summary>The player has sighted the owner.</summary>
    public bool sliderOwnerLocated;

    /// <summary>The owner allows the bar.</summary>
    public bool sliderCanBeShown = true;
    public bool iconCurrentlyEnabled;

    /// <summary>Shows in the fixed target panel instead of floating.</summary>
    public bool useHealthSlideInfoOnScreen;

    internal Vec3 Point => sliderOwner.DrawnPosition + sliderOffset;

    internal void Show(bool shown)
    {
        iconCurrentlyEnabled = shown;
        if (sliderGameObject != null)
            sliderGameObject.Active = shown && !useHealthSlideInfoOnScreen;
    }
}
