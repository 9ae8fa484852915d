namespace Tavrin.Content;

/// <summary>Glows while a body is in its trigger, and may throw that body into the air.</summary>
public sealed class SensorPad : Component
{
    const float Afterglow = 0.3f;

    public SceneObject Glow = null!;

    /// <summary>The force on an entering body, for each unit of its mass.</summary>
    public float Launch;

    float litUntil;

    protected override void OnFrame() => Glow.Active = Time.Now < litUntil;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Body is { } body)
            body.AddForce(Vec3.Up * (Launch * body.Mass));
    }

    protected override void OnTriggerStay(Collider other) => litUntil = Time.Now + Afterglow;

    protected override void OnTriggerEnter2D(Collider2D other) => litUntil = Time.Now + Afterglow;
}
