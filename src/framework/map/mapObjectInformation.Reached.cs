namespace Tavrin.Maps;

public partial class mapObjectInformation
{
    /// <summary>The player has come to this object's marker: tells the scene, when the scene asked to be told.</summary>
    public void checkPointReachedEvent()
    {
        if (callEventWhenPointReached && pointReachedEvent.Count > 0)
            pointReachedEvent.Raise();
    }
}
