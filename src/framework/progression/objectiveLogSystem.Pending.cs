/*
 * Gives objectiveLogSystem an updateUIElements call that does nothing when invoked.
 */
namespace Tavrin.Progression;

public partial class objectiveLogSystem : Component
{
    public void updateUIElements() { }
}
