using Tavrin.Cameras;
using Tavrin.Core;

namespace Tavrin.Health;

/// <summary>Tints a hurt player's view by how much health is missing, and points out where each attacker is.</summary>
public class damageScreenSystem : Component
{
    /// <summary>One attacker, with its arrow for when it is off the screen and its marker for when it is on it.</summary>
    public class damageInfo
    {
        public SceneObject enemy;
        public RectTransform damageDirection;
        public RectTransform damagePosition;
        public float woundTime;
    }

    public bool damageScreenEnabled;
    public bool usedByAI;
    public bool checkHealthAmountOnStart;

    public Color damageColor;
    public float maxAlphaDamage = 0.6f;

    /// <summary>The share of the way that the tint covers in a second.</summary>
    public float fadeToDamageColorSpeed;

    /// <summary>Opacity lost in a second.</summary>
    public float fadeToTransparentSpeed;

    /// <summary>Seconds without a hit before an arrow goes and the tint fades.</summary>
    public float timeToStartToHeal;

    public bool showDamageDirection;
    public bool showDamagePositionWhenEnemyVisible;

    /// <summary>Keeps track of attackers. Without it there are no arrows or markers.</summary>
    public bool showAllDamageDirections;

    /// <summary>Holds the tint, the arrows and the markers.</summary>
    public SceneObject damageScreen;
    public RawImage damageImage;

    /// <summary>An arrow that points up, and is turned about the middle of the view.</summary>
    public SceneObject damageDirectionIcon;
    public SceneObject damagePositionIcon;

    public SceneObject playerControllerGameObject;
    public playerCamera mainPlayerCamera;
    public Camera mainCamera;
    public health healtManager;
    public List<damageInfo> enemiesDamageList = [];

    Vec2 viewSize;
    bool wounding;
    bool healWounds;
    bool showDamageImage;
    bool noAttackerFound;
    float lastTimeWounded;

    protected override void OnStart()
    {
        if (usedByAI)
            return;

        damageImage.Color = damageColor;
        if (checkHealthAmountOnStart)
            checkHealthState();
    }

    protected override void OnStep()
    {
        if (usedByAI || !damageScreenEnabled)
            return;

        if (wounding)
            StayWounded();
        if (healWounds)
            FadeOut();
    }

    /// <summary>Late in the frame, when the view has turned.</summary>
    protected override void OnLateFrame()
    {
        if (!wounding || !damageScreenEnabled || !showDamageDirection)
            return;

        updateScreenValues();
        foreach (var entry in enemiesDamageList)
            if (StillAttacking(entry))
                PointOut(entry);
            else
            {
                entry.damagePosition.Show(false);
                entry.damageDirection.Show(false);
            }
    }

    /// <summary>
    /// Whether an entry's attacker is still there to point out: one gone, or fallen, hurts no more, and his arrow and
    /// marker go with him rather than stay over him lying dead until the last of his hits has grown old.
    /// </summary>
    static bool StillAttacking(damageInfo entry) => entry.enemy != null && !applyDamage.checkIfDead(entry.enemy);

    public void setDamageDirectionWithDamageScreen(SceneObject enemy) => setDamageDir(enemy, withOverlay: true);

    public void setDamageDirectionWithoutDamageScreen(SceneObject enemy) => setDamageDir(enemy, withOverlay: false);

    public void setDamageDir(SceneObject enemy, bool withOverlay)
    {
        if (usedByAI)
            return;

        if (showAllDamageDirections)
            Remember(enemy);
        Wound(withOverlay);
    }

    /// <summary>Shows the tint if any health is missing.</summary>
    public void checkHealthState()
    {
        if (damageScreenEnabled && !healtManager.checkIfMaxHealth())
            Wound(withOverlay: true);
    }

    public void updateScreenValues() => viewSize = mainCamera.PixelRect.Size;

    public void setUsedByAIState(bool state) => usedByAI = state;

    public void setDamageScreenEnabledState(bool state) => damageScreenEnabled = state;

    void Wound(bool withOverlay)
    {
        (wounding, healWounds, lastTimeWounded) = (true, false, Time.Now);
        showDamageImage = withOverlay;
        damageScreen.Active = true;
    }

    void Remember(SceneObject enemy)
    {
        // A fall or a fire has nobody to point at, but tints the view just as long.
        noAttackerFound = enemy == null || enemy == playerControllerGameObject;
        if (noAttackerFound)
            return;

        var entry = enemiesDamageList.Find(known => known.enemy == enemy);
        if (entry == null)
            enemiesDamageList.Add(
                entry = new()
                {
                    enemy = enemy,
                    damageDirection = NewIcon(damageDirectionIcon),
                    damagePosition = NewIcon(damagePositionIcon),
                }
            );
        entry.woundTime = Time.Now;
    }

    RectTransform NewIcon(SceneObject template)
    {
        var icon = template.CopyOnto(damageScreen.Transform);
        icon.Show(false);
        return icon;
    }

    void StayWounded()
    {
        if (showDamageImage)
        {
            float missing = 1 - healtManager.healthAmount / healtManager.maxHealthAmount;
            damageImage.Alpha = MathF.Min(
                Maths.Lerp(damageImage.Alpha, missing, fadeToDamageColorSpeed * Time.Delta),
                maxAlphaDamage
            );
        }

        for (int i = enemiesDamageList.Count - 1; i >= 0; i--)
        {
            var entry = enemiesDamageList[i];
            if (StillAttacking(entry) && Time.Now <= entry.woundTime + timeToStartToHeal)
                continue;

            entry.damageDirection.Object.Destroy();
            entry.damagePosition.Object.Destroy();
            enemiesDamageList.RemoveAt(i);
        }

        bool canStartToHeal = Time.Now > lastTimeWounded + timeToStartToHeal;
        if (
            showAllDamageDirections
                ? enemiesDamageList.Count == 0 && (!noAttackerFound || canStartToHeal)
                : canStartToHeal
        )
            (wounding, healWounds) = (false, true);
    }

    void PointOut(damageInfo entry)
    {
        var position = entry.enemy.Transform.DrawnPosition;
        bool onScreen = entry.damagePosition.PlaceOver(position, mainCamera);
        entry.damagePosition.Show(onScreen && showDamagePositionWhenEnemyVisible);
        entry.damageDirection.Show(!onScreen);
        if (onScreen)
            return;

        // What lies behind the camera is projected mirrored about the middle of the view.
        var toward = mainCamera.WorldToCanvas(position, viewSize) * Maths.Sign(mainCamera.WorldToViewport(position).Z);
        entry.damageDirection.Transform.LocalRotation = Quat.Euler(
            0,
            0,
            MathF.Atan2(toward.Y, toward.X) * Maths.RadToDeg - 90
        );
    }

    void FadeOut()
    {
        if (showDamageImage)
            damageImage.Alpha = MathF.Max(damageImage.Alpha - fadeToTransparentSpeed * Time.Delta, 0);
        if (!showDamageImage || damageImage.Alpha <= 0)
            damageScreen.Active = healWounds = false;
    }
}
