namespace Tavrin.Abilities;

/// <summary>
/// Draws a hook's rope with a line: it shoots out from its origin, waving, spiralling and sagging as the curves say,
/// and settles into a straight line once it reaches its end. The hook's events start and stop it.
/// </summary>
public class grapplingHookEffect : Component
{
    /// <summary>How fast the animation time runs.</summary>
    public float Speed = 3;
    public float SpiralSpeed = 4;

    /// <summary>The rope's share of the way out is the animation time times this, at most 1.</summary>
    public float DistanceSpeed = 2;

    /// <summary>Scale of the sag along the world up.</summary>
    public float Gravity = 0.5f;
    public int Segments = 100;
    public LayerMask layerMask;

    /// <summary>Wave size: x sideways, y up.</summary>
    public Vec2 Magnitude = new(1, 1);

    /// <summary>Waves per unit of rope.</summary>
    public float Frequency = 0.5f;
    public float HorizontalOffset = 0.25f;
    public float Strength = 0.5f;
    public float Scale = 0.25f;

    /// <summary>The wave's shape over its phase.</summary>
    public Curve Curve = new();
    public Curve MagnitudeOverTime = new();

    /// <summary>Over the rope, from 0 at the origin to 1 at the end.</summary>
    public Curve MagnitudeOverDistance = new();
    public Curve GravityOverDistance = new();
    public Curve GravityOverTime = new();
    public bool fixedUpdateActive;

    public LineRenderer lineRenderer;
    public Transform mainCameraTransform;
    public Transform lineRendererOriginPositionTransform;
    public Transform lineRendererTargetPositionTransform;
    public Transform playerControllerTransform;

    public bool grapplingHookEffectActive;
    public float scaledTimeOffset;
    public float spiralTimeOffset;

    /// <summary>Seeds the noise, so that no two throws wave alike.</summary>
    public float lastGrappleTime;
    public Vec3 grapplePoint;
    public RayHit hit;
    public Vec3 currentPosition;

    public void activateGrapplingHookEffect() => activateGrapplingHookEffect(mainCameraTransform.Forward);

    public void activateGrapplingHookEffect(Vec3 direction)
    {
        if (
            !Physics.Raycast(
                mainCameraTransform.Position,
                direction,
                out hit,
                float.PositiveInfinity,
                layerMask,
                triggers: false
            )
        )
            return;

        lineRenderer.Enabled = true;
        DoGrapple(hit.Point);
        grapplingHookEffectActive = true;
    }

    public void DoGrapple(Vec3 point)
    {
        grapplePoint = point;
        scaledTimeOffset = spiralTimeOffset = 0;
        if (lineRenderer.PositionCount != Segments)
            lineRenderer.PositionCount = Segments;
        lastGrappleTime = Time.Now * 10;
    }

    public void deactivateGrapplingHookEffect()
    {
        grapplingHookEffectActive = false;
        lineRenderer.Enabled = false;
        var origin = lineRendererOriginPositionTransform.Position;
        for (int i = 0; i < lineRenderer.PositionCount; i++)
            lineRenderer.SetPosition(i, origin);
    }

    public void setFixedUpdateActiveState(bool state) => fixedUpdateActive = state;

    public void changeLineRendererOriginPositionParent(Transform parent)
    {
        lineRendererOriginPositionTransform.SetParent(parent);
        lineRendererOriginPositionTransform.LocalPosition = Vec3.Zero;
    }

    protected override void OnFrame()
    {
        if (!fixedUpdateActive)
            updateEffect();
    }

    protected override void OnStep()
    {
        if (fixedUpdateActive)
            updateEffect();
    }

    public void updateEffect()
    {
        if (!grapplingHookEffectActive)
            return;

        var origin = lineRendererOriginPositionTransform;
        grapplePoint = lineRendererTargetPositionTransform.Position;
        origin.LookAt(grapplePoint);
        var start = origin.Position;
        var dir = (grapplePoint - start).Normalized;
        float dist = Vec3.Distance(grapplePoint, start);

        float progress = Maths.Clamp(scaledTimeOffset * DistanceSpeed, 0, 1);
        float dt = Time.Delta;
        scaledTimeOffset += Speed * dt;
        if (progress < 1)
            spiralTimeOffset += Speed * SpiralSpeed * dt;
        float reach = dist * progress;

        var (up, right) = (origin.Up, origin.Right);
        float size = MagnitudeOverTime.Evaluate(scaledTimeOffset);
        float sagOverTime = GravityOverTime.Evaluate(scaledTimeOffset);
        int count = lineRenderer.PositionCount;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / count;
            var point = start + dir * (reach * t);
            float phase = reach * t * Frequency - spiralTimeOffset;
            float waveUp = Curve.Evaluate(phase);
            float waveSide = Curve.Evaluate(phase + HorizontalOffset);
            float n = scaledTimeOffset - t * Scale + lastGrappleTime;
            float noiseUp = (Noise.Sample(0, n) - 0.5f) * 2 * Strength;
            float noiseSide = (Noise.Sample(n, 0) - 0.5f) * 2 * Strength;
            float here = size * MagnitudeOverDistance.Evaluate(t);
            point +=
                (up * (waveUp * Magnitude.Y + noiseUp) + right * (waveSide * Magnitude.X + noiseSide)) * here
                + Vec3.Up * (GravityOverDistance.Evaluate(t) * sagOverTime * Gravity);
            currentPosition = point;
            lineRenderer.SetPosition(i, point);
        }
    }
}
