using Tavrin.Cameras;
using Tavrin.Content;

namespace Tavrin.Bench;

/// <summary>
/// The on-foot camera's placement in a frame, which casts against the boxes round every bone of the other characters'
/// bodies within its reach: in a crowd standing round the hero, and with the same crowd too far off to be cast against,
/// taken in turns within one application, so that a busy machine weighs on both alike.
/// </summary>
public sealed class CameraBodiesBenchmark : Benchmark
{
    const int Rounds = 9;

    /// <summary>Metres that the crowd is sent away by: far beyond the camera's reach.</summary>
    const float Away = 200;

    /// <summary>Where the others stand round the hero, who looks along z: behind him and to his sides, where the camera goes.</summary>
    static readonly Vec3[] Places =
    [
        new(0.9f, 0, -1.2f),
        new(-0.9f, 0, -1.3f),
        new(1.7f, 0, -2.4f),
        new(-1.6f, 0, -2.5f),
        new(0.2f, 0, -3.4f),
        new(2.3f, 0, -0.4f),
        new(-2.2f, 0, -0.6f),
        new(1.3f, 0, 1.6f),
        new(-1.4f, 0, 1.5f),
        new(2.8f, 0, -3.2f),
    ];

    public override IEnumerable<Figure> Run()
    {
        CharacterRig hero = null!;
        CharacterRig[] crowd = [];
        using var app = Start(() =>
        {
            new SceneObject("Floor", localPosition: Vec3.Down).Solid(new(400, 1, 400));
            hero = HeroTemplate.Build();
            crowd = [.. Places.Select((place, i) => NpcTemplate.Enemy(place, yaw: 30 * i, name: $"Bystander {i}"))];
            Managers.Build();
        });
        Frames(app, 60);
        var camera = hero.Camera;

        var (near, far) = (new List<double>(), new List<double>());
        for (int round = 0; round < Rounds; round++)
        {
            near.Add(Milliseconds(camera.checkCameraPosition));
            Send(app, crowd, Vec3.Right * Away);
            far.Add(Milliseconds(camera.checkCameraPosition));
            Send(app, crowd, Vec3.Left * Away);
        }

        var (withBodies, without) = (Median(near), Median(far));
        yield return new($"Camera: placed in a frame among {Places.Length} bodies", withBodies * 1000, "µs");
        yield return new("Camera: placed among bodies against with none near", withBodies / without, "x", 4);
    }

    /// <summary>Moves the crowd, and lets a few frames go by so that its bodies are drawn where they now stand.</summary>
    static void Send(Application app, CharacterRig[] crowd, Vec3 by)
    {
        foreach (var rig in crowd)
            rig.Body.Transform.Position += by;
        Frames(app, 3);
    }

    static void Frames(Application app, int count)
    {
        for (int i = 0; i < count; i++)
            app.RunFrame(FrameLength);
    }

    static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);
}
