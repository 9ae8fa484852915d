/*
 * Holds the thrower of a launched object in a public field.
 */
namespace Tavrin.Abilities;

public partial class launchedObjects : Component
{
    public SceneObject currentPlayer;
}
