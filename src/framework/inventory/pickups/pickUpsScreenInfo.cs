using Tavrin.Characters;

namespace Tavrin.Inventory;

/// <summary>
/// A player's list of what was just received: short rows, some with an icon, stacked upward from the first row's
/// place. The oldest row goes first, one every <see cref="durationTimerPerText"/>, and the rest slide down.
/// </summary>
public class pickUpsScreenInfo : Component
{
    /// <summary>Texts longer than this widen their row.</summary>
    const int PlainLength = 12;

    /// <summary>Canvas units a row widens by for each character beyond <see cref="PlainLength"/>.</summary>
    const float WidthPerCharacter = 20;

    public class pickupScreenInfo
    {
        public RectTransform pickupText;
        public bool hasIcon;
        public RectTransform pickupIcon;

        /// <summary>Canvas units above the first row's place.</summary>
        public float verticalOffset;

        /// <summary>What removing it frees.</summary>
        public float infoHeight;
    }

    public bool pickUpScreenInfoEnabled;

    /// <summary>Seconds between two removals.</summary>
    public float durationTimerPerText;
    public float verticalDistance;
    public float horizontalOffset;
    public bool adjustTextSizeDelta = true;
    public float textSizeDeltaOffsetMultiplier = -1;
    public bool useIconsEnabled;
    public float iconHeight;

    /// <summary>The height of a row with an icon.</summary>
    public float verticalIconOffset;
    public float horizontalIconOffset;
    public bool usedByAI;
    public SceneObject originalIcon;
    public SceneObject originalText;
    public Transform pickupsInfoParent;
    public playerController mainPlayerController;
    public string textToAddFromEditor = "";

    /// <summary>
    /// The most rows shown at once, or none for no limit: a row received while the list is full pushes the oldest
    /// out at once, so that the list keeps to its room however much is taken together.
    /// </summary>
    public int maximumRows;

    /// <summary>
    /// Canvas units that a row's text may be wide, at most, or none for no limit: a longer text has its letters made
    /// smaller, so that its row keeps clear of what stands beside the list.
    /// </summary>
    public float maximumTextWidth;

    public List<pickupScreenInfo> textList = [];
    public float lastTexTime;
    public float heightToRemove;
    public bool elementsStored;

    bool Refuses =>
        usedByAI || !pickUpScreenInfoEnabled || (mainPlayerController != null && mainPlayerController.playerMenuActive);

    public void recieveInfo(string text)
    {
        if (Refuses)
            return;

        MakeRoom();
        NewText(text, out var place);
        place.AnchoredPosition += Vec2.Right * horizontalOffset;
        ShiftByHalfWidth(place);
        float offset = textList is [.., var last]
            ? last.verticalOffset + (last.hasIcon ? verticalIconOffset : verticalDistance)
            : 0;
        place.AnchoredPosition += Vec2.Up * offset;
        Store(
            new()
            {
                pickupText = place,
                verticalOffset = offset,
                infoHeight = verticalDistance,
            }
        );
    }

    public void recieveInfo(string text, Texture icon)
    {
        if (Refuses)
            return;
        if (!useIconsEnabled)
        {
            recieveInfo(text);
            return;
        }

        MakeRoom();
        NewText(text, out var place);
        place.AnchoredPosition += Vec2.Right * (horizontalOffset - (iconHeight + horizontalIconOffset));
        ShiftByHalfWidth(place);
        float offset = textList is [.., var last] ? last.verticalOffset + verticalIconOffset : 0;
        place.AnchoredPosition += Vec2.Up * offset;

        var image = Copy(originalIcon);
        image.AnchoredPosition += new Vec2(horizontalIconOffset, 0) + Vec2.Up * offset;
        if (icon != null && image.Object.GetInChildren<RawImage>() is { } picture)
            picture.Texture = icon;
        Store(
            new()
            {
                pickupText = place,
                hasIcon = true,
                pickupIcon = image,
                verticalOffset = offset,
                infoHeight = verticalIconOffset,
            }
        );
    }

    public void setPickUpScreenInfoEnabled(bool state) => pickUpScreenInfoEnabled = state;

    public void setUsedByAIState(bool state) => usedByAI = state;

    public void addTextFromEditor() => recieveInfo(textToAddFromEditor);

    public void addTextAndIconFromEditor() => recieveInfo(textToAddFromEditor, null);

    Text NewText(string text, out RectTransform place)
    {
        place = Copy(originalText);
        if (adjustTextSizeDelta && text.Length > PlainLength)
            place.SizeDelta += new Vec2((text.Length - PlainLength) * WidthPerCharacter, 0);
        var label = place.Object.GetInChildren<Text>();
        if (label == null)
            return null;
        label.Value = text;
        if (maximumTextWidth > 0 && label.PreferredSize.X > maximumTextWidth)
            label.FontSize *= maximumTextWidth / label.PreferredSize.X;
        return label;
    }

    void ShiftByHalfWidth(RectTransform place)
    {
        if (adjustTextSizeDelta)
            place.AnchoredPosition += Vec2.Right * (textSizeDeltaOffsetMultiplier * place.SizeDelta.X / 2);
    }

    RectTransform Copy(SceneObject template)
    {
        var copy = template.Copy(template.Transform.Position, template.Transform.Rotation);
        copy.Active = true;
        copy.Transform.SetParent(pickupsInfoParent);
        copy.Transform.LocalScale = Vec3.One;
        return RectTransform.Of(copy);
    }

    void Store(pickupScreenInfo row)
    {
        textList.Add(row);
        elementsStored = true;
        lastTexTime = Time.Now;
    }

    protected override void OnStep()
    {
        if (!pickUpScreenInfoEnabled || !elementsStored || Time.Now <= lastTexTime + durationTimerPerText)
            return;

        RemoveOldest();
        lastTexTime = Time.Now;
    }

    void MakeRoom()
    {
        while (maximumRows > 0 && textList.Count >= maximumRows)
            RemoveOldest();
    }

    /// <summary>Takes the oldest row away, and slides the rest down into the room it leaves.</summary>
    void RemoveOldest()
    {
        var first = textList[0];
        heightToRemove =
            textList.Count > 1 && textList[1].hasIcon && !first.hasIcon ? verticalIconOffset : first.infoHeight;
        // Put out of sight at once: destroyed only at the frame's end, it would be drawn under the row sliding into its place.
        foreach (var gone in (RectTransform[])[first.pickupText, first.pickupIcon])
            if (gone != null)
            {
                gone.Object.Active = false;
                gone.Object.Destroy();
            }
        textList.RemoveAt(0);
        elementsStored = textList.Count > 0;

        foreach (var row in textList)
        {
            row.verticalOffset -= heightToRemove;
            row.pickupText.AnchoredPosition -= Vec2.Up * heightToRemove;
            if (row.pickupIcon != null)
                row.pickupIcon.AnchoredPosition -= Vec2.Up * heightToRemove;
        }
    }
}
