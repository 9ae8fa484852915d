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
        // The pellets of one blast, and the rounds of a burst, land on a target a moment apart: each with a number of
        // its own, at the docks a shotgun's 6 and 22 read 622, and in the training yard a rifle's 24 and 16 read 2416.
        // A hit that comes while a number of its kind is still rising adds to that number, which then tells the whole.
        if (Rising(entry, damage) is { } blast)
        {
            // The places drawn at random for the numbers come from the stream that the foes' spread and choices draw
            // from: a hit that adds to a number draws what its own would have, so that showing it so moves no fight.
            if (critical && !blast.critical)
                Launch(entry, criticalDamageText, damageColor, isDamage: true, -direction.XY).damageNumberText.Bold =
                    true;
            else if (critical)
                DrawAsALaunch();
            if (useRandomColor)
                _ = (Rng.Value, Rng.Value, Rng.Value);
            DrawAsALaunch();

            blast.amount += amount;
            blast.damageNumberText.Value = Sign(damage) + Figure(blast.amount);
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
        (number.amount, number.isDamage, number.critical) = (amount, damage, critical);
        entry.isDead = healthAmount <= 0;
    }

    /// <summary>Draws the random numbers that a number's launch draws, and no more.</summary>
    void DrawAsALaunch()
    {
        if (useRandomDirection)
            _ = (Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        else
            _ = Rng.InsideUnitCircle;
    }

    /// <summary>The number over a target that a hit of the same kind coming now adds to, if one is still rising.</summary>
    static damageNumberInfo Rising(targetInfo entry, bool damage)
    {
        foreach (var number in entry.damageNumberInfoList)
            if (
                number is { amount: > 0, rising: true }
                && number.isDamage == damage
                && number.damageNumberRectTransform != null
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
        {
            rect.AnchoredPosition += Rng.InsideUnitCircle * MathF.Abs(maxRadiusToInstantiate - shortening);
            AsideOfTheOthers(entry, text, rect);
        }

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

    /// <summary>How far apart, across, two numbers of one target stand at the least, in canvas units.</summary>
    const float NumberGap = 8;

    /// <summary>
    /// Moves a number across, the least way, clear of the numbers of the same target still in flight: each rises and then
    /// falls, so one started under another that falls, or over one that rises, crosses it, and two side by side read as
    /// one, as a 24 and a 16 read 2416.
    /// </summary>
    static void AsideOfTheOthers(targetInfo entry, Text text, RectTransform rect)
    {
        float width = text.PreferredSize.X;
        var at = rect.AnchoredPosition;
        for (int tries = 0; tries <= 2 * entry.damageNumberInfoList.Count; tries++)
        {
            int side = tries % 2 == 0 ? 1 : -1;
            float shift = side * ((tries + 1) / 2) * (width + NumberGap);
            if (!entry.damageNumberInfoList.Exists(other => Meets(other, at.X + shift, width)))
            {
                rect.AnchoredPosition = at with { X = at.X + shift };
                return;
            }
        }
    }

    /// <summary>Whether a number in flight stands across from a place of this width, or too near beside it.</summary>
    static bool Meets(damageNumberInfo other, float x, float width) =>
        other.damageNumberRectTransform != null
        && other.damageNumberText != null
        && MathF.Abs(other.damageNumberRectTransform.AnchoredPosition.X - x)
            < (width + other.damageNumberText.PreferredSize.X) / 2 + NumberGap;

    IEnumerator<Wait> Fly(targetInfo entry, damageNumberInfo number, Vec2 heading, float length)
    {
        var rect = number.damageNumberRectTransform;
        var top = rect.AnchoredPosition + heading * length;
        while (MoveOn(rect, top))
            yield return Wait.Frame;
        number.rising = false;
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
