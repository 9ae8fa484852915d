using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tavrin.Desktop;

/// <summary>Presses and releases of the mouse buttons, in order.</summary>
/// <remarks>
/// Asking for the buttons once a frame misses a click that is shorter than the frame, as a tap on a touchpad can be.
/// So where the window library exposes its event hook, the events are taken from there.
/// </remarks>
sealed class MouseButtons
{
    const int Count = Key.Mouse4 - Key.Mouse0 + 1;

    delegate void ButtonCallback(nint window, int button, int action, int modifiers);
    delegate nint SetCallback(nint window, ButtonCallback callback);
    delegate nint GetWindow();

    readonly Queue<(int Button, bool Down)> changes = new();
    readonly bool[] polled = new bool[Count];

    // Held here so that it outlives the native reference to it.
    readonly ButtonCallback? hook;

    public MouseButtons()
    {
        if (
            !NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out nint library)
            || !NativeLibrary.TryGetExport(library, "glfwGetCurrentContext", out nint getWindow)
            || !NativeLibrary.TryGetExport(library, "glfwSetMouseButtonCallback", out nint setCallback)
        )
            return;

        hook = (_, button, action, _) =>
        {
            if (button < Count)
                changes.Enqueue((button, action != 0));
        };
        nint window = Marshal.GetDelegateForFunctionPointer<GetWindow>(getWindow)();
        Marshal.GetDelegateForFunctionPointer<SetCallback>(setCallback)(window, hook);
    }

    public bool TryNextChange(out int button, out bool down)
    {
        if (hook is null)
            Poll();

        bool any = changes.TryDequeue(out var change);
        (button, down) = change;
        return any;
    }

    void Poll()
    {
        for (int button = 0; button < Count; button++)
            if (polled[button] != Raylib.IsMouseButtonDown((MouseButton)button))
                changes.Enqueue((button, polled[button] = !polled[button]));
    }
}
