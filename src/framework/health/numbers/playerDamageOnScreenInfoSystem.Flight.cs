using Tavrin.Core;

namespace Tavrin.Health;

public partial class playerDamageOnScreenInfoSystem
{
    /// <summary>The template of one number.</summary>
    public SceneObject damageNumberText;
    public Color damageColor = Color.Red;
    public Color healColor = Color.Green;

    /// <summary>A sign then tells damage from healing.</summary>
    public bool useRandomColor;
    public float randomColorAlpha;
    public string criticalDamageText = "CRITICAL!";

    /// <summary>Canvas units a second.</summary>
    public float movementSpeed;

    /// <summary>How far a number rises, in canvas units.</summary>
    public float movementAmount;

    /// <summary>How far it then falls, as a multiple of the rise.</summary>
    public float downMovementAmount = 2;
    public float maxRadiusToInstantiate;

    /// <summary>Numbers fly off any way, and vanish without falling.</summary>
    public bool useRandomDirection;
    public bool useProjectileDirection;

    /// <summary>Shortens the flight and the scatter by the target's distance times the multiplier.</summary>
    public bool checkDistanceToTarget;
    public float distanceMultiplierAmount;

    /// <summary>Shows one number. A target that this HUD does not know is ignored.</summary>
    public void setDamageInfo(
        int targetID,
        float amount,
        bool damage,
        Vec3 direction,
        float healthAmount,
        float criticalDamageProbability
    )
    {
        if (!showDamageActive || !IsLive || Target(targetID) is not { } entry || (entry.isDead && healthAmount <= 0))
            return;

        bool critical = criticalDamageProbability == 1;
        // The pellets of one blast land on a target a moment apart, each a number of its own, launched at one spot:
        // at the docks a shotgun's "6" and "22" read "622". A hit that comes while a number of its blast is still
        // rising adds to that number, which then tells the blast's whole damage.
        if (Blast(entry, damage) is { } blast)
        {
            blast.amount += amount;
            blast.damageNumberText.Value = Sign(damage) + Figure(blast.amount);
            if (critical && !blast.critical)
                Launch(entry, criticalDamageText, damageColor, isDamage: true, -direction.XY).damageNumberText.Bold =
                    true;
            blast.critical |= critical;
            entry.isDead = healthAmount <= 0;
            return;
        }

        if (critical)
            Launch(entry, criticalDamageText, damageColor, isDamage: true, -direction.XY).damageNumberText.Bold = true;

        var color = useRandomColor
            ? new Color(Rng.Value, Rng.Value, Rng.Value, randomColorAlpha)
            : (damage ? damageColor : healColor);
        var number = Launch(entry, Sign(damage) + Figure(amount), color, damage, direction.XY);
        (number.amount, number.isDamage, number.launchedAt, number.critical) = (amount, damage, Time.Now, critical);
        entry.isDead = healthAmount <= 0;
    }

    /// <summary>
    /// The game seconds over which the hits of one blast land on a target: a shotgun's pellets reach it as far apart
    /// as their ways to it differ, and the quickest guns fire no faster than ten times a second.
    /// </summary>
    const float BlastSpan = 0.08f;

    /// <summary>The number over a target that a hit of the same kind coming now belongs with, if one is still rising.</summary>
    damageNumberInfo? Blast(targetInfo entry, bool damage)
    {
        foreach (var number in entry.damageNumberInfoList)
            if (
                number.amount > 0
                && number.isDamage == damage
                && number.damageNumberRectTransform != null
                && Time.Now - number.launchedAt <= BlastSpan
            )
                return number;
        return null;
    }

    string Sign(bool damage) => useRandomColor ? (damage ? "-" : "+") : "";

    static string Figure(float amount) =>
        amount >= 1 ? amount.ToText("0") : (amount > 0 ? MathF.Max(amount, 0.1f) : amount).ToText("F1");

    damageNumberInfo Launch(targetInfo entry, string words, Color color, bool isDamage, Vec2 direction)
    {
        var rect = damageNumberText.CopyOnto(entry.targetRectTransform.Transform);
        var text = rect.Require<Text>();
        (text.Value, text.Color) = (words, color);

        float shortening = checkDistanceToTarget
            ? Vec3.Distance(Transform.Position, entry.target.Position) * distanceMultiplierAmount
            : 0;
        if (!useRandomDirection)
            rect.AnchoredPosition += Rng.InsideUnitCircle * MathF.Abs(maxRadiusToInstantiate - shortening);

        var heading = useRandomDirection ? new Vec2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) : Vec2.Up;
        var number = new damageNumberInfo(text, rect);
        entry.damageNumberInfoList.Add(number);
        Run(
            Fly(
                entry,
                number,
                useProjectileDirection && isDamage ? direction : heading,
                MathF.Abs(movementAmount - shortening)
            )
        );
        return number;
    }

    IEnumerator<Wait> Fly(targetInfo entry, damageNumberInfo number, Vec2 heading, float length)
    {
        var rect = number.damageNumberRectTransform;
        var top = rect.AnchoredPosition + heading * length;
        while (MoveOn(rect, top))
            yield return Wait.Frame;
        while (!useRandomDirection && MoveOn(rect, top + Vec2.Down * length * downMovementAmount))
            yield return Wait.Frame;

        entry.damageNumberInfoList.Remove(number);
        if (rect != null)
            rect.Object.Destroy();
    }

    /// <summary>False once the number has arrived or is gone.</summary>
    bool MoveOn(RectTransform number, Vec2 goal)
    {
        if (number == null || Vec2.Distance(number.AnchoredPosition, goal) < 0.1f)
            return false;

        number.AnchoredPosition = Vec2.MoveTowards(number.AnchoredPosition, goal, movementSpeed * Time.Delta);
        return true;
    }
}
