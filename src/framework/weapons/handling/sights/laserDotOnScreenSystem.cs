/*
 * Places a HUD icon over a world point, driven by laserAttachment, which switches it on at a hit,
 * passes on the point and switches it off at a miss. The canvas values are read at switching on,
 * so that has to come before the first placement. laserDotActive records whether the icon is
 * wanted, not whether it shows.
 */
using Tavrin.Cameras;
using Tavrin.Core;

namespace Tavrin.Weapons;

/// <summary>The laser dot as an icon on the HUD, over the point that the beam hits.</summary>
public class laserDotOnScreenSystem : Component
{
    public bool laserDotEnabled = true;
    public bool laserDotActive;
    public SceneObject laserDotIcon;
    public RectTransform laserDotIconRectTransform;
    public Camera mainCamera;
    public playerCamera mainPlayerCamera;
    public bool targetOnScreen;
    public Vec3 currentIconPosition;
    public Vec3 screenPoint;
    public float screenWidth;
    public float screenHeight;
    public Vec2 iconPosition2d;
    public Vec2 mainCanvasSizeDelta;
    public Vec2 halfMainCanvasSizeDelta;
    public bool usingScreenSpaceCamera;

    public void setLasetDotIconActiveState(bool state)
    {
        if (!laserDotEnabled)
            return;
        laserDotActive = state;
        if (state)
        {
            mainCanvasSizeDelta = mainPlayerCamera.mainCanvasSizeDelta;
            halfMainCanvasSizeDelta = mainCanvasSizeDelta / 2;
            usingScreenSpaceCamera = mainPlayerCamera.usingScreenSpaceCamera;
        }
        laserDotIcon.Active = laserDotActive;
    }

    public void updateLaserDotPosition(Vec3 point)
    {
        currentIconPosition = point;
        (screenWidth, screenHeight) = (Screen.Width, Screen.Height);
        targetOnScreen = mainCamera.Projects(point, usingScreenSpaceCamera, screenWidth, screenHeight, out screenPoint);

        if (!targetOnScreen)
        {
            // Hides the icon but leaves laserDotActive true, so it returns once the point is on
            // screen again.
            if (laserDotActive)
                laserDotIcon.Active = false;
            return;
        }
        if (usingScreenSpaceCamera)
        {
            // Turns a fraction of the screen into an offset from the canvas's middle: on a 1920 by
            // 1080 canvas (0.75, 0.5) gives (1440 - 960, 540 - 540) = (480, 0).
            iconPosition2d = screenPoint.XY * mainCanvasSizeDelta - halfMainCanvasSizeDelta;
            laserDotIconRectTransform.AnchoredPosition = iconPosition2d;
        }
        else
            laserDotIcon.Transform.Position = screenPoint with { Z = 0 };
        if (laserDotActive)
            laserDotIcon.Active = true;
    }
}
