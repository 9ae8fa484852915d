namespace Tavrin.SceneTools;

/// <summary>
/// What the scanner learns from an object: its name, its description and whether it has been read. The record can
/// also be kept in the scan database, a file in the data folder that designer-bound events add to and remove from.
/// </summary>
public class scanElementInfo : Component
{
    /// <summary>One object's entry in the database.</summary>
    public class elementInfo
    {
        public string name = "";
        public string info = "";
        public bool read;
        public int id;
    }

    public const string DataBaseFileName = "dataBase.txt";

    public elementInfo dataObject = new();

    /// <summary>The object whose health or vehicle the weak-spot markers show.</summary>
    public SceneObject dataGameObject;
    public bool showDebugPrint;

    /// <summary>The record is in the database.</summary>
    public bool objectScanned;
    public bool useEventFunction;
    public EventList eventFunction = new();

    public static string DataBasePath => $"{Application.DataFolder}/{DataBaseFileName}";

    public bool isScanned() => dataObject.read;

    public void scanObject()
    {
        dataObject.read = true;
        if (useEventFunction && eventFunction.Count > 0)
            eventFunction.Raise();
    }

    public void saveElement()
    {
        if (objectScanned)
            return;
        var list = getList();

        // One above the highest id kept, so that an id freed by a removal is never handed out again while another
        // record still holds a higher one.
        dataObject.id = list.Count == 0 ? 1 : list.Max(static record => record.id) + 1;
        list.Add(dataObject);
        if (StoredFile.WriteRecords(DataBasePath, list))
            objectScanned = true;
    }

    /// <summary>An empty list when there is no database yet, or when it cannot be read.</summary>
    public List<elementInfo> getList() =>
        StoredFile.TryReadRecords<List<elementInfo>>(DataBasePath, out var list) ? list : [];

    public void readDataBase()
    {
        var list = getList();
        if (showDebugPrint)
            foreach (var record in list)
                Log.Info($"{record.id} {record.info}");
    }

    public void removeELement()
    {
        var list = getList();
        int index = list.FindIndex(record => record.id == dataObject.id);
        if (index < 0)
            return;
        list.RemoveAt(index);
        objectScanned = false;
        dataObject.id = 0;
        saveList(list);
    }

    public void saveList(List<elementInfo> completList)
    {
        StoredFile.WriteRecords(DataBasePath, completList);
        readDataBase();
    }
}
