/*
 * Carries a save's placement across a scene change through Settings. gameManager calls Write just
 * before it loads the scene; in the new scene it looks at LoadingGame, reads the values back
 * through Flag and Vector to place the player and any vehicle, and then calls Clear. SaveNumber is
 * among the cleared keys, so whatever needs it must read it before that.
 */
using Tavrin.Saving;

namespace Tavrin.Core;

/// <summary>The stored settings by which a load or a change of level tells the next scene where the player stands.</summary>
public static class HandOff
{
    public const string LoadingGame = "loadingGame";
    public const string SaveNumber = "saveNumber";
    public const string ChapterInfo = "chapterInfo";

    /// <summary>Asks that <see cref="SaveNumber"/> be forgotten once the scene has loaded it.</summary>
    public const string ForgetSaveNumber = "Delete Player Prefs Active";

    internal const string StationId = "currentSaveStationId";
    internal const string Position = "saveStationPosition";
    internal const string Rotation = "saveStationRotation";
    internal const string UseCameraOrientation = "usePlayerCameraOrientation";
    internal const string CameraRotation = "playerCameraRotation";
    internal const string CameraPitch = "playerCameraPivotRotationX";
    internal const string DropToGround = "useRaycastToPlacePlayer";
    internal const string ChangingScene = "savingGameToChangeScene";
    internal const string LevelManagerId = "levelManagerIDToLoad";
    internal const string Driving = "isPlayerDriving";
    internal const string VehicleName = "currentVehicleName";
    internal const string VehicleScene = "currentVehicleElementScene";
    internal const string VehicleId = "currentVehicleElementID";

    /// <summary>
    /// Clear deletes just what is listed, so a new key must be added here or it outlives the load.
    /// The last line expands each vector into its three stored keys, such as saveStationPositionX,
    /// matching the suffixes of SetVector. ForgetSaveNumber is left out, so the request survives
    /// Clear until gameManager's delayed check.
    /// </summary>
    static readonly string[] AllKeys =
    [
        LoadingGame,
        SaveNumber,
        ChapterInfo,
        StationId,
        UseCameraOrientation,
        CameraPitch,
        DropToGround,
        ChangingScene,
        LevelManagerId,
        Driving,
        VehicleName,
        VehicleScene,
        VehicleId,
        .. from vector in new[] { Position, Rotation, CameraRotation } from axis in "XYZ" select vector + axis,
    ];

    internal static void Write(saveGameSystem.saveStationInfo save)
    {
        SetFlag(LoadingGame, true);
        Settings.SetInt(SaveNumber, save.saveNumber);
        Settings.SetInt(StationId, save.id);
        SetVector(Position, save.saveStationPositionX, save.saveStationPositionY, save.saveStationPositionZ);
        SetVector(Rotation, save.saveStationRotationX, save.saveStationRotationY, save.saveStationRotationZ);
        SetFlag(UseCameraOrientation, save.usePlayerCameraOrientation);
        SetVector(CameraRotation, save.playerCameraRotationX, save.playerCameraRotationY, save.playerCameraRotationZ);
        Settings.SetFloat(CameraPitch, save.playerCameraPivotRotationX);
        // Written only when on: a save with it off leaves the key as it was, and Clear is what
        // removes it.
        if (save.useRaycastToPlacePlayer)
            SetFlag(DropToGround, true);
        SetFlag(ChangingScene, save.savingGameToChangeScene);
        // When ChangingScene is set, gameManager looks for the level manager with this id and puts
        // the player at its entrance instead of the stored position.
        Settings.SetInt(LevelManagerId, save.checkpointID);
        SetFlag(Driving, save.isPlayerDriving);
        // The vehicle keys are read only when Driving is set, so values left from an earlier write
        // do no harm here.
        if (!save.isPlayerDriving)
            return;

        Settings.SetString(VehicleName, save.currentVehicleName);
        Settings.SetInt(VehicleScene, save.currentVehicleElementScene);
        Settings.SetInt(VehicleId, save.currentVehicleElementID);
    }

    /// <summary>Removes these keys only: the store also holds the player's coins and progress.</summary>
    internal static void Clear() => Array.ForEach(AllKeys, Settings.Delete);

    /// <summary>
    /// Only a stored 1 counts as on; any other number reads as off.
    /// </summary>
    internal static bool Flag(string key) => Settings.GetInt(key) == 1;

    internal static Vec3 Vector(string key) =>
        new(Settings.GetFloat($"{key}X"), Settings.GetFloat($"{key}Y"), Settings.GetFloat($"{key}Z"));

    static void SetFlag(string key, bool value) => Settings.SetInt(key, value ? 1 : 0);

    static void SetVector(string key, float x, float y, float z)
    {
        Settings.SetFloat($"{key}X", x);
        Settings.SetFloat($"{key}Y", y);
        Settings.SetFloat($"{key}Z", z);
    }
}
