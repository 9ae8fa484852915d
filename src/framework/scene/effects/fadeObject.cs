using Tavrin.Core;

namespace Tavrin.SceneTools;

/// <summary>Fades a mark out, and then destroys it or returns it to its pool.</summary>
public class fadeObject : Component
{
    /// <summary>Alpha a second.</summary>
    public float vanishSpeed;

    /// <summary>Found on this object or below it when empty.</summary>
    public Renderer meshRenderer;
    public bool sendObjectToPoolSystemToDisable;

    Color? originalColor;

    /// <param name="newSpeed">Replaces <see cref="vanishSpeed"/> if above 0.</param>
    public void activeVanish(float newSpeed)
    {
        if (meshRenderer == null && (meshRenderer = GetInChildren<Renderer>()) == null)
            return;

        if (newSpeed > 0)
            vanishSpeed = newSpeed;
        if (sendObjectToPoolSystemToDisable)
            meshRenderer.Material.Color = originalColor ??= meshRenderer.Material.Color;
        Run(Vanish(meshRenderer.Material));
    }

    IEnumerator<Wait> Vanish(Material material)
    {
        for (var color = material.Color; color.A > 0; )
        {
            color.A -= Time.Delta * vanishSpeed;
            material.Color = color;
            yield return Wait.Frame;
        }

        if (sendObjectToPoolSystemToDisable)
            TVR_PoolingSystem.Despawn(Object);
        else
            Object.Destroy();
    }
}
