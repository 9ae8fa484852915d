namespace Tavrin.Inventory;

/// <summary>
/// The broken model that a crate or a barrel becomes: each piece made see-through so that it can fade, and the whole
/// object gone once the first piece has faded out.
/// </summary>
static class brokenPieces
{
    /// <summary>Seconds from a piece's full colour to nothing.</summary>
    public const float FadeSeconds = 5;

    /// <summary>Makes a copy of the broken template in the whole object's place, as its child.</summary>
    public static SceneObject replace(Component whole, SceneObject brokenTemplate)
    {
        var broken = brokenTemplate.Copy(whole.Transform.Position, whole.Transform.Rotation);
        broken.Active = true;
        broken.Transform.LocalScale = whole.Transform.LocalScale;
        broken.Transform.Parent = whole.Transform;
        return broken;
    }

    public static Shader transparent(Shader chosen) => chosen ?? Shader.Find("Legacy Shaders/Transparent/Diffuse");

    /// <summary>Gives a piece's own materials the see-through shader and keeps them for fading.</summary>
    public static void makeFadable(MeshRenderer piece, Shader shader, List<Material> materials)
    {
        var own = piece.Materials;
        foreach (var material in own)
        {
            material.Shader = shader;
            materials.Add(material);
        }
    }

    /// <summary>Waits, then fades every piece by the step; true once one has faded out.</summary>
    public static bool fade(List<Material> materials, ref float timeToRemove)
    {
        if (timeToRemove > 0)
        {
            timeToRemove -= Time.Delta;
            return false;
        }
        foreach (var material in materials)
        {
            var color = material.Color;
            color.A -= Time.Delta / FadeSeconds;
            material.Color = color;
            if (color.A <= 0)
                return true;
        }
        return false;
    }
}
