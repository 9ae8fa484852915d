/*
 * Turns map icons on and off, builds the legend rows with a slider for a type of icon, and fills
 * the information panel for a chosen icon. The switching methods change flags on the entries of
 * mapObjects, and PlaceIcon reads those flags on a later step to show or hide the icon.
 * BuildLegend runs once from OnStart and fills glossaryList, which links a slider to its type
 * name. getMapObjectInfo records the chosen beacon or mark, which activateQuickTravel and
 * removeMark then act on.
 */
using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Maps;

// Showing and hiding icons by ID, map part, floor and type, the legend of icon types, and what a pressed icon tells.
public partial class mapSystem
{
    /// <summary>
    /// The loop does not stop at the first match, so entries that share the ID change together. The
    /// found flag is set along with the visible one, because the type switch later uses it to
    /// decide which icons may come back.
    /// </summary>
    public void enableOrDisableSingleMapIconByID(int ID, bool value)
    {
        foreach (var entry in mapObjects)
            if (entry.ID == ID)
                entry.isActivated = entry.mapPartOwnerFound = value;
    }

    public void enableOrDisableSingleMapIconByMapPartIndex(
        int buildingIndex,
        int mapPartIndex,
        int floorIndex,
        bool value
    )
    {
        foreach (var entry in mapObjects)
            if (
                entry.mapPartIndex == mapPartIndex
                && entry.floorIndex == floorIndex
                && entry.buildingIndex == buildingIndex
            )
                entry.isActivated = entry.mapPartOwnerFound = value;
    }

    /// <summary>
    /// Lets found icons of the current building pass the floor test in PlaceIcon through
    /// canBeShowTemporaly. The view of blocks turns this on, and the flat view turns it off again.
    /// </summary>
    public void enableOrDisableAllFloorsFoundMapIcon(bool value)
    {
        foreach (var entry in mapObjects)
            if (entry.mapPartOwnerFound && entry.buildingIndex == currentBuildingIndex)
                entry.canBeShowTemporaly = value;
    }

    /// <summary>Switches one icon type; icons of map parts not found yet stay hidden.</summary>
    public void enableOrDisableMapIconTypeByName(bool value, string typeName)
    {
        // mapPartOwnerFound is read here but not written, so switching a type off and on again
        // brings back just the icons whose map part was found.
        foreach (var entry in mapObjects)
            if (entry.typeName == typeName)
                entry.isActivated = value && entry.mapPartOwnerFound;
        // The slider is written back so that the legend agrees with the icons when the call came
        // from code or from the switch for the whole legend.
        foreach (var line in glossaryList)
            if (line.typeName == typeName && line.slider != null)
                line.slider.Value = value ? 1 : 0;
    }

    public void enableOrDisableMapIconType(Slider slider)
    {
        string type = glossaryList.FindLast(line => line.slider == slider)?.typeName ?? "";
        enableOrDisableMapIconTypeByName(slider.Value != 0, type);
    }

    public void enableOrDisableAllMapIconType(Slider slider)
    {
        // Loops over a copy, since a List throws if it is changed while being enumerated and the
        // call inside works on the same glossaryList.
        foreach (var line in glossaryList.ToArray())
            enableOrDisableMapIconTypeByName(slider.Value != 0, line.typeName);
    }

    public void enableOrDisableTextInIcons(Slider slider) => useTextInIcons = slider.Value != 0;

    /// <summary>
    /// The state is kept in mapIndexEnabled so that closing the map knows whether it has to shut
    /// this window too.
    /// </summary>
    public void showOrHideMapIndexWindow(bool state)
    {
        mapIndexWindow.Show(state);
        mapIndexEnabled = state;
    }

    public void changeMapIndexWindowState() =>
        showOrHideMapIndexWindow(mapIndexWindow == null || !mapIndexWindow.Active);

    /// <summary>
    /// The mask is the border only while the map is open. The result depends on mapOpened, so call
    /// this after that flag changes, as openOrCloseMap does.
    /// </summary>
    public void assignMapWindowBorder() =>
        mapWindowBorder = mapOpened && miniMapWindowWithMask && mapWindowMask != null ? mapWindowMask : mapWindow;

    /// <summary>
    /// The index is a position in mapObjects and must be used before entries are removed, because a
    /// removal shifts the ones after it.
    /// </summary>
    public void getMapObjectInfo(int mapObjectIndex)
    {
        var entry = mapObjects[mapObjectIndex];
        if (entry.mapObject == null || !entry.mapObject.TryGet(out mapObjectInformation information))
        {
            removeMapObjectInfo();
            return;
        }
        if (mapObjectNameField != null)
            mapObjectNameField.Value = information.getMapObjectName();
        if (mapObjectInfoField != null)
            mapObjectInfoField.Value = information.description;
        // The station stored here is the one activateQuickTravel goes to. The other branch changes
        // just the colour of the button.
        if (information.typeName == beaconIconTypeName)
        {
            SetColour(quickTravelButtonImage, originalQuickTravelColor);
            currentQuickTravelStation = entry.mapObject;
        }
        else
        {
            SetColour(quickTravelButtonImage, disabledQuickTravelColor);
        }
        // The mark is recognised by the entry's own type name, while the beacon test above reads
        // the type name of the scene object's information.
        if (entry.typeName == markIconTypeName)
        {
            currentMark = entry;
            SetColour(removeMarkButtonImage, originalRemoveMarkColor);
        }
    }

    public void removeMapObjectInfo()
    {
        if (mapObjectNameField != null)
            mapObjectNameField.Value = "";
        if (mapObjectInfoField != null)
            mapObjectInfoField.Value = "";
    }

    /// <summary>
    /// One highlight object serves the whole map: it is made a child of the pressed icon and set to
    /// its origin, so it moves along with that icon.
    /// </summary>
    public void checkCurrentIconPressed(bool state, Transform mapIconTransform)
    {
        if (!useCurrentMapIconPressed || currenMapIconPressed == null)
            return;
        if (state && mapIconTransform != null)
        {
            currenMapIconPressed.Transform.SetParent(mapIconTransform);
            currenMapIconPressed.Transform.LocalPosition = Vec3.Zero;
        }
        currenMapIconPressed.Active = state;
    }

    /// <summary>
    /// Called before an icon is destroyed, so that the shared highlight is no longer a child of
    /// that icon.
    /// </summary>
    public void checkCurrentMapIconPressedParent()
    {
        if (!useCurrentMapIconPressed || currenMapIconPressed == null)
            return;
        currenMapIconPressed.Transform.SetParent(mapWindow.Transform);
        currenMapIconPressed.Active = false;
    }

    void BuildLegend()
    {
        mapMenu.Show(true);
        mapIndexWindow.Show(true);
        // The first child of the content is the pattern for the rows, so the content needs at
        // least one child.
        var template = mapIndexWindowContent.Transform.Children[0].Object;
        foreach (var iconType in mapIconTypes)
        {
            var line = template.Copy(template.Transform.Position, Quat.Identity, template.Transform.Parent);
            line.Transform.LocalScale = Vec3.One;
            line.Name = iconType.typeName + " Legend Line";
            var text = line.GetInChildren<Text>(includeInactive: true);
            if (text != null)
                text.Value = iconType.typeName;
            var picture = line.GetInChildren<RawImage>(includeInactive: true);
            var shown = iconType.icon != null ? iconType.icon.GetInChildren<RawImage>(includeInactive: true) : null;
            if (picture != null && shown != null)
                (picture.Texture, picture.Color) = (shown.Texture, shown.Color);
            // A row without a glossaryElement still appears in the window but does not enter
            // glossaryList, so its slider cannot be matched to a type.
            if (line.TryGet(out glossaryElement element))
            {
                element.glossaryInfo.textName = text;
                element.glossaryInfo.slider = line.GetInChildren<Slider>(includeInactive: true);
                element.glossaryInfo.typeName = iconType.typeName;
                glossaryList.Add(element.glossaryInfo);
            }
        }
        // Hidden after the loop, so that the rows are copied from an active pattern.
        template.Active = false;
        if (mapIndexWindowScroller != null)
            mapIndexWindowScroller.Value = 1;
        mapIndexWindow.Show(false);
        mapMenu.Show(false);
        screenObjectivesManager =
            screenObjectivesManager != null
                ? screenObjectivesManager
                : SceneManagers.FindOrCreate<screenObjectivesSystem>(mainScreenObjectivesManagerName);
    }
}
