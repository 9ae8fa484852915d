/*
 * Accepts an impact clip and does nothing with it.
 */
namespace Tavrin.Weapons;

public partial class projectileSystem : Component
{
    public void createImpactSound(AudioClip clip) { }
}
