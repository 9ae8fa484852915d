using Tavrin.Core;

namespace Tavrin.Health;

/// <summary>Says which of the <see cref="decalManager"/>'s surface types this object is made of.</summary>
public class decalTypeInformation : Component
{
    public string mainManagerName = decalManager.DefaultName;
    public decalManager impactDecalManager;
    public string[] impactDecalList = [];
    public int impactDecalIndex;
    public string impactDecalName = "";
    public bool decalSurfaceActive = true;

    /// <summary>For things that move without a body, so that marks move with them.</summary>
    public bool parentScorchOnThisObject;

    public int getDecalImpactIndex() => decalSurfaceActive ? impactDecalIndex : decalManager.NoSurface;

    public bool isParentScorchOnThisObjectEnabled() => parentScorchOnThisObject;

    public void setDecalSurfaceActiveState(bool state) => decalSurfaceActive = state;

    public void setNewDecalType(string newName)
    {
        getImpactListInfo();
        if (Array.LastIndexOf(impactDecalList, newName) is >= 0 and var index)
            (impactDecalName, impactDecalIndex) = (newName, index);
    }

    public void getImpactListInfo()
    {
        if (SceneManagers.FindOrCreate(ref impactDecalManager, mainManagerName))
            impactDecalList = [.. impactDecalManager.SurfaceNames];
    }
}
