namespace Tavrin.Engine;

/// <summary>Which keys are held, letting each change at most once a frame so that no tap is lost.</summary>
sealed class ButtonStates
{
    static readonly int Count = Keys.All.Count + 1;

    readonly bool[] fed = new bool[Count],
        held = new bool[Count],
        heldBefore = new bool[Count];
    readonly int[] changesDue = new int[Count];
    List<KeyChange> fedSinceFrame = [],
        changes = [];
    bool settled = true;

    public bool AnyHeld { get; private set; }
    public bool AnyWentDown { get; private set; }

    public bool IsHeld(Key key) => (uint)key < Count && held[(int)key];

    public bool WentDown(Key key) => IsHeld(key) && !heldBefore[(int)key];

    public bool WentUp(Key key) => (uint)key < Count && !held[(int)key] && heldBefore[(int)key];

    /// <summary>Every press and release fed in before this frame, in the order fed, each told once.</summary>
    public IReadOnlyList<KeyChange> Changes => changes;

    public void Set(Key key, bool down)
    {
        if (key == Key.None || fed[(int)key] == down)
            return;

        fed[(int)key] = down;
        changesDue[(int)key]++;
        fedSinceFrame.Add(new(key, down));
        settled = false;
        if (key >= Key.Joystick1Button0)
            Set(key.OnAnyGamepad, IsFedOnAnyGamepad(key.OnAnyGamepad));
    }

    /// <summary>A press of a key already held means that it was let go in between, and the release is shown first.</summary>
    public void Press(Key key)
    {
        if (key != Key.None && fed[(int)key])
            Set(key, false);
        Set(key, true);
    }

    public void BeginFrame()
    {
        (changes, fedSinceFrame) = (fedSinceFrame, changes);
        fedSinceFrame.Clear();
        if (settled)
            return;

        held.CopyTo(heldBefore, 0);
        (AnyHeld, AnyWentDown, settled) = (false, false, true);
        for (int key = 0; key < Count; key++)
        {
            if (changesDue[key] > 0)
            {
                changesDue[key]--;
                held[key] = !held[key];
                AnyWentDown |= held[key];
                settled = false;
            }
            AnyHeld |= held[key];
        }
    }

    bool IsFedOnAnyGamepad(Key button) =>
        Enumerable.Range(1, Keys.MaxGamepads).Any(gamepad => fed[(int)Keys.Of(button, gamepad)]);
}
