/*
 * Gathers the scene references, settings and running state of one player's map in a single
 * component. The state sits in public fields, so whatever drives the window, the zoom and the 3D
 * view shares the same values. On creation it may take its icon types from the map creator; after
 * that, small setters switch the map flag and change the followed object. setMapOrientationSystem
 * reaches in from a trigger, passing an axis pair as a number together with a transform.
 */
using System.Numerics;
using Tavrin.Characters;
using Tavrin.Core;
using Tavrin.Progression;

namespace Tavrin.Maps;

/// <summary>
/// One player's map: a camera over the level's map geometry drawn into a small window that follows the player, which
/// opens into a full-screen map to pan, zoom, change floor, place marks and travel from. It also drives the compass.
/// </summary>
public partial class mapSystem : Component
{
    /// <summary>
    /// The numbers matter as well as the names: setMapOrientationSystem has its own enum and sends
    /// the value across as an int, so XY, XZ and YZ must stay 0, 1 and 2 in both.
    /// </summary>
    public enum mapCameraMovement
    {
        XY,
        XZ,
        YZ,
    }

    // The window and its camera.
    public bool mapEnabled;
    public SceneObject mapContent;
    public SceneObject mapCamera;
    public Camera mainMapCamera;
    public Transform mainMapCameraTransform;
    public Transform mapSystemPivotTransform;
    public Transform mapSystemCameraTransform;
    public SceneObject player;
    public SceneObject mapMenu;
    public RectTransform mapWindow;
    public RectTransform mapRender;
    public RectTransform mapWindowTargetPosition;
    public RectTransform mapWindowMask;
    public playerInputManager playerInput;
    public menuPause pauseManager;
    public playerController playerControllerManager;
    public mapCreator mapCreatorManager;
    public mapObjectInformation playerMapObjectInformation;
    public string ingameMenuName = "Map System";
    public SceneObject mapCreatorPrefab;

    public float playerIconMovementSpeed;
    public float mouseDragMapSpeed = 4;
    public float keysDragMapSpeed = 1;
    public bool rotateMap;
    public bool smoothRotationMap;
    public float rotationSpeed;
    public float recenterCameraSpeed = 2;
    public Scrollbar zoomScrollbar;
    public float zoomWhenOpen;
    public float zoomWhenClose;
    public float zoomSpeed;
    public float maxZoom;
    public float minZoom;
    /// <summary>
    /// The 3d settings are separate values beside their flat counterparts, so tuning zoomSpeed or
    /// maxZoom leaves zoomSpeed3d and maxZoom3d as they were.
    /// </summary>
    public float zoomWhenOpen3d;
    public float zoomSpeed3d;
    public float maxZoom3d;
    public float minZoom3d;
    public float openMapSpeed;
    public float openCloseZoomSpeed;
    public float zoomWhenClose3d;
    public float openCloseZoomSpeed3d;
    /// <summary>
    /// A perspective projection needs near above 0 and below far, so keep that order when changing
    /// either.
    /// </summary>
    public float near = 0.3f;
    public float far = 1000;
    public bool miniMapWindowEnabledInGame = true;
    public bool miniMapWindowSmoothOpening = true;
    public bool miniMapWindowWithMask;
    public bool usingCircleMap;
    public Transform mapCircleTransform;
    public mapCameraMovement mapCameraMovementType;
    public bool useBlurUIPanel = true;

    /// <summary>Takes the scene's icon types from the map creator when the map is created.</summary>
    public bool updateMapIconTypesOnStart;
    public bool useEventIfMapDisabled;
    public bool useEventIfMapEnabled;
    /// <summary>
    /// Both event lists start empty rather than null, so listeners can be added before anything
    /// else has set them up.
    /// </summary>
    public EventList eventIfMapDisabled = new();
    public EventList eventIfMapEnabled = new();
    public bool showWarningMessages;
    public bool showMapComponents;
    public bool showMapSettings;
    public bool showCompassComponents;
    public bool showCompassSettings;
    public bool showMapFloorAndIcons;
    public bool showMarkSettings;

    public bool mapOpened;
    public bool touchPlatform;
    public Vec3 cameraOffset;
    public Vec3 originalMapPosition;
    public Vec3 targetMapPosition;
    public Vec2 originalMapScale;
    public Vec2 targetScale;
    /// <summary>
    /// Starts true while map3dEnabled starts false, so the two defaults agree on the flat view;
    /// change them together.
    /// </summary>
    public bool mapViewIn2dActive = true;
    public bool viewTo3dHasBeenActive;
    public float aspect;
    public float currentOrthographicSize;
    public float currentFieldOfView;
    public float currentCameraSize;
    public float zoomAmountMultiplier;
    public bool changingCameraSize;
    public bool zoomingIn;
    public bool zoomingOut;
    public bool movingMap;
    public bool usingScrollbarZoom;
    public bool resetingCameraPosition;
    public bool usingMouseWheelZoomIn;
    public bool usingMouseWheelZoomOut;
    public bool usingMouseWheelZoomPreviouosly;
    public bool currentMouseWheelPositiveValue;
    public bool currentMouseWheelNegativeValue;
    public Vec3 beginTouchPosition;
    public Touch currentTouch;
    public List<PointerHit> captureRaycastResults = [];
    public float horizontalInput;
    public float verticalInput;
    public Vec2 axisValues;
    public Vec2 mouseValues;
    public Vec2 currentLookAngle;
    /// <summary>
    /// Both rotations start as no turn, because a quaternion left at all zeros is not a valid
    /// rotation.
    /// </summary>
    public Quat currentCameraRotation = Quat.Identity;
    public Quat currentPivotRotation = Quat.Identity;
    public Vec3 mapCameraRotation;
    public Vec3 newCameraPosition;
    public Routine moveMapCoroutine;
    public Routine cameraSizeCoroutine;
    public Routine resetCameraPositionCoroutine;
    public readonly Vec3 vectorUp = Vec3.Up;
    public readonly Quat quaternionIdentity = Quat.Identity;

    // The 3D view.
    public bool map3dEnabled;
    public float map3dPositionSpeed = 30;
    public float map3dRotationSpeed = 10;
    public Vec2 rangeAngleX;
    public Vec2 rangeAngleY;
    public float transtionTo3dSpeed = 0.5f;
    public float maxTimeBetweenTransition = 0.5f;
    public float reset3dCameraSpeed = 20;
    public Vec2 inital3dCameraRotation;
    public bool use3dMeshForPlayer;
    public SceneObject player3dMesh;
    public bool setColorOnCurrent3dMapPart;
    public Color colorOnCurrent3dMapPart = new(0, 0, 1, 1);
    /// <summary>
    /// These two use the System.Numerics matrix type, unlike the vectors and rotations around them,
    /// which is why that namespace is imported.
    /// </summary>
    public Matrix4x4 ortho;
    public Matrix4x4 perspective;
    public Routine cameraProjectionChangeCoroutine;
    public Routine cameraPivotResetRotationCoroutine;

    bool floorsSetUp;

    /// <summary>The rig that follows the player with the map camera under it.</summary>
    Transform Rig => mapCamera.Transform;

    protected override void OnCreate()
    {
        // Both conditions must hold: with the flag off, or with no creator assigned by this point,
        // mapIconTypes keeps what it had. A creator assigned later is not picked up by this
        // method.
        if (updateMapIconTypesOnStart && mapCreatorManager != null)
            mapIconTypes = mapCreatorManager.mapIconTypes;
    }

    /// <summary>
    /// Stores the flag and nothing more; this call does not itself open, close or redraw the
    /// window.
    /// </summary>
    public void setMapEnabledState(bool state) => mapEnabled = state;

    /// <summary>
    /// Replaces the followed object alone. playerControllerManager, playerInput and
    /// playerMapObjectInformation keep their earlier values and have to be set separately if they
    /// are to change too.
    /// </summary>
    public void setNewObjectToFollow(SceneObject newObject) => player = newObject;

    /// <summary>The map's frame time, in real seconds as a menu's, whatever the world's time scale.</summary>
    public float getDeltaTime() => Time.UnscaledDelta;
}
