/*
 * Adds the icons of the powers to Icons, cached by property name as the others are.
 */
namespace Tavrin.Content;

// The powers on the wheel and beside the gauges.
public static partial class Icons
{
    /// <summary>
    /// The three strokes reach 9 units from the centre and lie 60 degrees apart: 9 * cos 30 is 7.8,
    /// hence 4.2 and 19.8.
    /// </summary>
    public static Texture Slow =>
        Drawn(
            line: "M12 3 V21 M4.2 7.5 L19.8 16.5 M4.2 16.5 L19.8 7.5 M9.5 4.5 L12 7 14.5 4.5 M9.5 19.5 L12 17 14.5 19.5",
            width: 1.8f
        );
    public static Texture Push =>
        Drawn(fill: "O6 12 2.6", line: "A6 12 8 300 60 A6 12 12 305 55 A6 12 16 310 50", width: 2f);
    /// <summary>
    /// Both arcs sweep 230 degrees, half a turn apart. The outer one ends at 430, which is 70 after
    /// passing the top.
    /// </summary>
    public static Texture BlackHole => Drawn(fill: "O12 12 3", line: "A12 12 6.5 20 250 A12 12 9.5 200 430", width: 2f);
    public static Texture Brainwash => Drawn(line: "O12 10 7 A12 10 3.5 0 270 M9 20.5 H15", width: 1.9f);
    public static Texture Join => Drawn(line: "O7.5 12 4 O16.5 12 4 M10 12 H14", width: 2f);
    public static Texture Gravity => Drawn(fill: "M12 16 L7 10 H17 Z", line: "M12 3 V10 M4 20.5 H20", width: 2.2f);
    public static Texture Homing =>
        Drawn(line: "O12 12 8 O12 12 3.5 M12 2 V6 M12 18 V22 M2 12 H6 M18 12 H22", width: 1.8f);
    public static Texture Burst =>
        Drawn(fill: "O5 12 2.2 O12 12 2.2 O19 12 2.2", line: "M3 7 H9 M10 7 H16 M17 7 H21", width: 1.6f);
}
