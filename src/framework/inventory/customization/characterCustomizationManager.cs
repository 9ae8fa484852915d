/*
 * Dresses a character by switching scene objects on and off while recording the names of what is
 * worn, so that an element hidden behind another still counts as worn. Single changes enter
 * through setObjectState, after which checkEquippedStateOnObject makes accessories and base parts
 * follow. Whole looks enter through setCustomizationFromTemplate, which applies its options one by
 * one. Both routes share currentPiecesList, currentAccessoriesList and the first-person flag,
 * under which putting a piece or accessory on records its name without showing its mesh.
 */
namespace Tavrin.Inventory;

/// <summary>
/// The meshes a character is dressed in: base parts, armor and cloth pieces that replace them, accessories beside them,
/// and blend shapes on skinned meshes. The only place that shows or hides them and sets blend weights; it keeps the
/// names of what is worn, applies whole looks, hides everything for first person, and can show the head for a while.
/// </summary>
public partial class characterCustomizationManager : Component
{
    /// <summary>
    /// One switchable mesh, used alike for base parts, pieces and accessories; the list that holds
    /// it decides its role. The flags below are read from pieces, except the extra type names,
    /// which an accessory may supply too.
    /// </summary>
    public class characterObjectInfo
    {
        /// <summary>
        /// The key stored in the worn lists and compared exactly there, so two pieces that share a
        /// name are worn and taken off together.
        /// </summary>
        public string Name = "";

        /// <summary>The body slot it takes: a piece's category.</summary>
        public string typeName = "";
        public SceneObject elementObject;
        /// <summary>
        /// Lets the base part of the same type stay visible under the piece, as for something worn
        /// over the body instead of replacing it.
        /// </summary>
        public bool ignoreDisableSameTypeName;
        /// <summary>
        /// While the piece is worn, accessories of its typeName are hidden, though their names stay
        /// in currentAccessoriesList so that they can return.
        /// </summary>
        public bool disableAccesoriesSameTypeName;
        /// <summary>
        /// Narrows the hiding to accessory groups whose categoryName is in the list below. With a
        /// list of only "Glasses", a helmet hides glasses but leaves earrings of the same typeName;
        /// with an empty list it hides none.
        /// </summary>
        public bool useCustomAccessoryTypeListToDisable;
        public List<string> customAccessoryTypeListToDisable = new();
        /// <summary>
        /// Lets one piece cover several body slots: base parts whose typeName is in the list below
        /// are hidden and shown along with the piece's own slot.
        /// </summary>
        public bool useExtraTypeNameList;
        public List<string> extraTypeNameList = new();

        /// <summary>
        /// An element without a scene object counts as hidden, so callers need no null check of
        /// their own.
        /// </summary>
        public bool visible => elementObject != null && elementObject.Active;

        public void show(bool state)
        {
            if (elementObject != null && elementObject.Active != state)
                elementObject.Active = state;
        }
    }

    /// <summary>
    /// A group of elements with two keys: Name is what group-wide and random options and
    /// objectsOnHeadList match, while categoryName is what gets cleared when one element replaces
    /// the others.
    /// </summary>
    public class characterObjectTypeInfo
    {
        public string Name = "";
        public string categoryName = "";
        public List<characterObjectInfo> characterObjectInfoList = new();
    }

    public class characterBlendShapeInfo
    {
        public string Name = "";
        public int blendShapeIndex;
        /// <summary>
        /// Holds the last weight set, and is what gets read back when the mesh has no renderer.
        /// </summary>
        public float blendShapeValue;

        /// <summary>x the lowest weight, y the highest.</summary>
        public Vec2 blendShapeLimits = new(0, 100);
    }

    public class characterBlendShapeTypeInfo
    {
        public string Name = "";
        public SkinnedMeshRenderer mainSkinnedMeshRenderer;
        public List<characterBlendShapeInfo> characterBlendShapeInfoList = new();
    }

    /// <summary>
    /// A snapshot of one weight in the shape's own units, not a slider's, which is why it is put
    /// back with a slider maximum of -1.
    /// </summary>
    public class temporalBlendshapeInfo
    {
        public string Name = "";
        public float blendShapeValue;
    }

    public bool characterCustomizationEnabled = true;
    /// <summary>
    /// This and the next two names are compared with an option's typeName to choose the list it
    /// addresses. Templates must use the same text, since an option that matches none of the three
    /// changes nothing.
    /// </summary>
    public string objectCategoryName = "Object";
    public string blendShapesCategoryName = "BlendShapes";
    public string accessoriesCategoryName = "Accessories";
    public characterObjectTypeInfo mainCharacterBaseInfo = new();
    public List<characterObjectTypeInfo> characterObjectTypeInfoList = new();
    public List<characterObjectTypeInfo> characterAccessoriesTypeInfoList = new();
    public List<characterBlendShapeTypeInfo> characterBlendShapeTypeInfoList = new();
    public string headObjectName = "Head";
    /// <summary>
    /// Holds accessory group names, not category names or single accessories.
    /// </summary>
    public List<string> objectsOnHeadList = new();
    public bool showDebugPrint;

    /// <summary>First-person state: every mesh of the character is hidden and stays hidden.</summary>
    public bool keepAllCharacterMeshesDisabledActive;
    public string armorSetToCreatePieceMeshesObjects = "";

    public List<string> currentPiecesList = new();
    /// <summary>
    /// Lists what is worn, not what is visible: an accessory hidden by a helmet or by first person
    /// keeps its name here.
    /// </summary>
    public List<string> currentAccessoriesList = new();
    public List<temporalBlendshapeInfo> temporalBlendshapeInfoList = new();
    public bool headActiveTemporaly;
    /// <summary>
    /// Whether the base head was visible before it was shown for a while. If a helmet had hidden
    /// it, this is false and the head is hidden again at the end.
    /// </summary>
    public bool headActivePreviously;

    bool firstPerson => keepAllCharacterMeshesDisabledActive;

    IEnumerable<characterObjectInfo> pieces() =>
        characterObjectTypeInfoList.SelectMany(static g => g.characterObjectInfoList);

    IEnumerable<characterObjectInfo> accessories() =>
        characterAccessoriesTypeInfoList.SelectMany(static g => g.characterObjectInfoList);

    IEnumerable<characterObjectInfo> baseParts() => mainCharacterBaseInfo.characterObjectInfoList;

    bool worn(characterObjectInfo piece) => currentPiecesList.Contains(piece.Name);

    bool wornAccessory(characterObjectInfo accessory) => currentAccessoriesList.Contains(accessory.Name);

    public void checkCurrentPieceList(string name, bool add) => follow(currentPiecesList, name, add);

    public void checkCurrentAccessoriesList(string name, bool add) => follow(currentAccessoriesList, name, add);

    /// <summary>
    /// Keeps a name from being added twice, so that one removal is enough to take it off; removing
    /// an absent name does nothing.
    /// </summary>
    static void follow(List<string> list, string name, bool add)
    {
        if (add && !list.Contains(name))
            list.Add(name);
        else if (!add)
            list.Remove(name);
    }

    /// <summary>Shows or hides a piece, or else an accessory, by name; true when one of that name exists.</summary>
    public bool setObjectState(bool value, string name, bool disableOthers, string category, bool equipping)
    {
        if (disableOthers)
        {
            // Clears the category before the named element is handled, so the new one is not
            // hidden by its own arrival. In first person the meshes are hidden already, so the
            // worn list, not visibility, tells what to take off.
            foreach (var group in characterObjectTypeInfoList.Where(g => g.categoryName == category))
            foreach (var piece in group.characterObjectInfoList)
                if (firstPerson ? worn(piece) : piece.visible)
                {
                    piece.show(false);
                    currentPiecesList.Remove(piece.Name);
                }
            foreach (var group in characterAccessoriesTypeInfoList.Where(g => g.categoryName == category))
            foreach (var accessory in group.characterObjectInfoList)
                if (firstPerson ? wornAccessory(accessory) : accessory.visible)
                {
                    accessory.show(false);
                    currentAccessoriesList.Remove(accessory.Name);
                }
        }

        bool pieceFound = false;
        foreach (var piece in pieces().Where(p => p.Name == name))
        {
            pieceFound = true;
            if (firstPerson)
            {
                // Only the name changes here; the mesh is shown on the return to third person,
                // which goes by the worn list.
                if (worn(piece) || value)
                    checkCurrentPieceList(name, value);
            }
            else if (equipping)
            {
                // Equipping records the name even if the mesh is already visible, whereas the
                // branch below leaves the list untouched when visibility already matches.
                piece.show(value);
                checkCurrentPieceList(name, value);
            }
            else if (piece.visible != value)
            {
                piece.show(value);
                checkCurrentPieceList(name, value);
            }
        }
        // Pieces take precedence: an accessory of the same name is reached only when no piece has
        // it.
        if (pieceFound)
            return true;

        bool accessoryFound = false;
        foreach (var accessory in accessories().Where(a => a.Name == name))
        {
            accessoryFound = true;
            // In third person a state already reached is skipped, list included. In first person
            // visibility says nothing, so putting on always acts and taking off acts only on a
            // worn accessory.
            bool acts = firstPerson ? wornAccessory(accessory) || value : accessory.visible != value;
            if (!acts)
                continue;
            if (!firstPerson)
                accessory.show(value);
            checkCurrentAccessoriesList(name, value);
        }
        return accessoryFound;
    }

    /// <summary>After a piece was put on or taken off: the accessories and base parts of its type follow.</summary>
    public void checkEquippedStateOnObject(bool state, string name, string category)
    {
        // The given name only has to contain the piece's name, so "Iron Helmet 2" finds "Iron
        // Helmet"; among several matches the last wins. The category is compared with the piece's
        // typeName, not with a group's categoryName.
        var piece = pieces().LastOrDefault(p => name.Contains(p.Name) && p.typeName == category);
        if (piece == null)
            return;

        if (piece.disableAccesoriesSameTypeName)
            foreach (var group in characterAccessoriesTypeInfoList)
            foreach (var accessory in group.characterObjectInfoList)
            {
                if (!wornAccessory(accessory) || accessory.typeName != category)
                    continue;
                // Taking the piece off lets each worn accessory of the type return. Putting it on
                // affects them all too, unless the custom list is in use, and then only groups
                // whose category it names.
                bool qualifies =
                    !state
                    || !piece.useCustomAccessoryTypeListToDisable
                    || (
                        piece.customAccessoryTypeListToDisable.Count > 0
                        && piece.customAccessoryTypeListToDisable.Contains(group.categoryName)
                    );
                if (qualifies && accessory.visible == state)
                    setUnlessShownInFirstPerson(accessory, !state);
            }

        // False both when the piece comes off and when it is one that leaves the body showing, so
        // in either case a hidden base part is brought back below. A base part that shares its
        // scene object with the piece is not hidden, or the piece would vanish with it.
        bool hides = state && !piece.ignoreDisableSameTypeName;
        foreach (var part in baseParts().Where(p => p.typeName == category))
            if (part.visible == hides && !(hides && part.elementObject == piece.elementObject))
                setUnlessShownInFirstPerson(part, !hides);

        if (getExtraTypeNameListObjectByName(name) is { Count: > 0 } extra)
            foreach (var part in baseParts().Where(p => extra.Contains(p.typeName)))
                if (part.visible == hides)
                    setUnlessShownInFirstPerson(part, !hides);
    }

    /// <summary>
    /// Hiding goes through at any time, but showing is dropped in first person.
    /// </summary>
    void setUnlessShownInFirstPerson(characterObjectInfo element, bool state)
    {
        if (state && firstPerson)
            return;
        element.show(state);
    }

    /// <summary>After an accessory is shown: a worn piece of its type that hides accessories hides it again.</summary>
    public void checkDisableAccessoryByNameAndCategory(string category, string accessoryName)
    {
        characterObjectInfo found = null;
        string groupCategory = category;
        foreach (var group in characterAccessoriesTypeInfoList.Where(g => g.categoryName == category))
        foreach (var accessory in group.characterObjectInfoList.Where(a => a.Name == accessoryName))
            found = accessory;
        if (found == null)
            return;
        // Only the mesh is hidden; the name stays in currentAccessoriesList, so
        // checkEquippedStateOnObject can show the accessory again once the piece is off.
        foreach (var piece in pieces())
        {
            if (!worn(piece) || piece.typeName != found.typeName || !piece.disableAccesoriesSameTypeName)
                continue;
            if (
                !piece.useCustomAccessoryTypeListToDisable
                || piece.customAccessoryTypeListToDisable.Contains(groupCategory)
            )
                if (found.visible)
                    found.show(false);
        }
    }

    public void setCustomizationFromTemplate(characterAspectCustomizationTemplate template, bool fullSet)
    {
        if (template == null)
            return;
        // A full set starts from the bare base model, so its options need not clear anything.
        // Otherwise each option clears its own category first, and a later option of the same
        // category replaces what an earlier one showed.
        if (fullSet)
            resetAllCharacterObjectstoMainBaseModel();
        foreach (var type in template.characterCustomizationTypeInfoList)
        foreach (var option in type.characterCustomizationInfoList)
            setCustomizationFromOptionInfo(option, fullSet);
    }

    public void setCustomizationFromOptionInfo(characterCustomizationInfo option, bool fullSet)
    {
        bool addressesPieces = option.typeName == objectCategoryName;
        bool addressesAccessories = option.typeName == accessoriesCategoryName;
        if (addressesPieces || addressesAccessories)
        {
            var groups = addressesPieces ? characterObjectTypeInfoList : characterAccessoriesTypeInfoList;
            var wornList = addressesPieces ? currentPiecesList : currentAccessoriesList;
            foreach (var group in groups)
            {
                if (!fullSet && group.categoryName == option.categoryName)
                    foreach (var element in group.characterObjectInfoList.Where(static e => e.visible))
                    {
                        element.show(false);
                        wornList.Remove(element.Name);
                    }
                // Drawn anew for each group, as 0 or 1 with equal chance, the upper bound being
                // excluded.
                bool value = option.useRandomBoolValue ? Rng.Range(0, 2) == 1 : option.boolValue;
                if (option.multipleElements)
                {
                    // Here the option's name is a group's, and the whole group takes the value. In
                    // the next branch it is an element's name, looked up in every group, and in
                    // the last it is again a group's, from which one element is drawn.
                    if (group.Name == option.Name)
                        foreach (var element in group.characterObjectInfoList)
                            applyValue(element, value, addressesPieces, wornList);
                }
                else if (!option.useRandomObjectFromCategoryName)
                {
                    foreach (var element in group.characterObjectInfoList.Where(e => e.Name == option.Name))
                        applyValue(element, value, addressesPieces, wornList);
                }
                else if (group.Name == option.Name && group.characterObjectInfoList.Count > 0)
                    applyValue(
                        group.characterObjectInfoList[Rng.Range(0, group.characterObjectInfoList.Count)],
                        value,
                        addressesPieces,
                        wornList
                    );
            }
        }
        // The -1 means no slider: the value is taken as a weight and only clamped to the shape's
        // limits, or drawn between them.
        if (option.typeName == blendShapesCategoryName)
            setBlendShapeValue(option.Name, option.floatValue, option.useRandomFloatValue, -1);
        // Runs after the accessory has been shown, because a piece already worn may have to hide
        // it again.
        if (addressesAccessories)
            checkDisableAccessoryByNameAndCategory(option.categoryName, option.Name);
    }

    void applyValue(characterObjectInfo element, bool value, bool isPiece, List<string> wornList)
    {
        // In first person a value of true is only recorded in the worn list, while hiding is still
        // carried out.
        if (!firstPerson || !value)
            element.show(value);
        follow(wornList, element.Name, value);
        if (!isPiece || element.ignoreDisableSameTypeName)
            return;
        var part = baseParts().FirstOrDefault(p => p.typeName == element.typeName);
        if (part != null && part.elementObject != element.elementObject)
            part.show(false);
    }

    public void resetAllCharacterObjectstoMainBaseModel()
    {
        // The base parts come last because a piece may share its scene object with one; hiding
        // pieces afterwards would switch that part off again.
        disableAndClearAccessoriesList();
        disableAndClearAllCharacterObjectList();
        setMainCharacterBaseInfoFullActiveState(true);
    }

    public void disableAndClearAccessoriesList()
    {
        foreach (var accessory in accessories())
            if (wornAccessory(accessory) && accessory.visible)
                accessory.show(false);
        currentAccessoriesList.Clear();
    }

    public void disableAndClearAllCharacterObjectList()
    {
        // Removing names inside the loop is possible because it walks the groups, not
        // currentPiecesList.
        foreach (var piece in pieces())
            if (worn(piece) && piece.visible)
            {
                piece.show(false);
                currentPiecesList.Remove(piece.Name);
            }
    }

    public void setMainCharacterBaseInfoFullActiveState(bool state)
    {
        foreach (var part in baseParts())
            part.show(state);
    }

    public bool checkIfObjectAlreadyOnCurrentPiecesList(string name) => currentPiecesList.Contains(name);

    /// <summary>
    /// Takes a typeName despite its parameter's name, and gives an empty string when nothing worn
    /// fills that slot.
    /// </summary>
    public string getArmorClothPieceByName(string category) =>
        pieces().FirstOrDefault(p => worn(p) && p.typeName == category)?.Name ?? "";

    /// <summary>
    /// Looks through the whole catalogue of pieces, worn or not; an unknown name gives an empty
    /// string.
    /// </summary>
    public string getArmorClothCategoryByName(string name) =>
        pieces().FirstOrDefault(p => p.Name == name)?.typeName ?? "";

    public bool isObjectActiveOnMainCharacterBaseInfo(string type) =>
        baseParts().FirstOrDefault(p => p.typeName == type) is { } part && part.visible;

    public bool isObjectTypeOnCurrentPiecesList(string type) => pieces().Any(p => worn(p) && p.typeName == type);

    public SceneObject getMainCharacterBaseInfoObjectByTypeName(string type) =>
        baseParts().FirstOrDefault(p => p.typeName == type)?.elementObject;

    /// <summary>
    /// Tries pieces first, then accessories, and counts only elements that have the flag set; null
    /// when neither has one, so callers must check.
    /// </summary>
    public List<string> getExtraTypeNameListObjectByName(string name) =>
        (
            pieces().FirstOrDefault(p => p.Name == name && p.useExtraTypeNameList)
            ?? accessories().FirstOrDefault(a => a.Name == name && a.useExtraTypeNameList)
        )?.extraTypeNameList;

    /// <summary>
    /// Hands out the live list, not a copy: a caller that puts pieces on or off while looping over
    /// it would break its own enumeration.
    /// </summary>
    public List<string> getCurrentPiecesList() => currentPiecesList;

    public List<string> getCurrentAccessoriesList() => currentAccessoriesList;

    /// <summary>Kept for callers that switch editing on and off; the manager has no editing state.</summary>
    public void setEditActiveState(bool state) { }
}
