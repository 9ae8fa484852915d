/*
 * Holds the master list of shakes, starts one of them on the scene's head bobs by index, and hands
 * the list to them so that they can find shakes by name.
 */
namespace Tavrin.Cameras;

/// <summary>The scene's list of named shakes.</summary>
public class externalShakeListManager : Component
{
    public List<externalShakeInfoListElement> externalShakeInfoList = [];

    public void setShakeInManagerList(externalShakeInfoListElement element, int index) =>
        externalShakeInfoList[index] = element;

    /// <summary>Shakes every camera in the scene.</summary>
    public void setExternalShakeStateByIndex(int index, bool isFirstPerson)
    {
        var entry = externalShakeInfoList[index];
        foreach (var bob in Scene.FindAll<headBob>())
            bob.setExternalShakeState(isFirstPerson ? entry.firstPersonDamageShake : entry.thirdPersonDamageShake);
    }

    public void udpateAllHeadbobShakeList()
    {
        // The head bobs receive this same list, not a copy, so an entry replaced here later shows
        // up in them too.
        foreach (var bob in Scene.FindAll<headBob>())
            bob.updateExternalShakeInfoList(externalShakeInfoList);
        Log.Info("All head bob in the scene have been updated with the current shake list");
    }
}
