namespace Tavrin.Progression;

public partial class playerExperienceSystem : Component
{
    public void getExperienceAmount(int amount, Transform textPosition, bool useTextPosition, string extraText) { }

    public void setExperienceMultiplier(float multiplier, float duration) { }

    public void getSkillPoints(int amount) { }
}
