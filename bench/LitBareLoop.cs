using System.Numerics;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;
using Raylib = Raylib_cs.Raylib;

namespace Tavrin.Bench;

/// <summary>
/// A loop that owes the renderer nothing: the window library's own mesh drawing, with a shader of its own that lights
/// the same merged meshes by the scene's sun and sky and softens a shadow map of its own, drawn once from the sun
/// since nothing in it moves. What the renderer spends beyond this is its own work: finding and culling what to draw,
/// sorting, switching state and setting values, keeping its shadow map up to date, and its sky.
/// </summary>
sealed unsafe class LitBareLoop : IDisposable
{
    const float MapDepth = 400;

    const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 lightViewProjection;
        out vec3 normal;
        out vec4 color;
        out vec4 fromSun;
        void main()
        {
            normal = vertexNormal;
            color = vertexColor;
            fromSun = lightViewProjection * vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentShader = """
        #version 330
        in vec3 normal;
        in vec4 color;
        in vec4 fromSun;
        uniform sampler2D shadowMap;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform float texel;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(normal);
            vec3 spot = fromSun.xyz / fromSun.w * 0.5 + 0.5;
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    lit += spot.z - 0.0005 <= texture(shadowMap, spot.xy + vec2(x, y) * texel).r ? 1.0 : 0.0;
            vec3 albedo = color.rgb * color.rgb;
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 light = albedo * (ambient + sunColor * max(dot(n, toSun), 0.0) * lit / 9.0);
            finalColor = vec4(sqrt(light), 1.0);
        }
        """;

    readonly List<Mesh> meshes;
    readonly Raylib_cs.Shader shader;
    readonly Raylib_cs.Material lit,
        plain;
    readonly RenderTexture2D map;
    readonly uint mapDepth;
    readonly Camera3D eye;

    /// <param name="meshes">The props merged in world space, with normals and colours.</param>
    public LitBareLoop(List<Mesh> meshes, Vec3 from, Vec3 target)
    {
        this.meshes = meshes;
        eye = new(from, target, Vec3.Up, 60, CameraProjection.Perspective);
        shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        (lit, plain) = (Raylib.LoadMaterialDefault(), Raylib.LoadMaterialDefault());
        lit.Shader = shader;

        // The scene's own sun and sky, as the engine holds them.
        var sun = Scene.FindAll<Light>().Find(light => light.Kind == LightKind.Sun);
        var air = Stage.Current.Atmosphere ?? new Atmosphere();
        var toSun = sun == null ? Vec3.Up : -sun.Transform.Forward;
        Set("toSun", (Vector3)toSun);
        Set("sunColor", sun == null ? Vector3.Zero : Linear(sun.Color) * sun.Intensity);
        Set("ambientSky", Linear(air.AmbientSky));
        Set("ambientGround", Linear(air.AmbientGround));

        // A shadow map over the part of the ground before the eye, drawn once.
        var quality = Quality.Current;
        map = Raylib.LoadRenderTexture(quality.ShadowMapSize, quality.ShadowMapSize);
        mapDepth = Rlgl.LoadTextureDepth(quality.ShadowMapSize, quality.ShadowMapSize, false);
        Rlgl.FramebufferAttach(
            map.Id,
            mapDepth,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Set("texel", 1f / quality.ShadowMapSize);

        var centre = target + (target - from).Normalized * (quality.ShadowDistance * 0.4f);
        var sunCamera = new Camera3D(
            centre + toSun * (MapDepth / 2),
            centre,
            MathF.Abs(toSun.Y) < 0.99f ? Vec3.Up : Vec3.Forward,
            2 * quality.ShadowDistance,
            CameraProjection.Orthographic
        );
        // The depth runs through the map's own depth rather than the library's far distance, for as fine a comparison.
        var (near, far) = (Rlgl.GetCullDistanceNear(), Rlgl.GetCullDistanceFar());
        Rlgl.SetClipPlanes(1, MapDepth);
        Raylib.BeginTextureMode(map);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        Raylib.BeginMode3D(sunCamera);
        var viewProjection = Matrix4x4.Multiply(Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        foreach (var mesh in meshes)
            Raylib.DrawMesh(mesh, plain, Matrix4x4.Identity);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        Rlgl.SetClipPlanes(near, far);
        Raylib.SetShaderValueMatrix(shader, Raylib.GetShaderLocation(shader, "lightViewProjection"), viewProjection);

        // The library binds a material's maps as it draws: the shadow map goes in as the metalness map.
        shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(shader, "shadowMap");
        lit.Maps[(int)MaterialMapIndex.Metalness].Texture = new()
        {
            Id = mapDepth,
            Width = quality.ShadowMapSize,
            Height = quality.ShadowMapSize,
            Mipmaps = 1,
        };
    }

    public void Draw()
    {
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(eye);
        foreach (var mesh in meshes)
            Raylib.DrawMesh(mesh, lit, Matrix4x4.Identity);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        Rlgl.UnloadTexture(mapDepth);
        Raylib.UnloadRenderTexture(map);
        Raylib.UnloadShader(shader);
    }

    static Vector3 Linear(Tavrin.Engine.Color color) => new(color.R * color.R, color.G * color.G, color.B * color.B);

    void Set(string name, Vector3 value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

    void Set(string name, float value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Float);
}
