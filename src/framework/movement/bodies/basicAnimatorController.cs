namespace Tavrin.Movement;

/// <summary>The same body animator, with its parameters looked up as soon as it starts.</summary>
public class basicAnimatorController : customCharacterControllerSystem
{
    protected override void OnStart() => InitializeValues();
}
