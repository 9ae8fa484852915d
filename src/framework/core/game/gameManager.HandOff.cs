using Tavrin.Maps;
using Tavrin.Saving;
using Tavrin.Vehicles;

namespace Tavrin.Core;

public partial class gameManager
{
    const float SaveNumberLifetime = 0.3f;

    /// <summary>What the player and the vehicle are dropped onto.</summary>
    public LayerMask layer;

    public bool useLoadScreen;
    public int loadScreenScene = 1;
    public bool useLastSceneIndexAsLoadScreen = true;
    public string sceneToLoadAsyncPrefsName = "SceneToLoadAsync";

    /// <summary>Switches to a save's scene, leaving word of where the player stands there.</summary>
    public void getPlayerPrefsInfo(saveGameSystem.saveStationInfo save)
    {
        HandOff.Write(save);
        Log.Info($"setting prefs to load {save.saveStationScene} {loadScreenScene}");
        TVR_Utils.loadScene(
            save.saveStationScene,
            useLoadScreen,
            loadScreenScene,
            sceneToLoadAsyncPrefsName,
            useLastSceneIndexAsLoadScreen
        );
    }

    void TakeHandOff()
    {
        if (!loadEnabled || mainPlayerGameObject == null)
        {
            HandOff.Clear();
            return;
        }

        chapterInfo = Settings.GetString(HandOff.ChapterInfo, chapterInfo);
        if (HandOff.Flag(HandOff.LoadingGame))
        {
            PlacePlayer();
            if (HandOff.Flag(HandOff.Driving))
                RecreateVehicle(Settings.GetString(HandOff.VehicleName));
            HandOff.Clear();
        }
        After(Wait.Seconds(SaveNumberLifetime), ForgetSaveNumberIfAsked);
    }

    static void ForgetSaveNumberIfAsked()
    {
        if (!HandOff.Flag(HandOff.ForgetSaveNumber))
            return;

        Settings.Delete(HandOff.SaveNumber);
        Settings.Delete(HandOff.ForgetSaveNumber);
    }

    void PlacePlayer()
    {
        bool changingScene = HandOff.Flag(HandOff.ChangingScene);
        var entrance = changingScene ? Entrance(Settings.GetInt(HandOff.LevelManagerId)) : null;
        var (position, rotation) =
            entrance != null ? (entrance.Position, entrance.Rotation)
            : changingScene ? (Vec3.Zero, Quat.Identity)
            : (HandOff.Vector(HandOff.Position), Quat.Euler(Angles(HandOff.Rotation)));
        if (entrance == null && !changingScene && !WithinLevel(position))
        {
            // A save found again without its record names no place at all, and the menu has said so already.
            if (!(float.IsNaN(position.X) && float.IsNaN(position.Y) && float.IsNaN(position.Z)))
                Log.Warning(
                    $"WARNING: The saved place {position} lies outside this level, so the player starts at the level's start."
                );
            return;
        }
        if (HandOff.Flag(HandOff.DropToGround))
            position = GroundBelow(position + Vec3.Up) ?? position;
        Teleport(mainPlayerGameObject, position, rotation);

        // The camera keeps its pitch but comes back behind the player, who may stand facing another way than he
        // looked when he saved: a station puts him on its stand facing away from it.
        float pitch = Settings.GetFloat(HandOff.CameraPitch);
        if (entrance == null && HandOff.Flag(HandOff.UseCameraOrientation))
        {
            if (!IsAngle(pitch))
            {
                Log.Warning($"WARNING: The saved camera pitch {pitch} is not a turn's, so the camera looks ahead.");
                pitch = 0;
            }
            currentPlayerCamera.lookAngle = new(0, pitch > 180 ? pitch - 360 : pitch);
            currentPlayerCamera.pivotCameraTransform.LocalRotation = Quat.Euler(pitch, 0, 0);
        }
        Teleport(mainPlayerCameraGameObject, position, rotation);
    }

    /// <summary>Farther from the world's middle than this, in metres, a place is not one of a level's.</summary>
    const float FarthestPlace = 100_000;

    /// <summary>
    /// Whether a saved place can be stood at in this level: a place with the level's ground somewhere below it, when
    /// the manager knows what the ground is.
    /// </summary>
    bool WithinLevel(Vec3 place) =>
        float.IsFinite(place.X)
        && float.IsFinite(place.Y)
        && float.IsFinite(place.Z)
        && MathF.Max(MathF.Max(MathF.Abs(place.X), MathF.Abs(place.Y)), MathF.Abs(place.Z)) <= FarthestPlace
        && (layer == default || GroundBelow(place + Vec3.Up) != null);

    /// <summary>Stored angles in degrees, which a save writes within a turn either way; others count as none.</summary>
    static Vec3 Angles(string key)
    {
        var angles = HandOff.Vector(key);
        if (IsAngle(angles.X) && IsAngle(angles.Y) && IsAngle(angles.Z))
            return angles;
        Log.Warning($"WARNING: The saved angles {angles} are not a turn's, so they count as none.");
        return Vec3.Zero;
    }

    static bool IsAngle(float degrees) => degrees >= -360 && degrees <= 360;

    static Transform Entrance(int id) =>
        Scene.FindAll<levelManagerIngame>().Find(level => level.levelManagerID == id)?.spawPlayerPositionTransform;

    void RecreateVehicle(string name)
    {
        if (SceneManagers.Find<prefabsManager>() is not { } catalogue)
            return;
        if (catalogue.getPrefabGameObject(name) is not { } template)
        {
            Log.Warning(
                $"WARNING: No prefab of the vehicle called {name} was found. Make sure a prefab with that name is configured in the prefabs manager"
            );
            return;
        }

        // The player steps aside so that the vehicle does not appear inside the capsule.
        var player = mainPlayerGameObject.Transform;
        var place = player.Position;
        player.Position += Vec3.Right * 4;

        var ground = GroundBelow(place + Vec3.Up * 3) ?? Vec3.Zero;
        var vehicle = template.Copy(
            ground + Vec3.Up * catalogue.getPrefabSpawnOffset(name),
            Quat.Euler(0, player.EulerAngles.Y, 0)
        );
        var rider = SeatPlayer(vehicle);
        if (
            (vehicle.GetInChildren<elementOnSceneHelper>() ?? rider?.GetInChildren<elementOnSceneHelper>())
            is not { } element
        )
            return;

        element.setNewInstantiatedElementOnSceneManagerIngameWithInfo();
        element.setStatsSearchingByInfo(Settings.GetInt(HandOff.VehicleScene), Settings.GetInt(HandOff.VehicleId));
    }

    /// <returns>The rider system, if that is what the vehicle is boarded through.</returns>
    TVRSimpleRiderSystem SeatPlayer(SceneObject vehicle)
    {
        if (vehicle.TryGet(out IKDrivingSystem driving))
        {
            driving.setPlayerToStartGameOnThisVehicle(mainPlayerGameObject);
            return null;
        }

        var rider =
            vehicle.GetInChildren<TVRSimpleRiderSystem>()
            ?? vehicle.GetInChildren<TVRRiderSocketSystem>()?.riderSystem as TVRSimpleRiderSystem;
        rider?.setPlayerToStartGameOnThisVehicle(mainPlayerGameObject);
        return rider;
    }

    Vec3? GroundBelow(Vec3 point) =>
        Physics.Raycast(point, Vec3.Down, out var hit, float.PositiveInfinity, layer, triggers: false)
            ? hit.Point
            : null;

    static void Teleport(SceneObject moved, Vec3 position, Quat rotation)
    {
        moved.Transform.SetPose(position, rotation);
        moved.Transform.SkipBlending();
    }
}
