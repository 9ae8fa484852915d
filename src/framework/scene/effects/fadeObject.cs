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

    Color originalColor;
    bool originalColorStored;
    Routine vanishing;
    Vanishing steps;

    /// <param name="newSpeed">Replaces <see cref="vanishSpeed"/> if above 0.</param>
    public void activeVanish(float newSpeed)
    {
        if (meshRenderer == null && (meshRenderer = GetInChildren<Renderer>()) == null)
            return;

        if (newSpeed > 0)
            vanishSpeed = newSpeed;
        if (sendObjectToPoolSystemToDisable)
        {
            // A pooled mark starts every fade from its colour as it first was.
            if (!originalColorStored)
                (originalColor, originalColorStored) = (meshRenderer.Material.Color, true);
            meshRenderer.Material.Color = originalColor;
        }
        if (Object.ActiveInHierarchy)
            Restart(ref vanishing, (steps ??= new(this)).Of(meshRenderer.Material));
    }

    /// <summary>Lowers the alpha each frame and then removes the mark, kept for the mark's next life in a pool.</summary>
    sealed class Vanishing(fadeObject fader) : Steps
    {
        Material material;
        Color color;

        public Vanishing Of(Material material)
        {
            (this.material, color) = (material, material.Color);
            return this;
        }

        public override bool MoveNext()
        {
            if (color.A > 0)
            {
                color.A -= Time.Delta * fader.vanishSpeed;
                material.Color = color;
                Current = Wait.Frame;
                return true;
            }

            if (fader.sendObjectToPoolSystemToDisable)
                TVR_PoolingSystem.Despawn(fader.Object);
            else
                fader.Object.Destroy();
            return false;
        }
    }
}
