namespace Tavrin.Weapons;

/// <summary>How much of the aim's pitch a weapon's rotation point takes. Limits are in degrees.</summary>
public class weaponRotationPointInfo
{
    public float rotationUpPointAmountMultiplier = 1.5f;
    public float rotationDownPointAmountMultiplier = 1.5f;
    public float rotationPointSpeed = 20;
    public bool useRotationUpClamp = true;
    public float rotationUpClampAmount = 50;
    public bool useRotationDownClamp = true;
    public float rotationDownClamp = 31;
}
