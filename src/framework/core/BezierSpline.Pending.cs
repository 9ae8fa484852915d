/*
 * Answers a nearest-point query with the very position passed in, whatever the other arguments.
 */
namespace Tavrin.Core;

public partial class BezierSpline : Component
{
    public Vec3 FindNearestPointTo(Vec3 position, float accuracy, int steps, float threshold) => position;
}
