/*
 * Edits a part's outline, unlock triggers and labels by creating and destroying scene objects
 * while keeping the lists that point at them in step. The order of verticesPosition is the outline
 * itself, so inserting in the middle bends the edge between two neighbours. Edits to the outline
 * do not rebuild the meshes: calculateMapTileMesh and generateMapPart3dMesh have to run
 * afterwards, with calculateCenter before the block. Triggers lead back into the part by calling
 * enableMapPart by name.
 */
using System.Globalization;
using Tavrin.Core;

namespace Tavrin.Maps;

/// <summary>The commands that shape a part while the map is authored: its outline, unlock triggers and labels.</summary>
public partial class mapTileBuilder
{
    /// <summary>
    /// Pads to at least three digits, so 7 gives "007" and 1234 stays "1234"; names up to 999
    /// therefore sort in outline order.
    /// </summary>
    static string ThreeDigits(int number) => number.ToString("000", CultureInfo.InvariantCulture);

    /// <summary>A vertex one step on from the last one, or from the vertex at <paramref name="insertAtIndex"/>.</summary>
    public Transform addNewVertex(int insertAtIndex)
    {
        var vertex = new SceneObject(ThreeDigits(verticesPosition.Count + 1), Object).Transform;
        // With newPositionOffset at zero the step is (1, 1, 0), so a new vertex does not land on
        // top of the one it starts from.
        var step = new Vec3(newPositionOffset.X + 1, newPositionOffset.Y + 1, 0);
        // A negative index means append: the new vertex starts from the last one, or from the
        // part's origin when the outline is empty.
        if (insertAtIndex < 0)
        {
            vertex.LocalPosition = (verticesPosition.Count > 0 ? verticesPosition[^1].LocalPosition : Vec3.Zero) + step;
            verticesPosition.Add(vertex);
            return vertex;
        }
        if (verticesPosition.Count > 0)
            vertex.LocalPosition = verticesPosition[insertAtIndex].LocalPosition + step;
        // Inserting after index 1 of four vertices puts the new one at index 2. It becomes "003"
        // and the old "003" becomes "004", hence the renaming of the whole list below.
        verticesPosition.Insert(insertAtIndex + 1, vertex);
        vertex.SiblingIndex = insertAtIndex + 1;
        renameAllVertex();
        return vertex;
    }

    /// <summary>Adds a vertex at a point of the part's plane, as content lays an outline out from its corners.</summary>
    public Transform addVertexAt(Vec2 localPoint)
    {
        var vertex = new SceneObject(ThreeDigits(verticesPosition.Count + 1), Object).Transform;
        // The point lies in the part's local XY plane, the same two axes that calculateMapTileMesh
        // reads.
        vertex.LocalPosition = localPoint.WithZ();
        verticesPosition.Add(vertex);
        return vertex;
    }

    public void renameAllVertex()
    {
        for (int i = 0; i < verticesPosition.Count; i++)
            if (verticesPosition[i] != null)
                verticesPosition[i].Object.Name = ThreeDigits(i + 1);
    }

    /// <summary>
    /// The index must be within the list. An empty slot is still removed, and the remaining
    /// vertices keep their old names until renameAllVertex runs.
    /// </summary>
    public void removeVertex(int index)
    {
        if (verticesPosition[index] != null)
            verticesPosition[index].Object.DestroyNow();
        verticesPosition.RemoveAt(index);
    }

    public void removeAllVertex()
    {
        foreach (var vertex in verticesPosition)
            if (vertex != null)
                vertex.Object.DestroyNow();
        verticesPosition.Clear();
    }

    /// <summary>
    /// Turns the list round without renaming or reordering the child objects. A later block build
    /// may turn it back, since generateMapPart3dMesh settles the direction itself.
    /// </summary>
    public void reverVertexOrder() => verticesPosition.Reverse();

    /// <summary>A trigger that uncovers this part when the player walks in; the part then starts hidden.</summary>
    public SceneObject addEventTriggerToActive()
    {
        // Removing the last trigger destroys the parent but leaves the field set, so an empty list
        // also calls for a new parent.
        if (eventTriggerList.Count == 0 || eventTriggerParent == null)
            eventTriggerParent = Object.AddChild("Triggers Parent");
        // Sets the flag alone; the tile is hidden when createMapTileElement next reads it.
        mapPartEnabled = false;
        var trigger = new SceneObject("Map Part Enabled Trigger " + (eventTriggerList.Count + 1), eventTriggerParent)
        {
            Layer = Layers.IgnoreRaycast,
        };
        trigger.Add(new BoxCollider { IsTrigger = true });
        // The method is named by a string, so renaming enableMapPart means changing this text as
        // well.
        trigger.Add<eventTriggerSystem>().setSimpleFunctionByTag("enableMapPart", Object, "Player");
        // Cancels any turn inherited from the part, so the box stands along the world axes.
        trigger.Transform.Rotation = Quat.Identity;
        // A zero scale counts as not set and keeps the default; applying it would collapse the box
        // to a point.
        if (mapManager != null && mapManager.mapPartEnabledTriggerScale != Vec3.Zero)
            trigger.Transform.LocalScale = mapManager.mapPartEnabledTriggerScale;
        eventTriggerList.Add(trigger);
        return trigger;
    }

    /// <summary>
    /// Destroys the shared parent along with the last trigger. mapPartEnabled is left as it is.
    /// </summary>
    public void removeEventTrigger(int index)
    {
        if (eventTriggerList[index] != null)
            eventTriggerList[index].DestroyNow();
        eventTriggerList.RemoveAt(index);
        if (eventTriggerList.Count == 0 && eventTriggerParent != null)
            eventTriggerParent.DestroyNow();
    }

    public void removeAllEventTriggers()
    {
        foreach (var trigger in eventTriggerList)
            if (trigger != null)
                trigger.DestroyNow();
        eventTriggerList.Clear();
        if (eventTriggerParent != null)
            eventTriggerParent.DestroyNow();
    }

    /// <summary>The label template is an asset of the authoring tools, which the running game does not have.</summary>
    public void addMapPartTextMesh() => Log.Info("Prefab not found");

    /// <summary>
    /// The index must be within the list; the labels' parent goes when the last label does.
    /// </summary>
    public void removeTextMesh(int index)
    {
        if (textMeshList[index] != null)
            textMeshList[index].DestroyNow();
        textMeshList.RemoveAt(index);
        if (textMeshList.Count == 0 && textMeshParent != null)
            textMeshParent.DestroyNow();
    }

    public void removeAllTextMesh()
    {
        foreach (var label in textMeshList)
            if (label != null)
                label.DestroyNow();
        textMeshList.Clear();
        if (textMeshParent != null)
            textMeshParent.DestroyNow();
    }

    /// <summary>
    /// Subject to the same conditions as any block build, so it does nothing unless the manager and
    /// the 3D flags allow it.
    /// </summary>
    public void generateMapPart3dMeshFromEditor() => generateMapPart3dMesh(mapPart3dHeight);

    /// <summary>
    /// Changes the stored colour with full opacity; the tile and block show it once they are built
    /// again.
    /// </summary>
    public void setRandomMapPartColor() => mapPartMaterialColor = new Color(Rng.Value, Rng.Value, Rng.Value, 1);
}
