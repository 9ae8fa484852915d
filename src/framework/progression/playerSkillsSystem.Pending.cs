namespace Tavrin.Progression;

public partial class playerSkillsSystem : Component
{
    public void unlockSkillSlotByName(string skillName) { }
}
