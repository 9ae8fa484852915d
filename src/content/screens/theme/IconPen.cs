using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Tavrin.Content;

/// <summary>
/// Draws a white icon from paths on a grid of 24, y downward. The commands: M x y (move), L x y... (lines), H x, V y,
/// Q cx cy x y... (curves), Z (close), O x y r (circle), R x y w h r (rounded box), A x y r from to (arc, clockwise degrees from the top).
/// </summary>
public static partial class IconPen
{
    const int Pixels = 128;
    const float Unit = Pixels / 24f;

    /// <summary>Grid units by which filled shapes swell, which rounds their corners.</summary>
    const float Rounding = 0.4f;

    /// <param name="fill">Closed shapes.</param>
    /// <param name="line">Strokes with round ends.</param>
    /// <param name="cutFill">Shapes taken out again.</param>
    /// <param name="cutLine">Strokes taken out again.</param>
    public static Texture Draw(
        string name,
        string fill = "",
        string line = "",
        string cutFill = "",
        string cutLine = "",
        float width = 2.2f
    )
    {
        var ink = Coverage(fill, Rounding, line, width);
        var cuts = Coverage(cutFill, 0, cutLine, width * 0.75f);
        var texture = new Texture(Pixels, Pixels) { Name = name };
        Array.Fill(texture.Pixels, byte.MaxValue);
        for (int i = 0; i < ink.Length; i++)
            texture.Pixels[4 * i + 3] = (byte)(255 * ink[i] * (1 - cuts[i]));
        return texture;
    }

    static float[] Coverage(string fill, float swell, string line, float width)
    {
        float radius = width * Unit / 2;
        float[] depth = Parse(fill).SignedDistances(Pixels, Pixels, swell * Unit + 1);
        float[] distance = Parse(line).Distances(Pixels, Pixels, radius + 1);
        for (int i = 0; i < depth.Length; i++)
            depth[i] = Maths.Clamp01(MathF.Max(depth[i] + swell * Unit, radius - distance[i]) + 0.5f);
        return depth;
    }

    static VectorPath Parse(string commands)
    {
        var path = new VectorPath();
        foreach (Match command in Command().Matches(commands))
        {
            string[] words = command.Value[1..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            Follow(
                path,
                command.Value[0],
                Array.ConvertAll(words, word => float.Parse(word, CultureInfo.InvariantCulture))
            );
        }
        return path;
    }

    static void Follow(VectorPath path, char command, float[] n)
    {
        switch (command)
        {
            case 'M':
                path.MoveTo(Point(n[0], n[1]));
                break;
            case 'L':
                foreach (float[] to in n.Chunk(2))
                    path.LineTo(Point(to[0], to[1]));
                break;
            case 'H':
                path.LineTo(path.Pen with { X = Point(n[0], 0).X });
                break;
            case 'V':
                path.LineTo(path.Pen with { Y = Point(0, n[0]).Y });
                break;
            case 'Q':
                foreach (float[] to in n.Chunk(4))
                    path.CurveTo(Point(to[0], to[1]), Point(to[2], to[3]));
                break;
            case 'Z':
                path.Close();
                break;
            case 'O':
                RoundedBox(path, n[0] - n[2], n[1] - n[2], 2 * n[2], 2 * n[2], n[2]);
                break;
            case 'R':
                RoundedBox(path, n[0], n[1], n[2], n[3], n[4]);
                break;
            case 'A':
                path.MoveTo(OnCircle(n[0], n[1], n[2], n[3]));
                Arc(path, n[0], n[1], n[2], n[3], n[4]);
                break;
            default:
                throw new FormatException($"There is no icon command '{command}'.");
        }
    }

    static void RoundedBox(VectorPath path, float x, float y, float width, float height, float radius)
    {
        path.MoveTo(Point(x + radius, y));
        Arc(path, x + width - radius, y + radius, radius, 0, 90);
        Arc(path, x + width - radius, y + height - radius, radius, 90, 180);
        Arc(path, x + radius, y + height - radius, radius, 180, 270);
        Arc(path, x + radius, y + radius, radius, 270, 360);
        path.Close();
    }

    static void Arc(VectorPath path, float x, float y, float radius, float from, float to)
    {
        int steps = (int)MathF.Ceiling((to - from) / 9);
        for (int i = 0; i <= steps; i++)
            path.LineTo(OnCircle(x, y, radius, float.Lerp(from, to, (float)i / steps)));
    }

    static Vector2 OnCircle(float x, float y, float radius, float degrees) =>
        Point(x + radius * MathF.Sin(degrees * Maths.DegToRad), y - radius * MathF.Cos(degrees * Maths.DegToRad));

    static Vector2 Point(float x, float y) => new(x * Unit, (24 - y) * Unit);

    [GeneratedRegex("[A-Z][^A-Z]*")]
    private static partial Regex Command();
}
