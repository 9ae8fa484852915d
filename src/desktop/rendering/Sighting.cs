using System.Numerics;

namespace Tavrin.Desktop;

/// <summary>How a mesh renderer looked when it was first seen, and whether it has kept that up.</summary>
sealed class Sighting
{
    public readonly record struct Look(
        Mesh Mesh,
        int MeshVersion,
        Material Material,
        int Layer,
        bool CastsShadows,
        bool ReceivesShadows
    );

    public Look First { get; private set; }
    public Matrix4x4 Matrix { get; private set; }
    public int Frames { get; private set; }
    public int LastPass { get; private set; }
    public bool IsRestless { get; private set; }

    public Bounds Bounds => First.Mesh.Bounds.Transformed(Matrix);

    /// <summary>Notes one more look at the renderer. Having been switched off in between counts as a change.</summary>
    public bool IsUnchanged(in Look look, in Matrix4x4 matrix, bool mergeable, int pass)
    {
        if (Frames++ == 0)
            (First, Matrix, LastPass) = (look, matrix, pass - 1);

        IsRestless = !mergeable || LastPass != pass - 1 || look != First || matrix != Matrix;
        if (!IsRestless)
            LastPass = pass;
        return !IsRestless;
    }
}
