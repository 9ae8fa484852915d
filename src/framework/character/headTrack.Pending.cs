/*
 * Adds a public flag to a component of the IK pass.
 */
namespace Tavrin.Characters;

public partial class headTrack : OnAnimatorIKComponent
{
    public bool useSmoothHeadTrackDisable;
}
