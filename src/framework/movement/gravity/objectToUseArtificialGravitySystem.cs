namespace Tavrin.Movement;

/// <summary>Marks a body for the gravity zones that affect only marked ones.</summary>
public class objectToUseArtificialGravitySystem : Component;
