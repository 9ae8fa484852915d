/*
 * Holds what the slot list keeps of one saved game, as plain fields that a save fills in and a
 * load hands to the game manager.
 */
namespace Tavrin.Saving;

public partial class saveGameSystem
{
    /// <summary>One saved game in the slot list. The order of the fields is that of the file.</summary>
    public class saveStationInfo
    {
        public string chapterNumberAndName = "";
        public float saveStationPositionX;
        public float saveStationPositionY;
        public float saveStationPositionZ;
        public float saveStationRotationX;
        public float saveStationRotationY;
        public float saveStationRotationZ;
        public bool usePlayerCameraOrientation;
        public float playerCameraRotationX;
        public float playerCameraRotationY;
        public float playerCameraRotationZ;
        public float playerCameraPivotRotationX;
        public int saveStationScene;
        public bool isPlayerDriving;
        public string currentVehicleName = "";
        public int currentVehicleElementScene;
        public int currentVehicleElementID;
        public int id;
        /// <summary>
        /// Counts from 0, while messages add 1: slot 0 is told as Save 1.
        /// </summary>
        public int saveNumber;
        /// <summary>
        /// Seconds, summed over the slot's saves: 600 stored and 120 played since give 720.
        /// </summary>
        public float playTime;
        public DateTime saveDate;
        public bool showSaveSlot;
        public bool useRaycastToPlacePlayer;
        public bool isCheckpointSave;
        public int checkpointID;
        public int checkpointSceneID;
        public bool savingGameToChangeScene;
        public bool usedForAutoLoadSave;

        /// <summary>
        /// A shallow copy is enough: strings are immutable and the other fields are values, so
        /// editing it leaves the listed record alone.
        /// </summary>
        public saveStationInfo Copy() => (saveStationInfo)MemberwiseClone();
    }
}
