/*
 * Feeds random input to the devices, one Play call per frame, drawing its choices from one seeded
 * generator. Play first runs the releases that have come due, then by chance starts new presses,
 * touches, wheel turns, mouse moves and gamepad actions. A held key, a touch or a pushed axis
 * queues its own release by frame number, so Play must go on being called for held input to end.
 */
namespace Tavrin.Engine;

/// <summary>Plays at random from a seed: keys, sticks, clicks and touches, in bursts long enough to get somewhere.</summary>
public sealed class Monkey(InputDevices devices, int seed)
{
    static readonly Key[] Favourites =
    [
        Key.W,
        Key.W,
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.Space,
        Key.LeftShift,
        Key.E,
        Key.R,
        Key.Mouse0,
        Key.Mouse0,
        Key.Mouse0,
        Key.Mouse1,
    ];

    /// <summary>
    /// Gamepad buttons are left out because UseGamepad presses them, and only while a gamepad is
    /// connected.
    /// </summary>
    static readonly Key[] Others = [.. Keys.All.Where(key => !key.IsGamepad)];

    readonly Random random = new(seed);
    readonly PriorityQueue<Action, int> releases = new();
    Vec2 mouseSpeed;
    bool hasGamepad;
    int frame;

    /// <summary>Feeds one frame's worth of input.</summary>
    public void Play()
    {
        frame++;
        while (releases.TryPeek(out _, out int due) && due <= frame)
            releases.Dequeue()();

        if (OnceIn(12))
            Hold(Pick(Favourites));
        if (OnceIn(15))
            Hold(Pick(Others));
        if (OnceIn(90))
            devices.TurnWheel(Swing() < 0 ? -1 : 1);
        if (OnceIn(40))
            TouchSomewhere();

        MoveMouse();
        UseGamepad();
    }

    void MoveMouse()
    {
        if (OnceIn(25))
            mouseSpeed = OnceIn(2) ? Vec2.Zero : new(Swing() * 25, Swing() * 8);

        if (!Cursor.Locked && OnceIn(8))
        {
            // The pointer moves first so that the click lands there; the press and release still
            // show on successive frames.
            devices.MoveMouseTo(Somewhere());
            devices.SetKey(Key.Mouse0, true);
            devices.SetKey(Key.Mouse0, false);
        }
        else
            devices.MoveMouseBy(mouseSpeed);
    }

    void UseGamepad()
    {
        // Waits about 1200 frames to connect and 400 to disconnect, so a gamepad is present about
        // a quarter of the time.
        if (OnceIn(hasGamepad ? 400 : 1200))
        {
            hasGamepad = !hasGamepad;
            if (hasGamepad)
                devices.ConnectGamepad(1);
            else
                devices.DisconnectGamepad(1);
        }

        if (!hasGamepad || !OnceIn(8))
            return;

        var axis = Pick(Enum.GetValues<GamepadAxis>());
        devices.SetAxis(axis, 1, axis >= GamepadAxis.LeftTrigger ? 1 : Swing());
        Later(() => devices.SetAxis(axis, 1, 0));
        if (OnceIn(2))
            Hold(Keys.Of(Pick(Gamepad.Buttons), 1));
    }

    void TouchSomewhere()
    {
        int finger = random.Next(3);
        devices.SetTouch(finger, Somewhere());
        Later(() => devices.LiftTouch(finger));
    }

    void Hold(Key key)
    {
        devices.SetKey(key, true);
        Later(() => devices.SetKey(key, false));
    }

    /// <summary>
    /// Even odds of a short or a long hold: from frame 10, the release falls due at 11 to 18 or at
    /// 11 to 100.
    /// </summary>
    void Later(Action release) => releases.Enqueue(release, frame + 1 + random.Next(OnceIn(2) ? 8 : 90));

    bool OnceIn(int frames) => random.Next(frames) == 0;

    float Swing() => random.NextSingle() * 2 - 1;

    Vec2 Somewhere() => new Vec2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
