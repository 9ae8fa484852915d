using System.Collections.Concurrent;

namespace Tavrin.Engine;

/// <summary>The ids of material properties. Any name has one; these are the ones that our shaders read.</summary>
public static class ShaderProperty
{
    static readonly ConcurrentDictionary<string, int> Ids = new();

    public static readonly int Color = Id("_Color");
    public static readonly int Tint = Id("_TintColor");
    public static readonly int MainTexture = Id("_MainTex");
    public static readonly int Emission = Id("_EmissionColor");
    public static readonly int Gloss = Id("_Gloss");
    public static readonly int OutlineWidth = Id("_Outline");
    public static readonly int OutlineColor = Id("_OutlineColor");

    /// <summary>The share of a dithered surface that is drawn, or how opaque a see-through one is: 1 is solid.</summary>
    public static readonly int DitherOpacity = Id("_TransparentAmount");
    public static readonly int StippleSize = Id("_StippleSize");
    public static readonly int DissolveAmount = Id("_Amount");
    public static readonly int DissolveTexture = Id("_DissolveTexture");
    public static readonly int DissolveColor = Id("_DissolveColor");
    public static readonly int DissolveColorAlpha = Id("_DissolveColorAlpha");
    public static readonly int BlurSize = Id("_Size");
    public static readonly int BlockCount = Id("BlockCount");
    public static readonly int BlockSize = Id("BlockSize");
    public static readonly int TileTexture = Id("_SprTex");
    public static readonly int Saturation = Id("_Saturation");
    public static readonly int Vignette = Id("_Vignette");

    /// <summary>A number, never negative, that stands for the name while the program runs.</summary>
    public static int Id(string name)
    {
        if (Ids.TryGetValue(name, out var id))
            return id;

        lock (Ids)
            return Ids.GetOrAdd(name, Ids.Count);
    }
}
