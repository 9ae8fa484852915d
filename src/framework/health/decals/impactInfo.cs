namespace Tavrin.Health;

/// <summary>What a hit leaves on one type of surface.</summary>
public class impactInfo
{
    public string name = "";
    public bool decalEnabled = true;
    public string surfaceName = "";
    public AudioClip impactSound;

    /// <summary>The mark's template, lying flat with its up away from the surface.</summary>
    public SceneObject scorch;
    public float scorchScale;
    public bool fadeScorch;

    /// <summary>The speed that is handed to the mark's fader.</summary>
    public float timeToFade;
    public SceneObject impactParticles;

    /// <summary>Also stands for terrain, where this texture layer is the strongest.</summary>
    public bool checkTerrain;
    public int terrainTextureIndex;
    public bool useNoise = true;
}
