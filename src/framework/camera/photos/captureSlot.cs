namespace Tavrin.Cameras;

/// <summary>One photo's place in the gallery.</summary>
public class captureSlot : Component
{
    public Button button;
    public RawImage capture;
    public string fileName = "";
}
