/*
 * Places icons along a compass strip according to the bearing of their targets from the player's
 * facing. Labels and object icons share one list: the labels are enrolled when the compass is
 * first enabled, and other icons come in through addCompassIcon. checkUpdateCompass drives the
 * work while the compass is enabled and the map is closed, and updateCompassIcons turns each
 * target's position into a signed angle and then into a horizontal offset. The direction labels
 * follow scene objects too, whose parent is moved to the player on each update so that their
 * bearings do not depend on where he stands.
 */
namespace Tavrin.Maps;

public partial class mapSystem
{
    /// <summary>One icon on the compass strip and the object it points to.</summary>
    public class compassIconInfo
    {
        public string Name = "";
        public SceneObject iconGameObject;
        public Transform iconTransform;
        public RectTransform iconRectTransform;
        public Transform iconTargetTransform;
        public float verticalOffset;
        /// <summary>
        /// The angle last measured, which can be newer than the one the icon was last placed by.
        /// </summary>
        public float lastIconAngle;
        public bool useCompassClamp;
        /// <summary>
        /// The angle the icon was last placed by, compared with new ones to decide whether it has
        /// to move.
        /// </summary>
        public float currentCompassTargetRotation;
        /// <summary>
        /// False until the first placement, so that a new icon is placed even when its angle is 0
        /// and equals the default values.
        /// </summary>
        public bool firstValueAssigned;
    }

    public RectTransform compassWindow;
    public RectTransform compassElementsParent;
    public RectTransform north;
    public RectTransform south;
    public RectTransform east;
    public RectTransform west;
    public RectTransform northEast;
    public RectTransform southWest;
    public RectTransform southEast;
    public RectTransform northWest;
    public Transform compassDirections;
    public SceneObject northGameObject;
    public SceneObject southGameObject;
    public SceneObject eastGameObject;
    public SceneObject westGameObject;
    public SceneObject northEastGameObject;
    public SceneObject southWestGameObject;
    public SceneObject southEastGameObject;
    public SceneObject northwestGameObject;
    public float compassScale = 1;
    public float compassOffset;
    public float maximumLeftDistance;
    public float maximumRightDistance;
    public bool compassEnabled;
    public bool showIntermediateDirections;
    public bool compassInitialized;
    public bool usePlayerTransformOrientationOnCompassOnThirdPerson;
    public bool usePlayerTransformOrientationOnCompassOnFirstPerson = true;
    public bool usePlayerTransformOrientationOnCompassOnLockedCamera = true;
    public List<compassIconInfo> compassIconList = [];
    /// <summary>
    /// A copy of the list's count, so code that adds or removes records has to refresh it.
    /// </summary>
    public int compassIconListCount;
    public compassIconInfo currentCompassIconInfo;
    public Transform currentIconTargetTransform;
    /// <summary>
    /// In degrees, despite the name: how far a bearing must differ from the placed one before the
    /// icon moves.
    /// </summary>
    public float minDifferenceToUpdateDistanceToObject = 0.01f;
    /// <summary>
    /// Overwritten for each icon during an update, so afterwards it belongs to the last icon that
    /// got that far, not to the compass as a whole.
    /// </summary>
    public Vec3 compassDirection;
    public Vec3 playerCompassPosition;
    public Vec3 compassTargetPosition;
    public Vec3 compassPlayerPosition;
    public Vec3 currentPlayerDirection;
    public Vec3 iconTargetTransformPosition;
    public float currentCompassOrientation;
    public float compassTargetRotation;
    public float reversedCompassTargetRotation;
    public float currentCompassTargetRotation;
    public int reverseCurrentCompassRotation;
    public int currentCompassRotation;

    public void setCompassEnabledState(bool state) => compassEnabled = state;

    public void setCompassEnabledStateAndUpdateState(bool state)
    {
        compassEnabled = state;
        updateCompassCurrentEnabledState();
    }

    public void updateCompassCurrentEnabledState()
    {
        if (compassWindow != null)
            compassWindow.Object.Active = compassEnabled;
        // The labels wait for the first enabling; later calls only show or hide the window.
        if (compassEnabled && !compassInitialized)
            InitialiseCompassLabels();
    }

    public void setCompassInitialState()
    {
        updateCompassCurrentEnabledState();
        if (!mapEnabled && mapCreatorManager != null)
            mapIconTypes = mapCreatorManager.mapIconTypes;
    }

    public void enableOrDisableCompass(bool state)
    {
        // Changes only what is visible. compassEnabled keeps its value, so a window hidden here
        // still has its icons updated.
        if (compassWindow != null && compassWindow.Object.Active != state)
            compassWindow.Object.Active = state;
    }

    void InitialiseCompassLabels()
    {
        // Guards against a second run, which would enrol every label twice.
        compassInitialized = true;
        // Intermediate labels that are not wanted are hidden and also left out of the list, so
        // setting showIntermediateDirections after this point does not bring them back.
        if (!showIntermediateDirections)
            foreach (var label in (ReadOnlySpan<RectTransform>)[northEast, southWest, southEast, northWest])
                if (label != null)
                    label.Object.Active = false;
        AddLabel(northGameObject, north);
        AddLabel(southGameObject, south);
        AddLabel(eastGameObject, east);
        AddLabel(westGameObject, west);
        if (!showIntermediateDirections)
            return;
        AddLabel(northEastGameObject, northEast);
        AddLabel(southWestGameObject, southWest);
        AddLabel(southEastGameObject, southEast);
        AddLabel(northwestGameObject, northWest);
    }

    void AddLabel(SceneObject direction, RectTransform label)
    {
        // A direction object or label that is not assigned is passed over, so a compass may have
        // fewer than eight.
        if (direction != null && label != null)
            addCompassIcon(direction, label.Object, compassOffset, false);
    }

    public compassIconInfo addCompassIcon(
        SceneObject objectToFollow,
        SceneObject newCompassIcon,
        float verticalOffset,
        bool useCompassClamp
    )
    {
        var record = new compassIconInfo
        {
            Name = objectToFollow.Name,
            iconTargetTransform = objectToFollow.Transform,
            iconGameObject = newCompassIcon,
            iconTransform = newCompassIcon.Transform,
            iconRectTransform = newCompassIcon.Get<RectTransform>(),
            verticalOffset = verticalOffset,
            useCompassClamp = useCompassClamp,
        };
        // Nothing checks for an icon already in the list, so adding the same one twice gives two
        // records that both move it.
        compassIconList.Add(record);
        compassIconListCount = compassIconList.Count;
        return record;
    }

    public void removeCompassIcon(SceneObject iconToRemove)
    {
        // Matches the icon object, not its target, and drops only the record: the icon object
        // itself is left for the caller to deal with.
        int index = compassIconList.FindIndex(record => record.iconGameObject == iconToRemove);
        if (index >= 0)
            compassIconList.RemoveAt(index);
        compassIconListCount = compassIconList.Count;
    }

    public void checkCompassIcon(int index)
    {
        // The index counts in mapObjects, not in compassIconList, and one out of range is ignored.
        if (index >= 0 && index < mapObjects.Count)
            DropCompassIcon(mapObjects[index]);
    }

    public void checkUpdateCompass()
    {
        if (compassEnabled && !mapOpened)
            updateCompassIcons();
    }

    public void updateCompassIcons()
    {
        if (player == null)
            return;
        // Headings are read about the hero's own up, as if the ground under him were level: on a wall under turned
        // gravity the eight directions turn with him, and none of them is lost overhead or underfoot.
        var (at, up) = (player.Transform.Position, player.Transform.Up);
        // The rotation that brings the player's up onto world up. Applied to the facing and to
        // each target offset, it lets bearings be compared on a flat plane, while its inverse
        // tilts the direction objects to match him.
        var level = Quat.FromTo(up, Vec3.Up);
        if (compassDirections != null)
            compassDirections.SetPose(at, level.Inverse);
        playerCompassPosition = new Vec3(at.X, 0, at.Z);
        currentPlayerDirection = Flat(level * Facing());

        for (int i = 0; i < compassIconList.Count; i++)
        {
            var record = compassIconList[i];
            currentCompassIconInfo = record;
            currentIconTargetTransform = record.iconTargetTransform;
            // The target is gone, so its record and icon go too. The pass ends here because the
            // removal has shifted the list; the remaining icons wait for the next update.
            if (record.iconTargetTransform == null)
            {
                compassIconList.RemoveAt(i);
                compassIconListCount = compassIconList.Count;
                if (record.iconGameObject != null)
                    record.iconGameObject.Destroy();
                return;
            }
            iconTargetTransformPosition = record.iconTargetTransform.Position;
            compassTargetPosition = new Vec3(iconTargetTransformPosition.X, 0, iconTargetTransformPosition.Z);
            var towards = Flat(level * (iconTargetTransformPosition - at));
            // A target straight above or below has no bearing, so its icon stays where it was, and
            // the division by zero is avoided.
            if (towards.Length <= 1e-5f)
                continue;
            compassDirection = towards / towards.Length;

            // An icon whose bearing has not changed keeps its place; the last angle worked out belongs to another icon.
            // The bearing is weighed with its side: one that crosses the middle in a frame, from 15 degrees right to
            // 15 left, lies as far from the facing as before, and kept NE on the wrong side of N after a quick turn.
            float a = SignedAngle(compassDirection, currentPlayerDirection);
            if (MathF.Abs(record.lastIconAngle - a) <= 0.01f && record.firstValueAssigned)
                continue;
            record.lastIconAngle = a;
            currentCompassTargetRotation = a;
            // Measured against the placed angle, so slow drift adds up instead of being lost. With
            // a threshold of 1 and steps of 0.3 from 0, the icon stays at 0.3, 0.6 and 0.9 and
            // moves at 1.2.
            if (
                MathF.Abs(record.currentCompassTargetRotation - a) > minDifferenceToUpdateDistanceToObject
                || !record.firstValueAssigned
            )
            {
                record.currentCompassTargetRotation = a;
                record.firstValueAssigned = true;
                compassTargetRotation = reversedCompassTargetRotation = currentCompassOrientation = a;
                // The angle runs from target to facing, hence the minus sign: facing +Z with the
                // target towards +X gives -90, and at scale 1 an offset of 90.
                float x = -compassScale * a;
                // Keeps a clamped icon at the edge of the strip: with limits -200 and 200, an
                // offset of 270 becomes 200. The left limit must not be greater than the right
                // one, or Math.Clamp throws. Labels are enrolled without clamping and may run past
                // the edge.
                if (record.useCompassClamp)
                    x = Math.Clamp(x, maximumLeftDistance, maximumRightDistance);
                if (record.iconRectTransform != null)
                    record.iconRectTransform.AnchoredPosition = new Vec2(x, record.verticalOffset);
            }
        }
    }

    static Vec3 Flat(Vec3 direction) => new(direction.X, 0, direction.Z);

    /// <summary>Degrees from one direction to another about world up, negative when the turn is to the left.</summary>
    static float SignedAngle(Vec3 from, Vec3 to)
    {
        float lengths = from.Length * to.Length;
        // A direction without length has no angle, and dividing by it would give NaN.
        if (lengths < 1e-15f)
            return 0;
        // Rounding can push the cosine slightly past 1 or -1, where Acos returns NaN, so it is
        // clamped first.
        float angle = MathF.Acos(Math.Clamp(Vec3.Dot(from, to) / lengths, -1, 1)) * (180 / MathF.PI);
        // The cross product gives the side. For exactly opposite directions it is zero, and the
        // angle counts as +180.
        return Vec3.Dot(Vec3.Up, Vec3.Cross(from, to)) >= 0 ? angle : -angle;
    }

    Vec3 Facing()
    {
        // First person is tested before the locked camera, so its setting wins when both hold.
        // Without a controller the body's direction is used.
        bool useBody =
            playerControllerManager == null ? true
            : playerControllerManager.isPlayerOnFirstPerson() ? usePlayerTransformOrientationOnCompassOnFirstPerson
            : playerControllerManager.isLockedCameraStateActive() ? usePlayerTransformOrientationOnCompassOnLockedCamera
            : usePlayerTransformOrientationOnCompassOnThirdPerson;
        var view = playerControllerManager != null ? playerControllerManager.getPlayerCameraGameObject() : null;
        // The body setting is settled before any camera is looked at, so the locked and vehicle
        // cameras below matter only when the setting asks for the view. The result is in world
        // space, and the caller levels it.
        if (useBody || view == null)
            return player.Transform.Forward;
        // A locked camera shows the view in place of the player's own camera, which turns out of sight: the compass
        // reads the view shown, and turned as the hero walked or the mouse turned that camera.
        if (
            playerControllerManager.isLockedCameraStateActive()
            && playerControllerManager.getPlayerCameraManager() is { } held
            && held != null
            && held.mainCamera != null
        )
            return held.mainCamera.Transform.Forward;
        // A driver looks through the vehicle's camera; his own stays as it was when he got in.
        if (
            playerControllerManager is { driving: true, currentVehicle: { } vehicle }
            && vehicle.TryGet(out Vehicles.vehicleHUDManager hub)
            && hub.vehicleCameraManager?.getCurrentCameraTransform() is { } driven
        )
            return driven.Forward;
        return view.Transform.Forward;
    }
}
