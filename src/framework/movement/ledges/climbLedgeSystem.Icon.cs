/*
 * Shows an icon at the edge the ground search has marked, and in first person decides whether the
 * player looks at it closely enough. UpdateHangIcon runs in each frame ahead of the search, so it
 * works from the hold point that MarkEdge left in holdLedgeZone. PlaceIcon projects that point and
 * sets targetOnScreen, which the first-person test then reads, so the order of the two matters.
 * The verdict goes to WaitForTap through ledgeZoneCloseEnoughToScreenCenter.
 */
using Tavrin.Core;

namespace Tavrin.Movement;

// The icon over an edge that can be hung from, and in first person whether the player looks at it.
public partial class climbLedgeSystem
{
    public Vec2 originalDeviceIconPosition;
    public Vec3 screenPoint;
    public Vec2 iconPosition2d;
    public bool usingScreenSpaceCamera;
    public Vec2 mainCanvasSizeDelta;
    public Vec2 halfMainCanvasSizeDelta;
    public bool targetOnScreen;
    public Vec3 currentIconPosition;
    public float screenWidth;
    public float screenHeight;

    void UpdateHangIcon()
    {
        if (
            !playerOnGround
            || !checkForHangFromLedgeOnGround
            || !surfaceToHangOnGroundFound
            || movingTowardSurfaceToHang
            || !onlyHangFromLedgeIfPlayerIsNotMoving
        )
            return;

        if (useHangFromLedgeIcon && mainCamera != null && hangFromLedgeIconRectTransform != null)
            PlaceIcon();

        if (hasToLookAtLedgePositionOnFirstPerson && firstPersonActive)
        {
            ledgeZoneCloseEnoughToScreenCenter = targetOnScreen;
            if (targetOnScreen && useMaxDistanceToCameraCenter && hangFromLedgeIconRectTransform != null)
            {
                // The length is measured from the origin of the icon's parent, so PlaceIcon must
                // have moved the icon first.
                currentDistanceToTarget = hangFromLedgeIconRectTransform.Transform.LocalPosition.Length;
                ledgeZoneCloseEnoughToScreenCenter = currentDistanceToTarget < maxDistanceToCameraCenter;
            }
            enableOrDisableHangFromLedgeIcon(ledgeZoneCloseEnoughToScreenCenter);
        }
    }

    void PlaceIcon()
    {
        var point = holdLedgeZone.Position;
        if (!usingScreenSpaceCamera)
            (screenWidth, screenHeight) = (Screen.Width, Screen.Height);
        targetOnScreen = mainCamera.Projects(point, usingScreenSpaceCamera, screenWidth, screenHeight, out screenPoint);

        if (!targetOnScreen)
        {
            enableOrDisableHangFromLedgeIcon(false);
            return;
        }

        var icon = hangFromLedgeIconRectTransform;
        if (useFixedDeviceIconPosition)
            icon.AnchoredPosition = originalDeviceIconPosition;
        else if (usingScreenSpaceCamera)
        {
            // Moves the origin from the canvas corner to its middle: on a 1920 by 1080 canvas with
            // halves 960 and 540, a point of (0.5, 0.5) becomes (0, 0), and (1, 0.5) becomes (960,
            // 0).
            iconPosition2d = screenPoint.XY * mainCanvasSizeDelta - halfMainCanvasSizeDelta;
            icon.AnchoredPosition = iconPosition2d;
        }
        else
        {
            currentIconPosition = new(screenPoint.X, screenPoint.Y, 0);
            icon.Transform.Position = currentIconPosition;
        }
        enableOrDisableHangFromLedgeIcon(true);
    }

    public void enableOrDisableHangFromLedgeIcon(bool state)
    {
        if (hangFromLedgeIcon != null && hangFromLedgeIcon.Active != state)
            hangFromLedgeIcon.Active = state;
    }
}
