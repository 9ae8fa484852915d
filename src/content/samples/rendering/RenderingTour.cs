/*
 * Turns key presses into changes of view and picture settings for the rendering sample. OnFrame
 * handles turning, zoom, split view, image effect and night, then leaves the global quality and
 * screen settings to ReadSettingKeys. The index effect chooses a material, and the image-effect
 * members use that choice to process the camera's picture. RenderingSample must set the three
 * public fields and put the component on a child object, because turning acts on the parent.
 */
namespace Tavrin.Content;

/// <summary>The keys of the rendering sample: they move the view and step through the picture settings.</summary>
public sealed class RenderingTour : Component, IImageEffect
{
    public Camera main = null!;
    public Camera second = null!;
    public MovingExhibits exhibits = null!;

    /// <summary>
    /// The null at index 0 means no effect. HasImageEffect is false there, and OnImageEffect relies
    /// on being called only when it is true.
    /// </summary>
    readonly Material?[] effects = [null, Grey(), new(Shader.Pixelate), Halftone()];
    int effect;

    public bool HasImageEffect => effects[effect] != null;

    public void OnImageEffect(RenderTexture source, RenderTexture destination)
    {
        // Blocks are 8 pixels wide and high: a 1920 by 1080 source gives 240 by 135 blocks.
        // Working this out per call keeps them that size when the resolution or the split changes.
        var blocks = new Vec2(source.Width, source.Height) / 8;
        effects[effect]!.SetVector(ShaderProperty.BlockCount, new(blocks, 0, 0));
        effects[effect]!.SetVector(ShaderProperty.BlockSize, new(Vec2.One / blocks, 0, 0));
        destination.CopyFrom(source, effects[effect]);
    }

    protected override void OnFrame()
    {
        Transform.Parent!.Rotate(0, Held(Key.A, Key.D) * 60 * Time.Delta, 0);
        // S widens the angle and W narrows it, which zooms in, by 30 degrees a second between 15
        // and 90.
        main.FieldOfView = Maths.Clamp(main.FieldOfView + Held(Key.S, Key.W) * 30 * Time.Delta, 15, 90);

        if (Input.WentDown(Key.Tab))
            Split(!second.Enabled);
        if (Input.WentDown(Key.E))
            effect = (effect + 1) % effects.Length;
        if (Input.WentDown(Key.N))
            SetNight(!exhibits.nightLights.Active);
        ReadSettingKeys();
    }

    static void ReadSettingKeys()
    {
        if (Input.WentDown(Key.Q))
            Quality.Level = (Quality.Level + 1) % Quality.Levels.Count;
        if (Input.WentDown(Key.X))
            Quality.AntiAliasing = Quality.AntiAliasing == 0 ? 4 : 0;
        if (Input.WentDown(Key.F))
            Screen.FullScreen = !Screen.FullScreen;
        if (Input.WentDown(Key.R))
        {
            // Swaps between the first two listed resolutions, judged by width alone; any other
            // width goes to the first. The list needs a second entry when the first is in use.
            var (width, height) = Screen.Resolutions[Screen.Width == Screen.Resolutions[0].Width ? 1 : 0];
            Screen.SetResolution(width, height, Screen.FullScreen);
        }
    }

    void Split(bool on)
    {
        second.Enabled = on;
        // The main camera gives up its right half while split and takes the full width back
        // afterwards.
        main.Viewport = new(0, 0, on ? 0.5f : 1, 1);
        second.Viewport = new(0.5f, 0, 0.5f, 1);
    }

    void SetNight(bool on)
    {
        exhibits.nightLights.Active = on;
        // The old atmosphere is destroyed at once, before Horizon builds its successor, so the two
        // do not coexist. Only the sky differs from the morning palette.
        Stage.Current.Atmosphere!.Object.DestroyNow();
        Scenery.Horizon(Palette.Morning with { Sky = on ? Sky.Night : Sky.Morning }, reach: 30);
    }

    /// <summary>
    /// Gives 1, -1 or 0; holding both keys cancels out.
    /// </summary>
    static float Held(Key up, Key down) => (Input.IsHeld(up) ? 1 : 0) - (Input.IsHeld(down) ? 1 : 0);

    static Material Grey()
    {
        var material = new Material(Shader.Grade);
        material.SetFloat(ShaderProperty.Saturation, 0.15f);
        material.SetFloat(ShaderProperty.Vignette, 0.7f);
        return material;
    }

    static Material Halftone()
    {
        var material = new Material(Shader.Tiles);
        material.SetTexture(ShaderProperty.TileTexture, Textures.Halftone);
        return material;
    }
}
