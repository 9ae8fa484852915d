/*
 * Starts a dissolve on each object that the area acts on, by adding a dissolveObject that carries
 * this area's settings. That component is also the mark by which a later application knows the
 * object.
 */
using Tavrin.SceneTools;

namespace Tavrin.Health;

/// <summary>An area in which objects dissolve away.</summary>
public class applyDissolveOnArea : applyEffectOnArea
{
    public Shader shaderToApply;
    public Texture dissolveTexture;
    public Color dissolveColor;
    public float dissolveColorAlpha;
    public float timeToDestroyObject;
    public float dissolveSpeed = 0.2f;

    public override void applyEffect(SceneObject objectToAffect)
    {
        // At a steady rate the same object comes round again. It is let go of here, or each pass
        // would add another dissolve.
        if (objectToAffect.Get<dissolveObject>() != null)
        {
            removeDetectedObject(objectToAffect);
            return;
        }

        var dissolving = new dissolveObject
        {
            shaderToApply = shaderToApply,
            dissolveTexture = dissolveTexture,
            dissolveColor = dissolveColor,
            dissolveColorAlpha = dissolveColorAlpha,
            timeToDestroyObject = timeToDestroyObject,
            dissolveSpeed = dissolveSpeed,
        };
        objectToAffect.Add(dissolving).activateDissolve(objectToAffect);
    }
}
