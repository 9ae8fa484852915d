using Tavrin.Weapons;

namespace Tavrin.SceneTools;

/// <summary>A beam that reaches to the first obstacle ahead, for laser tripwires that other behaviours watch.</summary>
public class simpleLaserObjectDetectorSystem : laser
{
    const float Reach = 1000;

    public LayerMask obstacleLayermask;
    public Transform laserTransform;
    public RayHit hit;
    public Ray ray;
    public int nPoints;

    protected override void OnStart() => Run(laserAnimation());

    protected override void OnFrame()
    {
        animateLaser();

        var origin = laserTransform.Position;
        if (Physics.Raycast(origin, laserTransform.Forward, out hit, layers: obstacleLayermask))
        {
            Transform.LookAt(hit.Point);
            laserDistance = hit.Distance;
            setLine(Transform.Position, hit.Point);
            return;
        }

        // A miss reaches straight ahead of the beam, wherever it stands.
        laserDistance = Reach;
        setLine(Transform.Position, Transform.Position + laserTransform.Forward * Reach);
    }

    void setLine(Vec3 start, Vec3 end)
    {
        lRenderer.PositionCount = 2;
        lRenderer.SetPosition(0, start);
        lRenderer.SetPosition(1, end);
    }
}
