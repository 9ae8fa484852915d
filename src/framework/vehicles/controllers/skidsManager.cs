using System.Numerics;

namespace Tavrin.Vehicles;

/// <summary>
/// The tyre marks of every wheeled vehicle in the scene, drawn as one mesh. Each slipping wheel adds a mark in every
/// physics step and names its previous one, and the two are joined by a quad; the marks live in a fixed ring, so the
/// oldest fade out of it as new ones come in.
/// </summary>
public class skidsManager : Component
{
    public bool skidsEnabled = true;

    /// <summary>How many marks the ring holds.</summary>
    public int maxMarks = 1000;
    public float markWidth = 0.3f;

    /// <summary>Lifts each mark off the ground along its normal, so that it does not flicker into it.</summary>
    public float groundOffset = 0.02f;
    public float minDistance = 0.1f;

    /// <summary>Shows the marks; its material is theirs.</summary>
    public SceneObject originalMesh;

    public markSection[] skidmarks = [];

    /// <summary>Whether a mark came in since the mesh was last built.</summary>
    public bool updated;

    /// <summary>Marks added so far; mark k lives in slot k modulo <see cref="maxMarks"/>.</summary>
    public int numMarks;
    public Mesh currentMesh;

    public class markSection
    {
        public Vec3 position;
        public Vec3 normal;
        public Vector4 tangent;
        public Vec3 positionLeft;
        public Vec3 positionRight;
        public float intensity;

        /// <summary>The number of the mark before this one in its strip, or -1 where a strip starts.</summary>
        public int lastIndex;
    }

    protected override void OnStart()
    {
        skidmarks = new markSection[maxMarks];
        for (int i = 0; i < maxMarks; i++)
            skidmarks[i] = new markSection();

        currentMesh = new Mesh();
        if (originalMesh == null)
            return;

        (originalMesh.Get<MeshRenderer>() ?? originalMesh.Add<MeshRenderer>()).Mesh = currentMesh;
        originalMesh.Transform.Parent = Transform;
        originalMesh.Transform.SetPose(Vec3.Zero, Quat.Identity);
    }

    /// <summary>Adds a mark where a wheel slips.</summary>
    /// <param name="lastIndex">What this call returned for the same wheel's previous mark, or -1 to start a strip.</param>
    /// <returns>The new mark's number, for the wheel's next mark, or -1 if none was added.</returns>
    public int AddSkidMark(Vec3 pos, Vec3 normal, float intensity, int lastIndex)
    {
        if (!skidsEnabled || intensity < 0 || skidmarks.Length == 0)
            return -1;

        intensity = MathF.Min(intensity, 1);
        var current = skidmarks[numMarks % maxMarks];
        current.position = pos + normal * groundOffset;
        current.normal = normal;
        current.intensity = intensity;
        current.lastIndex = lastIndex;

        if (lastIndex != -1)
        {
            var last = skidmarks[lastIndex % maxMarks];
            var side = Vec3.Cross(current.position - last.position, normal).Normalized;
            current.positionLeft = current.position + side * (markWidth / 2);
            current.positionRight = current.position - side * (markWidth / 2);
            current.tangent = new(side.X, side.Y, side.Z, 1);
            if (last.lastIndex == -1)
            {
                // A strip's first mark learns its width from the second, which joins it with a quad of no length.
                last.tangent = current.tangent;
                last.positionLeft = current.position + side * (markWidth / 2);
                last.positionRight = current.position - side * (markWidth / 2);
            }
        }

        updated = true;
        return numMarks++;
    }

    public void setSkidsEnabledState(bool state) => skidsEnabled = state;

    protected override void OnLateFrame()
    {
        if (!skidsEnabled || !updated || currentMesh == null)
            return;

        updated = false;
        UpdateSkidMesh();
    }

    void UpdateSkidMesh()
    {
        int count = Math.Min(numMarks, maxMarks);
        int quads = 0;
        for (int i = 0; i < count; i++)
            if (IsJoined(skidmarks[i]))
                quads++;

        // The arrays have room for twice as many quads each time they fill, up to the ring's length, so that they
        // are not made anew for every mark as the ring fills or strips start and end.
        int room = currentMesh.Vertices.Length / 4;
        if (quads > room)
            room = Math.Min((int)BitOperations.RoundUpToPowerOf2((uint)quads), maxMarks);

        var vertices = Reuse(currentMesh.Vertices, room * 4);
        var normals = Reuse(currentMesh.Normals, room * 4);
        var colors = Reuse(currentMesh.Colors, room * 4);
        var uvs = Reuse(currentMesh.UVs, room * 4);
        var triangles = Reuse(currentMesh.Triangles, room * 6);

        int v = 0,
            t = 0;
        for (int i = 0; i < count; i++)
        {
            var current = skidmarks[i];
            if (!IsJoined(current))
                continue;

            var last = skidmarks[current.lastIndex % maxMarks];
            (vertices[v], vertices[v + 1], vertices[v + 2], vertices[v + 3]) = (
                last.positionLeft,
                last.positionRight,
                current.positionLeft,
                current.positionRight
            );
            (normals[v], normals[v + 1], normals[v + 2], normals[v + 3]) = (
                last.normal,
                last.normal,
                current.normal,
                current.normal
            );
            colors[v] = colors[v + 1] = new(0, 0, 0, last.intensity);
            colors[v + 2] = colors[v + 3] = new(0, 0, 0, current.intensity);
            (uvs[v], uvs[v + 1], uvs[v + 2], uvs[v + 3]) = (new(0, 0), new(1, 0), new(0, 1), new(1, 1));
            (triangles[t], triangles[t + 1], triangles[t + 2]) = (v, v + 2, v + 1);
            (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (v + 2, v + 3, v + 1);
            v += 4;
            t += 6;
        }

        // The room left over folds to the first corner, which draws nothing and leaves the bounds as they are.
        if (v > 0)
            Array.Fill(vertices, vertices[0], v, vertices.Length - v);
        Array.Clear(colors, v, colors.Length - v);
        Array.Clear(triangles, t, triangles.Length - t);

        // The mesh has no tangent channel: its lighting needs none, and each section keeps its own.
        currentMesh.Vertices = vertices;
        currentMesh.Normals = normals;
        currentMesh.Colors = colors;
        currentMesh.UVs = uvs;
        currentMesh.Triangles = triangles;
    }

    /// <summary>A mark draws a quad back to its previous one while that one is still in the ring.</summary>
    bool IsJoined(markSection section) => section.lastIndex != -1 && section.lastIndex > numMarks - maxMarks;

    static T[] Reuse<T>(T[] array, int length) => array.Length == length ? array : new T[length];
}
