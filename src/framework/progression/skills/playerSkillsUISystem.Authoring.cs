namespace Tavrin.Progression;

// What scene code runs once the menu is laid out: tying slots to the tree, naming them, and buying a whole tab.
public partial class playerSkillsUISystem
{
    /// <summary>Finds each slot's skill in the tree by the names of its tab and of the slot.</summary>
    public void assignSkillsToSlots()
    {
        foreach (var tab in skillUICategoryInfoList)
        foreach (var slot in tab.skillUIInfoList)
        {
            slot.categorySkillIndex = playerSkillsManager.getCategoryIndex(tab.Name);
            slot.skillIndex = playerSkillsManager.getSkillIndex(tab.Name, slot.Name);
            if (!showDebugPrint)
                continue;
            Log.Info("Assigned skill " + slot.Name + " " + slot.categorySkillIndex + " " + slot.skillIndex, this);
            if (slot.categorySkillIndex == -1 || slot.skillIndex == -1)
                Log.Info(
                    "WARNING: the skill slot with the name "
                        + slot.Name
                        + " hasn't found the skill configured. Make sure it exists",
                    this
                );
        }
        if (showDebugPrint)
            Log.Info("All skills assigned to every slot", this);
    }

    public void assignSkillsNamesToSlots(int listIndex)
    {
        foreach (var slot in skillUICategoryInfoList[listIndex].skillUIInfoList)
            if (slot.mainSkillSlotPanel != null)
                slot.mainSkillSlotPanel.Object.Name = skillSlotsName + slot.Name;
        if (showDebugPrint)
            Log.Info("All skills names assigned to every slot", this);
    }

    /// <summary>Presses the tab, then buys each of its slots as a player would, by the usual rules.</summary>
    public void activateAllSkills(int listIndex)
    {
        var tab = skillUICategoryInfoList[listIndex];
        checkSkillCategoryPressed(tab.categorySlot);
        foreach (var slot in tab.skillUIInfoList)
        {
            if (slot.Slot?.skillSlot is not { } button)
                continue;
            checkSkillPressed(button);
            confirmUseSkillPointsOnCurrentSkillSlot();
        }
        if (showDebugPrint)
            Log.Info("All skills on category " + tab.Name + " activated", this);
    }

    /// <summary>Refreshes the editing view; nothing changes at run time.</summary>
    public void updateComponent() { }
}
