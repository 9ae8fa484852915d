using System.Numerics;
using Raylib_cs;

namespace Tavrin.Desktop;

/// <summary>A compiled pair of the shaders that are embedded in the program.</summary>
sealed unsafe class GpuProgram : GpuResource
{
    readonly uint id;
    readonly Dictionary<string, int> locations = [];

    /// <param name="name">The files' name, without ".vert" or ".frag".</param>
    /// <param name="defines">What follows each "#define" that is put before the source.</param>
    public GpuProgram(string name, params IEnumerable<string> defines)
    {
        var header = "#version 330\n" + string.Concat(defines.Select(define => $"#define {define}\n"));
        using var vertex = (header + Source($"{name}.vert")).ToUtf8Buffer();
        using var fragment = (header + Source($"{name}.frag")).ToUtf8Buffer();
        id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        Compiled++;
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
            Log.Error($"The shader \"{name}\" ({string.Join(", ", defines)}) does not compile.");
    }

    /// <summary>How many have been compiled in the process.</summary>
    public static int Compiled { get; private set; }

    public void Use() => Rlgl.EnableShader(id);

    public void Set(string name, int value) => Set(name, &value, ShaderUniformDataType.Int);

    public void Set(string name, float value) => Set(name, &value, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => Set(name, &value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Set(name, &value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => Set(name, &value, ShaderUniformDataType.Vec4);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Set(name, first, ShaderUniformDataType.Vec4, values.Length);
    }

    /// <summary>Our rows become the shader's columns, so that it multiplies with the vector on the right.</summary>
    public void Set(string name, Matrix4x4 value) => GL.UniformMatrix4fv(Locate(name), 1, 0, &value);

    public void SetTexture(string name, uint texture, int unit)
    {
        GpuTexture.Bind(texture, unit);
        Set(name, unit);
    }

    protected override void Release() => Rlgl.UnloadShaderProgram(id);

    void Set(string name, void* value, ShaderUniformDataType type, int count = 1)
    {
        if (Locate(name) is >= 0 and var location)
            Rlgl.SetUniform(location, value, (int)type, count);
    }

    int Locate(string name)
    {
        if (locations.TryGetValue(name, out var location))
            return location;

        using var text = name.ToUtf8Buffer();
        return locations[name] = Rlgl.GetLocationUniform(id, text.AsPointer());
    }

    static string Source(string file)
    {
        using var reader = new StreamReader(typeof(GpuProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
