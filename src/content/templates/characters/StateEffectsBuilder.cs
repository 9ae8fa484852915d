/*
 * Gives a character a child object holding a slow-down and a freeze effect, both acting on its
 * motor, and a component that lists them under the public names.
 */
using Tavrin.Characters;

namespace Tavrin.Content;

public static class StateEffectsBuilder
{
    public const string SlowDown = "Slow Down";
    public const string Freeze = "Freeze";

    /// <summary>The effects that powers and projectiles can put on the character by name.</summary>
    public static void AddStateEffects(this CharacterRig rig)
    {
        var effects = rig.Body.AddChild("State Effects");
        // The inner Add calls run first, as arguments, so both effects are already on the child
        // when the component that lists them is added.
        effects.Add(
            new characterPropertiesSystem
            {
                characterStateAffectedInfoList =
                [
                    effects.Add(
                        new characterSlowDownVelocity { stateAffectedName = SlowDown, mainPlayerController = rig.Motor }
                    ),
                    effects.Add(
                        new freezeCharacterState { stateAffectedName = Freeze, mainPlayerController = rig.Motor }
                    ),
                ],
            }
        );
    }
}
