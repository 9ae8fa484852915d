/*
 * Holds head bob settings as plain fields; setState has an empty body and changes nothing.
 */
namespace Tavrin.Cameras;

public partial class headBob : Component
{
    public bool headBobEnabled;
    public bool useDynamicIdle;
    public bool externalShakingActive;
    public float timeToActiveDynamicIdle;

    public void setState(string stateName) { }
}
