namespace Tavrin.Core;

/// <summary>Gives an image one of two colours on request.</summary>
public class touchButtonColorChangeSystem : Component
{
    public Graphic mainImage;
    public Color regularColor;
    public Color pressedColor;

    public void setRegularColor() => mainImage.Color = regularColor;

    public void setPressedColor() => mainImage.Color = pressedColor;
}
