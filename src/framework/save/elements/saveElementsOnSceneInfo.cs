/*
 * Turns the elements in the scene's register into flat records for a save slot, and on load
 * matches the records back by ID and scene number. A save numbers unregistered elements, records
 * them, corrects the records by the register's notes of changed presence, and merges the result
 * into the player's stored record. A load fills persistanceInfoList, and
 * initializeValuesOnComponent applies it: it checks each pose, finds or copies the element, and
 * sets its state before its stats. The whole loaded player record stays in memory, so that
 * setStatsSearchingByInfo can serve stats of other levels later.
 */
using Tavrin.Core;

namespace Tavrin.Saving;

/// <summary>
/// The saver of the scene's persistent elements. One player record holds the elements of every level visited; a save
/// replaces only the current level's, and a load applies only those, making spawned ones again from their templates.
/// </summary>
public class saveElementsOnSceneInfo : saveGameInfo
{
    public elementsOnSceneSystem mainElementsOnSceneSystem;

    /// <summary>The loaded records of the current scene.</summary>
    public List<persistanceElementOnSceneInfo> persistanceInfoList = [];

    /// <summary>The loaded player record, every scene's.</summary>
    public persistancePlayerElementOnSceneInfo temporalPersistancePlayerElementOnSceneInfo;
    public bool showCurrentDebugInfo;

    /// <summary>
    /// Compared with the elementScene of the records, so the register's elementsScene must hold the
    /// same number.
    /// </summary>
    static int SceneIndex => Scene.Current.Index;

    public override void checkSaveFile(string currentSaveDataPath) =>
        new SaverFile<persistanceElementsOnSceneBySaveSlotInfo, persistancePlayerElementOnSceneInfo>(
            currentSaveDataPath
        ).Check();

    /// <summary>
    /// Builds the access to the saver's file for one slot. When the slot equals
    /// saveNumberToIgnoreSaveLoadInfo, slot number and player ID are both ignored; the test for 0
    /// or more keeps a negative setting from matching a negative slot. With the setting at 0, slot
    /// 0 ignores both, and slot 1 follows the two inherited flags.
    /// </summary>
    SaverFile<persistanceElementsOnSceneBySaveSlotInfo, persistancePlayerElementOnSceneInfo> File(
        string path,
        int saveNumber
    )
    {
        bool first = saveNumber == saveNumberToIgnoreSaveLoadInfo && saveNumber >= 0;
        return new(path, ignoreSaveNumberOnSaveLoadInfo || first, ignorePlayerIDOnSaveLoadInfo || first);
    }

    /// <summary>
    /// A found system is kept for later calls; while there is none, each call searches again.
    /// </summary>
    elementsOnSceneSystem System() => mainElementsOnSceneSystem ??= Scene.Find<elementsOnSceneSystem>();

    public override void saveGame(int saveNumber, int playerID, string currentSaveDataPath, bool showDebugInfo)
    {
        if (System() is not { saveCurrentPlayerElementsOnSceneToSaveFile: true } system)
            return;

        var manager = Manager(system);
        if (manager == null)
            return;

        // Elements that joined the scene without registering get their ID here, as their records
        // could not be told apart without one. Registering also turns their saving on and marks
        // them active, so it has to come before the filter below.
        foreach (var element in Scene.FindAll<elementOnScene>())
            if (!manager.elementOnSceneList.Contains(element))
                manager.setNewInstantiatedElementOnSceneManagerIngameWithInfo(element);

        var records = new List<persistanceElementOnSceneInfo>();
        foreach (
            var element in manager.elementOnSceneList.Where(static element =>
                element != null && element.saveElementEnabled
            )
        )
            records.Add(RecordOf(element));
        // The notes are applied in the order they were made, so the latest wins: an element noted
        // as gone and then as present is saved as present.
        foreach (var change in manager.temporalElementOnSceneInfoList)
        {
            var known = records.Find(record =>
                record.elementID == change.elementID && record.elementScene == change.elementScene
            );
            // A destroyed level element may have no record by now, so its note becomes one. On
            // load, a note of absence finds the level's fresh element by its ID and marks it
            // inactive again.
            if (known != null)
                known.elementActiveState = change.elementActiveState;
            else
                records.Add(
                    new()
                    {
                        elementScene = change.elementScene,
                        elementID = change.elementID,
                        elementActiveState = change.elementActiveState,
                        useElementPrefabID = true,
                    }
                );
        }

        int scene = SceneIndex;
        var player = new persistancePlayerElementOnSceneInfo { playerID = playerID, elementOnSceneList = records };
        var (slotFound, playerFound) = File(currentSaveDataPath, saveNumber)
            .Save(
                saveNumber,
                player,
                stored =>
                {
                    // Dropping this level's records first keeps repeated saves from doubling them,
                    // and other levels' records stay. With 40 stored, 10 of them from this level,
                    // and 12 new ones, the list ends at 30 + 12 = 42.
                    stored.elementOnSceneList.RemoveAll(record => record.elementScene == scene);
                    stored.elementOnSceneList.AddRange(records);
                    return stored;
                }
            );
        if (!showDebugInfo)
            return;

        Log.Info(
            $"Saving elements on scene\nEXTRA INFO\n\nNumber of elements on scene: {records.Count}\n"
                + $"Current Save Number {saveNumber}\nSave Located {slotFound}\nPlayer Located {playerFound}\n"
                + $"Player ID {playerID}\nScene Index {scene}"
        );
        foreach (var record in records.Where(record => record.elementScene == scene))
            Log.Info(
                $"Element Scene {record.elementScene}\nElement ID {record.elementID}\n"
                    + $"Element Active State {record.elementActiveState}\n"
                    + $"Element Save Position Values {record.savePositionValues}\n"
                    + $"Element Position X-Y-Z {record.positionX} {record.positionY} {record.positionZ}\n"
                    + $"Element Save Rotation Values {record.saveRotationValues}\n"
                    + $"Element Rotation X-Y-Z {record.rotationX} {record.rotationY} {record.rotationZ}\n"
                    + $"Element Prefab ID {record.elementPrefabID}"
            );
    }

    /// <summary>
    /// Copies an element's state into plain fields; the pose stays zero and the stat lists stay
    /// empty unless the element's own flags ask for them.
    /// </summary>
    static persistanceElementOnSceneInfo RecordOf(elementOnScene element)
    {
        var record = new persistanceElementOnSceneInfo
        {
            elementScene = element.elementScene,
            elementID = element.elementID,
            elementActiveState = element.elementActiveState,
            useStats = element.useStats,
            elementPrefabID = element.elementPrefabID,
            useElementPrefabID = element.useElementPrefabID,
        };
        if (element.useStats)
        {
            // Has to run before the lists are filled: its events let the bound components write
            // their current values into the stats, which would otherwise still hold the values
            // last set or loaded.
            element.checkEventOnStatsSave();
            // Amounts and flags go into separate lists, without names, in stat order. Stats of the
            // kinds amount, flag, amount give two floats and one flag. TakeStats deals them out in
            // the same order, so rearranging an element's stats shifts the values of existing
            // saves.
            foreach (var stat in element.statInfoList)
                if (stat.statIsAmount)
                    record.floatValueStatList.Add(stat.currentFloatValue);
                else
                    record.boolValueStatList.Add(stat.currentBoolState);
        }
        if (element.savePositionValues)
        {
            record.savePositionValues = true;
            (record.positionX, record.positionY, record.positionZ) = Parts(element.getElementPosition());
        }
        if (element.saveRotationValues)
        {
            // Kept as Euler angles, which PoseHolds checks against 360 either way and Quat.Euler
            // turns back into a rotation.
            record.saveRotationValues = true;
            (record.rotationX, record.rotationY, record.rotationZ) = Parts(element.getElementRotation());
        }
        return record;
    }

    static (float, float, float) Parts(Vec3 vector) => (vector.X, vector.Y, vector.Z);

    public override void loadGame(int saveNumberToLoad, int playerID, string currentSaveDataPath, bool showDebugInfo)
    {
        if (System() is not { } system)
            return;
        if (!system.saveCurrentPlayerElementsOnSceneToSaveFile)
        {
            // With saving switched off no file is read, and only what persistanceInfoList already
            // holds is applied.
            initializeValuesOnComponent();
            return;
        }

        // Emptied before reading, so that a load that finds nothing does not apply the records of
        // an earlier one.
        persistanceInfoList.Clear();
        temporalPersistancePlayerElementOnSceneInfo = null;
        int scene = SceneIndex;
        // A negative number reads no file; the list stays empty and the elements keep the state
        // that the level gives them.
        if (
            saveNumberToLoad >= 0
            && File(currentSaveDataPath, saveNumberToLoad).Load(saveNumberToLoad, playerID) is { } player
        )
        {
            temporalPersistancePlayerElementOnSceneInfo = player;
            persistanceInfoList.AddRange(player.elementOnSceneList.Where(record => record.elementScene == scene));
            if (showDebugInfo)
                Log.Info(
                    $"Loading elements on scene\nTotal number of elements saved in game {player.elementOnSceneList.Count}\n"
                        + $"Elements Loaded in Save Number {saveNumberToLoad}\nNumber of Elements: {persistanceInfoList.Count}\n"
                        + $"Scene Index {scene}"
                );
        }
        // Set before the records are applied, because initializeValuesOnComponent and Recreate
        // read this field instead of taking a parameter.
        showCurrentDebugInfo = showDebugInfo;
        initializeValuesOnComponent();
    }

    /// <summary>Puts the loaded records into the scene's elements, making spawned ones again.</summary>
    public override void initializeValuesOnComponent()
    {
        if (System() is not { } system || Manager(system) is not { } manager)
            return;

        foreach (var record in persistanceInfoList)
        {
            if (!PoseHolds(record))
                continue;
            // An empty register is filled without new numbers, because the records are matched by
            // the IDs that the elements already carry.
            if (manager.elementOnSceneList.Count == 0)
                manager.getAllElementsOnSceneWithoutID();
            // Each level numbers its elements from 0, so an ID alone could belong to another level
            // and the scene number must match too.
            var element = manager.elementOnSceneList.Find(element =>
                element != null
                && element.saveElementEnabled
                && element.elementID == record.elementID
                && element.elementScene == record.elementScene
            );
            // Without a match the record is of a spawned element or of one that has left the
            // level; Recreate tells which can be made again.
            element ??= Recreate(manager, record);
            if (showCurrentDebugInfo)
                Log.Info(element != null ? $"Element On Scene found {record.elementID}" : "Element On Scene Not Found");
            if (element == null || !element.saveElementEnabled)
                continue;

            // These calls only note the pose. checkStateOnLoad applies it, at once if there is no
            // delay, so pose and active state must be set before that call. The element's own
            // flags decide here, not the record's.
            if (element.savePositionValues)
                element.setNewPositionValues(record.positionX, record.positionY, record.positionZ);
            if (element.saveRotationValues)
                element.setNewRotationValues(record.rotationX, record.rotationY, record.rotationZ);
            element.elementActiveState = record.elementActiveState;
            element.checkStateOnLoad();
            // Elements recorded as gone take no stats, nor do those that the register exempts by
            // ID or template.
            if (record.elementActiveState && element.useStats && !manager.ignoresStatsOf(element))
            {
                // TakeStats only fills the fields; setStatsOnLoad then raises the events that
                // carry them to the bound components. This happens at once, even where
                // useDelayForEvent holds the state back.
                element.TakeStats(record.floatValueStatList, record.boolValueStatList);
                element.setStatsOnLoad();
            }
        }
    }

    /// <summary>Farther from the world's middle than this, in metres, no element of a level stands.</summary>
    const float FarthestPlace = 100_000;

    /// <summary>
    /// Whether a record's place and turn are ones that play gives, so far as it keeps them; a record that is not is
    /// left out, with a warning, and its element stays as the scene sets it.
    /// </summary>
    static bool PoseHolds(persistanceElementOnSceneInfo record)
    {
        string element = $"the element {record.elementID} of level {record.elementScene}",
            place = "place of " + element,
            turn = "turn of " + element;
        string leftOut = "the element stays as the level sets it";
        // A record with a template is checked even if it keeps no place, because Recreate puts the
        // copy at these coordinates whatever the flag says.
        bool placed = record.savePositionValues || record.useElementPrefabID;
        // The checks stop at the first failure, so a record gives one warning at most. The limits
        // themselves pass and NaN fails: an X of 100000 is kept, while 100001 leaves out the whole
        // record, its presence and stats included.
        return (
                !placed
                || StoredValue.Keeps(record.positionX, -FarthestPlace, FarthestPlace, place, leftOut)
                    && StoredValue.Keeps(record.positionY, -FarthestPlace, FarthestPlace, place, leftOut)
                    && StoredValue.Keeps(record.positionZ, -FarthestPlace, FarthestPlace, place, leftOut)
            )
            && (
                !(record.saveRotationValues || record.useElementPrefabID)
                || StoredValue.Keeps(record.rotationX, -360, 360, turn, leftOut)
                    && StoredValue.Keeps(record.rotationY, -360, 360, turn, leftOut)
                    && StoredValue.Keeps(record.rotationZ, -360, 360, turn, leftOut)
            );
    }

    /// <summary>
    /// Copies the record's template into the scene and registers the element in it. Null means that
    /// nothing can take the record, and the caller then skips it.
    /// </summary>
    elementOnScene Recreate(elementOnSceneManager manager, persistanceElementOnSceneInfo record)
    {
        if (!manager.useElementsOnSceneData || manager.mainElementsOnSceneData == null)
            return null;
        // A spawned element that was used up is not brought back, and one without a template has
        // nothing to be copied from.
        if (!record.useElementPrefabID || !record.elementActiveState)
            return null;

        if (manager.mainElementsOnSceneData.getElementScenePrefabById(record.elementPrefabID) is not { } template)
        {
            if (showCurrentDebugInfo)
                Log.Info($"INSTANTIATING ERROR ON ELEMENT ON SCENE FROM PREFAB ID{record.elementPrefabID}");
            return null;
        }

        var copy = template.Copy(
            new Vec3(record.positionX, record.positionY, record.positionZ),
            Quat.Euler(record.rotationX, record.rotationY, record.rotationZ)
        );
        // Registering looks the template up by the name of the element's object, so a copy with
        // its element at the root needs the template's name.
        copy.Name = template.Name;
        if (copy.GetInChildren<elementOnScene>(includeInactive: true) is not { } element)
            return null;

        element.saveElementEnabled = true;
        // Gives the next free ID, not the recorded one: with currentElementID at 5, a record of ID
        // 8 becomes element 6, and the next save stores it as 6.
        manager.setNewInstantiatedElementOnSceneManagerIngameWithInfo(element);
        if (showCurrentDebugInfo)
            Log.Info($"INSTANTIATING ELEMENT ON SCENE FROM PREFAB {copy.Name} {element.elementID}");
        return element;
    }

    /// <summary>Gives an element the stats of the kept record of another scene and ID.</summary>
    public void setStatsSearchingByInfo(int scene, int id, elementOnScene element, elementOnSceneManager manager)
    {
        // Null until a load has found a player record. The search sees the stats as they were
        // loaded, not those of saves made since.
        if (temporalPersistancePlayerElementOnSceneInfo is not { } player)
            return;

        if (showCurrentDebugInfo)
            Log.Info($"searching stats on {scene} {id} {element.Object.Name}");
        var record = player.elementOnSceneList.Find(record => record.elementScene == scene && record.elementID == id);
        if (record == null || !element.useStats || manager.ignoresStatsOf(element))
            return;

        element.TakeStats(record.floatValueStatList, record.boolValueStatList);
        element.setStatsOnLoad();
    }

    /// <summary>The scene's register, made from its template by the game core when saving is on and there is none.</summary>
    elementOnSceneManager Manager(elementsOnSceneSystem system)
    {
        // Only a player who saves elements has a register made; otherwise one is merely looked
        // for, and the result may be null, which callers must check.
        if (system.mainElementOnSceneManager == null && system.saveCurrentPlayerElementsOnSceneToSaveFile)
            system.mainElementOnSceneManager = SceneManagers.FindOrCreate<elementOnSceneManager>(
                system.mainElementsOnSceneManagerName
            );
        return system.mainElementOnSceneManager ??= SceneManagers.Find<elementOnSceneManager>();
    }
}

/// <summary>
/// One save slot with the records of its players. The interface members pass straight through to
/// the fields, so both show the same number and the same list.
/// </summary>
public class persistanceElementsOnSceneBySaveSlotInfo : ISlotRecord<persistancePlayerElementOnSceneInfo>
{
    public int saveNumber;
    public List<persistancePlayerElementOnSceneInfo> playerElementsOnSceneList = [];

    public int SaveNumber
    {
        get => saveNumber;
        set => saveNumber = value;
    }

    public List<persistancePlayerElementOnSceneInfo> Players => playerElementsOnSceneList;
}

/// <summary>
/// One player's elements from all levels in a single list, told apart only by each record's
/// elementScene.
/// </summary>
public class persistancePlayerElementOnSceneInfo : IPlayerRecord
{
    public int playerID;
    public List<persistanceElementOnSceneInfo> elementOnSceneList = [];

    public int PlayerId => playerID;
}

/// <summary>
/// One element's state in plain values. The pose means something only if its flag or
/// useElementPrefabID is set; otherwise its zeros are just defaults.
/// </summary>
public class persistanceElementOnSceneInfo
{
    public int elementScene;
    public int elementID;
    public bool elementActiveState;
    public bool savePositionValues;
    public float positionX;
    public float positionY;
    public float positionZ;
    public bool saveRotationValues;
    public float rotationX;
    public float rotationY;
    public float rotationZ;
    public int elementPrefabID;
    public bool useElementPrefabID;
    public bool useStats;
    /// <summary>
    /// Holds the amounts alone, in stat order. If it is shorter than the element's amounts, the
    /// remaining ones keep their present values.
    /// </summary>
    public List<float> floatValueStatList = [];
    public List<bool> boolValueStatList = [];
}
