/*
 * Bundles the blending, depth, culling and winding settings of a draw into one value. Apply sets
 * them all on each call, so nothing carries over from the state before.
 */
using Rlgl = Raylib_cs.Rlgl;

namespace Tavrin.Desktop;

/// <summary>How triangles meet what is already drawn.</summary>
readonly record struct DrawState(
    Blending Blending,
    bool TestsDepth,
    bool WritesDepth,
    bool TwoSided,
    bool Reversed = false
)
{
    public static readonly DrawState Solid = new(Blending.Opaque, TestsDepth: true, WritesDepth: true, TwoSided: false);
    public static readonly DrawState Background = new(
        Blending.Opaque,
        TestsDepth: true,
        WritesDepth: false,
        TwoSided: true
    );
    public static readonly DrawState Overwrite = new(
        Blending.Opaque,
        TestsDepth: false,
        WritesDepth: false,
        TwoSided: true
    );

    /// <summary>What flat drawing expects, Raylib's own included.</summary>
    public static readonly DrawState Flat = new(Blending.Alpha, TestsDepth: false, WritesDepth: true, TwoSided: true);

    public unsafe void Apply()
    {
        GL.Switch(GL.Blend, Blending != Blending.Opaque);
        GL.Switch(GL.DepthTest, TestsDepth);
        GL.Switch(GL.CullFace, !TwoSided);
        GL.FrontFace(Reversed ? GL.CounterClockwise : GL.Clockwise);
        // Alpha has factors of its own, so that coverage adds up: 0.5 drawn over 0.5 gives 0.5 +
        // 0.5 * 0.5 = 0.75.
        GL.BlendFuncSeparate(
            GL.SourceAlpha,
            Blending == Blending.Additive ? GL.One : GL.OneMinusSourceAlpha,
            GL.One,
            GL.OneMinusSourceAlpha
        );
        // The mask also governs depth clears. With the depth test off, OpenGL writes no depth even
        // when the mask allows it.
        if (WritesDepth)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();
    }
}
