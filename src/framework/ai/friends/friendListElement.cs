using Tavrin.Core;

namespace Tavrin.AI;

/// <summary>Marks a row of the friend menu, and names its parts.</summary>
public class friendListElement : Component
{
    public friendInfo friendListElementInfo = new();
}

/// <summary>One friend, and its row.</summary>
public class friendInfo
{
    public string Name = "";
    public Transform friendTransform;
    public remoteEventSystem friendRemoteEventSystem;

    public SceneObject friendListElement;
    public Text nameText;
    public Text currentState;
    public Button attackButton;
    public Button followButton;
    public Button waitButton;
    public Button hideButton;
    public Button switchCharacterButton;
}
