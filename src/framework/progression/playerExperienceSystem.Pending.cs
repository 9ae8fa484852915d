namespace Tavrin.Progression;

public partial class playerExperienceSystem : Component
{
    /// <summary>The player's level, which shops compare with what an object needs.</summary>
    public int currentLevel;

    public void getExperienceAmount(int amount, Transform textPosition, bool useTextPosition, string extraText) { }

    public void setExperienceMultiplier(float multiplier, float duration) { }

    public void getSkillPoints(int amount) { }
}
