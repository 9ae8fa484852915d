namespace Tavrin.SceneTools;

/// <summary>Blends materials back to given colours.</summary>
public class changeObjectColors : Component
{
    const float Seconds = 3;

    public bool changeColors;
    public List<Material> materials = [];
    public List<Color> originalColor = [];

    float timer;

    protected override void OnFrame()
    {
        if (!changeColors)
            return;

        timer += Time.Delta;
        for (int i = 0; i < materials.Count; i++)
            materials[i].Color = Color.Lerp(materials[i].Color, originalColor[i], timer / Seconds);
    }

    /// <summary>Starts over, so that a second change fades as slowly as the first.</summary>
    public void setCurrentColors(List<Material> materialsList, List<Color> originalColorList) =>
        (materials, originalColor, changeColors, timer) = (materialsList, originalColorList, true, 0);
}
