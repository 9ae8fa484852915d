/*
 * Two outline calls with empty bodies: neither draws, changes or remembers anything.
 */
using Tavrin.Characters;

namespace Tavrin.Melee;

public partial class outlineObjectSystem : Component
{
    public void setOutlineState(bool state, Shader shader, float width, Color color, playerController viewer) { }

    public void disableOutlineAndRemoveUsers() { }
}
