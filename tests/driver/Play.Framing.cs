using System.Numerics;
using Tavrin.Cameras;

namespace Tavrin.Tests;

public sealed partial class Play
{
    /// <summary>How long the hero may be hidden behind the level, or faded away wholly, before it counts as lost.</summary>
    const float LongestLoss = 0.3f;

    /// <summary>A mesh larger than this on any side is a floor, a wall or a hall, which the camera may well be within.</summary>
    const float LargestClosedMesh = 10;

    float heroLostFor;
    Engine.Scene? sceneryOf;

    /// <summary>How many checked frames found the hero hidden or wholly faded, however briefly.</summary>
    public int LostFrames { get; private set; }

    /// <summary>
    /// Fails when the hero's own camera, in third person, while he stands, out of photo mode and not through a scope,
    /// loses him or hides what he aims at: when
    /// the level stands between the camera and both his chest and his head, both are out of the picture, or nothing of
    /// him is drawn, for longer than
    /// <see cref="LongestLoss"/>; when the camera sits inside something drawn, a tree's needles or another's head;
    /// or, unless the camera has come close enough to fade him or he is down or getting up, when the middle of the view
    /// lies on him (the open glider's wing over him aside).
    /// </summary>
    /// <param name="lockedToo">Checks a camera that a zone has locked in place too, which otherwise is left alone.</param>
    /// <param name="heldToo">
    /// Checks a camera that something holds still too, as a seat that hands the eye back to it on the way home, which
    /// otherwise is left alone.
    /// </param>
    public void CheckHeroFramed(string when, bool lockedToo = false, bool heldToo = false)
    {
        var camera = HeroCamera;
        var view = camera.mainCamera;
        if (!FramesTheHero(lockedToo, heldToo))
        {
            heroLostFor = 0;
            return;
        }
        var eye = view.Transform.DrawnPosition;
        string where = $"in the view \"{camera.currentStateName}\" in {Engine.Scene.Current.Name} {when}";

        var bones = Hero.Require<Animator>();
        // As the picture shows them: falling up under gravity turned over at forty metres a second, the pose that the
        // steps have reached runs most of a metre ahead of the one drawn between them.
        var (chest, head) = (
            bones.GetBone(HumanBone.Chest)!.DrawnPosition,
            bones.GetBone(HumanBone.Head)!.DrawnPosition
        );
        bool hidden = LevelBetween(eye, chest) && LevelBetween(eye, head);
        var parts = HeroParts(view);
        bool gone = parts.Count > 0 && !parts.Exists(IsDrawn);
        var fading = camera.Object.Get<playerCullingSystem>();
        bool closeUp = fading != null && fading.cullingAmountToApply < 0.99f;
        // So close that he fades, with his back to a wall, the camera shows what of him lies before it, as his arm
        // and what he holds, and not his head or chest, which no place has in the picture without being inside them.
        bool outOfFrame =
            !InFrame(view, chest)
            && !InFrame(view, head)
            && !(closeUp && parts.Exists(part => IsDrawn(part) && PartlyInFrame(view, part)));
        if (hidden || gone || outOfFrame)
        {
            LostFrames++;
            heroLostFor += Time.Delta;
            Assert.True(
                heroLostFor <= LongestLoss,
                $"The camera has lost the hero for {heroLostFor:0.00} s {where}: "
                    + (
                        gone ? "he is faded away wholly."
                        : outOfFrame ? $"neither his chest nor his head is in the picture seen from {eye}."
                        : $"the level stands between {eye} and him."
                    )
            );
        }
        else
            heroLostFor = 0;

        CheckCameraClearOfScenery(when);

        // Knocked down and getting up, his aim and fire keys wait till he stands, so his body rising across the middle
        // of the view hides nothing he could aim at.
        if (closeUp || Hero.ragdollCurrentlyActive)
            return;
        var forward = ((Vec3)view.Transform.DrawnMatrix.Z.AsVector3()).Normalized;
        foreach (var part in parts)
            if (IsDrawn(part) && !IsOpenWing(part) && Pierces(part, eye, forward) is { } at)
                Assert.Fail($"The middle of the view lies on {Owner(part)} at {at}, {where}, seen from {eye}.");
    }

    /// <summary>
    /// Whether the hero's own camera frames him now, in third person, while he stands, out of photo mode and not through
    /// a scope, and unless a zone has locked it in place.
    /// </summary>
    bool FramesTheHero(bool lockedToo = false, bool heldToo = false)
    {
        var camera = HeroCamera;
        var view = camera.mainCamera;
        bool skipped =
            !lockedToo && IsLockedByZone(camera) || InPhotoMode() || LooksThroughAScope() || InARidersOwnView(view);
        return !skipped
            && view.Enabled
            && view.Object.ActiveInHierarchy
            && (camera.cameraCanBeUsed || heldToo)
            && !camera.firstPersonActive
            && !camera.dead;
    }

    /// <summary>The share of the hero drawn under which, faded by the camera's nearness, he can no longer be made out.</summary>
    const float FaintlyDrawn = 0.2f;

    /// <summary>The joints of which one at least must lie in the picture for the hero to be seen: his body and his head.</summary>
    static readonly HumanBone[] BodyJoints =
    [
        HumanBone.Hips,
        HumanBone.Spine,
        HumanBone.Chest,
        HumanBone.Neck,
        HumanBone.Head,
    ];

    float heroUnseenFor;

    /// <summary>
    /// Fails when, for longer than <see cref="LongestLoss"/>, the picture of the hero's own camera, framing him as
    /// <see cref="CheckHeroFramed"/> has it, shows neither his head nor a joint of his body from the hips to the neck,
    /// or shows them with him faded to less than <see cref="FaintlyDrawn"/> of his whole: an arm or a shoulder at the
    /// picture's edge is not the hero seen.
    /// </summary>
    public void CheckHeroSeen(string when)
    {
        if (!FramesTheHero())
        {
            heroUnseenFor = 0;
            return;
        }
        var view = HeroCamera.mainCamera;
        var bones = Hero.Require<Animator>();
        float drawn = HeroCamera.Object.Get<playerCullingSystem>()?.cullingAmountToApply ?? 1;
        bool inPicture = Array.Exists(
            BodyJoints,
            joint => bones.GetBone(joint) is { } bone && InFrame(view, bone.DrawnPosition)
        );
        heroUnseenFor = inPicture && drawn >= FaintlyDrawn ? 0 : heroUnseenFor + Time.Delta;
        Assert.True(
            heroUnseenFor <= LongestLoss,
            $"The player has not seen the hero for {heroUnseenFor:0.00} s in the view \"{HeroCamera.currentStateName}\" "
                + $"in {Engine.Scene.Current.Name} {when}: "
                + (
                    inPicture
                        ? $"he is drawn at {drawn:0.00} of his whole."
                        : "neither his head nor his body is in the picture."
                )
        );
    }

    /// <summary>
    /// The glider's wing over his head while it is open: looking up, the view is of it, as it would be of the sky. No
    /// crosshair is drawn then, and the aim and fire keys wait till it is folded, so it hides nothing he could aim at.
    /// </summary>
    bool IsOpenWing(Renderer part) =>
        part.Object.Name == Tavrin.Content.WaterAndAirBuilder.GliderWing
        && Hero.Object.Get<Tavrin.Movement.paragliderSystem>() is { paragliderModeActive: true };

    /// <summary>
    /// Whether something solid of the level lies across the line between two points. What is the hero's own is not the
    /// level: the sphere that holds him up at the surface as he swims stands round his chest and draws nothing.
    /// </summary>
    bool LevelBetween(Vec3 from, Vec3 to)
    {
        Physics.RaycastAll(from, to - from, levelHits, Vec3.Distance(from, to), GameLayers.World, triggers: false);
        foreach (var hit in levelHits)
            if (!hit.Collider.Transform.IsWithin(Hero.Transform))
                return true;
        return false;
    }

    readonly List<RayHit> levelHits = [];

    /// <summary>The joints of the hero's body and limbs that the share in view is counted over, his fingers left out.</summary>
    static readonly HumanBone[] CountedJoints =
    [
        HumanBone.Hips,
        HumanBone.Spine,
        HumanBone.Chest,
        HumanBone.Neck,
        HumanBone.Head,
        HumanBone.LeftShoulder,
        HumanBone.LeftUpperArm,
        HumanBone.LeftLowerArm,
        HumanBone.LeftHand,
        HumanBone.LeftUpperLeg,
        HumanBone.LeftLowerLeg,
        HumanBone.LeftFoot,
        HumanBone.LeftToes,
        HumanBone.RightShoulder,
        HumanBone.RightUpperArm,
        HumanBone.RightLowerArm,
        HumanBone.RightHand,
        HumanBone.RightUpperLeg,
        HumanBone.RightLowerLeg,
        HumanBone.RightFoot,
        HumanBone.RightToes,
    ];

    /// <summary>
    /// The share of the hero's joints, as drawn, that lie in the picture of his camera with nothing of the level between
    /// it and them.
    /// </summary>
    public float ShareOfJointsInView()
    {
        var view = HeroCamera.mainCamera;
        var eye = view.Transform.DrawnPosition;
        var bones = Hero.Require<Animator>();
        int seen = 0;
        foreach (var joint in CountedJoints)
        {
            var at = bones.GetBone(joint)!.DrawnPosition;
            if (InFrame(view, at) && !LevelBetween(eye, at))
                seen++;
        }
        return seen / (float)CountedJoints.Length;
    }

    /// <summary>Whether a drawn part of the hero lies across the line from the hero's camera to a point.</summary>
    public bool HeroHides(Vec3 point)
    {
        var view = HeroCamera.mainCamera;
        var eye = view.Transform.DrawnPosition;
        foreach (var part in HeroParts(view))
        {
            if (!IsDrawn(part))
                continue;
            var (vertices, triangles) = DrawnTriangles(part);
            for (int i = 0; i + 2 < triangles.Length; i += 3)
                if (Crosses(eye, point, vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]))
                    return true;
        }
        return false;
    }

    /// <summary>Whether a vertex of a part, as drawn, lies in the picture.</summary>
    static bool PartlyInFrame(Camera view, Renderer part) =>
        Array.Exists(DrawnTriangles(part).Vertices, vertex => InFrame(view, vertex));

    /// <summary>Whether a point lies in the picture, beyond the near plane.</summary>
    static bool InFrame(Camera view, Vec3 point)
    {
        var seen = view.WorldToViewport(point);
        return seen.Z > view.Near && seen.X is >= 0 and <= 1 && seen.Y is >= 0 and <= 1;
    }

    /// <summary>
    /// Flying the camera about to compose a picture, or on its way back: the player places it, and the hero is as often
    /// as not what the picture is of. Nothing is aimed at from there.
    /// </summary>
    bool InPhotoMode()
    {
        foreach (var photos in Engine.Scene.Live<photoModeSystem>())
            if (photos.mainPlayerCamera == HeroCamera && (photos.photoModeActive || photos.resetingCamera))
                return true;
        return false;
    }

    /// <summary>
    /// Aiming through a sniper's scope, whose picture, ten degrees wide and framed by the sight, is of what he aims at
    /// far away and not of him.
    /// </summary>
    bool LooksThroughAScope()
    {
        foreach (var scope in Engine.Scene.Live<Tavrin.Weapons.simpleSniperSightSystem>())
            if (scope.mainPlayerCamera == HeroCamera && scope.sniperSightActive)
                return true;
        return false;
    }

    /// <summary>Looking out of a vehicle from its rider's eye, as out of his own head: he is not in the picture.</summary>
    static bool InARidersOwnView(Camera view)
    {
        foreach (var rig in Engine.Scene.Live<Tavrin.Vehicles.vehicleCameraController>())
            if (rig.mainCamera == view && rig.drivingVehicle && rig.currentState.firstPersonCamera)
                return true;
        return false;
    }

    /// <summary>Placed by a camera zone, or on the way to or from one.</summary>
    static bool IsLockedByZone(playerCamera camera) =>
        !camera.isCameraTypeFree() || camera.currentStateName == camera.defaultLockedCameraStateName;

    List<Renderer> HeroParts(Camera view) =>
        Hero
            .Object.GetAllInChildren<Renderer>()
            .Where(part =>
                part.Enabled && part is MeshRenderer or SkinnedMeshRenderer && view.Mask.Contains(part.Object.Layer)
            )
            .ToList();

    /// <summary>
    /// Fails when the hero's camera stands within a closed mesh that is drawn and is not the hero's: a tree's needles,
    /// a prop, another character's head. Also while the hero lies dead.
    /// </summary>
    /// <param name="lockedToo">Checks a camera that a zone has locked in place, or hands back from there, too.</param>
    /// <param name="heldToo">Checks a camera that something holds still, as a device that hands the eye back, too.</param>
    public void CheckCameraClearOfScenery(string when, bool lockedToo = false, bool heldToo = false)
    {
        // A camera that a zone, a device or a seat has taken over is placed by them, and is left to them.
        var view = HeroCamera.mainCamera;
        if (
            !view.Enabled
            || !view.Object.ActiveInHierarchy
            || !lockedToo && IsLockedByZone(HeroCamera)
            || !heldToo && !HeroCamera.cameraCanBeUsed
        )
            return;
        var eye = view.Transform.DrawnPosition;
        string where = $"in the view \"{HeroCamera.currentStateName}\" in {Engine.Scene.Current.Name} {when}";

        if (sceneryOf != Engine.Scene.Current)
            (sceneryOf, heroLostFor) = (Engine.Scene.Current, 0);
        // What is live now, so that what came into the scene since it opened, as the ball he rolls up in, counts too.
        foreach (var part in Engine.Scene.Live<Renderer>())
        {
            if (part is not (MeshRenderer or SkinnedMeshRenderer))
                continue;
            var box = part.Bounds;
            var size = box.Size;
            if (!box.Contains(eye) || Math.Max(size.X, Math.Max(size.Y, size.Z)) > LargestClosedMesh)
                continue;
            if (part.Transform.IsWithin(Hero.Transform) || !view.Mask.Contains(part.Object.Layer) || !IsDrawn(part))
                continue;
            if (Encloses(part, eye))
                Assert.Fail($"The camera at {eye} sits inside {Owner(part)}, {where}.");
        }
    }

    /// <summary>
    /// The first vertex of each drawn part, as placed now, that lies farther than the camera's sphere from all that holds
    /// the hero's camera back: a place where the camera could come to rest inside the part.
    /// </summary>
    public List<(MeshRenderer Part, Vec3 At)> OpenToTheCamera(IEnumerable<MeshRenderer> parts)
    {
        float radius = HeroCamera.maxCheckDist - 0.01f;
        var met = new List<Collider>();
        var open = new List<(MeshRenderer, Vec3)>();
        foreach (var part in parts)
        {
            if (!part.Enabled || part.ShadowsOnly)
                continue;
            foreach (var vertex in part.Mesh!.Vertices)
            {
                var at = part.Transform.PointToWorld(vertex);
                if (Physics.OverlapSphere(at, radius, met, HeroCamera.settings.layer, triggers: false) == 0)
                {
                    open.Add((part, at));
                    break;
                }
            }
        }
        return open;
    }

    /// <summary>
    /// Whether a point lies within a mesh: a ray up and a ray down from it each pass out through its surface more
    /// often one way than the other. A single sheet, as a roof or a floor, is met by one of them only.
    /// </summary>
    static bool Encloses(Renderer part, Vec3 point)
    {
        var (vertices, triangles) = DrawnTriangles(part);
        return Winding(vertices, triangles, point, Vec3.Up) != 0 && Winding(vertices, triangles, point, Vec3.Down) != 0;
    }

    static int Winding(Vec3[] vertices, int[] triangles, Vec3 from, Vec3 direction)
    {
        int winding = 0;
        var to = from + direction * 1000;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
            if (Crosses(from, to, a, b, c))
                winding += Math.Sign(Vec3.Dot(Vec3.Cross(b - a, c - a), direction));
        }
        return winding;
    }

    /// <summary>Where a ray from a point first meets a drawn triangle of a part, if it does within 50 m.</summary>
    static Vec3? Pierces(Renderer part, Vec3 from, Vec3 direction)
    {
        var to = from + direction * 50;
        var (vertices, triangles) = DrawnTriangles(part);
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
            if (Crosses(from, to, a, b, c))
                return (a + b + c) / 3;
        }
        return null;
    }
}
