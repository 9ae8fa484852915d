using Tavrin.Core;
using Tavrin.Health;

namespace Tavrin.Melee;

// What a blow of a limb does besides its damage: attack events, remote events, the sound, the mark and the bounce.
public partial class closeCombatSystem
{
    /// <summary>Metres that the surface ray reaches past the nearest point of what was hit.</summary>
    const float SurfaceRayMargin = 0.5f;

    public bool checkSurfaceInfoEnabled = true;

    /// <summary>The entry for a swing that meets nothing, or a character without a surface of its own.</summary>
    public string surfaceInfoOnMeleeAttackNameForSwingOnAir = "Swing On Air";
    public List<surfaceInfoOnMeleeAttack> surfaceInfoOnMeleeAttackList = [];
    public AudioSource mainAudioSource;

    readonly SurfaceSounds surfaceSounds = new();

    /// <summary>A limb trigger's word that its blow did damage.</summary>
    public void setDamageDetectedOnTriggerById(int newId)
    {
        if (newId < 0 || newId >= combatLimbList.Count)
            return;

        var trigger = combatLimbList[newId].hitCombatManager;
        checkEventOnDamage(
            trigger.currentCombatTypeIndex,
            trigger.currentAttackIndex,
            trigger.lastSurfaceDetected,
            newId
        );
    }

    /// <summary>A limb trigger's word that it met something it could not hurt.</summary>
    public void setNoDamageDetectedOnTriggerById(SceneObject objectDetected) =>
        checkSurfaceFoundOnAttack(true, objectDetected, -1);

    public void checkEventOnDamage(int combatTypeIndex, int attackIndex, SceneObject objectDetected, int combatLimbID)
    {
        if (
            combatTypeIndex < 0
            || combatTypeIndex >= combatTypeInfoList.Count
            || attackIndex < 0
            || attackIndex >= combatTypeInfoList[combatTypeIndex].combatAttackInfoList.Count
        )
            return;

        var attack = combatTypeInfoList[combatTypeIndex].combatAttackInfoList[attackIndex];
        if (attack.useEventOnDamage)
            attack.eventOnDamage.Raise();
        if (
            attack.useRemoteEvent
            && objectDetected != null
            && objectDetected.TryGet(out remoteEventSystem events)
            && (
                !attack.checkObjectsToUseRemoteEventsOnDamage
                || attack.layerToUseRemoteEventsOnDamage.Contains(objectDetected.Layer)
            )
        )
            foreach (string name in attack.remoteEventNameList)
                events.callRemoteEvent(name);

        if (objectDetected != null)
            checkSurfaceFoundOnAttack(true, objectDetected, combatLimbID);
    }

    /// <summary>Works out what a blow met and where, then sounds, marks and bounces for it.</summary>
    /// <param name="combatLimbID">-1 when the blow's place is unknown.</param>
    public void checkSurfaceFoundOnAttack(bool surfaceLocated, SceneObject lastSurfaceDetected, int combatLimbID)
    {
        if (!checkSurfaceInfoEnabled)
            return;

        string surfaceName = surfaceInfoOnMeleeAttackNameForSwingOnAir;
        var (point, normal) = (Vec3.Zero, Vec3.Zero);
        bool located = false;
        if (surfaceLocated)
        {
            if (combatLimbID >= 0 && lastSurfaceDetected != null)
                (point, normal) = PlaceOfBlow(
                    combatLimbList[combatLimbID].limb.Transform.Position,
                    lastSurfaceDetected
                );

            if (lastSurfaceDetected == null)
            {
                located = true;
                Trace("SURFACE NOT FOUND BY TRIGGER!!!!!!!!!!");
            }
            else if (lastSurfaceDetected.TryGet(out meleeAttackSurfaceInfo own))
            {
                located = own.isSurfaceEnabled();
                if (located)
                    surfaceName = own.surfaceName;
            }
            else
            {
                if (applyDamage.getCharacterOrVehicle(lastSurfaceDetected) is not { } owner)
                    return;
                if (owner.TryGet(out meleeAttackSurfaceInfo body))
                {
                    if (!body.isSurfaceEnabled())
                        return;
                    surfaceName = body.surfaceName;
                }
                located = true;
            }
        }

        checkSurfaceFoundOnAttackToProcess(surfaceName, located, point, normal, !currentAttackCanBeBlocked);
    }

    /// <summary>The sound, bounce and mark of the entry of a surface.</summary>
    /// <param name="attackPosition">Zero when the place is unknown, which leaves no mark.</param>
    public void checkSurfaceFoundOnAttackToProcess(
        string surfaceName,
        bool surfaceLocated,
        Vec3 attackPosition,
        Vec3 attackNormal,
        bool ignoreBounceEvent
    )
    {
        var entry = surfaceInfoOnMeleeAttackList.Find(surface => surface.surfaceName == surfaceName);
        if (entry == null)
            return;

        if (mainAudioSource != null)
            surfaceSounds.Play(entry, mainAudioSource);
        if (!surfaceLocated)
            return;

        if (!ignoreBounceEvent && entry.surfaceActivatesBounceOnCharacter)
        {
            entry.eventOnBounceCharacter.Raise();
            if (entry.stopAttackOnBounce)
                stopAllAttacks();
        }

        if (entry.useParticlesOnSurface && attackPosition != Vec3.Zero)
            entry.particlesOnSurface.Copy(attackPosition, Quat.LookRotation(attackNormal * 3)).Active = true;
    }

    (Vec3 Point, Vec3 Normal) PlaceOfBlow(Vec3 from, SceneObject met)
    {
        var target = met.TryGet(out Collider collider) ? collider.Bounds.ClosestPoint(from) : met.Transform.Position;
        var toward = target - from;

        // A limb that is already inside what it struck looks for its face from just behind, along the blow.
        if (toward.LengthSquared < 1e-6f)
        {
            toward = Transform.Forward * SurfaceRayMargin;
            from -= toward;
        }
        if (
            Physics.Raycast(from, toward, out var hit, toward.Length + SurfaceRayMargin, layerMaskToDamage)
            && !hit.Transform.IsWithin(Transform)
        )
        {
            Trace("SURFACE FOUND " + hit.Object.Name);
            return (hit.Point, hit.Normal);
        }

        Trace("SURFACE NOT FOUND BY RAYCAST!!!!!!!!!!");
        return (Vec3.Zero, Vec3.Zero);
    }
}
