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

        if (targetOnScreen)
            PlaceOnScreen(record);
        else if (record.showOffScreenIcon)
            PlaceAtEdge(record);
        else if (Shown(record.onScreenIcon) || Shown(record.iconText))
        {
            record.onScreenIcon.Show(false);
            record.iconText.Show(false);
        }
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
            screenCenter = new(screenWidth / 2, screenHeight / 2);
            fromCentre = new(screenPoint.X, screenPoint.Y);
            if (screenPoint.Z < 0)
                fromCentre = -fromCentre;
            fromCentre -= screenCenter;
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
