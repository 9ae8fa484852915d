namespace Tavrin.Core;

/// <summary>The parts of one page of the rebinding menu.</summary>
public class editInputPanelInfo : Component
{
    public SceneObject editInputPanelGameObject;

    /// <summary>The row that is copied for each action.</summary>
    public SceneObject editButtonInputGameObject;
    public SceneObject bottomGameObject;
    public Transform buttonsParent;
}
