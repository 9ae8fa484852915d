namespace Tavrin.AI;

// Which sounds belong to which ground.
public partial class footStepManager
{
    public class footStepsLayer
    {
        /// <summary>The kind of surface, as a <see cref="footStepSurfaceSystem"/> names it.</summary>
        public string Name = "";
        public bool checkSurfaceSystem = true;

        /// <summary>Also serves terrain where this texture is the strongest.</summary>
        public bool checkTerrain;
        public int terrainTextureIndex;
        public string terrainTextureName = "";

        public AudioClip[] poolSounds = [];
        public bool randomPool;
        public int poolIndex;

        public bool useFootPrints;
        public SceneObject rightFootPrint;
        public SceneObject leftFootPrint;
        public bool useFootParticles;
        public SceneObject footParticles;

        public AudioClip NextClip()
        {
            if (poolSounds.Length == 0)
                return null;

            poolIndex = randomPool ? Rng.Range(0, poolSounds.Length) : (poolIndex + 1) % poolSounds.Length;
            return poolSounds[poolIndex];
        }
    }

    /// <summary>Where several match a surface, the last one serves.</summary>
    public footStepsLayer[] footSteps = [];
    public string defaultSurfaceName = "Concrete";

    /// <summary>Makes a step's print, dust and noise, and returns its clip. Null on ground that no layer matches.</summary>
    public AudioClip getSound(Vec3 position, SceneObject ground, footStep.footType side)
    {
        // Characters settle onto the ground as a scene begins, which is no step.
        if (playerManager.isDead || Time.Now < 1 || LayerFor(position, ground) is not { } surface)
            return null;

        if (useFootPrints)
            LeavePrint(side, surface);
        if (useFootParticles)
            RaiseDust(side, surface);
        MakeNoise(position);
        return currentSoundEffect = surface.NextClip();
    }

    footStepsLayer LayerFor(Vec3 position, SceneObject ground)
    {
        int? texture = ground.TryGet(out TerrainCollider terrain) ? terrain.MainLayerAt(position) : null;
        string kind = ground.TryGet(out footStepSurfaceSystem surface) ? surface.getSurfaceName() : defaultSurfaceName;

        footStepsLayer found = null;
        foreach (var entry in footSteps)
            if (
                texture is null
                    ? entry.checkSurfaceSystem && entry.Name == kind
                    : entry.checkTerrain && entry.terrainTextureIndex == texture
            )
                found = entry;
        return found;
    }
}
