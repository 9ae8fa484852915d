/*
 * Turns a hit into a dissolve effect and keeps the projectile until that effect is far enough
 * along. A contact enters at checkObjectDetected, which stops the projectile through StopAt, finds
 * the whole object that was hit and attaches a dissolveObject component to it. OnFrame then
 * watches that component's fade and removes the projectile. Resetting drops the link, so a reused
 * projectile does not follow an earlier target.
 */
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.SceneTools;

namespace Tavrin.Weapons;

/// <summary>Dissolves the loose object, character or vehicle that it hits. It has no life timer of its own.</summary>
public class dissolveProjectile : projectileSystem
{
    /// <summary>What can be dissolved.</summary>
    public LayerMask layer;
    public Shader shaderToApply = Shader.Dissolve;
    public Texture dissolveTexture;
    public Color dissolveColor;
    public float dissolveColorAlpha;
    /// <summary>
    /// Compared here with the fade value and not with seconds: at 0.9 the projectile goes once the
    /// fade passes 0.9.
    /// </summary>
    public float timeToDestroyObject = 0.9f;
    public float dissolveSpeed = 1;

    bool objectToDissolveFound;
    dissolveObject currentDissolveObject;

    public void checkObjectDetected(Collider other)
    {
        if (!StopAt(other))
            return;

        var objectToDissolve = layer.Contains(objectToDamage.Layer) ? DissolvableWholeOf(objectToDamage) : null;
        // Only a target that is dissolving already ends the projectile at once; one that cannot
        // dissolve leaves it where it stopped.
        if (objectToDissolve != null && !StartDissolving(objectToDissolve))
            destroyProjectile();
        else
            checkProjectilesParent();
    }

    public void dissolveObject(SceneObject target) => checkObjectDetected(target.Get<Collider>());

    public void destroyObject() => destroyProjectile();

    public override void resetProjectile()
    {
        base.resetProjectile();
        objectToDissolveFound = false;
        currentDissolveObject = null;
    }

    protected override void OnFrame()
    {
        if (!objectToDissolveFound)
            return;

        // A component that has gone counts as a full fade of 1, so the projectile does not wait
        // for a target that no longer exists.
        float currentFadeValue = currentDissolveObject != null ? currentDissolveObject.currentFadeValue : 1;
        if (currentFadeValue >= 1 || currentFadeValue > timeToDestroyObject)
            destroyProjectile();
    }

    /// <summary>
    /// A hit on a limb gives the whole character, while a part with neither owner nor Body, such as
    /// a fixed wall, gives null.
    /// </summary>
    static SceneObject DissolvableWholeOf(SceneObject part) =>
        applyDamage.getVehicle(part).Or(applyDamage.getCharacter(part)).Or(part.Get<Body>() != null ? part : null);

    /// <summary>False when it is dissolving already.</summary>
    bool StartDissolving(SceneObject target)
    {
        if (target.Get<dissolveObject>() != null)
            return false;

        objectToDissolveFound = true;
        currentDissolveObject = target.Add(
            new dissolveObject
            {
                shaderToApply = shaderToApply,
                dissolveTexture = dissolveTexture,
                dissolveColor = dissolveColor,
                dissolveColorAlpha = dissolveColorAlpha,
                timeToDestroyObject = timeToDestroyObject,
                dissolveSpeed = dissolveSpeed,
            }
        );
        currentDissolveObject.activateDissolve(target);
        return true;
    }
}
