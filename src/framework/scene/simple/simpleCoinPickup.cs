namespace Tavrin.SceneTools;

/// <summary>A coin that goes into the pocket of a character who touches it, if that pocket takes coins.</summary>
public class simpleCoinPickup : Component
{
    public int coinAmount = 1;
    public SceneObject coinPickupGameObject;

    public void checkToPickCoin(SceneObject characterDetected)
    {
        if (characterDetected?.GetInChildren<coinPocketSystem>() is not { pickCoinsEnabled: true } pocket)
            return;

        pocket.addCoinAmount(coinAmount);
        coinPickupGameObject?.Destroy();
    }
}
