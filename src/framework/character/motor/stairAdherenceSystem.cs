namespace Tavrin.Characters;

/// <summary>Marks a flight of stairs whose steps are not of the height that characters expect.</summary>
public class stairAdherenceSystem : Component
{
    public bool modifyStairsValuesOnPlayer = true;
    public float stairsMinValue = 0.08f;
    public float stairsMaxValue = 0.25f;
    public float stairsGroundAdherence = 6.5f;

    public void setStairsValuesOnPlayer(playerController motor) =>
        motor.setStairsValues(stairsMinValue, stairsMaxValue, stairsGroundAdherence);
}
