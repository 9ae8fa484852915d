namespace Tavrin.Content;

/// <summary>Who a character is. The heroes come first, in the order in which the player is offered them.</summary>
public enum Persona
{
    Ranger,
    Brawler,
    Vanguard,
    Enemy,
    Ally,
}
