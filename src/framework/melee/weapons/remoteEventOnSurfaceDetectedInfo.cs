namespace Tavrin.Melee;

/// <summary>A remote event that a weapon lets its blows call on what they strike.</summary>
public class remoteEventOnSurfaceDetectedInfo
{
    public string remoteEventName = "";
    public bool remoteEventActive;
}
