/*
 * Accepts calls about a character's state icon, and does nothing on them.
 */
namespace Tavrin.Characters;

public partial class characterStateIconSystem : Component
{
    public void setCharacterStateIcon(string stateName) { }

    public void disableCharacterStateIcon() { }

    public void checkCharacterStateIconForViewChange() { }
}
