/*
 * Polls the weapon's located enemies late in each frame and pairs them by index with a fixed pool
 * of HUD brackets. AddTo builds that pool hidden, one bracket for each projectile position, so
 * targets past that number get none.
 */
using Tavrin.Core;
using Tavrin.Weapons;

namespace Tavrin.Content;

/// <summary>Brackets on the HUD over the targets that a homing weapon has locked, with a beep for each new one.</summary>
public sealed class LockMarkers : Component
{
    public playerWeaponSystem Weapon = null!;
    public List<RectTransform> Markers = [];

    int lockedBefore;

    public static void AddTo(CharacterRig hero, playerWeaponSystem weapon)
    {
        var group = hero.Hud.Group("Homing Locks");
        group.Object.Add(
            new LockMarkers
            {
                Weapon = weapon,
                Markers = weapon.weaponSettings.projectilePosition.ConvertAll(_ =>
                    group.Icon(Icons.Brackets, 56).Tinted(GunModels.Ruby).Hidden().Rect
                ),
            }
        );
    }

    protected override void OnLateFrame()
    {
        if (Weapon == null)
            return;

        var targets = Weapon.locatedEnemies;
        // Only a rise in the count beeps, once however many were added; a target swapped for
        // another leaves the count equal and stays silent.
        if (targets.Count > lockedBefore)
            Weapon.playSound(Sounds.Beep);
        lockedBefore = targets.Count;
        for (int i = 0; i < Markers.Count; i++)
        {
            // The index test comes first, as the list may be shorter than the pool.
            bool shown =
                i < targets.Count && targets[i] != null && Weapon.mainCamera.Sees(targets[i].Transform.Position);
            Markers[i].Show(shown);
            if (shown)
                Markers[i].PlaceOver(targets[i].Transform.Position, Weapon.mainCamera);
        }
    }
}
