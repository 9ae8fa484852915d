namespace Tavrin.Characters;

/// <summary>The posture of a character that floats or flies: drifting limbs, and a tilt with the movement input.</summary>
public class IKBodyInfoState
{
    public string Name = "";
    public List<IKBodyInfo> IKBodyInfoList = [];

    /// <summary>Degrees of tilt at full sideways (X) and forward (Y) input.</summary>
    public float IKBodyCOMRotationAmountX = 20,
        IKBodyComRotationAmountY = 20;
    public float IKBodyCOMRotationSpeed = 2;

    public bool increaseRotationAmountWhenHigherSpeed;
    public float increasedIKBodyCOMRotationAmountX = 20;
    public float increasedIKBodyComRotationAmountY = 20;
    public float increasedIKBodyCOMRotationSpeed = 2;

    /// <summary>How fast a limb is given up to another activity, in weight per second.</summary>
    public float busyBodyPartWeightLerpSpeed = 3;

    /// <summary>Seconds before the limbs start to drift. Until then they sink back from their lift at the start.</summary>
    public float delayForVerticalMovement = 1;
    public float verticalMovementTransitionSpeed = 5;
    public float extraVerticalPositionAtStart = 0.5f;
    public float extraVerticalPositionAtStartMultiplier = 0.5f;

    public bool currentlyActive;
    public float currentIKBodyCOMRotationSpeed = 2;
}
