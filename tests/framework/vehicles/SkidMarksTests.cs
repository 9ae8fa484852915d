/*
 * Checks how skid marks become a mesh: which marks are stored, which pairs of them are joined by
 * quads, and when the arrays are rebuilt. AddSkidMark takes the index of the previous mark, or -1
 * to begin a strip, and returns the index to pass in next time, so each case threads that number
 * from call to call. The mesh only catches up when frames run, which is why Frames stands between
 * adding marks and reading vertices.
 */
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

public class SkidMarksTests
{
    /// <summary>
    /// The mesh object is assigned before the first frames run, so that the manager finds it when
    /// it starts. It is moved and turned on purpose, to let a case see it put back.
    /// </summary>
    static skidsManager Start(Play play, int maxMarks = 1000)
    {
        var skids = new SceneObject("Skid Marks").Add(new skidsManager { maxMarks = maxMarks });
        skids.originalMesh = new SceneObject("Marks", null, new(5, 1, 5));
        skids.originalMesh.Transform.Rotation = Quat.Euler(0, 30, 0);
        play.Frames();
        return skids;
    }

    [Fact]
    public void A_strip_starts_without_a_quad_then_joins_each_mark_to_the_last_one_on_the_ground()
    {
        using var play = Play.Empty();
        var skids = Start(play);
        var mesh = skids.currentMesh;
        Assert.Same(mesh, skids.originalMesh.Get<MeshRenderer>()!.Mesh);
        // With the object at the origin and unturned, vertex coordinates are the same as world
        // positions, which the comparisons below count on.
        Assert.Equal(
            (Vec3.Zero, Quat.Identity),
            (skids.originalMesh.Transform.Position, skids.originalMesh.Transform.Rotation)
        );

        int first = skids.AddSkidMark(new(0, 0, 0), Vec3.Up, 0.5f, -1);
        play.Frames();
        Assert.Equal(0, first);
        // One mark alone has nothing to be joined to, so it is stored without a quad.
        Assert.Empty(mesh.Vertices);

        // The second mark gives the strip its width: a quad of no length at the second mark.
        int second = skids.AddSkidMark(new(0, 0, 1), Vec3.Up, 2, first);
        play.Frames();
        Assert.Equal(1, second);
        Assert.Equal(4, mesh.Vertices.Length);
        Assert.Equal(
            [new(-0.15f, 0.02f, 1), new(0.15f, 0.02f, 1), new(-0.15f, 0.02f, 1), new(0.15f, 0.02f, 1)],
            mesh.Vertices
        );
        // Two triangles share the edge between corners 1 and 2. The first pair of corners carries
        // the first mark's strength of 0.5 as alpha, the second pair the second mark's 2, capped
        // at 1.
        Assert.Equal([0, 2, 1, 2, 3, 1], mesh.Triangles);
        Assert.Equal([0.5f, 0.5f, 1, 1], mesh.Colors.Select(color => color.A));

        skids.AddSkidMark(new(0, 0, 2), Vec3.Up, 1, second);
        play.Frames();
        Assert.Equal(8, mesh.Vertices.Length);
        // The second quad starts where the first one ended: corner 4 lies at Z 1 on the left,
        // corner 7 at Z 2 on the right, each 0.15 from the middle and 0.02 above the ground.
        Assert.Equal(new(-0.15f, 0.02f, 1), mesh.Vertices[4]);
        Assert.Equal(new(0.15f, 0.02f, 2), mesh.Vertices[7]);
        Assert.All(mesh.Normals, normal => Assert.Equal(Vec3.Up, normal));

        // Nothing new, nothing rebuilt.
        int version = mesh.Version;
        play.Frames(3);
        Assert.Equal(version, mesh.Version);
    }

    [Fact]
    public void The_ring_overwrites_the_oldest_marks_and_a_quad_whose_start_is_gone_goes_with_it()
    {
        using var play = Play.Empty();
        var skids = Start(play, maxMarks: 4);
        // Indices go on counting past the ring's size, so the sixth mark is number 5 although only
        // four are kept.
        int last = -1;
        for (int i = 0; i < 6; i++)
            last = skids.AddSkidMark(new(0, 0, i), Vec3.Up, 1, last);
        play.Frames();

        // Marks 2 to 5 are left, and only quads back to a mark newer than the ring's length ago are drawn.
        Assert.Equal(5, last);
        // Six marks less a ring of four gives 2, and a quad needs a start above that. The one from
        // 2 to 3 is dropped, which leaves 3 to 4 and 4 to 5, so the lowest Z is 3.
        Assert.Equal(2 * 4, skids.currentMesh.Vertices.Length);
        Assert.Equal(3, skids.currentMesh.Vertices.Min(vertex => vertex.Z));
    }

    [Fact]
    public void The_arrays_keep_room_for_more_quads_which_fold_to_the_first_corner_and_are_refilled_as_strips_come_and_go()
    {
        using var play = Play.Empty();
        var skids = Start(play);
        int last = -1;
        for (int i = 0; i < 4; i++)
            last = skids.AddSkidMark(new(10, 0, 10 + i), Vec3.Up, 1, last);
        play.Frames();

        // Three quads in room for four: the fourth is a point at the first corner, and adds nothing to the bounds.
        var mesh = skids.currentMesh;
        var (vertices, triangles) = (mesh.Vertices, mesh.Triangles);
        Assert.Equal((16, 24), (vertices.Length, triangles.Length));
        // Unused corners left at zero would stretch the bounds to the origin; folded onto the
        // first corner they change nothing, and triangles made of index 0 alone have no area.
        Assert.All(vertices[12..], vertex => Assert.Equal(vertices[0], vertex));
        Assert.All(triangles[18..], index => Assert.Equal(0, index));
        Assert.Equal((new Vec3(9.85f, 0.02f, 11), new Vec3(10.15f, 0.02f, 13)), (mesh.Bounds.Min, mesh.Bounds.Max));

        // Two more marks make one more quad, which fills the spare fourth place exactly, so the
        // arrays must be the same objects as before. The bounds then take X from the new strip and
        // Z from the old.
        int start = skids.AddSkidMark(new(14, 0, 10), Vec3.Up, 1, -1);
        skids.AddSkidMark(new(14, 0, 11), Vec3.Up, 1, start);
        play.Frames();
        Assert.Same(vertices, mesh.Vertices);
        Assert.Same(triangles, mesh.Triangles);
        Assert.Equal(new Vec3(14.15f, 0.02f, 13), mesh.Bounds.Max);
    }

    [Fact]
    public void Switched_off_or_with_a_negative_intensity_nothing_is_added_and_the_last_marks_stay()
    {
        using var play = Play.Empty();
        var skids = Start(play);
        int first = skids.AddSkidMark(Vec3.Zero, Vec3.Up, 1, -1);
        skids.AddSkidMark(Vec3.Forward, Vec3.Up, 1, first);
        play.Frames();

        // Tried while the skids are still enabled, so that the refusal can only come from the
        // negative intensity. A refused mark returns -1, the same value that starts a new strip.
        Assert.Equal(-1, skids.AddSkidMark(Vec3.Forward * 2, Vec3.Up, -0.1f, 1));
        skids.setSkidsEnabledState(false);
        Assert.Equal(-1, skids.AddSkidMark(Vec3.Forward * 2, Vec3.Up, 1, 1));
        play.Frames();
        Assert.Equal(2, skids.numMarks);
        Assert.Equal(4, skids.currentMesh.Vertices.Length);
    }
}
