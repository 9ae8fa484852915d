using Tavrin.Health;

namespace Tavrin.Melee;

// A cut through a living character: it falls limp, and at the end of the frame it dies and its limbs are cut in turn.
public partial class sliceSystem
{
    /// <summary>Knocks the character down now and kills it at the end of the frame.</summary>
    public void processCharacter(SceneObject currentCharacter) => Run(processCharacterCoroutine(currentCharacter));

    IEnumerator<Wait> processCharacterCoroutine(SceneObject character)
    {
        applyDamage.pushCharacterWithoutForceAndPauseGetUp(character);
        yield return Wait.EndOfFrame;

        // The limbs have colliders only now that the body is limp: a second look finds them.
        List<Collider> before = [.. hits];
        List<Collider> found = [];
        FindInBox(found);
        Trace("activating ragdoll on " + character.Name);
        Trace("\n\n");

        bool killed = false;
        foreach (var collider in found)
        {
            if (before.Contains(collider))
            {
                Trace(collider.Object.Name + " already on temporal hist list");
                continue;
            }

            Trace(collider.Object.Name + " body part when killing");
            bool partOfCharacter = applyDamage.isCharacter(collider.Object);
            if (character != null)
            {
                applyDamage.killCharacter(character);
                killed = true;
            }
            processObject(collider.Object, collider, currentCutPosition);
            if (partOfCharacter)
                break;
        }

        // A cut that found no limb still kills: otherwise the character would lie limp for good, never getting up.
        if (!killed && character != null)
            applyDamage.killCharacter(character);
    }
}
