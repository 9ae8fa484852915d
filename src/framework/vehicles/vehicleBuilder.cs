/*
 * Turns a template into a finished vehicle from the choices held in its two lists. buildVehicle
 * runs the whole sequence: swap or remove meshes, name the objects and refresh the hub, forget the
 * temporary meshes, then raise the settings' events. The steps share the part entries, so their
 * order matters: the temporary meshes have to be taken up before they are forgotten, and the hub
 * has to list the parts after the swap. The hub, the controller object and the camera object must
 * be assigned before a build.
 */
using Tavrin.Core;

namespace Tavrin.Vehicles;

/// <summary>
/// Puts a vehicle together from its template: swaps body parts for other meshes, leaves optional parts out, applies
/// named settings through their events, names the vehicle and has the hub rebuild its part lists.
/// </summary>
public class vehicleBuilder : Component
{
    public string vehicleName = "";
    public string prefabsPath = "Vehicles";
    public LayerMask layerToPlaceVehicle;
    public float placeVehicleOffset = 2;
    public bool placeVehicleInScene;
    public bool showGizmo;
    public bool showGizmoLabel;
    public Color gizmoLabelColor = Color.Black;
    public float gizmoRadius;
    public bool useHandle;

    /// <summary>The vehicle's controller object and its camera object.</summary>
    public SceneObject vehicle;
    public SceneObject vehicleCamera;
    public Transform vehicleViewTransform;
    public vehicleHUDManager mainVehicleHUDManager;
    public List<vehiclePartInfo> vehiclePartInfoList = [];
    public List<vehicleSettingsInfo> vehicleSettingsInfoList = [];
    public string buildVehicleExplanation =
        "Add the colliders that the vehicle needs, on the layer 'vehicle' and each with a vehicle damage receiver, then "
        + "press UPDATE VEHICLE PARTS on the vehicle's hub.";

    /// <summary>
    /// The entry being worked on, set before its events are raised so that listeners can read it.
    /// After the loop it still points at the last part, and the settings field below behaves
    /// likewise.
    /// </summary>
    public vehiclePartInfo currentVehiclePartInfo;
    public vehicleSettingsInfo currentVehicleSettingsInfo;

    /// <summary>A part of the body that can be swapped for another mesh or left out.</summary>
    public class vehiclePartInfo
    {
        public string Name = "";
        /// <summary>
        /// Turning this off makes a build destroy the part's meshes. Turning it on again brings
        /// nothing back unless newVehicleMesh is also set.
        /// </summary>
        public bool useVehiclePart = true;
        public bool moveMeshParentInsteadOfPart;
        public Transform vehicleMeshParent;
        public SceneObject currentVehicleMesh;

        /// <summary>The template chosen to take the current mesh's place.</summary>
        public SceneObject newVehicleMesh;
        public bool objectAlwaysUsed;
        public List<SceneObject> extraVehiclePartMeshesList = [];
        public bool temporalVehicleMeshInstantiated;
        public SceneObject temporalVehicleMesh;
        public SceneObject temporalNewVehicleMesh;
        /// <summary>
        /// The enabled event is raised on each build that uses the part, even if its mesh was not
        /// swapped.
        /// </summary>
        public bool useEventOnUseVehiclePartEnabled;
        public EventList eventOnUseVehiclePartEnabled = new();
        public bool useEventOnUseVehiclePartDisabled;
        public EventList eventOnUseVehiclePartDisabled = new();
        public Vec3 newVehicleMeshPositionOffset;
        public Vec3 newVehicleMeshEulerOffset;
        public Vec3 originalMeshParentPosition;
        public Vec3 originalMeshParentEulerAngles;
        public bool expandElement;
        public bool showHandleTool = true;
    }

    /// <summary>A named setting, passed on through its events.</summary>
    public class vehicleSettingsInfo
    {
        public string Name = "";
        /// <summary>
        /// The bool and the float are independent: a setting may pass on both, one or neither.
        /// </summary>
        public bool useBoolState;
        public bool boolState;
        public EventList<bool> eventToSetBoolState = new();
        public bool useFloatValue;
        public float floatValue;
        public EventList<float> eventToSetFloatValue = new();
        public bool expandElement;
    }

    public void buildVehicle()
    {
        adjustVehicleParts();
        completeVehicleBuild();
        resetTemporalVehicleParts();
        adjustVehicleSettings();
    }

    /// <summary>
    /// Each part goes one of three ways: left out, its meshes are destroyed; given a new mesh, the
    /// old ones are destroyed and replaced; otherwise its meshes stay. The events are raised after
    /// that, so listeners meet the part in its final state.
    /// </summary>
    public void adjustVehicleParts()
    {
        foreach (var part in vehiclePartInfoList)
        {
            currentVehiclePartInfo = part;
            if (!part.useVehiclePart)
                RemoveMeshes(part);
            else if (part.newVehicleMesh != null)
            {
                RemoveMeshes(part);
                // A temporary mesh already in the scene is taken over as the real one; without it
                // the template is copied under the mesh parent.
                part.currentVehicleMesh =
                    part.temporalVehicleMeshInstantiated && part.temporalNewVehicleMesh != null
                        ? part.temporalNewVehicleMesh
                        : part.newVehicleMesh.Copy(Vec3.Zero, Quat.Identity, part.vehicleMeshParent);
                // A mesh taken over may have been moved, so both kinds are set to the zero pose of
                // their parent.
                part.currentVehicleMesh.Transform.LocalPosition = Vec3.Zero;
                part.currentVehicleMesh.Transform.LocalRotation = Quat.Identity;
            }

            // The choice is used up here, so building again does not replace the same mesh a
            // second time.
            part.newVehicleMesh = null;
            if (part.useVehiclePart && part.useEventOnUseVehiclePartEnabled)
                part.eventOnUseVehiclePartEnabled.Raise();
            if (!part.useVehiclePart && part.useEventOnUseVehiclePartDisabled)
                part.eventOnUseVehiclePartDisabled.Raise();
        }
    }

    /// <summary>
    /// Null entries are skipped. The reference and the list are emptied as well, so a later build
    /// does not try to destroy the same objects again.
    /// </summary>
    static void RemoveMeshes(vehiclePartInfo part)
    {
        part.currentVehicleMesh?.Destroy();
        part.currentVehicleMesh = null;
        foreach (var extra in part.extraVehiclePartMeshesList)
            extra?.Destroy();
        part.extraVehiclePartMeshesList.Clear();
    }

    /// <summary>Names the vehicle and its parts, and has the hub list what it is now made of.</summary>
    public void completeVehicleBuild()
    {
        // With vehicleName "Truck" the hub and this object become "Truck", the controller "Truck
        // Controller" and the camera "Truck Camera".
        mainVehicleHUDManager.vehicleName = vehicleName;
        vehicle.Name = vehicleName + " Controller";
        vehicleCamera.Name = vehicleName + " Camera";
        Object.Name = vehicleName;
        // Has to follow the mesh changes, or the hub would list parts that have since been
        // replaced.
        mainVehicleHUDManager.setVehicleParts();
        Log.Info("New Vehicle Build: " + vehicleName);
    }

    /// <summary>
    /// Drops the references without destroying anything, because a temporary mesh may by now be the
    /// part's current mesh.
    /// </summary>
    public void resetTemporalVehicleParts()
    {
        foreach (var part in vehiclePartInfoList)
        {
            part.temporalVehicleMeshInstantiated = false;
            part.temporalVehicleMesh = null;
            part.temporalNewVehicleMesh = null;
            part.newVehicleMeshPositionOffset = Vec3.Zero;
            part.newVehicleMeshEulerOffset = Vec3.Zero;
        }
    }

    public void adjustVehicleSettings()
    {
        foreach (var setting in vehicleSettingsInfoList)
        {
            currentVehicleSettingsInfo = setting;
            // The use flags decide whether an event is raised, not the values, so false and 0 are
            // passed on too.
            if (setting.useBoolState)
                setting.eventToSetBoolState.Raise(setting.boolState);
            if (setting.useFloatValue)
                setting.eventToSetFloatValue.Raise(setting.floatValue);
        }
    }

    /// <summary>Notes where each part's mesh parent stands.</summary>
    public void getMeshParentTransformValues()
    {
        foreach (var part in vehiclePartInfoList)
            if (part.vehicleMeshParent != null)
                (part.originalMeshParentPosition, part.originalMeshParentEulerAngles) = (
                    part.vehicleMeshParent.LocalPosition,
                    part.vehicleMeshParent.LocalEulerAngles
                );
    }
}
