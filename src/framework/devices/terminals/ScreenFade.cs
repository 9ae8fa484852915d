namespace Tavrin.Devices;

/// <summary>The fade of an unlocked screen: its parts go straight to one colour, three units a second as four-part vectors.</summary>
static class ScreenFade
{
    /// <summary>One frame of the fade; true once every part shows the colour.</summary>
    public static bool Step(Color target, params ReadOnlySpan<Graphic?> parts)
    {
        float step = 3 * Time.Delta;
        bool done = true;
        foreach (var part in parts)
        {
            if (part == null)
                continue;
            part.Color = Color.MoveTowards(part.Color, target, step);
            done &= part.Color == target;
        }
        return done;
    }
}
