namespace Tavrin.Core;

// What lies between the game and a menu: the black image and the blur.
public partial class menuPause
{
    const float FullAlpha = 255;

    public Image blackBottomImage;

    /// <summary>A fade is running. Set in the scene, the level fades in from black.</summary>
    public bool fadeScreenActive = true;

    /// <summary>Seconds for a whole fade.</summary>
    public float fadeScreenSpeed = 2;

    public bool blurPanelEnabled = true;
    public bool useBlurUIPanelOnPlayerMenu;
    public bool useBlurUIPanelOnPause;
    public SceneObject blurUIPanel;
    public Material blurUIPanelMaterial;
    public Image blurUIPanelImage;

    /// <summary>Where the blur rests while no menu has it.</summary>
    public Transform blurUIPanelParent;
    public Transform pauseMenuParent;
    public float blurUIPanelValue = 4.4f;
    public float blurUIPanelSpeed = 10;

    /// <summary>The tint's alpha, and its change a second, from 0 to 255.</summary>
    public float blurUIPanelAlphaValue = 120;
    public float blurUIPanelAlphaSpeed = 10;

    float darkness,
        fadeScreenTarget;
    bool blurUIPanelActive;
    Routine blurChange;

    public void activateFadePanelBackgroundIn() => FadeScreen(from: 1, to: 0);

    public void activateFadePanelBackgroundOut() => FadeScreen(from: 0, to: 1);

    /// <summary>Raises the blur behind the children of <paramref name="blurUIParent"/>, or lowers it.</summary>
    public void changeBlurUIPanelValue(bool state, Transform blurUIParent, bool useBlurUIPanel)
    {
        if (!blurPanelEnabled || !useBlurUIPanel || blurUIPanel == null || blurUIPanelParent == null)
            return;

        if ((state ? blurUIParent : blurUIPanelParent) is var parent && parent != null)
        {
            blurUIPanel.Transform.SetParent(parent);
            blurUIPanel.Transform.SiblingIndex = 0;
            blurUIPanel.Transform.LocalScale = Vec3.One;
            RectTransform.Of(blurUIPanel).Stretch();
        }
        Restart(ref blurChange, ChangeBlur(state));
    }

    public void resetPauseMenuBlurPanel() => changeBlurUIPanelValue(true, pauseMenuParent, true);

    public void openPlayerMenuWithBlurPanel(Transform blurUIParent)
    {
        playerControllerManager.setLastTimeMoved();
        changeBlurUIPanelValue(playerMenuActive, blurUIParent, useBlurUIPanelOnPlayerMenu);
    }

    void FadeScreen(float from, float to)
    {
        (fadeScreenActive, fadeScreenTarget) = (true, to);
        Darken(from);
        blackBottomImage.Show(true);
    }

    void UpdateScreenFade()
    {
        if (!fadeScreenActive)
            return;

        Darken(
            Maths.MoveTowards(darkness, fadeScreenTarget, fadeScreenSpeed > 0 ? getDeltaTime() / fadeScreenSpeed : 1)
        );
        fadeScreenActive = darkness != fadeScreenTarget;
        blackBottomImage.Show(fadeScreenActive);
    }

    void Darken(float alpha)
    {
        darkness = alpha;
        if (blackBottomImage != null)
            (blackBottomImage.Color, blackBottomImage.Object.Active) = (Color.Black.WithAlpha(alpha), alpha > 0);
    }

    IEnumerator<Wait> ChangeBlur(bool state)
    {
        blurUIPanelActive = state;
        blurUIPanel.Active |= state;
        var (sizeGoal, tintGoal) = state ? (blurUIPanelValue, blurUIPanelAlphaValue) : (0, 0);
        var (size, tint) = (blurUIPanelMaterial.GetFloat(ShaderProperty.BlurSize), blurUIPanelImage.Alpha * FullAlpha);
        do
        {
            // Stopped time would hold the change where it is, as when another menu stops the game while the blur
            // lifts from this one's.
            if (Time.Scale <= 0)
                (size, tint) = (sizeGoal, tintGoal);
            size = Maths.MoveTowards(size, sizeGoal, blurUIPanelSpeed * getDeltaTime());
            tint = Maths.MoveTowards(tint, tintGoal, blurUIPanelAlphaSpeed * getDeltaTime());
            SetBlur(size);
            blurUIPanelImage.Alpha = tint / FullAlpha;
            yield return Wait.Frame;
        } while (size != sizeGoal || tint != tintGoal);
        blurUIPanel.Active = state;
    }

    void SetBlur(float size) => blurUIPanelMaterial?.SetFloat(ShaderProperty.BlurSize, size);
}
