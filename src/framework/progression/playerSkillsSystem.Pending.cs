namespace Tavrin.Progression;

public partial class playerSkillsSystem : Component
{
    /// <summary>True when saved values were applied.</summary>
    public bool isLoadingGame;

    public void unlockSkillSlotByName(string skillName) { }

    public void getSkillByName(string skillName) { }
}
