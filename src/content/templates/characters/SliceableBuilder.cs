using Tavrin.Melee;
using Tavrin.Weapons;

namespace Tavrin.Content;

public static class SliceableBuilder
{
    static SceneObject Wound =>
        Munitions.Burst("Cut Wound", 1.2f, static wound => Effects.Splash(wound, Color.Hex(0xB42626), count: 24));

    /// <summary>
    /// Lets a blade's cut go through the character: alive, it falls and dies at once; its limbs, cut as it falls, bleed
    /// where the cut meets them.
    /// </summary>
    public static CharacterRig MakeSliceable(this CharacterRig rig)
    {
        var slicer = rig.Body.Add(new simpleSliceSystem());
        slicer.mainSurfaceToSlice = Surface(rig.Body, slicer);
        slicer.searchBodyParts();
        foreach (var limb in slicer.getSeverables())
            Surface(limb.Object, slicer);
        return rig;
    }

    static surfaceToSlice Surface(SceneObject part, simpleSliceSystem slicer) =>
        part.Add(
            new surfaceToSlice
            {
                objectIsCharacter = true,
                mainSimpleSliceSystem = slicer,
                useParticlesOnSlice = true,
                particlesOnSlicePrefab = Wound,
            }
        );
}
