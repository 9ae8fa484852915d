using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>
/// Lets the pad's triggers drive a vehicle that takes its throttle from the movement stick: the right one to
/// accelerate, the left one to brake and then reverse, and so do keys that the player gave the throttle besides W and
/// S. While one is held the throttle comes from the vehicle's own pair of buttons; the stick and W and S, which move
/// the stick's axis themselves, work as before.
/// </summary>
public sealed class PadThrottle : Component
{
    public inputActionManager Actions = null!;

    /// <summary>The triggers held now.</summary>
    bool forwardHeld,
        backHeld;

    public static PadThrottle Bind(inputActionManager input)
    {
        var throttle = input.Object.Add(new PadThrottle { Actions = input });
        input.OnPressAndRelease(Controls.Accelerate, throttle, static (t, held) => t.Trigger(forward: true, held));
        input.OnPressAndRelease(Controls.Reverse, throttle, static (t, held) => t.Trigger(forward: false, held));
        return throttle;
    }

    void Trigger(bool forward, bool held)
    {
        // A press of the axis's own key, not of the trigger or of another key the player chose, already moves it.
        if (held && OnAxisKey(forward ? Controls.Accelerate : Controls.Reverse, forward))
            return;
        if (!held && !(forward ? forwardHeld : backHeld))
            return;
        if (forward)
        {
            forwardHeld = held;
            Actions.setPositiveVerticalMovementAxisValue(held ? 1 : 0);
        }
        else
        {
            backHeld = held;
            Actions.setNegativeVerticalMovementAxisValue(held ? -1 : 0);
        }
        Actions.useAxisAsVerticalMovementInput = !forwardHeld && !backHeld;
    }

    bool OnAxisKey(GameAction action, bool forward)
    {
        var table = Actions.input;
        var binding =
            table == null
                ? null
                : table
                    .multiAxesList.Find(group => group.axesName == action.Group)
                    ?.axes.Find(entry => entry.Name == action.Name);
        var key = binding?.key ?? action.Key;
        return key == (forward ? Keys.Movement.Forward : Keys.Movement.Back) && Input.IsHeld(key);
    }

    /// <summary>A driver who gets out with a trigger held leaves no throttle behind for the next.</summary>
    protected override void OnFrame()
    {
        if (Actions.inputActivated || (!forwardHeld && !backHeld))
            return;
        if (forwardHeld)
            Trigger(forward: true, held: false);
        if (backHeld)
            Trigger(forward: false, held: false);
    }
}
