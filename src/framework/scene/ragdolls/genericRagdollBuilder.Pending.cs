/*
 * Holds a list of bone records, each naming one transform.
 */
namespace Tavrin.SceneTools;

public partial class genericRagdollBuilder : Component
{
    public class BoneInfo
    {
        public string name = "";
        public Transform anchor;
    }

    public List<BoneInfo> bones = [];
}
