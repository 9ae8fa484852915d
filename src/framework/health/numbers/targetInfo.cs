namespace Tavrin.Health;

/// <summary>Something that damage numbers show over, as the manager or one player's HUD knows it.</summary>
public class targetInfo
{
    public string Name = "";
    public int ID;
    public Transform target;
    public Vec3 iconOffset;
    public bool removeDamageInScreenOnDeath;
    public bool isDead;

    /// <summary>Follows the target on the HUD, with the numbers below it.</summary>
    public RectTransform targetRectTransform;
    public List<damageNumberInfo> damageNumberInfoList = [];

    public bool containsNumberToShow => damageNumberInfoList.Count > 0;
}

/// <summary>One number in flight.</summary>
public record damageNumberInfo(Text damageNumberText, RectTransform damageNumberRectTransform)
{
    /// <summary>What the number tells, all the hits of one blast added up; 0 for a label, as the critical one.</summary>
    public float amount;

    /// <summary>Whether it tells damage rather than healing.</summary>
    public bool isDamage;

    /// <summary>Still on its way up, when a hit of the same blast adds to it.</summary>
    public bool rising = true;

    /// <summary>Whether a hit of its blast was critical, and so has had its label.</summary>
    public bool critical;
}
