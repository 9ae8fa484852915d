/*
 * Adds the ability icons to Icons, as path strings that Drawn caches under the property's name.
 */
namespace Tavrin.Content;

// The abilities on the wheel and the d-pad.
public static partial class Icons
{
    public static Texture Hook =>
        Drawn(
            line: "M12 2.5 V15 Q12 20.5 7.5 20.5 Q3.5 20.5 3.5 16.5 M12 15 Q12 20.5 16.5 20.5 Q20.5 20.5 20.5 16.5 M9 5.5 H15",
            width: 2.2f
        );
    /// <summary>
    /// Angles run clockwise from the top, so 235 to 305 is centred on 270, the left side, and 55 to
    /// 125 on 90, the right.
    /// </summary>
    public static Texture Teleport =>
        Drawn(
            fill: "O12 6 2.8 M8.5 20 Q8.5 10.5 12 10.5 Q15.5 10.5 15.5 20 Z",
            line: "A12 14 9.5 235 305 A12 14 9.5 55 125",
            width: 1.8f
        );
    public static Texture Dash =>
        Drawn(fill: "M13 4 L21 12 13 20 Z", line: "M3 8 H11 M2 12 H11 M3 16 H11", width: 2.2f);
    public static Texture SlowTime =>
        Drawn(line: "O12 12 8.5 M12 7 V12 L8.5 14.5", fill: "M15.5 4 L19.5 4 17.5 7 Z", width: 2f);
    /// <summary>
    /// The small cuts sit up and to the left of the two larger discs' centres, as highlights.
    /// </summary>
    public static Texture Oxygen =>
        Drawn(fill: "O9 14 5.5 O16.5 8.5 3.8 O17 17.5 2.2", cutFill: "O8 12.6 1.6 O15.8 7.6 1.1", width: 1.6f);
}
