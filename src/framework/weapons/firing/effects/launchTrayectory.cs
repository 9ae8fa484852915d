/*
 * Redraws an arc on lineRenderer at each physics step while parableEnabled is set.
 * changeParableState starts and stops the FollowAim routine, which calls updateTrayectoryState
 * after each wait. That casts a ray from the camera to find the landing point, then uses
 * getParablePoint to place points from shootPosition to it. The curve is a sine bulge on a
 * straight chord, not a simulated flight, so gravity sets only its height.
 */
using Tavrin.Cameras;

namespace Tavrin.Weapons;

/// <summary>Draws an arc from a weapon to the point where its lobbed shot will land.</summary>
public class launchTrayectory : Component
{
    /// <summary>The distance at which the arc rises as many units as gravity is strong.</summary>
    const float ArcScale = 65;

    public LayerMask layer;
    public float width;

    /// <summary>Segments of the arc.</summary>
    public float numberOfPoints;
    public bool animateTexture;
    public float animationSpeed;
    public float tillingOffset;
    public Color textureColor;

    /// <summary>Off, the aim ray ends at <see cref="maxDistanceWhenNoSurfaceFound"/>.</summary>
    public bool raycastCheckingEnabled = true;
    public bool useMaxDistanceWhenNoSurfaceFound;
    public float maxDistanceWhenNoSurfaceFound;

    /// <summary>Under a locked camera, aims through its cursor.</summary>
    public bool checkIfLockedCameraActive;
    public playerCamera mainPlayerCamera;
    public bool checkForPlayerCollider;
    public Collider playerCollider;
    public Transform shootPosition;
    public SceneObject character;
    public Transform mainCameraTransform;
    public LineRenderer lineRenderer;

    bool parableEnabled;
    float currentAnimationOffset;
    Routine mainCoroutine;

    // Not at start: a weapon that is drawn as the scene starts may have asked for the line by then.
    protected override void OnCreate() => changeParableState(parableEnabled);

    public void changeParableState(bool state)
    {
        lineRenderer.Enabled = parableEnabled = state;
        lineRenderer.PositionCount = 0;
        // Stopped before a new start, so that two routines don't run side by side. On an inactive
        // object none is started, and the arc waits for another call.
        stopUpdateCoroutine();
        if (state && Object.ActiveInHierarchy)
            mainCoroutine = Run(FollowAim());
    }

    public void stopUpdateCoroutine() => Stop(mainCoroutine);

    public void setMainCameraTransform(Transform camera) => mainCameraTransform = camera;

    public void updateTrayectoryState()
    {
        if (!parableEnabled)
            return;

        var aim = AimRay();
        float reach = raycastCheckingEnabled ? float.PositiveInfinity : maxDistanceWhenNoSurfaceFound;
        var skipped = checkForPlayerCollider ? playerCollider : null;
        bool found = Firing.RaycastPast(skipped, aim, out var hit, reach, layer, out _);
        // Only the renderer is switched here, not parableEnabled, so the routine goes on and the
        // arc returns once the ray finds a surface.
        lineRenderer.Enabled = found || useMaxDistanceWhenNoSurfaceFound;
        if (!lineRenderer.Enabled)
            return;

        var end = found ? hit.Point : aim.PointAt(maxDistanceWhenNoSurfaceFound);
        // Ten segments need eleven points, with t going 0, 0.1 and so on to 1. With zero segments
        // the divisor of 1 keeps t at 0 instead of 0 / 0.
        lineRenderer.PositionCount = (int)numberOfPoints + 1;
        for (int i = 0; i < lineRenderer.PositionCount; i++)
            lineRenderer.SetPosition(i, getParablePoint(shootPosition.Position, end, i / Math.Max(numberOfPoints, 1)));
        lineRenderer.SetWidth(width);
        if (animateTexture)
            ScrollTexture(found ? hit.Distance : maxDistanceWhenNoSurfaceFound);
    }

    /// <param name="t">From 0 at the start to 1 at the end.</param>
    public Vec3 getParablePoint(Vec3 start, Vec3 end, float t)
    {
        var chord = end - start;
        float height = chord.Length / ArcScale * Physics.Gravity.Length;
        float rise = Transform.DirectionToLocal(chord).Y;
        var bulge = character.Transform.Up;
        if (Math.Abs(rise) >= 0.1f)
        {
            var level = chord - bulge * rise;
            // The double cross product is square to level and points down for a rising chord, so
            // the sign turns it up. With both transforms upright and a chord of (0, 3, 4), rise is
            // 3 and level (0, 0, 4); the products are (12, 0, 0) and (0, -48, 0), and the bulge
            // becomes (0, 1, 0).
            bulge = Vec3.Cross(Vec3.Cross(chord, level), level).Normalized * (rise > 0 ? -1 : 1);
        }
        // The sine is 0 at both ends and 1 halfway, so the arc meets start and end and stands
        // furthest off the chord at t = 0.5.
        return start + chord * t + bulge * (MathF.Sin(MathF.PI * t) * height);
    }

    IEnumerator<Wait> FollowAim()
    {
        while (true)
        {
            yield return Wait.Step;
            updateTrayectoryState();
        }
    }

    Ray AimRay() =>
        checkIfLockedCameraActive && mainPlayerCamera != null && !mainPlayerCamera.isCameraTypeFree()
            ? mainPlayerCamera.getCameraRaycastDirection()
            : new Ray(mainCameraTransform.Position, mainCameraTransform.Forward);

    void ScrollTexture(float distance)
    {
        // StepLength fits because FollowAim gets here once per step. Tiling grows with the
        // distance to keep the pattern's size: at 10 units it is twice tillingOffset.
        currentAnimationOffset -= animationSpeed * Time.StepLength * distance * 0.05f;
        var material = lineRenderer.Material;
        material.Tiling = new(tillingOffset * distance * 0.2f, 1);
        material.Offset = new(currentAnimationOffset, material.Offset.Y);
        if (material.HasProperty("_Color"))
            material.Color = textureColor;
    }
}
