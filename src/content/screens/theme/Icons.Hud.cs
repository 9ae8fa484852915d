/*
 * Adds icons for the HUD, for actions and for items to Icons. Each property passes its paths to
 * Drawn, which draws them at the first use and returns the same texture from then on. Within one
 * icon the cuts are taken out after fills and strokes are merged, and one width serves both kinds
 * of stroke, with cut strokes at three quarters of it.
 */
namespace Tavrin.Content;

// States, actions, markers and things to carry.
public static partial class Icons
{
    public static Texture Heart =>
        Drawn(
            fill: "M12 20.5 Q2.5 14 2.5 8.8 Q2.8 4 7.4 4 Q10.4 4 12 7.2 Q13.6 4 16.6 4 Q21.2 4 21.5 8.8 Q21.5 14 12 20.5 Z"
        );
    public static Texture Shield =>
        Drawn(fill: "M12 2.5 Q16 5 20 5.2 V11 Q20 18 12 21.5 Q4 18 4 11 V5.2 Q8 5 12 2.5 Z");
    public static Texture Bolt => Drawn(fill: "M14 2 L5 13.5 H11 L10 22 19 10.5 H13 Z");
    public static Texture Flame =>
        Drawn(
            fill: "M12 2 Q13 6.5 16.5 9.5 Q19 12 19 15 Q18.5 21.5 12 21.5 Q5.5 21.5 5 15 Q5 11.5 8 8.5 Q8.5 10.5 10 11 Q9.5 6 12 2 Z"
        );
    public static Texture Drop =>
        Drawn(fill: "M12 2.5 Q18.5 10.5 18.5 15 Q18 21.3 12 21.3 Q6 21.3 5.5 15 Q5.5 10.5 12 2.5 Z");
    /// <summary>
    /// The ring is a cut stroke 1.3 * 0.75, about 1 unit wide, so the rim outside it stays white.
    /// </summary>
    public static Texture Coin =>
        Drawn(fill: "O12 12 9.6", cutFill: "M12 7.6 L15.2 12 12 16.4 8.8 12 Z", cutLine: "O12 12 7.3", width: 1.3f);

    /// <summary>A banknote: money to spend, as against the coins that a level counts.</summary>
    public static Texture Cash =>
        Drawn(fill: "R1.5 5.5 21 13 2", cutLine: "O12 12 3.4 R4 8 16 8 1", cutFill: "O12 12 1.2", width: 1.3f);
    public static Texture Clock => Drawn(line: "O12 13.5 8 M12 9 V13.5 L15 15.3 M9.5 2.3 H14.5");
    /// <summary>
    /// The teeth are cut down to 22, past the jaw's foot at 15 + 6.3 = 21.3, so that they open at
    /// the edge.
    /// </summary>
    public static Texture Skull =>
        Drawn(
            fill: "O12 10.5 8 R7.5 15 9 6.3 1.2",
            cutFill: "O8.6 11.3 2.3 O15.4 11.3 2.3 M12 13.8 L13.2 16 H10.8 Z",
            cutLine: "M10.4 19 V22 M13.6 19 V22",
            width: 1.4f
        );
    /// <summary>
    /// The arms stop at 7.5 and begin again at 16.5, which leaves clear ground around the centre
    /// dot.
    /// </summary>
    public static Texture Crosshair =>
        Drawn(fill: "O12 12 0.5", line: "M12 3 V7.5 M12 16.5 V21 M3 12 H7.5 M16.5 12 H21", width: 1.4f);
    public static Texture Target =>
        Drawn(fill: "O12 12 1.5", line: "O12 12 7.5 M12 2 V6.5 M12 17.5 V22 M2 12 H6.5 M17.5 12 H22", width: 1.9f);
    public static Texture Brackets => Drawn(line: "M3 8 V3 H8 M16 3 H21 V8 M21 16 V21 H16 M8 21 H3 V16", width: 1.6f);
    public static Texture Heading => Drawn(fill: "M12 3 L19.5 20.5 12 16.5 4.5 20.5 Z");
    public static Texture Flag => Drawn(fill: "M6 4 H20 L16.5 8.5 20 13 H6 Z", line: "M5.5 3.5 V21");
    /// <summary>
    /// The creases run one unit beyond the corners at x 9 and 15, so that they divide the sheet
    /// right through its edges.
    /// </summary>
    public static Texture Map =>
        Drawn(fill: "M3 6 L9 4 15 6 21 4 V18 L15 20 9 18 3 20 Z", cutLine: "M9 3 V19 M15 5 V21", width: 1.6f);
    /// <summary>
    /// A circle in cutLine loses only its outline, so the pupil inside it stays white.
    /// </summary>
    public static Texture Eye =>
        Drawn(fill: "M2 12 Q6 5.3 12 5.3 Q18 5.3 22 12 Q18 18.7 12 18.7 Q6 18.7 2 12 Z", cutLine: "O12 12 3.6");
    public static Texture Camera => Drawn(fill: "M3 7 H7.5 L9 4.5 H15 L16.5 7 H21 V19.5 H3 Z", cutLine: "O12 13 3.6");
    public static Texture Speech =>
        Drawn(fill: "R3 4 18 13 3 M7 16 H13 L7 21 Z", cutLine: "M7.5 8.5 H16.5 M7.5 12.5 H13.5");
    /// <summary>
    /// The fingers are 2.6 wide and about 3.4 apart, so a wider stroke would soon close the gaps of
    /// 0.8 between them. They start inside the palm, which hides their lower ends.
    /// </summary>
    public static Texture Hand =>
        Drawn(
            fill: "M7.6 12 H19.4 V15 Q19.4 21.5 13.5 21.5 Q9.5 21.5 7.6 18 Z",
            line: "M8.5 13 V5.5 M11.9 12 V3.5 M15.3 12 V4.5 M18.6 13 V7.5 M9 18.5 L4 13",
            width: 2.6f
        );
    public static Texture Jump => Drawn(line: "M6 10 L12 4 18 10 M6 16 L12 10 18 16 M7 21 H17", width: 2.5f);
    public static Texture Crouch => Drawn(line: "M6 4 L12 10 18 4 M6 10 L12 16 18 10 M5 21 H19", width: 2.5f);
    public static Texture Run =>
        Drawn(
            fill: "O15.5 4.3 1.9",
            line: "M13.5 8.5 L11 14 15 16.5 14 21.5 M11 14 L8.5 18 H4 M6.5 11 L9 8 13.5 8.5 16 12 H19.5",
            width: 2.4f
        );
    public static Texture Key => Drawn(line: "O7.5 16.5 4 M10.5 13.5 L20 4 M17 7 L20 10 M14 10 L16 12");
    /// <summary>
    /// Both cut boxes are centred on 12, 13.7 and form the cross: 10.6 + 2.8 / 2 = 12 and 12.3 +
    /// 2.8 / 2 = 13.7.
    /// </summary>
    public static Texture Medkit =>
        Drawn(
            fill: "R3 7 18 13.5 2",
            line: "M9 7 V4 H15 V7",
            cutFill: "R10.6 9.7 2.8 8 0.3 R8 12.3 8 2.8 0.3",
            width: 1.8f
        );
    public static Texture Crate => Drawn(line: "R4 4 16 16 1 M4.5 4.5 L19.5 19.5 M19.5 4.5 L4.5 19.5");
    /// <summary>
    /// The width sets the handle at 4.6 and also the slot that opens the jaw, at 4.6 * 0.75 = 3.45.
    /// </summary>
    public static Texture Wrench =>
        Drawn(fill: "O16 8 5.3", line: "M13 11 L5 19", cutLine: "M16.3 7.7 L22 2", width: 4.6f);
    public static Texture Fuel =>
        Drawn(fill: "M5 7 L8.5 3.5 H19 V21 H5 Z", cutLine: "M11.5 6.5 H16 M9 11.5 L15 17.5 M15 11.5 L9 17.5");
    public static Texture Car =>
        Drawn(
            fill: "M2.5 12.5 L5 11 7 5.5 H17 L19 11 21.5 12.5 V19.5 H18 V17.5 H6 V19.5 H2.5 Z",
            cutFill: "M8.1 7.2 H15.9 L17.1 10.8 H6.9 Z O6.3 14.2 1.4 O17.7 14.2 1.4"
        );
}
