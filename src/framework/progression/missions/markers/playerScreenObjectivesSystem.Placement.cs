using System.Globalization;
using Tavrin.Core;
using static Tavrin.Progression.screenObjectivesSystem;

namespace Tavrin.Progression;

// Placing the icons once a step from this player's camera, and reaching markers.
public partial class playerScreenObjectivesSystem
{
    protected override void OnStep()
    {
        if (!showObjectivesActive || showObjectivesPaused || objectiveList.Count == 0 || mainCamera == null)
            return;

        if (!usingScreenSpaceCamera)
            (screenWidth, screenHeight) = (Screen.Width, Screen.Height);
        currenPlayerPosition = player.Position;

        objectiveListCount = objectiveList.Count;
        for (int i = 0; i < objectiveList.Count; i++)
        {
            currentObjective = objectiveList[i];
            if (currentObjective.mapObject == null || currentObjective.iconTransform == null)
            {
                removeElementFromListByPlayer(currentObjective);
                i--;
                continue;
            }

            Aim(currentObjective, currentObjective.mapObject.Transform.Position);

            if (currentObjective.useCloseDistance && currentDistace < currentObjective.closeDistance)
            {
                removeElementFromListByPlayer(currentObjective);
                return;
            }

            if (
                currentObjective.showIconPaused
                || (hideObjectivesIfMaxDistanceReached && currentDistace > maxDistanceToHideObjectives)
            )
            {
                HideIcon(currentObjective);
                continue;
            }

            Place(currentObjective);
        }
    }

    /// <summary>
    /// Places the icons that show again from the camera as it now stands. The view turns in every frame, in the camera's
    /// own late call: icons placed only in the steps were left where the view had been before the frame's turn, and the
    /// marker over a foe swung off him while the mouse turned the view. What keeps the icons clear of the HUD calls this
    /// as the interface is drawn, before it moves them.
    /// </summary>
    public void placeShownIcons()
    {
        if (!showObjectivesActive || showObjectivesPaused || objectiveList.Count == 0 || mainCamera == null)
            return;

        if (!usingScreenSpaceCamera)
            (screenWidth, screenHeight) = (Screen.Width, Screen.Height);
        currenPlayerPosition = player.Position;
        foreach (var record in objectiveList)
            if (
                record.mapObject != null
                && record.iconTransform != null
                && !record.showIconPaused
                && (Shown(record.onScreenIcon) || Shown(record.offScreenIcon))
            )
            {
                // Over the target as it is drawn, between two steps, as the bars over foes are.
                Aim(record, record.mapObject.Transform.DrawnPosition);
                Place(record);
            }
    }

    /// <summary>Where the icon of a target at this place points, over it by its offset, and how far that is from the player.</summary>
    void Aim(objectiveInfo record, Vec3 at)
    {
        var target = record.mapObject.Transform;
        targetFoot = at;
        currentMapObjectPosition = at;
        if (record.iconOffset > 0)
            currentMapObjectPosition += target.Up * record.iconOffset;
        currentDistace = Vec3.Distance(currenPlayerPosition, currentMapObjectPosition);
    }

    void Place(objectiveInfo record)
    {
        targetOnScreen = mainCamera.Projects(
            currentMapObjectPosition,
            usingScreenSpaceCamera,
            screenWidth,
            screenHeight,
            out screenPoint
        );

        if (targetOnScreen || HeldInView(record))
            PlaceOnScreen(record);
        else if (record.showOffScreenIcon)
            PlaceAtEdge(record);
        else if (Shown(record.onScreenIcon) || Shown(record.iconText))
        {
            record.onScreenIcon.Show(false);
            record.iconText.Show(false);
        }
    }

    /// <summary>The target's own place, under the point that its icon marks.</summary>
    Vec3 targetFoot;

    /// <summary>
    /// Whether the target stands in view though the point over it that the icon marks does not, as a man close by, or
    /// filling a scope, whose head rises past the top of the picture: the icon then stays over him, held at the highest
    /// place of him in view, where an arrow at the screen's edge would send the player to look for him elsewhere. In the
    /// hill fort, the Ranger's scope filled by the Captain ten metres off, the arrow to him sat at the top edge.
    /// </summary>
    bool HeldInView(objectiveInfo record)
    {
        if (record.iconOffset <= 0 || screenPoint.Z <= 0)
            return false;
        mainCamera.Projects(targetFoot, usingScreenSpaceCamera, screenWidth, screenHeight, out var foot);
        if (foot.Z <= 0)
            return false;
        var size = usingScreenSpaceCamera ? Vec2.One : new Vec2(screenWidth, screenHeight);
        // How far up the line from his foot to the marked point stays within the picture.
        var (from, way) = (foot.XY, screenPoint.XY - foot.XY);
        float enter = 0,
            leave = 1;
        for (int axis = 0; axis < 2; axis++)
        {
            float start = axis == 0 ? from.X : from.Y,
                step = axis == 0 ? way.X : way.Y,
                most = axis == 0 ? size.X : size.Y;
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start <= 0 || start >= most)
                    return false;
                continue;
            }
            float a = (0 - start) / step,
                b = (most - start) / step;
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
        }
        if (enter >= leave || !usingScreenSpaceCamera && !WithinLens(from, way, ref enter, ref leave))
            return false;
        // Just inside the edge that the line leaves by.
        var held = from + way * (leave - (leave - enter) * 0.01f);
        screenPoint = new(held.X, held.Y, screenPoint.Z);
        return true;
    }

    /// <summary>
    /// Narrows the stretch of a line, from and to fractions of its way, to the part that crosses the camera's lens while
    /// it has one, as a scope's; tells whether any part does.
    /// </summary>
    bool WithinLens(Vec2 from, Vec2 way, ref float enter, ref float leave)
    {
        if (mainCamera.Lens is not { } lens)
            return true;
        var off = from - lens.Centre;
        float a = Vec2.Dot(way, way),
            b = 2 * Vec2.Dot(way, off),
            c = Vec2.Dot(off, off) - lens.Radius * lens.Radius;
        float square = b * b - 4 * a * c;
        if (a < 1e-6f || square <= 0)
            return false;
        float root = MathF.Sqrt(square);
        enter = MathF.Max(enter, (-b - root) / (2 * a));
        leave = MathF.Min(leave, (-b + root) / (2 * a));
        return enter < leave;
    }

    void PlaceOnScreen(objectiveInfo record)
    {
        if (!Shown(record.onScreenIcon))
        {
            record.onScreenIcon.Show(true);
            record.offScreenIcon.Show(false);
            record.iconText.Show(record.showDistance);
            record.iconTransform.Transform.Rotation = Quat.Identity;

            // The text was kept upright against the arrow's turn, which would now leave it askew.
            if (record.iconText != null)
                record.iconText.Transform.LocalRotation = Quat.Identity;
        }

        if (usingScreenSpaceCamera)
        {
            iconPosition2d = FromCanvasCentre();
            record.iconTransform.AnchoredPosition = iconPosition2d;
        }
        else
            record.iconTransform.Transform.Position = new(screenPoint.X, screenPoint.Y, 0);

        if (record.showDistance)
            WriteDistance(record);
    }

    /// <summary>
    /// Puts the arrow where the line from the middle of the screen toward the target leaves a rectangle a little inside
    /// the screen, turned to point along that line.
    /// </summary>
    void PlaceAtEdge(objectiveInfo record)
    {
        if (!Shown(record.offScreenIcon))
        {
            record.onScreenIcon.Show(false);
            record.offScreenIcon.Show(true);
            record.iconText.Show(record.showDistanceOffScreen);
        }

        Vec2 fromCentre;
        Vec2 half;
        if (usingScreenSpaceCamera)
        {
            fromCentre = FromCanvasCentre();
            if (screenPoint.Z < 0)
                fromCentre = -fromCentre;
            half = halfMainCanvasSizeDelta;
        }
        else
        {
            // Behind the camera the projection is mirrored through the middle of the screen, so the way from the
            // middle is turned round, as on a camera's canvas. Turned round before the middle was taken from it, the
            // point sent every arrow to a target behind to the lower left: in the temple court, with the Guardian
            // three metres behind the Brawler's right shoulder, the arrow stood at the left edge.
            screenCenter = new(screenWidth / 2, screenHeight / 2);
            fromCentre = new Vec2(screenPoint.X, screenPoint.Y) - screenCenter;
            if (screenPoint.Z < 0)
                fromCentre = -fromCentre;
            half = screenCenter;
        }

        angle = MathF.Atan2(fromCentre.Y, fromCentre.X) - MathF.PI / 2;
        cos = MathF.Cos(angle);
        sin = -MathF.Sin(angle);
        m = cos / sin;
        screenBounds = half * iconOffset;

        float y = cos > 0 ? screenBounds.Y : -screenBounds.Y;
        float x = y / m;
        if (x > screenBounds.X)
            (x, y) = (screenBounds.X, m * screenBounds.X);
        else if (x < -screenBounds.X)
            (x, y) = (-screenBounds.X, -m * screenBounds.X);
        // Through a scope, the arrow stands as far in from the lens's edge as it would from the screen's, pointing along
        // the way from the lens's middle: on the black rim round it, it pointed at nothing that could be seen.
        if (!usingScreenSpaceCamera && mainCamera.Lens is { } lens)
        {
            var fromLens = fromCentre + screenCenter - lens.Centre;
            angle = MathF.Atan2(fromLens.Y, fromLens.X) - MathF.PI / 2;
            var at = fromLens.Normalized * lens.Radius * iconOffset + lens.Centre - screenCenter;
            (x, y) = (at.X, at.Y);
        }

        if (usingScreenSpaceCamera)
            record.iconTransform.AnchoredPosition = new(x, y);
        else
            record.iconTransform.Transform.Position = new(screenCenter.X + x, screenCenter.Y + y, 0);
        record.iconTransform.Transform.Rotation = Quat.AngleAxis(angle * Maths.RadToDeg, vector3Forward);

        if (record.showDistanceOffScreen)
        {
            WriteDistance(record);
            if (record.iconText != null)
                record.iconText.Transform.Rotation = Quat.Identity;
        }
    }

    /// <summary>The projected point on the camera's canvas, in canvas units from its middle.</summary>
    Vec2 FromCanvasCentre() => screenPoint.XY * mainCanvasSizeDelta - halfMainCanvasSizeDelta;

    void HideIcon(objectiveInfo record)
    {
        if (!Shown(record.onScreenIcon) && !Shown(record.offScreenIcon))
            return;
        record.onScreenIcon.Show(false);
        record.offScreenIcon.Show(false);
        record.iconText.Show(false);
    }

    /// <summary>Whole metres, rewritten only once the distance has changed enough to matter.</summary>
    void WriteDistance(objectiveInfo record)
    {
        if (
            record.lastDistance != 0
            && MathF.Abs(record.lastDistance - currentDistace) <= minDifferenceToUpdateDistanceToObject
        )
            return;
        record.lastDistance = currentDistace;
        stringField = MathF.Round(currentDistace, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);
        if (record.iconText != null)
            record.iconText.Value = stringField;
    }

    static bool Shown(SceneItem item) => item != null && item.Object.Active;
}
