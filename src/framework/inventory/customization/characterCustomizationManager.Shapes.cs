namespace Tavrin.Inventory;

// Blend shapes, first-person hiding, and the head shown for a while.
public partial class characterCustomizationManager
{
    IEnumerable<(characterBlendShapeTypeInfo Mesh, characterBlendShapeInfo Shape)> blendShapes() =>
        characterBlendShapeTypeInfoList.SelectMany(static mesh =>
            mesh.characterBlendShapeInfoList.Select(shape => (mesh, shape))
        );

    /// <summary>
    /// Sets every blend shape of a name. With a slider's maximum the value is first scaled so that the slider's whole
    /// range reaches the shape's highest weight; the result is clamped to the shape's limits, or drawn between them.
    /// </summary>
    public void setBlendShapeValue(string name, float value, bool random, float sliderMaximum)
    {
        foreach (var (mesh, shape) in blendShapes())
        {
            if (shape.Name != name)
                continue;
            var (lowest, highest) = (shape.blendShapeLimits.X, shape.blendShapeLimits.Y);
            if (sliderMaximum > -1 && sliderMaximum != 0)
                value *= highest / sliderMaximum;
            value = random ? Rng.Range(lowest, highest) : Math.Clamp(value, lowest, highest);
            shape.blendShapeValue = value;
            if (mesh.mainSkinnedMeshRenderer != null)
                mesh.mainSkinnedMeshRenderer.SetBlendShapeWeight(shape.blendShapeIndex, value);
        }
    }

    /// <summary>The first blend shape of a name, in the slider's range; -1 when there is none.</summary>
    public float getBlendShapeValue(string name, float sliderMaximum)
    {
        foreach (var (mesh, shape) in blendShapes())
        {
            if (shape.Name != name)
                continue;
            float weight =
                mesh.mainSkinnedMeshRenderer != null
                    ? mesh.mainSkinnedMeshRenderer.GetBlendShapeWeight(shape.blendShapeIndex)
                    : shape.blendShapeValue;
            return sliderMaximum > 0 ? weight / (shape.blendShapeLimits.Y / sliderMaximum) : weight;
        }
        return -1;
    }

    public List<temporalBlendshapeInfo> getTemporalBlendshapeInfoList()
    {
        temporalBlendshapeInfoList.Clear();
        foreach (var (mesh, shape) in blendShapes())
            temporalBlendshapeInfoList.Add(
                new temporalBlendshapeInfo
                {
                    Name = shape.Name,
                    blendShapeValue =
                        mesh.mainSkinnedMeshRenderer != null
                            ? mesh.mainSkinnedMeshRenderer.GetBlendShapeWeight(shape.blendShapeIndex)
                            : shape.blendShapeValue,
                }
            );
        return temporalBlendshapeInfoList;
    }

    public void setBlendshapeList(List<temporalBlendshapeInfo> list)
    {
        foreach (var entry in list)
            setBlendShapeValue(entry.Name, entry.blendShapeValue, false, -1);
    }

    public void setCurrentAccessoriesList(List<string> list)
    {
        currentAccessoriesList = list;
        foreach (var group in characterAccessoriesTypeInfoList)
        foreach (var accessory in group.characterObjectInfoList.Where(a => list.Contains(a.Name)))
        {
            if (!accessory.visible && !firstPerson)
                accessory.show(true);
            checkDisableAccessoryByNameAndCategory(group.categoryName, accessory.Name);
        }
    }

    /// <summary>Hides every mesh for first person, or shows again what is worn and the base parts it leaves bare.</summary>
    public void checkCameraViewToFirstOrThirdPerson(bool firstPersonView)
    {
        if (!characterCustomizationEnabled)
            return;
        if (!firstPersonView)
            setMainCharacterBaseInfoFullActiveState(true);
        foreach (var piece in pieces().Where(worn).ToList())
        {
            if (piece.visible == firstPersonView)
                piece.show(!firstPersonView);
            if (firstPersonView || piece.ignoreDisableSameTypeName)
                continue;
            var part = baseParts().FirstOrDefault(p => p.typeName == piece.typeName);
            if (part != null && part.elementObject != piece.elementObject)
                part.show(false);
        }
        foreach (var group in characterAccessoriesTypeInfoList)
        foreach (var accessory in group.characterObjectInfoList.Where(wornAccessory))
        {
            if (accessory.visible == firstPersonView)
                accessory.show(!firstPersonView);
            if (!firstPersonView)
                checkDisableAccessoryByNameAndCategory(group.categoryName, accessory.Name);
        }
        if (firstPersonView)
            setMainCharacterBaseInfoFullActiveState(false);
        keepAllCharacterMeshesDisabledActive = firstPersonView;
    }

    /// <summary>Shows the head for a while (a helmet gives way to it), and then puts things back as they were.</summary>
    public void enableOrDisableHeadTemporaly(bool state)
    {
        if (state == headActiveTemporaly)
            return;
        headActiveTemporaly = state;
        var head = baseParts().FirstOrDefault(p => p.typeName == headObjectName);
        if (state)
        {
            headActivePreviously = head != null && head.visible;
            if (head != null && !head.visible)
                head.show(true);
        }
        else if (head != null && !headActivePreviously)
            head.show(false);

        if (!isObjectTypeOnCurrentPiecesList(headObjectName))
            return;
        foreach (var piece in pieces().Where(p => worn(p) && p.typeName == headObjectName))
            if (piece.visible == state)
                setUnlessShownInFirstPerson(piece, !state);
        foreach (var group in characterAccessoriesTypeInfoList.Where(g => objectsOnHeadList.Contains(g.Name)))
        foreach (var accessory in group.characterObjectInfoList.Where(wornAccessory))
        {
            if (accessory.visible == state || (state && firstPerson))
                continue;
            if (state)
                accessory.show(true);
            else
                accessory.show(!firstPerson && checkIfAccessoryCanRemainActive(accessory.typeName, group.categoryName));
        }
    }

    public bool checkIfAccessoryCanRemainActive(string type, string category)
    {
        var piece = pieces().FirstOrDefault(p => worn(p) && p.typeName == type && p.disableAccesoriesSameTypeName);
        if (piece == null)
            return false;
        return piece.useCustomAccessoryTypeListToDisable && !piece.customAccessoryTypeListToDisable.Contains(category);
    }

    /// <summary>Authoring: the mesh objects of a named set's pieces are built by the utilities, and the request cleared.</summary>
    public void createPieceMeshesObjectsFromSetByName()
    {
        if (armorSetToCreatePieceMeshesObjects == "")
            return;
        Log.Info(armorSetToCreatePieceMeshesObjects + " located ");
        armorSetToCreatePieceMeshesObjects = "";
    }
}

/// <summary>Keeps a player's blend weights and accessories for saving, and hands them back after loading.</summary>
public class characterCustomizationBlendshapesHelper : Component
{
    public SceneObject playerGameObject;
    public characterCustomizationManager mainCharacterCustomizationManager;
    public List<characterCustomizationManager.temporalBlendshapeInfo> temporalBlendshapeInfoList = new();
    public List<string> temporalCurrentAccessoriesList = new();
    public bool componentLocated;

    public void checkMainCHaracterCustomizatationManager()
    {
        if (componentLocated)
            return;
        if (mainCharacterCustomizationManager == null && playerGameObject != null)
            mainCharacterCustomizationManager = playerGameObject.GetInChildren<characterCustomizationManager>(
                includeInactive: true
            );
        componentLocated = mainCharacterCustomizationManager != null;
    }

    /// <summary>Bound before saving: the look as it stands now is what the saver writes.</summary>
    public void storeBlendshapesCustomization()
    {
        checkMainCHaracterCustomizatationManager();
        if (!componentLocated)
            return;
        temporalBlendshapeInfoList = mainCharacterCustomizationManager.getTemporalBlendshapeInfoList();
        temporalCurrentAccessoriesList = mainCharacterCustomizationManager.currentAccessoriesList;
    }

    public void setBlendshapeList()
    {
        checkMainCHaracterCustomizatationManager();
        if (!componentLocated)
            return;
        mainCharacterCustomizationManager.setBlendshapeList(temporalBlendshapeInfoList);
        mainCharacterCustomizationManager.setCurrentAccessoriesList(temporalCurrentAccessoriesList);
    }
}

/// <summary>Presents the pieces a character wears as an inventory, so that the inventory saver can store them.</summary>
public class characterCustomizationInventoryHelper : inventoryManagerInfo
{
    public bool setCharacterElementsEquipped = true;
    public int amountOnElements = 1;
    public characterCustomizationManager mainCharacterCustomizationManager;
    public inventoryListManager mainInventoryListManager;

    /// <summary>
    /// The worn pieces as inventory slots. Each is a copy of its catalogue entry, so that the catalogue's own entries
    /// never come to be marked as held or worn.
    /// </summary>
    public void storeCustomizationElementsAsInventory()
    {
        inventoryList.Clear();
        if (mainCharacterCustomizationManager == null || mainInventoryListManager == null)
            return;
        foreach (string name in mainCharacterCustomizationManager.currentPiecesList)
        {
            if (mainInventoryListManager.getInventoryInfoFromName(name) is not { } entry)
                continue;
            inventoryList.Add(
                new inventoryInfo(entry)
                {
                    Name = entry.Name,
                    amount = amountOnElements,
                    isEquiped = setCharacterElementsEquipped,
                }
            );
        }
    }
}
