namespace Tavrin.Melee;

/// <summary>A named way of cutting: where the cut box sits, which way it sweeps, and the three points of its plane.</summary>
public class sliceTransformValuesInfo
{
    public string Name = "";
    public bool sliceInfoEnabled;

    /// <summary>Half extents of the cut box, in metres.</summary>
    public Vec3 cutOverlapBoxSize = new(5, 0.1f, 5);
    public Transform cutPositionTransform;

    /// <summary>Its right is the way the cut sweeps.</summary>
    public Transform cutDirectionTransform;
    public Transform planeDefiner1;
    public Transform planeDefiner2;
    public Transform planeDefiner3;
}
