/*
 * Adds the weapon icons to Icons, cached by property name. Bodies are fills, while thin parts such
 * as barrels, guards and sights are strokes. A stroke's round end reaches half its width past the
 * last point, which matters near the grid's edge at 24.
 */
namespace Tavrin.Content;

// Weapons, seen from the side and pointing right.
public static partial class Icons
{
    public static Texture Pistol =>
        Drawn(
            fill: "M3.5 6.5 H21.5 V10.3 H10.6 L8.6 18.5 H4 L5.8 10.3 H3.5 Z",
            line: "M10 13.5 H13 L14.2 10.5 M20 5.8 V7",
            width: 1.3f
        );
    public static Texture Rifle =>
        Drawn(
            fill: "M0.8 10.3 H5 L6 9.3 H18.5 V11.8 H14 Q14.2 14.5 15.7 16.3 L13.8 17.3 Q12 15 11.7 12.3 H9.3 L8.2 16 H6.6 L7.2 12.3 H5 L0.8 14.3 Z",
            line: "M18 10.3 H23 M20.5 8.5 V10 M8.5 9 V7.7 H12.5 V9",
            width: 1.2f
        );
    public static Texture Shotgun =>
        Drawn(
            fill: "M0.8 12 L7 9.8 H23 V10.8 H12 V12.2 H7.5 L1.3 15.5 Z R14 12.2 5.5 1.2 0.4",
            line: "M12 12.3 H21.5 M8 12.5 Q8.5 15 10.8 12.5",
            width: 0.9f
        );
    /// <summary>
    /// The barrel ends at 23.3 and its round end adds 1.1 / 2, which gives 23.85 and just fits the
    /// grid. Two short strokes join the scope to the body.
    /// </summary>
    public static Texture Sniper =>
        Drawn(
            fill: "M0.8 11.8 H15.5 V13.3 H8.5 L7.3 15.8 H5.8 L5.5 14 0.8 15.5 Z R7 8 7.5 1.4 0.3",
            line: "M15 12 H23.3 M9 9.5 V12 M12.5 9.5 V12 M16 12.5 L18 16.5",
            width: 1.1f
        );
    public static Texture Launcher =>
        Drawn(
            fill: "M1.3 8 L4 9 H17 L19 7.8 23 10.7 19 13.6 17 12.4 H4 L1.3 13.4 Z",
            line: "M9 13 L8.3 17 M13.7 13 V16 M11 8.5 V6.7",
            width: 1.9f
        );
    /// <summary>
    /// The grooves run from 4 to 18, past both sides of the body, whose radius of 6.4 around 11
    /// spans 4.6 to 17.4.
    /// </summary>
    public static Texture Grenade =>
        Drawn(
            fill: "O11 14.7 6.4 R8.8 4.5 4.4 4 0.5",
            line: "M13 5 Q19.5 6 20.3 14 O6 5 1.9",
            cutLine: "M4 12.6 H18 M4 16.8 H18 M11 9.5 V22",
            width: 1.4f
        );
    /// <summary>
    /// One outline is repeated 6.5 units further right each time, and the two cut lines cross all
    /// three.
    /// </summary>
    public static Texture Bullets =>
        Drawn(
            fill: "M3.7 20.5 V9 Q3.7 6 5.5 3.7 Q7.3 6 7.3 9 V20.5 Z M10.2 20.5 V9 Q10.2 6 12 3.7 Q13.8 6 13.8 9 V20.5 Z M16.7 20.5 V9 Q16.7 6 18.5 3.7 Q20.3 6 20.3 9 V20.5 Z",
            cutLine: "M2 10 H22 M2 18.3 H22",
            width: 1.1f
        );
    public static Texture Sword =>
        Drawn(fill: "M21 3 L20.4 7 10.5 16 8 13.5 17 3.6 Z", line: "M5.5 12 L12 18.5 M8.5 15.5 L3.7 20.3");
    public static Texture Axe =>
        Drawn(fill: "M12.5 7 L15 4.8 Q17.5 7.5 22 8 Q21.5 14 15.8 15 Q15.5 10 12.5 7 Z", line: "M16.5 4 L4 20.5");
    /// <summary>
    /// Z closes the curve with a straight stroke from 21, 19 back to 5, 3, which is the bowstring.
    /// </summary>
    public static Texture Bow =>
        Drawn(line: "M5 3 Q21 3 21 19 Z M4 20 L19.5 4.5 M16.5 3.3 L20.7 3.3 20.7 7.5 M4 17 H7 V20", width: 1.6f);
    public static Texture Arrow =>
        Drawn(line: "M4 20 L20 4 M14.5 3.5 H20.5 V9.5 M3.5 15.5 H7.5 V19.5 M6.5 12.5 H10.5 V16.5", width: 1.7f);
    public static Texture Fist =>
        Drawn(
            fill: "R4.5 6 15.5 10.5 3.2 R8 15 9 6 1",
            cutLine: "M8.5 5 V10.5 M12.3 5 V10.5 M16.1 5 V10.5 M4 12.3 H11.5 Q12.5 14.7 10 15.3",
            width: 1.3f
        );
    /// <summary>
    /// The outer rays mirror each other about the middle one at y 10.2: they start 2.9 from it and
    /// end 4.9 from it.
    /// </summary>
    public static Texture Beam =>
        Drawn(
            fill: "M2.5 8 H12 L15.5 9.5 V11 L12 12.5 H8.5 L7 18 H3.8 L5 12.5 H2.5 Z",
            line: "M18.5 10.2 H22.5 M18 7.3 L21 5.3 M18 13.1 L21 15.1",
            width: 1.5f
        );
    /// <summary>
    /// The dome ends at 15 and the base begins at 16.8. Both swell by 0.4, so a seam of 1 unit
    /// remains.
    /// </summary>
    public static Texture Mine =>
        Drawn(
            fill: "M5 15 Q5.5 10 12 10 Q18.5 10 19 15 Z R2.5 16.8 19 2 0.6",
            line: "M12 4.5 V7 M6 6 L7.3 7.8 M18 6 L16.7 7.8",
            width: 1.7f
        );
}
