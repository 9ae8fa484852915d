/*
 * Redraws a camera's image through a shader that is told how many blocks the picture has. Each
 * renderEffect works out the count across and up, passes it to SetGrid, adds its own colours or
 * texture to the same material, and copies source to destination through it. The grid is set at
 * every render, so a resized camera is followed at once.
 */
namespace Tavrin.Cameras;

/// <summary>An effect that cuts the image into a grid of blocks.</summary>
public abstract class BlockEffect : cameraEffect
{
    public Shader mainShader;
    public bool useEffectColor;
    public Color effectColor = Color.White;
    public string blockCountName = "BlockCount";
    public string blockSizeName = "BlockSize";

    Material material;

    /// <summary>
    /// Built from mainShader on first use and then kept, so a shader assigned later is not picked
    /// up.
    /// </summary>
    public Material mainMaterial => material ??= new(mainShader);

    protected void SetGrid(float across, float up)
    {
        mainMaterial.SetVector(blockCountName, new(across, up, 0, 0));
        // A block's size is its share of the whole image: 128 blocks across make each 1/128 wide.
        // Neither count may be zero.
        mainMaterial.SetVector(blockSizeName, new(1 / across, 1 / up, 0, 0));
    }
}

/// <summary>Coarsens the image into square blocks.</summary>
public class pixelCameraEffect : BlockEffect
{
    public string colorName = "_TintColor";

    /// <summary>Across the width.</summary>
    public float BlockCount = 128;

    public override void renderEffect(RenderTexture source, RenderTexture destination, Camera camera)
    {
        // Dividing by the aspect keeps the blocks square: 128 across at 16:9 gives 72 up.
        SetGrid(BlockCount, BlockCount / camera.Aspect);
        if (useEffectColor)
            mainMaterial.SetColor(colorName, effectColor);
        destination.CopyFrom(source, mainMaterial);
    }
}

/// <summary>Rebuilds the image from tiles, which are squares of the texture's height.</summary>
public class solidCameraEffect : BlockEffect
{
    public Texture mainTexture;
    public Color regularColor = Color.White;
    public string tintColorName = "_TintColor";
    public string sprTexName = "_SprTex";
    public string colorName = "_Color";

    public override void renderEffect(RenderTexture source, RenderTexture destination, Camera camera)
    {
        float tile = mainTexture.Height;
        // A 1920 by 1080 picture with a texture 16 high gives 120 by 67.5 tiles; the fraction is
        // kept.
        SetGrid(camera.PixelWidth / tile, camera.PixelHeight / tile);
        mainMaterial.SetColor(colorName, regularColor);
        mainMaterial.SetTexture(sprTexName, mainTexture);
        if (useEffectColor)
            mainMaterial.SetColor(tintColorName, effectColor);
        destination.CopyFrom(source, mainMaterial);
    }
}
