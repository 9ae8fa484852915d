namespace Tavrin.Core;

/// <summary>The event lists that pass one value to the operations bound to them.</summary>
public static class eventParameters
{
    public class eventToCallWithAmount : EventList<float>;

    public class eventToCallWithBool : EventList<bool>;

    public class eventToCallWithVector3 : EventList<Vec3>;

    public class eventToCallWithGameObject : EventList<SceneObject>;

    public class eventToCallWithTransform : EventList<Transform>;

    public class eventToCallWithString : EventList<string>;

    public class eventToCallWithInteger : EventList<int>;

    public class eventToCallWithTransformList : EventList<List<Transform>>;
}
