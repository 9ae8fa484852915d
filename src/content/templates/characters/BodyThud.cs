/*
 * Plays a fall sound at the point of a collision, its volume set by the impact speed: 2 gives half
 * volume, 4 or more gives full.
 */
namespace Tavrin.Content;

/// <summary>The sound of a limp body hitting something.</summary>
public sealed class BodyThud : Component
{
    const float SoftestAudible = 1.2f;
    const float Loudest = 4;

    float quietUntil;

    protected override void OnCollisionEnter(Collision collision)
    {
        float speed = collision.RelativeVelocity.Length;
        if (speed < SoftestAudible || Time.Now < quietUntil || collision.Object.Layer == Object.Layer)
            return;

        // Further contacts within 0.4 seconds of a thud stay silent.
        quietUntil = Time.Now + 0.4f;
        Audio.PlayAt(Sounds.BodyFall, collision.Point, Maths.Clamp01(speed / Loudest));
    }
}
