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

    /// <summary>Game time of the last activation, from which the delay and the end are counted.</summary>
    public float lastTimeDissolveActivated;

    readonly Dictionary<Material, Shader> originalShader = [];
    typeObjectFound? currentTypeObjectFound;
    List<Renderer> rendererParts = [];
    Renderer currentRenderer;
    Routine dissolveCoroutine;

    IEnumerable<SceneObject> Listed => gameObjectList.Where(listed => useGameObjectList && listed != null);

    /// <summary>Scenery without a body or health is left alone. A second call goes on from the amount reached.</summary>
    public void activateDissolve(SceneObject newOjectToDissolve)
    {
        if (!dissolveObjectEnabled)
            return;

        Identify(newOjectToDissolve);
        lastTimeDissolveActivated = Time.Now;
        stopDissolveCoroutine();
        if (currentTypeObjectFound == null || objectToDissolve == null)
            return;

        objectToDissolve.Get<outlineObjectSystem>()?.disableOutlineAndRemoveUsers();
        storeRenderElements();
        Restart(ref dissolveCoroutine, Dissolve());
    }

    public void cancelDissolve()
    {
        currentTypeObjectFound = null;
        stopDissolveCoroutine();
        foreach (var (material, shader) in originalShader)
            material.Shader = shader;
    }

    /// <summary>Gives every material the dissolve shader, and remembers its own.</summary>
    public void storeRenderElements()
    {
        var earlier = originalShader.ToDictionary();
        originalShader.Clear();
        rendererParts = [.. (useGameObjectList ? Listed : [objectToDissolve]).SelectMany(Surfaces.Of)];
        foreach (var renderer in rendererParts)
        {
            // Its own copies, so that others drawn with the same materials are left as they are.
            currentRenderer = renderer;
            foreach (var material in renderer.Materials)
            {
                originalShader.TryAdd(material, earlier.GetValueOrDefault(material, material.Shader));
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

    void Identify(SceneObject target) =>
        (objectToDissolve, currentTypeObjectFound) =
            applyDamage.isCharacter(target) ? (applyDamage.getCharacter(target), typeObjectFound.npc)
            : applyDamage.isVehicle(target) ? (applyDamage.getVehicle(target), typeObjectFound.vehicle)
            : (target, target.Get<Body>() != null ? typeObjectFound.regularObject : (typeObjectFound?)null);

    IEnumerator<Wait> Dissolve()
    {
        float start = lastTimeDissolveActivated;
        int amount = ShaderProperty.Id(dissolveShaderFieldName);
        do
        {
            yield return Wait.Step;
            if (Time.Now <= start + dissolveDelay)
                continue;

            currentFadeValue += Time.StepLength * dissolveSpeed;
            foreach (var material in originalShader.Keys)
                material.SetFloat(amount, Math.Min(currentFadeValue, 1));
        } while (Time.Now <= start + timeToDestroyObject);

        destroyObject();
    }
}
