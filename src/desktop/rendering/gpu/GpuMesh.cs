/*
 * Puts a mesh's vertices, indexes and optional skin into buffers on the card and draws ranges of
 * its triangles. From flattens an engine mesh into the arrays that the constructor uploads. The
 * constructor records buffers and attribute layout in one vertex array, so Draw needs to bind
 * nothing else.
 */
using System.Numerics;
using Rlgl = Raylib_cs.Rlgl;

namespace Tavrin.Desktop;

sealed unsafe class GpuMesh : GpuResource
{
    readonly uint array = Rlgl.LoadVertexArray();
    readonly uint vertexBuffer,
        indexBuffer,
        skinBuffer;

    /// <param name="skin">For each vertex, two bone indexes and the second's share.</param>
    public GpuMesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles, ReadOnlySpan<Vector3> skin = default)
    {
        // The vertex array must be bound first: it records each attribute set below and the index
        // buffer. Offsets follow the field layout of Vertex and must change with it.
        Rlgl.EnableVertexArray(array);
        vertexBuffer = Upload(vertices);
        Attribute(0, 3, GL.Float, sizeof(Vertex), offset: 0);
        Attribute(1, 3, GL.Float, sizeof(Vertex), offset: 12);
        Attribute(2, 2, GL.Float, sizeof(Vertex), offset: 24);
        Attribute(3, 4, GL.UnsignedByte, sizeof(Vertex), offset: 32);
        Attribute(4, 1, GL.Float, sizeof(Vertex), offset: 36);
        // Without skin, attribute 5 stays disabled and skinBuffer stays 0, which OpenGL ignores on
        // deletion.
        if (!skin.IsEmpty)
        {
            skinBuffer = Upload(skin);
            Attribute(5, 3, GL.Float, sizeof(Vector3), offset: 0);
        }

        fixed (int* first = triangles)
            indexBuffer = Rlgl.LoadVertexBufferElement(first, triangles.Length * sizeof(int), false);
        Rlgl.DisableVertexArray();
    }

    public static GpuMesh From(Mesh mesh)
    {
        var vertices = Enumerable.Range(0, mesh.Vertices.Length).Select(mesh.VertexAt).ToArray();
        var skin = Array.ConvertAll(
            mesh.BoneWeights,
            weight => new Vector3(weight.Bone, weight.Other, weight.OtherShare)
        );

        // A run-time mesh may be caught between getting its new vertices and its new triangles.
        var triangles = Array.ConvertAll(mesh.Triangles, index => (uint)index < vertices.Length ? index : 0);
        return new(vertices, triangles, skin.Length == vertices.Length ? skin : []);
    }

    /// <summary>
    /// Replaces the whole storage under the same buffer name, so the attributes stay valid. The
    /// indexes are not touched and must still fit the new vertices.
    /// </summary>
    public void Rewrite(ReadOnlySpan<Vertex> vertices)
    {
        Rlgl.EnableVertexBuffer(vertexBuffer);
        fixed (Vertex* first = vertices)
            GL.BufferData(GL.ArrayBuffer, vertices.Length * sizeof(Vertex), first, GL.StreamDraw);
    }

    /// <summary>
    /// Both arguments count indexes, not triangles; a start of 6 becomes byte offset 24.
    /// </summary>
    public void Draw(int start, int count)
    {
        Rlgl.EnableVertexArray(array);
        GL.DrawElements(GL.Triangles, count, GL.UnsignedInt, start * sizeof(int));
    }

    protected override void Release()
    {
        Rlgl.UnloadVertexArray(array);
        foreach (var buffer in (ReadOnlySpan<uint>)[vertexBuffer, indexBuffer, skinBuffer])
            Rlgl.UnloadVertexBuffer(buffer);
    }

    static uint Upload<T>(ReadOnlySpan<T> items)
        where T : unmanaged
    {
        fixed (T* first = items)
            return Rlgl.LoadVertexBuffer(first, items.Length * sizeof(T), false);
    }

    /// <summary>
    /// Reads from the vertex buffer bound last, so it must follow that buffer's Upload. Bytes are
    /// normalized: 255 reaches the shader as 1.
    /// </summary>
    static void Attribute(uint location, int size, int type, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, size, type, type == GL.UnsignedByte, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
