namespace Tavrin.Health;

/// <summary>An event for hits of a certain size.</summary>
public class damageStateInfo
{
    public string Name = "";
    public bool damageStateEnabled;

    /// <summary>The least and the most damage, both included.</summary>
    public Vec2 damageStateRange;

    /// <summary>Also answers the hits that fall in no state's range.</summary>
    public bool useAsDefaultState;
    public EventList eventOnDamageState = new();
}
