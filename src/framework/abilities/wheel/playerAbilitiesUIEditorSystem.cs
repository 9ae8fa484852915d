/*
 * Runs the drag and drop between a list of abilities and the ability wheel, which is borrowed from
 * its usual parent while the screen is open. Opening builds or refreshes the list and moves the
 * wheel in; from then on OnFrame feeds the mouse or the touches to Follow, which calls StartDrag
 * on a press, moves the carried copy and calls Drop on release. Drop writes the choice into the
 * ability itself, then brings the d-pad, the wheel and the list into line with it. An entry's
 * index in abilitySlotInfoList is also its ability's index, and both the refresh and the d-pad
 * update rely on that.
 */
using Tavrin.Core;

namespace Tavrin.Abilities;

/// <summary>
/// A screen on which the player chooses what the ability wheel shows: a list of the abilities that are not on it, and
/// the wheel itself. Dragging an entry onto the wheel puts its ability on; dragging a slot off the wheel takes it off.
/// </summary>
public class playerAbilitiesUIEditorSystem : Component
{
    /// <summary>Frames the layout takes to settle before the list is scrolled to its top.</summary>
    const int SettleFrames = 2;

    public SceneObject abilitiesUIEditorObject;
    public ScrollView fullAbilitiesUIEditorListScrollRect;
    public Scrollbar fullAbilitiesUIEditorScrollbar;
    public Transform fullAbilitiesUIEditorContent;
    public Transform fullAbilitiesPanelTransform;
    public Transform currentWheelAbilitiesPanelBackgroundTransform;
    public Transform currentGridAbilitiesPanelBackgroundTransform;
    public Transform mainAbilitiesWheelTransform;
    public Transform originalAbilitiesWheelParent;
    public Transform abilitiesWheelPosition;
    public float abilitiesWheelScale;
    public SceneObject abilityListElement;
    public playerAbilitiesUISystem mainPlayerAbilitiesUISystem;
    public playerAbilitiesSystem mainPlayerAbilitiesSystem;
    public bool showDebugPrint;

    public bool abilitiesUIEditorActive;
    public bool fullAbilitiesUIEditorContentCreated;

    /// <summary>The list's entries, one per ability in ability order: active when it can be dragged, visible when shown.</summary>
    public List<playerAbilitiesUISystem.abilitySlotInfo> abilitySlotInfoList = [];
    /// <summary>
    /// The wheel's own slots, fetched again while a press is being matched, so that changes to the
    /// wheel since the last drag are seen.
    /// </summary>
    public List<playerAbilitiesUISystem.abilitySlotInfo> temporalAbilitySlotInfoList = [];
    public bool touchPlatform;
    public bool touching;
    public Vec2 currentTouchPosition;
    public SceneObject buttonToMove;
    public RectTransform buttonToMoveRectTransform;

    /// <summary>What the copy of a slot or entry is called while the pointer carries it across the screen.</summary>
    public const string CarriedSlotName = "Carried Slot";
    /// <summary>
    /// Set by Lift to the entry or slot whose copy is carried. Drop identifies the ability by its
    /// Name.
    /// </summary>
    public playerAbilitiesUISystem.abilitySlotInfo currentSlotSelected;
    /// <summary>
    /// At most one of the two origin flags is set during a drag: a press clears both and StartDrag
    /// then sets the one that fits.
    /// </summary>
    public bool movingSlotFromFullAbilitiesPanel;
    public bool movingSlotFromCurrentAbilitiesPanel;
    public bool slotDroppedOnFullAbilitiesPanel;
    public bool slotDroppedOnCurrentAbilitiesPanel;
    public List<PointerHit> captureRaycastResults = [];

    protected override void OnStart() => touchPlatform = touchJoystick.checkTouchPlatform();

    /// <summary>
    /// Asking for the state the screen is already in does nothing, so the wheel is not moved or
    /// rescaled twice.
    /// </summary>
    public void openOrCloseAbilitiesUIEditor(bool state)
    {
        if (state == abilitiesUIEditorActive)
            return;

        abilitiesUIEditorActive = state;
        abilitiesUIEditorObject.Active = state;
        if (state)
        {
            updateAbilitiesUIEditorValues();
            // The same wheel object is shown here and in play, so it changes parent, and position
            // and scale are set again relative to the new one. The closing branch undoes this.
            mainAbilitiesWheelTransform.SetParent(abilitiesWheelPosition);
            mainAbilitiesWheelTransform.LocalPosition = Vec3.Zero;
            mainAbilitiesWheelTransform.LocalScale = Vec3.One * abilitiesWheelScale;
            mainAbilitiesWheelTransform.Object.Active = true;
            mainPlayerAbilitiesUISystem.updateSlotsInfo();
            if (mainAbilitiesWheelTransform.Object.TryGet(out CanvasGroup group))
                group.Alpha = 1;
            resetScroll(fullAbilitiesUIEditorScrollbar);
            resetInventorySlotsRectTransform();
        }
        else
        {
            mainAbilitiesWheelTransform.SetParent(originalAbilitiesWheelParent);
            mainAbilitiesWheelTransform.LocalPosition = Vec3.Zero;
            mainAbilitiesWheelTransform.LocalScale = Vec3.One;
            mainAbilitiesWheelTransform.Object.Active = false;
        }
        mainPlayerAbilitiesUISystem.enableOrDisableExtraElementsOnAbilitiesUI(!state);
    }

    /// <summary>
    /// Creates the entries on the first call only; later calls refresh those that exist. Abilities
    /// appended to the list afterwards get no entry.
    /// </summary>
    public void updateAbilitiesUIEditorValues()
    {
        var abilities = mainPlayerAbilitiesSystem.abilityInfoList;
        if (!fullAbilitiesUIEditorContentCreated)
        {
            fullAbilitiesUIEditorContentCreated = true;
            for (int i = 0; i < abilities.Count; i++)
            {
                var entry = abilityListElement.Copy(fullAbilitiesUIEditorContent);
                entry.Name = "Ability Slot " + (i + 1).ToText();
                entry.Transform.LocalScale = Vec3.One;
                entry.Transform.Position = abilityListElement.Transform.Position;
                var info = entry.Require<abilitySlotElement>().slotInfo;
                info.Name = abilities[i].Name;
                if (info.abilityIcon != null)
                    info.abilityIcon.Texture = abilities[i].abilityTexture;
                // Ties the entry to its ability by index; entries are added in the same order as
                // the abilities.
                info.abilityIndex = i;
                abilitySlotInfoList.Add(info);
            }
            abilityListElement.Active = false;
        }

        for (int i = 0; i < abilities.Count && i < abilitySlotInfoList.Count; i++)
        {
            // An entry wakes up once, when its ability is enabled and allowed in the wheel
            // selection, and is then visible only if the ability is not on the wheel yet. After
            // that this loop leaves it alone, and Drop is what changes slotVisible.
            var ability = abilities[i];
            var entry = abilitySlotInfoList[i];
            if (ability.abilityEnabled && !entry.slotActive && ability.abilityVisibleOnWheelSelection)
                (entry.slotActive, entry.slotVisible) = (true, !ability.abilityCanBeShownOnWheelSelection);
        }
        foreach (var entry in abilitySlotInfoList)
            entry.slot.Active = entry.slotVisible;
    }

    protected override void OnFrame()
    {
        if (!abilitiesUIEditorActive)
            return;

        // The mouse is turned into a touch, so that Follow handles both kinds of input alike.
        if (!touchPlatform)
            Follow(touchJoystick.convertMouseIntoFinger());
        else
            for (int i = 0; i < Input.Touches.Length; i++)
                Follow(Input.Touches[i]);
    }

    /// <summary>
    /// Takes one touch through a drag. All touches share the same drag fields, so a second finger
    /// that begins a press resets the origin flags of the first.
    /// </summary>
    void Follow(Touch touch)
    {
        currentTouchPosition = touch.Position;
        if (touch.Phase == TouchPhase.Began)
        {
            touching = true;
            movingSlotFromFullAbilitiesPanel = movingSlotFromCurrentAbilitiesPanel = false;
            // A successful lift ends the work for this frame; the copy starts following the
            // pointer with the next touch report.
            if (StartDrag(touch.Position))
                return;
        }

        // The pattern covers both phases before the null test applies, so a resting finger also
        // keeps the copy in place, and a press that lifted nothing moves nothing.
        if (touch.Phase is TouchPhase.Stationary or TouchPhase.Moved && buttonToMove != null)
            buttonToMoveRectTransform.MoveWithinScreenTo(touch.Position);

        // The touching flag lets one press end once, even if the lifted state is reported again.
        if (touch.IsLifted && touching)
        {
            touching = false;
            slotDroppedOnFullAbilitiesPanel = slotDroppedOnCurrentAbilitiesPanel = false;
            if (buttonToMove != null)
                Drop(touch.Position);
        }
    }

    /// <summary>
    /// Goes through the hits in raycast order and lifts the first that is an active entry or the
    /// icon of an active wheel slot. Returns false when the press landed on neither.
    /// </summary>
    bool StartDrag(Vec2 pointer)
    {
        Ui.Raycast(pointer, captureRaycastResults);
        foreach (var hit in captureRaycastResults)
        {
            // List entries are matched by their root object, wheel slots further down by their
            // icon's object, so a press on another part of a wheel slot does not start a drag.
            var entry = abilitySlotInfoList.Find(e => e.slotActive && e.slot == hit.Target);
            if (entry != null)
            {
                Lift(hit.Target, hit.Target.Transform.Position, entry);
                movingSlotFromFullAbilitiesPanel = true;
                return true;
            }

            temporalAbilitySlotInfoList = mainPlayerAbilitiesUISystem.getAbilitySlotInfoList();
            var slot = temporalAbilitySlotInfoList.Find(s =>
                s.slotActive && s.abilityIcon != null && s.abilityIcon.Object == hit.Target
            );
            if (slot != null)
            {
                Lift(slot.innerSlot.Object, hit.WorldPoint, slot);
                movingSlotFromCurrentAbilitiesPanel = true;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Carries a copy and leaves the source where it is, so a cancelled drag has nothing to put
    /// back. The copy is placed under the parent of the editor's object.
    /// </summary>
    void Lift(SceneObject source, Vec3 at, playerAbilitiesUISystem.abilitySlotInfo selected)
    {
        buttonToMove = source.Copy(abilitiesUIEditorObject.Transform.Parent);
        buttonToMove.Name = CarriedSlotName;
        buttonToMove.Transform.SetPose(at, Quat.Identity);
        buttonToMoveRectTransform = RectTransform.Of(buttonToMove);
        currentSlotSelected = selected;
    }

    /// <summary>
    /// Decides from what lies under the pointer whether the ability changes sides, then removes the
    /// carried copy in either case.
    /// </summary>
    void Drop(Vec2 pointer)
    {
        Ui.Raycast(pointer, captureRaycastResults);
        string name = currentSlotSelected.Name;
        // The wheel can be laid out as a wheel or as a grid, and only the background of the one in
        // use counts as a target.
        int index = mainPlayerAbilitiesUISystem.getAbilityIndexByName(name);
        var wheelTarget = mainPlayerAbilitiesUISystem.isUseWheelMenuActive()
            ? currentWheelAbilitiesPanelBackgroundTransform
            : currentGridAbilitiesPanelBackgroundTransform;
        foreach (var hit in captureRaycastResults)
        {
            // The copy sits under the pointer and can be hit itself, so it is passed over.
            if (hit.Target == buttonToMove)
                continue;
            if (hit.Target == fullAbilitiesPanelTransform.Object)
                slotDroppedOnFullAbilitiesPanel = true;
            if (hit.Target == wheelTarget.Object)
                slotDroppedOnCurrentAbilitiesPanel = true;
        }

        bool changed = false;
        // A wheel slot comes off unless it is released over the wheel alone: empty space takes it
        // off, and so does a spot where both panels are hit. An entry from the list goes on only
        // over the wheel, so releasing it elsewhere changes nothing.
        bool takeOff =
            movingSlotFromCurrentAbilitiesPanel
            && (slotDroppedOnFullAbilitiesPanel || !slotDroppedOnCurrentAbilitiesPanel);
        bool putOn = movingSlotFromFullAbilitiesPanel && slotDroppedOnCurrentAbilitiesPanel;
        if (takeOff || putOn)
        {
            // Exactly one of takeOff and putOn is true here, so putOn doubles as the new state.
            // The ability is changed first, before the d-pad and the wheel are refreshed.
            SetShownOnWheel(index, putOn);
            int entry = abilitySlotInfoList.FindIndex(e => e.Name == name);
            if (entry >= 0)
            {
                // The list shows what is off the wheel, hence the inverted value. The entry index
                // is passed on as the ability index.
                abilitySlotInfoList[entry].slotVisible = !putOn;
                mainPlayerAbilitiesUISystem.checkIfAssignActivatedAbilitiesToFreeDpadSlots(name, entry, putOn);
            }
            mainPlayerAbilitiesUISystem.updateSlotsInfo();
            changed = true;
        }

        // Clearing the references stops Follow from moving a destroyed object.
        buttonToMove.Destroy();
        buttonToMove = null;
        buttonToMoveRectTransform = null;
        updateAbilitiesUIEditorValues();
        if (changed)
        {
            resetScroll(fullAbilitiesUIEditorScrollbar);
            resetInventorySlotsRectTransform();
        }
    }

    void SetShownOnWheel(int index, bool state)
    {
        if (index < 0)
        {
            Log.Info("ability index not found", this);
            return;
        }
        mainPlayerAbilitiesSystem.abilityInfoList[index].abilityCanBeShownOnWheelSelection = state;
    }

    /// <summary>
    /// Starts a delayed reset, so the bar has not moved yet when this returns. A null bar is
    /// ignored.
    /// </summary>
    public void resetScroll(Scrollbar scrollBarToReset)
    {
        if (scrollBarToReset != null)
            Run(ResetScroll(scrollBarToReset));
    }

    public void resetInventorySlotsRectTransform() => Run(ResetLayout());

    IEnumerator<Wait> ResetScroll(Scrollbar bar)
    {
        for (int i = 0; i < SettleFrames; i++)
            yield return Wait.EndOfFrame;
        bar.Value = 1;
    }

    /// <summary>
    /// Rebuilds the list's layout first and scrolls afterwards, since the position 1, the top,
    /// should apply to the settled content height.
    /// </summary>
    IEnumerator<Wait> ResetLayout()
    {
        Ui.RebuildLayout(fullAbilitiesUIEditorContent);
        for (int i = 0; i < SettleFrames; i++)
            yield return Wait.EndOfFrame;
        if (fullAbilitiesUIEditorListScrollRect != null)
            fullAbilitiesUIEditorListScrollRect.VerticalPosition = 1;
    }
}
