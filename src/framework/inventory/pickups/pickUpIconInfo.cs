namespace Tavrin.Inventory;

/// <summary>One icon over one pickup.</summary>
public class pickUpIconInfo
{
    public int ID;
    public string name = "";
    public SceneObject iconObject;
    public SceneObject texture;
    public SceneObject target;
    public Transform targetTransform;

    /// <summary>It is shown now.</summary>
    public bool iconActive;
    public RawImage pickupIconImage;
    public bool paused;
    public RectTransform iconRectTransform;
}
