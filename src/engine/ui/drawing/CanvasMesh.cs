using System.Numerics;
using System.Runtime.InteropServices;

namespace Tavrin.Engine;

/// <summary>
/// Turns a canvas into world-space triangles, back to front. Masks and fills are cut here, so that the renderer
/// needs no stencil and never shades a hidden pixel. One mesh serves any number of canvases and frames.
/// </summary>
public sealed partial class CanvasMesh
{
    const float DisabledAlpha = 0.4f;

    readonly List<CanvasVertex> vertices = [];
    readonly List<CanvasBatch> batches = [];

    // The element being drawn: its plane in the world, and the alpha of its groups.
    Vector3 origin,
        right,
        up;
    float alpha;
    bool onScreen;

    public ReadOnlySpan<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<CanvasBatch> Batches => CollectionsMarshal.AsSpan(batches);

    public void Build(Canvas canvas)
    {
        vertices.Clear();
        batches.Clear();
        onScreen = canvas.Mode != CanvasMode.World;
        AddTree(canvas.Transform, 1);
    }

    void AddTree(Transform node, float groupAlpha)
    {
        Mask? mask = null;
        Control? control = null;
        foreach (var component in node.Object.Components)
        {
            if (!component.Enabled)
                continue;
            if (component is CanvasGroup group)
                groupAlpha *= group.Alpha;
            mask ??= component as Mask;
            control ??= component as Control;
        }
        if (control is { LooksDisabled: true })
            groupAlpha *= DisabledAlpha;
        if (groupAlpha <= 0)
            return;

        foreach (var component in node.Object.Components)
        {
            if (component is not Graphic { Enabled: true } graphic)
                continue;

            Enter(node, groupAlpha);
            graphic.Draw(this);
        }

        using (Clip(mask))
            foreach (var child in node.ChildSpan)
                if (Arranger.IsShownWithParent(child))
                    AddTree(child, groupAlpha);

        if (control is { ShowsFocus: true })
        {
            Enter(node, groupAlpha);
            control.DrawFocus(this);
        }
    }

    void Enter(Transform node, float groupAlpha)
    {
        alpha = groupAlpha;
        var matrix = onScreen ? node.Matrix : node.DrawnMatrix;
        (origin, right, up) = (
            matrix.Translation,
            new(matrix.M11, matrix.M12, matrix.M13),
            new(matrix.M21, matrix.M22, matrix.M23)
        );
    }

    Vector3 ToWorld(Vec2 point) => origin + right * point.X + up * point.Y;

    /// <summary>Moves a point of an upright screen element to the nearest pixel corner, which keeps edges and baselines sharp.</summary>
    Vec2 Snap(Vec2 point)
    {
        if (!onScreen || MathF.Abs(right.Y) + MathF.Abs(up.X) > 1e-4f || right.X * up.Y == 0)
            return point;

        var pixel = ToWorld(point);
        return new(
            (MathF.Floor(pixel.X + 0.501f) - origin.X) / right.X,
            (MathF.Floor(pixel.Y + 0.501f) - origin.Y) / up.Y
        );
    }

    void AddPolygon(ReadOnlySpan<CanvasVertex> corners, CanvasPaint paint, Texture? texture = null, float blur = 0)
    {
        corners = Cut(corners);
        if (corners.Length < 3)
            return;

        if (batches is not [.., var last] || (last.Paint, last.Texture, last.Blur) != (paint, texture, blur))
            batches.Add(new(paint, texture, blur, vertices.Count, 0));
        for (int i = 2; i < corners.Length; i++)
        {
            vertices.Add(corners[0]);
            vertices.Add(corners[i - 1]);
            vertices.Add(corners[i]);
        }
        CollectionsMarshal.AsSpan(batches)[^1].Count += 3 * (corners.Length - 2);
    }
}
