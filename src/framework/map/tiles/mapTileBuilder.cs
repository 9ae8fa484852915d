/*
 * Turns an outline of vertex objects into a flat tile and, if the part or its manager asks for it,
 * a raised block, then shows or hides both as the part is locked or found. createMapTileElement is
 * the way in: it builds the meshes once and applies the locked look. enableMapPart later reverses
 * that look, tells the manager and spreads to linked parts. The block is placed from center, so
 * calculateCenter has to run before it is built. mapPartEnabled and mapTileCreated are the shared
 * flags that decide what a repeated call does.
 */
using Tavrin.Core;

namespace Tavrin.Maps;

/// <summary>
/// One part of a floor of the map: an outline of vertex objects that becomes a flat coloured tile and, where wanted,
/// a raised block, both seen only by map cameras. A locked part stays hidden until the player finds it.
/// </summary>
public partial class mapTileBuilder : Component
{
    public Transform mapPartParent;
    /// <summary>
    /// Building, part and floor index together tell the manager which icons to uncover in
    /// enableMapPart.
    /// </summary>
    public int mapPartBuildingIndex;
    public int mapPartFloorIndex;
    public int mapPartIndex;
    /// <summary>
    /// The outline in order, each vertex joined to the next and the last to the first. Both mesh
    /// builders need every entry to be set.
    /// </summary>
    public List<Transform> verticesPosition = [];
    public List<SceneObject> eventTriggerList = [];
    /// <summary>
    /// Parts uncovered along with this one. They may link back to each other, as enableMapPart
    /// stops at a part that is already enabled.
    /// </summary>
    public List<SceneObject> extraMapPartsToActive = [];
    public mapCreator mapManager;
    public float mapPartRendererOffset;
    public Vec2 newPositionOffset;
    public bool mapPartEnabled = true;
    public bool useOtherColorIfMapPartDisabled;
    public Color colorIfMapPartDisabled;
    public bool showGizmo = true;
    public bool showEnabledTrigger = true;
    public bool showVerticesDistance;
    public Color mapPartMaterialColor = Color.White;
    public Vec3 cubeGizmoScale = Vec3.One;
    public Color gizmoLabelColor = Color.White;
    public Color mapLinesColor = new(1, 235 / 255f, 4 / 255f, 1);
    public bool useHandleForVertex;
    public bool showVertexHandles;
    public float handleRadius = 0.1f;
    public List<SceneObject> textMeshList = [];

    /// <summary>The mean world position of the outline, worked out when the map is authored.</summary>
    public Vec3 center;
    public string mapPartName = "";
    public string internalName = "";
    public bool generate3dMapPartMesh;
    public bool onlyUse3dMapPartMesh;
    public bool generate3dMeshesShowGizmo;
    public SceneObject mapPart3dGameObject;
    public Vec3 mapPart3dOffset;
    public float mapPart3dHeight = 1;
    /// <summary>
    /// Set when a block is built and cleared by removeMapPart3dMesh.
    /// </summary>
    public bool mapPart3dMeshCreated;
    public SceneObject mapTileRenderer;
    public MeshRenderer mapTileMeshFilter;
    public bool mapTileCreated;
    public MeshRenderer mainMeshRenderer;
    public SceneObject eventTriggerParent;
    public SceneObject textMeshParent;
    public MeshRenderer mapPart3dMeshRenderer;
    /// <summary>
    /// The colour of the block's material when it was built, not the part's own colour, which is
    /// carried by the mesh's vertices.
    /// </summary>
    public Color originalMapPart3dMeshRendererColor;
    public Vec3 current3dOffset;

    /// <summary>
    /// A negative index, as for a layer name that is not found, is raised to 0, so the objects land
    /// on the first layer.
    /// </summary>
    int MapLayer => Math.Max(0, Layers.IndexOf(mapManager != null ? mapManager.mapLayer : "Map"));

    /// <summary>Builds the tile and block once, and shows the part as locked or found.</summary>
    public void createMapTileElement()
    {
        // removeMapTileRenderer clears this flag, after which the next call builds tile and block
        // again. Later calls otherwise just reapply the look below.
        if (!mapTileCreated)
        {
            calculateMapTileMesh();
            generateMapPart3dMesh(mapPart3dHeight);
            mapTileCreated = true;
        }
        if (!mapPartEnabled)
        {
            // A locked part either stays visible in its locked colour without labels, or has its
            // tile hidden altogether. The block is hidden in both cases.
            if (useOtherColorIfMapPartDisabled)
            {
                setWallRendererMaterialColor(colorIfMapPartDisabled);
                ShowLabels(false);
            }
            else
            {
                disableMapPart();
            }
            enableOrDisableMapPart3dMesh(false);
            return;
        }
        // The tile is built even when the block alone is wanted, and is switched off here once the
        // part is known to be unlocked.
        if (onlyUse3dMapPartMesh && mapTileRenderer != null && mapTileRenderer.Active)
            mapTileRenderer.Active = false;
    }

    /// <summary>The centre of the outline as it stands; run when the map is authored or loaded.</summary>
    public void calculateCenter()
    {
        // Keeps the earlier centre for an empty outline instead of dividing by zero.
        if (verticesPosition.Count == 0)
            return;
        var sum = Vec3.Zero;
        foreach (var vertex in verticesPosition)
            if (vertex != null)
                sum += vertex.Position;
        center = sum / verticesPosition.Count;
    }

    /// <summary>
    /// Builds the tile from the vertices' local X and Y, dropping Z, so the tile is flat in the
    /// part's own plane. The triangle indices refer to the points in outline order, which is why
    /// the vertices are written in that same order.
    /// </summary>
    public void calculateMapTileMesh()
    {
        var points = verticesPosition.Select(static v => new Vec2(v.LocalPosition.X, v.LocalPosition.Y)).ToList();
        var triangles = new TVR_Triangulator_Utils(points).Triangulate();
        var mesh = new Mesh { Vertices = [.. points.Select(static p => new Vec3(p.X, p.Y, 0))], Triangles = triangles };
        mesh.Normals = [.. points.Select(static _ => Vec3.Back)];
        mesh.Apply();

        // The object and its material are made once; a rebuild swaps the mesh and colour on the
        // existing renderer. Each part has a material of its own, so colouring one tile does not
        // tint the others.
        if (mapTileRenderer == null)
        {
            mapTileRenderer = new SceneObject("Map Tile Renderer", Object) { Layer = MapLayer };
            // A positive offset moves the tile to the side its normals face: 0.1 places it 0.1
            // along the local back direction.
            mapTileRenderer.Transform.SetLocalPose(-Vec3.Forward * mapPartRendererOffset, Quat.Identity);
            mainMeshRenderer = mapTileRenderer.Add(
                new MeshRenderer
                {
                    Material =
                        mapManager != null && mapManager.floorMaterial != null
                            ? new Material(mapManager.floorMaterial)
                            : new Material(Shader.Unlit),
                    CastsShadows = false,
                    ReceivesShadows = false,
                }
            );
        }
        mapTileMeshFilter = mainMeshRenderer;
        mapTileMeshFilter.Mesh = mesh;
        // Comes after the renderer exists, because the colour setter does nothing without one.
        setWallRendererMaterialColor(mapPartMaterialColor);
        mapTileCreated = true;
    }

    /// <summary>Raises the outline into a block of the given height, walls facing outward.</summary>
    public void generateMapPart3dMesh(float meshHeight)
    {
        // The part's own flag or the manager's full-map flag is enough to ask for a block, but the
        // manager's active switch below must be on as well. These checks come before the old block
        // is removed, so a refused call leaves it standing.
        if (mapManager == null || !(generate3dMapPartMesh || mapManager.generateFull3dMapMeshes))
            return;
        if (!mapManager.generate3dMeshesActive || verticesPosition.Count < 2)
            return;

        // Clears the earlier block first, so that building twice does not leave two in the same
        // place.
        removeMapPart3dMesh();
        mapPart3dMeshCreated = true;
        mapPart3dGameObject = new SceneObject(Object.Name + " - 3d Mesh", Object) { Layer = MapLayer };
        // No world rotation means the block's local Y points up and its local X and Z lie along
        // the ground, which the height and the outline below rely on.
        mapPart3dGameObject.Transform.SetPose(center + mapPart3dOffset, Quat.Identity);
        mapPart3dMeshRenderer = mapPart3dGameObject.Add(
            new MeshRenderer
            {
                SharedMaterial =
                    mapManager.mapPart3dMeshMaterial != null
                        ? mapManager.mapPart3dMeshMaterial
                        : new Material(Shader.Unlit),
                CastsShadows = false,
                ReceivesShadows = false,
            }
        );
        originalMapPart3dMeshRendererColor = mapPart3dMeshRenderer.SharedMaterial.Color;

        // Walls are wound from the outline's order: an outline that runs clockwise seen from above is turned round
        // first, so that the walls of an outline and of its mirror image both face outward.
        if (OutlineArea() < 0)
            verticesPosition.Reverse();

        // A reversal above stays in verticesPosition and the vertex names are not renumbered. A
        // second build finds the area positive and leaves the order alone.
        int n = verticesPosition.Count;
        var block = mapPart3dGameObject.Transform;
        // The first n entries are the foot and the next n the roof, so vertex n + i stands right
        // above vertex i. With four corners, 0 to 3 are the foot and 4 to 7 the roof.
        var vertices = new Vec3[2 * n];
        for (int i = 0; i < n; i++)
        {
            // Measuring back from the block's own position cancels center and mapPart3dOffset, so
            // the foot sits on the outline wherever the pivot was placed.
            vertices[i] = block.PointToLocal(verticesPosition[i].Position);
            vertices[n + i] = vertices[i] + new Vec3(0, meshHeight, 0);
        }

        var outline = vertices.Take(n).Select(static v => new Vec2(v.X, v.Z)).ToList();
        var bottom = new TVR_Triangulator_Utils(outline).Triangulate();
        // Swapping the first and third index of each triangle reverses its winding, so the
        // underside faces down while the roof faces up.
        for (int t = 0; t < bottom.Length; t += 3)
            (bottom[t], bottom[t + 2]) = (bottom[t + 2], bottom[t]);
        // Triangulated a second time because the first array has just been turned over in place.
        var top = new TVR_Triangulator_Utils(outline).Triangulate();

        // Room for the floor, two triangles for each wall and the roof. A square whose floor is
        // two triangles needs 6 + 24 + 6 = 36 indices.
        var triangles = new List<int>(bottom.Length + 6 * n + top.Length);
        triangles.AddRange(bottom);
        for (int k = 0; k < n; k++)
        {
            // The last wall closes the ring by going back to vertex 0. With n = 4 and k = 3, l is
            // 0 and the two triangles are 0, 3, 7 and 7, 4, 0.
            int l = k == n - 1 ? 0 : k + 1;
            triangles.AddRange([l, k, n + k, n + k, n + l, l]);
        }
        // Shifts the roof's indices to the upper vertices: with four corners, index 2 becomes 6.
        triangles.AddRange(top.Select(index => index + n));

        // The block takes the part's own colour, its walls darkening toward the floor, so that parts read apart and the
        // walls stand out from the roofs even under a flat material.
        var colors = new Color[2 * n];
        for (int i = 0; i < n; i++)
            (colors[i], colors[n + i]) = (mapPartMaterialColor.Shade(WallFoot), mapPartMaterialColor);
        var mesh = new Mesh
        {
            Vertices = vertices,
            Triangles = [.. triangles],
            Colors = colors,
        };
        // Needs the final triangle order, since the winding decides which way each normal points.
        mesh.Normals = SmoothNormals(mesh.Vertices, mesh.Triangles);
        mesh.Apply();
        mapPart3dMeshRenderer.Mesh = mesh;
        mapManager.addMapPart3dMeshToFloorParent(mapPart3dGameObject, Object);
    }

    /// <summary>How bright a block's walls are at their foot, against its roof.</summary>
    const float WallFoot = 0.45f;

    /// <summary>Twice the signed area of the outline seen from above, positive when it runs counter-clockwise.</summary>
    float OutlineArea()
    {
        float area = 0;
        // p trails q by one and starts at the last vertex, so the closing edge is counted. In X
        // and Z, the corners (0,0), (4,0), (4,3), (0,3) add 0, 0, 12 and 12, giving 24 for an area
        // of 12; the reverse order gives -24.
        for (int p = verticesPosition.Count - 1, q = 0; q < verticesPosition.Count; p = q++)
        {
            var (a, b) = (verticesPosition[p].Position, verticesPosition[q].Position);
            area += a.X * b.Z - b.X * a.Z;
        }
        return area;
    }

    /// <summary>
    /// Adds the normal of each triangle to its three corners and then scales the sums to unit
    /// length. Walls, roof and underside share vertices, so the normals blend across the block's
    /// edges.
    /// </summary>
    static Vec3[] SmoothNormals(Vec3[] vertices, int[] triangles)
    {
        var normals = new Vec3[vertices.Length];
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
            // The cross product is as long as twice the triangle's area, so larger faces pull the
            // shared normal more: legs of 4 and 3 at a right angle give a length of 12.
            var face = Vec3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].Normalized;
        return normals;
    }

    /// <summary>Uncovers the part, its linked parts and the icons that belong to it.</summary>
    public void enableMapPart()
    {
        if (!mapPartEnabled)
        {
            if (!onlyUse3dMapPartMesh && mapTileRenderer != null && !mapTileRenderer.Active)
                mapTileRenderer.Active = true;
            enableOrDisableTextMesh(true);
            // Set before the linked parts are visited. If A and B link to each other, B's call
            // back into A finds this flag on and does not go round again.
            mapPartEnabled = true;
            if (mapManager != null)
                mapManager.enableOrDisableSingleMapIconByMapPartIndex(
                    mapPartBuildingIndex,
                    mapPartIndex,
                    mapPartFloorIndex,
                    true
                );
            // The triggers have done their work, so they are switched off with the part uncovered.
            enableOrDisableEventTriggerList(false);
            // Empty entries and objects without a mapTileBuilder are skipped.
            foreach (var linked in extraMapPartsToActive)
                if (linked != null && linked.TryGet(out mapTileBuilder other))
                    other.enableMapPart();
            enableOrDisableMapPart3dMesh(true);
        }
        // Also runs for a part that was already uncovered. It comes after the linked parts have
        // reported theirs, so with a shared manager the part first called ends up as the current
        // one.
        if (mapManager != null)
            mapManager.setCurrentMapPartIndex(mapPartIndex);
    }

    /// <summary>
    /// Leaves the block alone; createMapTileElement hides that separately.
    /// </summary>
    public void disableMapPart()
    {
        if (mapTileRenderer != null && mapTileRenderer.Active)
            mapTileRenderer.Active = false;
        ShowLabels(false);
        mapPartEnabled = false;
    }

    public void setWallRendererMaterialColor(Color newColor)
    {
        if (mainMeshRenderer != null)
            mainMeshRenderer.Material.Color = newColor;
    }

    void ShowLabels(bool state)
    {
        foreach (var label in textMeshList)
            if (label != null && label.Active != state)
                label.Active = state;
    }

    /// <summary>
    /// Besides the labels, this switches the tile between its own and its locked colour when the
    /// part uses one, which is how enableMapPart restores the colour.
    /// </summary>
    public void enableOrDisableTextMesh(bool state)
    {
        ShowLabels(state);
        if (useOtherColorIfMapPartDisabled)
            setWallRendererMaterialColor(state ? mapPartMaterialColor : colorIfMapPartDisabled);
    }

    public void enableOrDisableMapPart3dMesh(bool state)
    {
        if (mapPart3dGameObject != null && mapPart3dGameObject.Active != state)
            mapPart3dGameObject.Active = state;
    }

    public void enableOrDisableEventTriggerList(bool state)
    {
        foreach (var trigger in eventTriggerList)
            if (trigger != null && trigger.Active != state)
                trigger.Active = state;
    }

    public void set3dMapPartMaterialColor(Color newColor)
    {
        if (mapPart3dMeshRenderer != null)
            mapPart3dMeshRenderer.Material.Color = newColor;
    }

    public void setOriginal3dMapPartMaterialColor() => set3dMapPartMaterialColor(originalMapPart3dMeshRendererColor);

    /// <summary>
    /// The offset is taken from center and not from the present position, so calling twice with the
    /// same offset moves the block once.
    /// </summary>
    public void updateMapPart3dMeshPosition(Vec3 offset)
    {
        if (mapPart3dGameObject != null)
            mapPart3dGameObject.Transform.Position = center + offset;
    }

    public void removeMapPart3dMesh()
    {
        if (mapPart3dGameObject == null)
            return;
        mapPart3dGameObject.DestroyNow();
        mapPart3dMeshCreated = false;
    }

    /// <summary>
    /// Clearing mapTileCreated lets createMapTileElement build again.
    /// </summary>
    public void removeMapTileRenderer()
    {
        if (mapTileRenderer != null)
            mapTileRenderer.DestroyNow();
        (mapTileMeshFilter, mainMeshRenderer) = (null, null);
        mapTileCreated = false;
    }

    /// <summary>
    /// Changes the flag without touching what is shown. Setting it true on a hidden part would make
    /// enableMapPart skip the uncovering.
    /// </summary>
    public void setMapPartEnabledState(bool state) => mapPartEnabled = state;

    public void setGenerate3dMapPartMeshState(bool state) => generate3dMapPartMesh = state;

    public void setMapManager(mapCreator manager) => mapManager = manager;

    public void setMapPartParent(Transform parent) => mapPartParent = parent;

    public void setMapPartBuildingIndex(int index) => mapPartBuildingIndex = index;

    public void setMapPartFlooorIndex(int index) => mapPartFloorIndex = index;

    public void setMapPartIndex(int index) => mapPartIndex = index;

    public void setInternalName(string newName)
    {
        internalName = newName;
        renameMapPart();
    }

    /// <summary>
    /// With internalName "Part 1" and mapPartName "Hall" the object becomes "Part 1 (Hall)". A
    /// block takes its name from the object when built, so it keeps the earlier name until rebuilt.
    /// </summary>
    public void renameMapPart() =>
        Object.Name = mapPartName.Length > 0 ? internalName + " (" + mapPartName + ")" : internalName;
}
