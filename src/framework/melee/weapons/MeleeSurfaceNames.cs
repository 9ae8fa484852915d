using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Melee;

/// <summary>Reads the surface name of what a blow struck, and sets off the remote events and the event that go with it.</summary>
static class MeleeSurfaceNames
{
    /// <param name="name">Left as it is when the struck thing names no surface of its own.</param>
    /// <param name="located">Cleared by a surface that is switched off.</param>
    /// <param name="traceTo">Where the diagnostic lines go, or null for none.</param>
    /// <returns>False when the blow sounds nothing at all.</returns>
    public static bool Read(
        SceneObject struck,
        grabPhysicalObjectMeleeAttackSystem weapon,
        ref string name,
        ref bool located,
        SceneItem traceTo = null
    )
    {
        if (struck.TryGet(out meleeAttackSurfaceInfo surface))
        {
            located = surface.isSurfaceEnabled();
            if (!located)
                return true;

            name = surface.surfaceName;
            if (surface.useRemoteEventOnWeapon && weapon != null)
            {
                Trace(traceTo, "remote event on weapon detected");
                TVR_Utils.activateRemoteEvents(surface.remoteEventOnWeaponNameList, weapon.Object);
            }
            if (weapon is { useRemoteEventOnSurfacesDetected: true } && surface.useRemoteEvent)
            {
                Trace(traceTo, "remote event on object detected");
                foreach (string remote in surface.remoteEventNameList)
                    if (weapon.isRemoteEventIncluded(remote))
                        TVR_Utils.activateRemoteEvent(remote, struck);
            }
            surface.checkEventOnSurfaceDetected();
            return true;
        }

        var owner = applyDamage.getCharacterOrVehicle(struck);
        if (owner == null)
            return false;
        if (!owner.TryGet(out meleeAttackSurfaceInfo ownerSurface))
            return true;
        if (!ownerSurface.isSurfaceEnabled())
            return false;

        name = ownerSurface.surfaceName;
        ownerSurface.checkEventOnSurfaceDetected();
        return true;
    }

    static void Trace(SceneItem traceTo, string text)
    {
        if (traceTo != null)
            Log.Info(text, traceTo);
    }
}
