namespace Tavrin.Cameras;

/// <summary>One camera shake. Speeds are radians a second for each axis; smoothing is how quickly the camera follows.</summary>
public class externalShakeInfo
{
    public Vec3 shakePosition;
    public Vec3 shakePositionSpeed;
    public float shakePositionSmooth;

    /// <summary>In degrees.</summary>
    public Vec3 shakeRotation;
    public Vec3 shakeRotationSpeed;
    public float shakeRotationSmooth;

    public float externalShakeDelay;
    public float shakeDuration;
    public bool decreaseShakeInTime;
    public float decreaseShakeSpeed;
    public bool useDelayBeforeStartDecrease;
    public float delayBeforeStartDecrease;
    public bool repeatShake;
    public int numberOfRepeats;
    public float delayBetweenRepeats;

    /// <summary>A copy that is so many times as wide and as fast.</summary>
    public externalShakeInfo Scaled(float multiplier)
    {
        var copy = (externalShakeInfo)MemberwiseClone();
        copy.shakePosition *= multiplier;
        copy.shakePositionSpeed *= multiplier;
        copy.shakeRotation *= multiplier;
        copy.shakeRotationSpeed *= multiplier;
        return copy;
    }
}

/// <summary>A shake for each view.</summary>
public class ViewShakes
{
    /// <summary>The third-person shake serves both views.</summary>
    public bool sameValueBothViews;
    public bool useDamageShakeInThirdPerson;
    public externalShakeInfo thirdPersonDamageShake = new();
    public bool useDamageShakeInFirstPerson;
    public externalShakeInfo firstPersonDamageShake = new();

    /// <summary>Null when that view does not shake.</summary>
    public externalShakeInfo For(bool firstPerson)
    {
        if (firstPerson && !sameValueBothViews)
            return useDamageShakeInFirstPerson ? firstPersonDamageShake : null;
        return useDamageShakeInThirdPerson ? thirdPersonDamageShake : null;
    }
}

/// <summary>A shake that is started by name.</summary>
public class externalShakeInfoListElement : ViewShakes
{
    public string name = "";
}

/// <summary>The shakes that a vehicle or its weapon sends to its camera.</summary>
public class shakeSettingsInfo : ViewShakes
{
    public bool useDamageShake;
}
