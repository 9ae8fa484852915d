namespace Tavrin.Tests.Samples;

/// <summary>The signs of a course stand beside the way to what they tell of, not on it.</summary>
public class SignPlacementTests
{
    /// <summary>A corridor wider than the hero, from where he comes toward a thing up to where he uses it.</summary>
    public static TheoryData<string, Vec3, Vec3> Ways() =>
        new()
        {
            // From the start up to the smith's face, where E talks to him.
            { "sample-progression", Vec3.Zero, new(7.6f, 0, 9) },
            // Straight at the heavy door from in front, as a hero comes to grab it and backs away pulling it.
            { "sample-devices", new(13.5f, 0, 2), new(13.5f, 0, 7.2f) },
            // From the start to the flyer's side, and past its nose and tail, where its rotors turn.
            { "sample-vehicles", Vec3.Zero, new(-14, 0, -6) },
            { "sample-vehicles", new(-14, 0, -10), new(-14, 0, -2) },
        };

    [Theory, MemberData(nameof(Ways))]
    public void No_sign_stands_in_the_way(string scene, Vec3 from, Vec3 to)
    {
        using var play = Play.Named(scene);
        const float Half = 0.7f;
        var hits = new List<RayHit>();
        var way = to - from;
        Physics.CapsuleCastAll(
            from + Vec3.Up * (Half + 0.1f),
            from + Vec3.Up * 1.6f,
            Half,
            way.Normalized,
            hits,
            way.Length,
            triggers: false
        );
        var signs = hits.Where(hit => hit.Object.Name == "Sign").Select(hit => hit.Transform.Position).ToList();
        Assert.True(signs.Count == 0, $"A sign at {string.Join(", ", signs)} stands between {from} and {to}");
    }
}
