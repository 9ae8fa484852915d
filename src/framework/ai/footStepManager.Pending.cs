/*
 * Holds one public flag and the calls that switch foot steps; their bodies are empty, so calling
 * them leaves the flag as it was.
 */
namespace Tavrin.AI;

public partial class footStepManager : Component
{
    public bool delayToNewStateActive;

    public void setFootStepState(string name) { }

    public void changeFootStespType(bool state) { }

    public void enableOrDisableFootStepsComponents(bool state) { }

    public void enableOrDisableFootStepsWithDelay(bool state, float delay) { }
}
