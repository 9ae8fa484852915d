/*
 * Looks for a surface around the character and hands its name, point and normal to the attack
 * controller. Both entry points run checkSurfaceType, which resets the result fields, searches
 * straight down or among hidden surfaces, and calls checkSurface to report. checkSurface reads
 * those fields, so they must be filled first; without an object it uses the swing-on-air name,
 * otherwise Named reads one from the object and the current weapon.
 */
using Tavrin.Health;

namespace Tavrin.Melee;

/// <summary>Finds what the character stands on, or a hidden surface nearby, when an attack asks, and plays it as the attack's surface.</summary>
public class searchMeleeSurfaceSystem : Component
{
    public bool searchSurfaceEnabled = true;
    public LayerMask layerToCheck;

    /// <summary>Metres of the downward ray, from one metre above the feet.</summary>
    public float raycastDistance = 2;
    public Transform playerTransform;
    public string surfaceInfoOnMeleeAttackNameForSwingOnAir = "Swing On Air";

    /// <summary>Metres within which hidden surfaces are found.</summary>
    public float maxDistanceToHiddenSurfaces = 3;
    public bool showDebugPrint;
    public SceneObject lastSurfaceDetected;
    public grabbedObjectMeleeAttackSystem mainGrabbedObjectMeleeAttackSystem;
    public RayHit hit;
    public Vec3 attackPosition;
    public Vec3 attackNormal;

    public void checkSurfaceDown() => checkSurfaceType(true);

    public void checkHiddenSurfacesDown() => checkSurfaceType(false);

    public void checkSurfaceType(bool checkByRaycast)
    {
        // Clears the last search, so that a miss reaches checkSurface as null and is reported as a
        // swing on air.
        lastSurfaceDetected = null;
        (attackPosition, attackNormal) = (Vec3.Zero, Vec3.Zero);
        var feet = playerTransform;
        var above = feet.Position + feet.Up;

        if (checkByRaycast)
        {
            if (Physics.Raycast(above, -feet.Up, out hit, raycastDistance, layerToCheck))
            {
                // A first hit on the character itself is looked past by a second ray from that
                // point, which overwrites hit. It gets the full distance again: struck half a
                // metre above the feet with a distance of 2, it reaches 1.5 metres below them.
                if (
                    hit.Transform.IsWithin(feet)
                    && !Physics.Raycast(hit.Point, -feet.Up, out hit, raycastDistance, layerToCheck)
                )
                {
                    checkSurface();
                    return;
                }
                (lastSurfaceDetected, attackPosition, attackNormal) = (hit.Object, hit.Point, hit.Normal);
            }
            // Runs on a miss too, unlike the hidden search, which reports nothing when no surface
            // qualifies.
            checkSurface();
            return;
        }

        // An attack's moment asks for this, not every frame, so a search of the scene is affordable.
        foreach (var surface in Scene.FindAll<hiddenMeleeSurface>())
        {
            if (!surface.Object.ActiveInHierarchy || !surface.hiddenSurfaceEnabled)
                continue;
            // The limit is exclusive: at 3, a surface 3 metres from the feet is passed over and
            // one at 2.9 goes on.
            if (Vec3.Distance(surface.Transform.Position, feet.Position) >= maxDistanceToHiddenSurfaces)
                continue;

            lastSurfaceDetected = surface.Object;
            var toward = surface.Transform.Position - above;
            if (!Physics.Raycast(above, toward, out hit, raycastDistance, layerToCheck))
                continue;
            (attackPosition, attackNormal) = (hit.Point, hit.Normal);
            checkSurface();
        }
    }

    /// <summary>Reports the surface found, by its name, to the attack controller.</summary>
    public void checkSurface()
    {
        var melee = mainGrabbedObjectMeleeAttackSystem;
        // Holds back the report, though not the search results, when searching is off or no melee
        // attack is active.
        if (!searchSurfaceEnabled || !melee.grabbedObjectMeleeAttackActive)
            return;

        string name = surfaceInfoOnMeleeAttackNameForSwingOnAir;
        // Named takes both by reference and may replace them; if it returns false, nothing is
        // reported.
        bool located = true;
        if (lastSurfaceDetected == null)
            Trace("SURFACE NOT FOUND BY TRIGGER!!!!!!!!!!");
        else if (!Named(lastSurfaceDetected, ref name, ref located))
            return;

        melee.checkSurfaceFoundOnAttackToProcess(name, located, attackPosition, attackNormal, false, false);
    }

    bool Named(SceneObject struck, ref string name, ref bool located)
    {
        Trace("checking surface " + struck.Name);
        var weapon = mainGrabbedObjectMeleeAttackSystem.currentMeleeWeapon;
        return MeleeSurfaceNames.Read(struck, weapon, ref name, ref located, showDebugPrint ? this : null);
    }

    void Trace(string text)
    {
        if (showDebugPrint)
            Log.Info(text, this);
    }
}
