/*
 * Serves the interface's icons as shared textures, drawn from short path strings. Reading a
 * property calls Drawn, which looks up the property's name in a thread-safe dictionary and has
 * IconPen draw the texture only if it is not there yet. DrawAll fills that dictionary early by
 * reading the public static properties through reflection, so a new icon is included as soon as it
 * is declared. Callers get the same Texture object each time, so a change to its pixels shows
 * wherever the icon is used.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tavrin.Content;

/// <summary>White icons to be tinted, each drawn when first used. <see cref="IconPen"/> explains the paths. These are the menus'.</summary>
public static partial class Icons
{
    /// <summary>
    /// One L takes several points: this goes to 20, 12, then to 7, 20, and Z returns to the start.
    /// </summary>
    public static Texture Play => Drawn(fill: "M7 4 L20 12 7 20 Z");
    /// <summary>
    /// The bars span 6 to 10 and 14 to 18. Fills swell by 0.4 on each side, so the gap of 4 shows
    /// as 3.2.
    /// </summary>
    public static Texture Pause => Drawn(fill: "R6 4.5 4 15 1 R14 4.5 4 15 1");
    public static Texture Check => Drawn(line: "M5 12.5 L10 17.5 19 7", width: 3f);
    public static Texture Close => Drawn(line: "M6 6 L18 18 M18 6 L6 18", width: 2.6f);
    public static Texture Plus => Drawn(line: "M12 5 V19 M5 12 H19", width: 2.6f);
    public static Texture Minus => Drawn(line: "M5 12 H19", width: 2.6f);
    public static Texture ChevronLeft => Drawn(line: "M15 5 L8 12 15 19", width: 2.8f);
    public static Texture ChevronRight => Drawn(line: "M9 5 L16 12 9 19", width: 2.8f);
    public static Texture ChevronUp => Drawn(line: "M5 15 L12 8 19 15", width: 2.8f);
    public static Texture ChevronDown => Drawn(line: "M5 9 L12 16 19 9", width: 2.8f);
    public static Texture ArrowLeft => Drawn(line: "M20 12 H4 M11 5 L4 12 11 19", width: 2.6f);
    public static Texture ArrowRight => Drawn(line: "M4 12 H20 M13 5 L20 12 13 19", width: 2.6f);
    public static Texture Menu => Drawn(line: "M4 6 H20 M4 12 H20 M4 18 H20");
    public static Texture Home => Drawn(fill: "M12 3 L22 12 H19 V20.5 H14.5 V14.5 H9.5 V20.5 H5 V12 H2 Z");
    /// <summary>
    /// The three strokes cross at the centre and end 8 units from it, 60 degrees apart, which makes
    /// six teeth: 8 * cos 30 is 6.93, hence 5.07 and 18.93. The hole is cut last and so clears the
    /// strokes as well.
    /// </summary>
    public static Texture Gear =>
        Drawn(
            fill: "O12 12 6.8",
            line: "M12 4 V20 M5.07 8 L18.93 16 M5.07 16 L18.93 8",
            cutFill: "O12 12 3.2",
            width: 4.6f
        );
    /// <summary>
    /// The arc runs 325 degrees clockwise from 85 and ends at 410, which is 50, where the arrowhead
    /// stands.
    /// </summary>
    public static Texture Restart => Drawn(line: "A12 12.5 8 85 410 M19 3.5 V8.5 H14");
    public static Texture Exit => Drawn(line: "M10 4 H4.5 V20 H10 M10 12 H21 M16.5 7.5 L21 12 16.5 16.5");
    public static Texture Save => Drawn(fill: "M4 4 H17 L20 7 V20 H4 Z", cutFill: "R7 5.5 8 4 0.6 O12 15 2.7");
    public static Texture Trash =>
        Drawn(fill: "M6 9.5 H18 L17 21 H7 Z", line: "M4 6 H20 M10 3.5 H14", cutLine: "M10 12 V18 M14 12 V18");
    /// <summary>
    /// The shackle's arc goes from the left at 270 over the top to the right at 450. The end is not
    /// written as 90, because an arc is stepped upward from its start.
    /// </summary>
    public static Texture Lock =>
        Drawn(
            fill: "R5 10.5 14 10.5 2",
            line: "M8 11 V7.5 M16 11 V7.5 A12 7.5 4 270 450",
            cutFill: "O12 14.8 1.7",
            cutLine: "M12 15 V17.6"
        );
    public static Texture Info => Drawn(fill: "O12 12 9.6", cutFill: "O12 7.4 1.4", cutLine: "M12 11.4 V17", width: 3f);
    /// <summary>
    /// The hook's arc ends at 500, which is 140 past the top, and the curve goes on from that point
    /// down to the stem.
    /// </summary>
    public static Texture Help =>
        Drawn(fill: "O12 12 9.6", cutFill: "O12 17.3 1.3", cutLine: "A12 9.4 3.1 285 500 Q12 13 12 13.8", width: 2.7f);
    public static Texture Warning =>
        Drawn(fill: "M12 3 L22 20.5 H2 Z", cutFill: "O12 17.5 1.3", cutLine: "M12 9.5 V14", width: 2.9f);
    public static Texture Sound =>
        Drawn(fill: "M3 9.5 H7 L12 5 V19 L7 14.5 H3 Z", line: "A12 12 4.6 50 130 A12 12 9 45 135", width: 2f);
    public static Texture Muted =>
        Drawn(fill: "M3 9.5 H7 L12 5 V19 L7 14.5 H3 Z", line: "M16 9 L22 15 M22 9 L16 15", width: 2f);
    public static Texture Music => Drawn(fill: "O6.5 18 2.8 O16.5 16 2.8", line: "M8.6 18 V6 L18.6 4 V16");
    public static Texture Monitor => Drawn(line: "R3 4.5 18 12 1.5 M8 20.5 H16 M12 17 V20");
    /// <summary>
    /// The keys are strokes only 0.1 long. Their round ends turn them into dots about 2.6 * 0.75 =
    /// 1.95 across.
    /// </summary>
    public static Texture Keyboard =>
        Drawn(
            fill: "R2 6 20 12 2",
            cutLine: "M6 9.5 H6.1 M10 9.5 H10.1 M14 9.5 H14.1 M18 9.5 H18.1 M7.5 14.5 H16.5",
            width: 2.6f
        );
    /// <summary>
    /// The corner radius of 6 is half the width of 12, so both ends are half circles.
    /// </summary>
    public static Texture Mouse => Drawn(line: "R6 3 12 18 6 M12 7 V10.5");
    public static Texture Gamepad =>
        Drawn(
            fill: "M7 6.5 H17 Q20.5 6.5 21.5 12 Q23 18.5 20 18.5 Q18 18.5 16 15.5 H8 Q6 18.5 4 18.5 Q1 18.5 2.5 12 Q3.5 6.5 7 6.5 Z",
            cutFill: "O15.5 12 1.1 O18 9.8 1.1",
            cutLine: "M7.5 9 V13 M5.5 11 H9.5",
            width: 2f
        );
    /// <summary>
    /// A curve goes only halfway towards its control point here, so 4 and 20 put the meridians'
    /// widest points at 8 and 16.
    /// </summary>
    public static Texture Globe => Drawn(line: "O12 12 9 M3 12 H21 M12 3 Q4 12 12 21 Q20 12 12 3", width: 1.8f);
    public static Texture Video => Drawn(fill: "R2.5 5 19 14 3", cutFill: "M9.5 8.2 L16 12 9.5 15.8 Z");
    public static Texture Cart =>
        Drawn(fill: "M6 6.5 H21 L19 14.5 H8 Z O9.5 19.5 1.5 O17.5 19.5 1.5", line: "M2.5 4 H5 L8 14.5", width: 2f);
    public static Texture Star =>
        Drawn(fill: "M12 2.5 L14.9 8.7 21.6 9.5 16.7 14.1 18 20.8 12 17.5 6 20.8 7.3 14.1 2.4 9.5 9.1 8.7 Z");
    public static Texture Trophy =>
        Drawn(
            fill: "M7 3.5 H17 V9 Q17 14.5 12 14.5 Q7 14.5 7 9 Z R7.5 19 9 2 0.5",
            line: "M12 14 V19 M7 6 H3.5 Q3.5 11.5 8 11.5 M17 6 H20.5 Q20.5 11.5 16 11.5",
            width: 1.9f
        );
    public static Texture Person => Drawn(fill: "O12 7.2 3.9 M4.5 20.5 Q4.5 13.6 12 13.6 Q19.5 13.6 19.5 20.5 Z");
    public static Texture Search => Drawn(line: "O10.5 10.5 6.5 M15.5 15.5 L20.5 20.5");
    public static Texture Swap => Drawn(line: "M4 8 H20 M16 4 L20 8 16 12 M20 16 H4 M8 12 L4 16 8 20");
    public static Texture Cursor => Drawn(fill: "M6 3 L19 14 12.8 14.6 9.8 20.5 Z");
    public static Texture Dot => Drawn(fill: "O12 12 11");

    // An icon asked for while another thread draws it waits for that one, rather than being drawn twice.
    static readonly ConcurrentDictionary<string, Lazy<Texture>> drawn = new();

    /// <summary>Draws every icon, several at a time, off the thread that asks, as the first screens need most of them.</summary>
    public static void DrawAll() =>
        Parallel.ForEach(
            typeof(Icons).GetProperties(BindingFlags.Public | BindingFlags.Static),
            icon => icon.GetValue(null)
        );

    /// <summary>
    /// The compiler fills in the name from the calling property, and it is the whole cache key. The
    /// paths are not part of it, so a call from a shared helper would return the helper's first
    /// icon every time. Threads that race may each make a Lazy, but only the stored one is
    /// evaluated, so the icon is drawn once. A Lazy also keeps an exception: a path with an unknown
    /// command throws again at each later use.
    /// </summary>
    static Texture Drawn(
        string fill = "",
        string line = "",
        string cutFill = "",
        string cutLine = "",
        float width = 2.2f,
        [CallerMemberName] string name = ""
    ) => drawn.GetOrAdd(name, _ => new(() => IconPen.Draw(name, fill, line, cutFill, cutLine, width))).Value;
}
