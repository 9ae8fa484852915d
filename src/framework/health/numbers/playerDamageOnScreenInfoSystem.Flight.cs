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

        if (criticalDamageProbability == 1)
            Launch(entry, criticalDamageText, damageColor, isDamage: true, -direction.XY).Bold = true;

        string figure = amount >= 1 ? amount.ToText("0") : (amount > 0 ? MathF.Max(amount, 0.1f) : amount).ToText("F1");
        if (useRandomColor)
            Launch(
                entry,
                (damage ? "-" : "+") + figure,
                new Color(Rng.Value, Rng.Value, Rng.Value, randomColorAlpha),
                damage,
                direction.XY
            );
        else
            Launch(entry, figure, damage ? damageColor : healColor, damage, direction.XY);
        entry.isDead = healthAmount <= 0;
    }

    Text Launch(targetInfo entry, string words, Color color, bool isDamage, Vec2 direction)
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
        Run(
            Fly(
                entry,
                new(text, rect),
                useProjectileDirection && isDamage ? direction : heading,
                MathF.Abs(movementAmount - shortening)
            )
        );
        return text;
    }

    IEnumerator<Wait> Fly(targetInfo entry, damageNumberInfo number, Vec2 heading, float length)
    {
        entry.damageNumberInfoList.Add(number);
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
