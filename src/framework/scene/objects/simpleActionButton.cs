namespace Tavrin.SceneTools;

/// <summary>A button that, when used, sends a message by name to its target. A closet stores such buttons' targets.</summary>
public class simpleActionButton : Component
{
    public SceneObject objectToActive;
    public string functionName = "";

    public void activateDevice()
    {
        if (objectToActive != null)
            objectToActive.Send(functionName);
    }
}
