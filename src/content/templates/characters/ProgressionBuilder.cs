using Tavrin.Progression;

namespace Tavrin.Content;

/// <summary>How a character grows and talks: the player's experience, skills and dialog, and what an enemy is worth.</summary>
public static partial class ProgressionBuilder
{
    public static void AddProgression(this CharacterRig rig)
    {
        if (rig.IsPlayer)
        {
            AddExperience(rig);
            AddSkills(rig);
            AddDialog(rig);
        }
        else if (rig.Persona == Persona.Enemy)
            AddReward(rig);
    }

    /// <summary>
    /// The fixed text follows the chosen language through the interface's texts, keyed by what it says in English; it
    /// changes even while its menu is hidden.
    /// </summary>
    internal static T Translated<T>(this T element)
        where T : Component
    {
        var text = element as Text ?? element.GetInChildren<Text>(includeInactive: true)!;
        text.Object.Add(new languageCheckerUIElement { mainText = text });
        return element;
    }
}
