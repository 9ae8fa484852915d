/*
 * Puts the character into its alternative body once, shortly after it is first enabled, and feeds
 * the motor axis values that are handed in. setCustomAxisValues stores them, and the player and AI
 * overrides alike copy the stored values into the base class's axes.
 */
namespace Tavrin.Characters;

/// <summary>A motor that starts out in an alternative body and is given its axes from outside.</summary>
public class TVRCharacterController : playerController
{
    public customCharacterControllerBase mainCustomCharacterControllerBase;
    public Vec2 customAxisValues;
    public Vec2 customRawAxisValues;

    bool characterInitialized;

    protected override void OnEnable()
    {
        // The flag goes up at once rather than in EnterBody, so enabling again during the wait
        // schedules no second entry.
        if (!characterInitialized)
            After(Wait.Seconds(0.3f), EnterBody);
        characterInitialized = true;
    }

    public override void setMainAxisValues() => axisValues = customAxisValues;

    public override void setMainRawAxisValues() => rawAxisValues = customRawAxisValues;

    public override void setAIMainAxisValues() => setMainAxisValues();

    public override void setMainAIRawAxisValues() => setMainRawAxisValues();

    /// <summary>
    /// Raw axes keep only the direction: (0.4, -0.2) is stored raw as (1, -1), and 0 stays 0.
    /// </summary>
    public override void setCustomAxisValues(Vec2 values) =>
        (customAxisValues, customRawAxisValues) = (values, new(MathF.Sign(values.X), MathF.Sign(values.Y)));

    /// <summary>Tells the input component, when there is one: a mind that walks the body needs it to.</summary>
    public override void updateOverrideInputValues(Vec2 values, bool state)
    {
        if (playerInput != null)
            base.updateOverrideInputValues(values, state);
    }

    void EnterBody()
    {
        var body = mainCustomCharacterControllerBase;
        // The body is activated and told the ground state before the motor switches over to it.
        body.setCharacterControllerActiveState(true);
        body.updateOnGroundValue(playerOnGround);
        setCustomCharacterControllerActiveState(true, body);

        animator.Controller = body.originalAnimatorController;
        animator.Skeleton = body.originalAvatar;
        body.ShapeCapsuleOf(this);

        setCharacterMeshGameObjectState(false);
        setCharacterMeshesListToDisableOnEventState(false);
    }
}
