/*
 * Answers both time queries with a constant 1, and does nothing in either melee weapon call.
 */
namespace Tavrin.Core;

public static partial class TVR_Utils
{
    public static float getCurrentDeltaTime() => 1;

    public static float getCurrentScaleTime() => 1;

    public static void keepMeleeWeaponGrabbed(SceneObject character) { }

    public static void drawMeleeWeaponGrabbed(SceneObject character) { }
}
