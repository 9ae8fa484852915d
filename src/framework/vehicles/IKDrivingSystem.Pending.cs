/*
 * Describes how a vehicle's occupant is posed, through limb goals, knee hints, look targets, a
 * seat and shake values, and offers the calls that seat a driver or pass on forces and camera
 * changes. The calls have empty bodies or fixed answers, so they change no state and need no order
 * among them. The public fields hold just what other code puts there.
 */
using Tavrin.Cameras;

namespace Tavrin.Vehicles;

public partial class IKDrivingSystem : Component
{
    public void setPlayerToStartGameOnThisVehicle(SceneObject player) { }

    public class IKDrivingInformation
    {
        public bool useIKOnVehicle;
        /// <summary>
        /// Starts empty rather than null, as does the knee list, so a loop over an occupant with no
        /// limbs set simply does nothing.
        /// </summary>
        public List<IKDrivingPositions> IKDrivingPos = [];
        public List<IKDrivingKneePositions> IKDrivingKneePos = [];
        public bool useSteerDirection;
        public Transform steerDirecion;
        public bool useHeadLookDirection;
        public Transform headLookDirection;
        public bool useHeadLookPosition;
        public Transform headLookPosition;
        /// <summary>
        /// Made anew for each occupant's information, so changing one seat's settings leaves the
        /// others alone.
        /// </summary>
        public seatInfo vehicleSeatInfo = new();
        public bool adjustPassengerPositionActive;
        public bool disableIKOnPassengerSmoothly;
        public float currentDriveIkWeightValue;
        public bool shakePlayerBodyOnCollision;
        public Transform playerBodyParent;
        public Vec3 currentSeatUpRotation;
        public Vec3 currentSeatShake;
        public Vec3 currentAngularDirection;
        public float stabilitySpeed;
        public float shakeSpeed;
        public float shakeFadeSpeed;
        public Vec3 shakeForceDirectionMinClamp;
        public Vec3 shakeForceDirectionMaxClamp;
        public Vec3 forceDirection;
    }

    public class IKDrivingPositions
    {
        public string Name = "";
        public IKGoal limb;
        public Transform position;
    }

    public class IKDrivingKneePositions
    {
        public string Name = "";
        public IKHint knee;
        public Transform position;
    }

    public class seatInfo
    {
        public Transform seatTransform;
        public bool useGrabbingHandID;
        public int rightGrabbingHandID;
        public int leftGrabbingHandID;
    }

    public void openOrCloseControlsMenu(bool state) { }

    public void setCameraAndWeaponsPauseState(bool state) { }

    public void setNewAngularDirection(Vec3 direction) { }

    /// <summary>
    /// The answer is null even after setDriverExternally, which stores nothing, so callers must
    /// test it before use.
    /// </summary>
    public SceneObject getCurrentDriver() => null;

    /// <summary>
    /// True whatever passengerGameObjectList holds: with 0 passengers, a caller looking for room is
    /// still told there is none.
    /// </summary>
    public bool isVehicleFull() => true;

    public void applySeatsForces() { }

    public List<SceneObject> passengerGameObjectList = [];

    public bool canBeDrivenRemotely;

    public void setDriverExternally(SceneObject driver) { }

    public void checkCameraTranslationByPlayerCamera(bool state, playerCamera playerCameraManager) { }

    public void stopCameraTranslationByPlayerCamera(playerCamera playerCameraManager) { }

    public bool addCollisionForceDirectionToPassengers;

    public void setCollisionForceDirectionToPassengers(Vec3 force) { }
}
