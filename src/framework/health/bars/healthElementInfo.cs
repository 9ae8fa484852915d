namespace Tavrin.Health;

/// <summary>A label over a target, such as a weak spot under the scanner visor.</summary>
public class healthElementInfo
{
    public bool used;
    public SceneObject healthElementGameObject;
    public Text healthSpot;
    public Transform target;
    public RectTransform healthElementRectTransform;
}
