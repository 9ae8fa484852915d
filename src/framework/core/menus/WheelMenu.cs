using Tavrin.Abilities;

namespace Tavrin.Core;

/// <summary>
/// What the ability, power and weapon wheels share: opening and closing as a player menu, slowing the world while they
/// are open, and following a finger or
/// the mouse round the middle of the screen, where pointing starts, which way the arrow turns, how the wheel leans
/// and which slot lies nearest the arrow's tip.
/// </summary>
public static class WheelMenu
{
    /// <summary>Opens or closes the wheel's menu as a player menu, with the wheel set straight.</summary>
    public static void Show(menuPause pause, string menuName, SceneObject menu, SceneObject wheel, bool open, bool blur)
    {
        // Held open, the wheel and its blur stand over the rest of the interface, help windows opened later included.
        if (open)
            menu.Transform.SiblingIndex = int.MaxValue;
        pause.openOrClosePlayerMenu(open, menu.Transform, blur);
        wheel.Active = open;
        pause.setIngameMenuOpenedState(menuName, open, true);
        pause.enableOrDisablePlayerMenu(open, false, false);
        wheel.Transform.LocalRotation = Quat.Identity;
    }

    /// <summary>What a wheel found of slow motion as it slowed the world, and the speed it set.</summary>
    public readonly record struct Slowing(bool WasOn, float WasScale, float Scale);

    /// <summary>
    /// Slows the world to the wheel's speed as it opens, or keeps slow motion where that is slower, and gives back as
    /// it shuts the speed that it found: slow motion that was on goes on. Where time stands still the wheel slows
    /// nothing; where something else has set the speed while it was open (timed slow motion that ran out, its key),
    /// that speed stays.
    /// </summary>
    /// <param name="slowing">Kept by the wheel from its opening to its shutting; none where it slowed nothing.</param>
    public static void SlowDown(timeBullet slowMotion, bool open, float timeScale, ref Slowing? slowing)
    {
        if (!open)
        {
            if (slowing is { } slowed && slowMotion.timeBulletActivated && slowMotion.timeBulletTime == slowed.Scale)
                slowMotion.setBulletTimeState(slowed.WasOn, slowed.WasOn ? slowed.WasScale : 1);
            slowing = null;
            return;
        }

        slowing = null;
        if (Time.Delta == 0 || !slowMotion.timeBulletEnabled)
            return;
        var (on, scale) = (slowMotion.timeBulletActivated, slowMotion.timeBulletTime);
        float slower = on ? Math.Min(scale, timeScale) : timeScale;
        slowMotion.setBulletTimeState(true, slower);
        slowing = new(on, scale, slower);
    }

    /// <summary>
    /// On a touch screen the finger that opened the wheel is the first and pointing is the second; with only one
    /// finger down that one is used, and with none the mouse.
    /// </summary>
    public static Vec3 Start(bool touchPlatform)
    {
        if (touchPlatform)
        {
            var touches = Input.Touches;
            if (touches.Length > 1)
                return touches[1].Position.WithZ();
            if (touches.Length == 1)
                return touches[0].Position.WithZ();
        }
        return touchJoystick.convertMouseIntoFinger().Position.WithZ();
    }

    /// <summary>Degrees about the view axis from straight up to the pointer, seen from the arrow's foot.</summary>
    /// <param name="arrowOffset">The arrow's foot, in pixels from the middle of the screen.</param>
    public static float ArrowAngle(Vec2 pointer, Vec2 arrowOffset)
    {
        var away = pointer - arrowOffset - Screen.Size / 2;
        return MathF.Atan2(away.Y, away.X) * Maths.RadToDeg - 90;
    }

    /// <summary>
    /// Eases a wheel's lean toward the pointer's place on the screen, each axis from -1 at one edge to 1 at the other,
    /// in real seconds as the menus: the world that the wheel slows is not to slow the wheel.
    /// </summary>
    /// <param name="speed">The share of the way covered in a second.</param>
    public static Vec2 Lean(Vec2 lean, Vec2 pointer, float speed)
    {
        var half = Screen.Size / 2;
        var target = (pointer - half) / half;
        target = new(Maths.Clamp(target.X, -1, 1), Maths.Clamp(target.Y, -1, 1));
        return lean + (target - lean) * Maths.Clamp(Time.UnscaledDelta * speed, 0, 1);
    }

    /// <summary>The slot nearest the arrow's tip, among those with an icon shown; the first in order wins a tie.</summary>
    /// <param name="iconOf">A slot's icon, or null where the slot is not shown.</param>
    /// <param name="distance">How far the nearest lies, or the largest float when none is shown.</param>
    public static T Nearest<T>(List<T> slots, Vec3 tip, Func<T, Transform> iconOf, out float distance)
        where T : class
    {
        T nearest = null;
        distance = float.MaxValue;
        foreach (var slot in slots)
        {
            var icon = iconOf(slot);
            if (icon == null)
                continue;
            float away = Vec3.Distance(icon.Position, tip);
            if (away < distance)
                (nearest, distance) = (slot, away);
        }
        return nearest;
    }
}
