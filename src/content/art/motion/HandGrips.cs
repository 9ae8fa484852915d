/*
 * Adds one layer for each hand that lays a grip over whatever the fingers are doing in the layers
 * below. Each layer has an empty state and a gripping state, and one integer parameter both moves
 * between them and picks the grip. MotionSet calls this after adding its other layers, which keeps
 * the hands on top and the layers beneath in the order that BaseController numbers.
 */
namespace Tavrin.Content;

/// <summary>The values of "Right Hand Grabbing ID" and "Left Hand Grabbing ID". Any other value grips a handle.</summary>
public static class HandGrips
{
    /// <summary>The fingers do what the body's clip does.</summary>
    public const int Free = 0;
    /// <summary>
    /// Has no entry of its own in AddLayer: it is the choice's fallback, which is why an unlisted
    /// value such as 9 gives the same grip.
    /// </summary>
    public const int Handle = 1;
    public const int Trigger = 2;
    public const int Cupped = 3;
    public const int Fist = 4;
    public const int Open = 5;
    public const int Pointing = 6;

    internal static void AddLayers(AnimatorController controller)
    {
        AddLayer(controller, "Right Hand", BodyMask.RightFingers);
        AddLayer(controller, "Left Hand", BodyMask.LeftFingers);
    }

    static void AddLayer(AnimatorController controller, string hand, BodyMask mask)
    {
        // Built from the layer's name, so renaming a hand's layer also renames the parameter that
        // drives it.
        string parameter = $"{hand} Grabbing ID";
        var grips = new MotionChoice(parameter, Clip(HandShape.Handle))
            .Add(Trigger, Clip(HandShape.Trigger))
            .Add(Cupped, Clip(HandShape.Cupped))
            .Add(Fist, Clip(HandShape.Fist))
            .Add(Open, Clip(HandShape.Open))
            .Add(Pointing, Clip(HandShape.Pointing));

        var layer = controller.AddLayer(hand, mask);
        var (free, gripping) = (layer.Add($"{hand} Free"), layer.Add($"{hand} Gripping", grips));
        // The two conditions are opposites, so one of them holds at any value. Going from one grip
        // to another, say 1 to 4, stays in the gripping state and only changes the choice inside
        // it.
        free.To(gripping, 0.1f, When.IsNot(parameter, Free));
        gripping.To(free, 0.15f, When.Is(parameter, Free));
    }

    /// <summary>
    /// The pose ignores the time it is asked for, so a very short clip is enough. The hanging arms
    /// have no effect, since the layer's mask lets only the fingers through.
    /// </summary>
    static AnimationClip Clip(HandShape shape) =>
        ClipScript.Generate("Grip", 0.01f, loops: false, _ => new Posture { Arms = Arm.Hanging.With(shape) });
}
