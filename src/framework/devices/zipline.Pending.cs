/*
 * Holds a zipline rider's pose as plain data: lists pairing each limb goal or hint with a
 * transform, beside one transform for the body, with no logic.
 */
namespace Tavrin.Devices;

public partial class zipline : Component
{
    public class IKZiplineInfo
    {
        public List<IKGoalsZiplinePositions> IKGoals = [];
        public List<IKHintsZiplinePositions> IKHints = [];
        public Transform bodyPosition;
    }

    public class IKGoalsZiplinePositions
    {
        public string Name = "";
        public IKGoal limb;
        public Transform position;
    }

    public class IKHintsZiplinePositions
    {
        public string Name = "";
        public IKHint limb;
        public Transform position;
    }
}
