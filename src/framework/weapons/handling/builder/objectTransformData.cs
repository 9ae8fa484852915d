namespace Tavrin.Weapons;

/// <summary>A local pose, as stored in a preset.</summary>
public class objectTransformInfo
{
    public Vec3 objectPosition;
    public Quat objectRotation = Quat.Identity;
}

/// <summary>A named group of stored poses, in the group's order.</summary>
public class objectsTransformInfo
{
    public string Name = "";
    public List<objectTransformInfo> objectTransformInfoList = [];
}

/// <summary>The one-entry buffer that a pose is copied into and pasted from.</summary>
public class objectTransformData : Asset
{
    public List<objectTransformInfo> objectTransformInfoList = [];
}

/// <summary>The stored pose groups of one weapon.</summary>
public class weaponTransformData : Asset
{
    /// <summary>The weapon the groups belong to; -1 when empty.</summary>
    public int weaponID = -1;
    public List<objectsTransformInfo> objectsTransformInfoList = [];
}
