using Tavrin.Characters;
using Tavrin.Health;
using Tavrin.Melee;
using Tavrin.Vehicles;

namespace Tavrin.SceneTools;

/// <summary>Eats a character, a vehicle or a loose object away, and then destroys it.</summary>
public class dissolveObject : Component
{
    public enum typeObjectFound
    {
        vehicle,
        regularObject,
        npc,
    }

    public bool dissolveObjectEnabled = true;

    /// <summary>Seconds from activation, the delay included.</summary>
    public float timeToDestroyObject = 0.9f;
    public float dissolveDelay;

    /// <summary>Amount a second; at 1 nothing is left.</summary>
    public float dissolveSpeed = 0.2f;
    public float currentFadeValue;

    public Shader shaderToApply = Shader.Dissolve;
    public Texture dissolveTexture;
    public Color dissolveColor;
    public float dissolveColorAlpha;
    public string dissolveShaderFieldName = "_Amount";
    public string dissolveShaderTextureFieldName = "_DissolveTexture";
    public string dissolveShaderColorFieldName = "_DissolveColor";
    public string dissolveShaderAlphaColorFieldName = "_DissolveColorAlpha";

    public SceneObject objectToDissolve;

    /// <summary>The listed objects are the ones that dissolve, and they are destroyed as well.</summary>
    public bool useGameObjectList;
    public List<SceneObject> gameObjectList = [];

    public bool objectToDissolveFound;
    public typeObjectFound currentTypeObjectFound;

    /// <summary>Game time of the last activation, from which the delay and the end are counted.</summary>
    public float lastTimeDissolveActivated;

    List<Renderer> rendererParts = [];

    /// <summary>The materials given the dissolve shader, each with its own shader at the same place in <see cref="originalShader"/>.</summary>
    readonly List<Material> materialList = [];
    readonly List<Shader> originalShader = [];
    Renderer currentRenderer;
    Routine dissolveCoroutine;

    IEnumerable<SceneObject> Listed => gameObjectList.Where(listed => useGameObjectList && listed != null);

    /// <summary>Scenery without a body or health is left alone. A second call goes on from the amount reached.</summary>
    public void activateDissolve(SceneObject newOjectToDissolve)
    {
        if (!dissolveObjectEnabled)
            return;

        Identify(newOjectToDissolve);
        if (objectToDissolveFound && objectToDissolve != null)
        {
            objectToDissolve.Get<outlineObjectSystem>()?.disableOutlineAndRemoveUsers();
            storeRenderElements();
        }

        lastTimeDissolveActivated = Time.Now;
        stopDissolveCoroutine();
        if (objectToDissolveFound)
            dissolveCoroutine = Run(Dissolve());
    }

    /// <summary>Before the delay has passed the materials keep the dissolve shader; after it they have their own back.</summary>
    public void cancelDissolve()
    {
        objectToDissolveFound = false;
        if (Time.Now > lastTimeDissolveActivated + dissolveDelay)
            for (int i = 0; i < materialList.Count; i++)
                materialList[i].Shader = originalShader[i];
        stopDissolveCoroutine();
    }

    /// <summary>Gives every material the dissolve shader, and remembers its own.</summary>
    public void storeRenderElements()
    {
        // A material taken again keeps the shader it had before the first time.
        var earlier = materialList.Zip(originalShader).ToDictionary();
        (rendererParts, currentRenderer) = (
            [.. (useGameObjectList ? Listed : [objectToDissolve]).SelectMany(Surfaces.Of)],
            null
        );
        materialList.Clear();
        originalShader.Clear();
        foreach (var renderer in rendererParts)
        {
            // Its own copies, so that others drawn with the same materials are left as they are.
            currentRenderer = renderer;
            foreach (var material in renderer.Materials)
            {
                materialList.Add(material);
                originalShader.Add(earlier.GetValueOrDefault(material, material.Shader));
                material.Shader = shaderToApply;
                material.SetTexture(dissolveShaderTextureFieldName, dissolveTexture);
                material.SetColor(dissolveShaderColorFieldName, dissolveColor);
                material.SetFloat(dissolveShaderAlphaColorFieldName, dissolveColorAlpha);
            }
        }
    }

    public void destroyObject()
    {
        if (objectToDissolve == null)
            return;

        foreach (var listed in Listed)
            listed.Destroy();

        if (currentTypeObjectFound == typeObjectFound.vehicle)
            objectToDissolve.Get<vehicleHUDManager>()?.destroyVehicleAtOnce();
        else if (currentTypeObjectFound == typeObjectFound.npc && objectToDissolve.TryGet(out playerController motor))
            motor.destroyCharacterAtOnce();
        else
            objectToDissolve.Destroy();
    }

    public void stopDissolveCoroutine() => Stop(dissolveCoroutine);

    public void setDissolveObjectEnabledState(bool state) => dissolveObjectEnabled = state;

    void Identify(SceneObject target)
    {
        (objectToDissolve, objectToDissolveFound) = (target, false);
        if (target.Get<Body>() != null)
            (objectToDissolveFound, currentTypeObjectFound) = (true, typeObjectFound.regularObject);
        if (applyDamage.isCharacter(target))
            (objectToDissolve, objectToDissolveFound, currentTypeObjectFound) = (
                applyDamage.getCharacter(target),
                true,
                typeObjectFound.npc
            );
        else if (applyDamage.isVehicle(target))
            (objectToDissolve, objectToDissolveFound, currentTypeObjectFound) = (
                applyDamage.getVehicle(target),
                true,
                typeObjectFound.vehicle
            );
    }

    IEnumerator<Wait> Dissolve()
    {
        int amount = ShaderProperty.Id(dissolveShaderFieldName);
        do
        {
            yield return Wait.Step;
            if (Time.Now <= lastTimeDissolveActivated + dissolveDelay)
                continue;

            currentFadeValue += Time.StepLength * dissolveSpeed;
            if (currentFadeValue <= 1)
                foreach (var material in materialList)
                    material.SetFloat(amount, currentFadeValue);
        } while (Time.Now <= lastTimeDissolveActivated + timeToDestroyObject);

        destroyObject();
    }
}
