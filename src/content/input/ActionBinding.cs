using Tavrin.Core;
using static Tavrin.Core.inputManager;

namespace Tavrin.Content;

/// <summary>
/// Binds an action of a character or a driven object to a handler:
/// <c>input.OnPress(Controls.Jump, motor, static m => m.inputJump())</c>.
/// </summary>
public static class ActionBinding
{
    extension(ActionListener input)
    {
        public ActionListener.Axes OnPress<T>(GameAction action, T target, Action<T> handler)
            where T : class => input.Bind(action, buttonType.getKeyDown, target, handler);

        /// <summary>In every frame while the action is held.</summary>
        public ActionListener.Axes OnHold<T>(GameAction action, T target, Action<T> handler)
            where T : class => input.Bind(action, buttonType.getKey, target, handler);

        public ActionListener.Axes OnRelease<T>(GameAction action, T target, Action<T> handler)
            where T : class => input.Bind(action, buttonType.getKeyUp, target, handler);

        /// <summary>With true on the press, and false on the release, whose entry is returned.</summary>
        public ActionListener.Axes OnPressAndRelease<T>(GameAction action, T target, Action<T, bool> handler)
            where T : class
        {
            input.Entry(action, buttonType.getKeyDown).buttonEvent.Add(target, true, handler);
            var release = input.Entry(action, buttonType.getKeyUp);
            release.buttonEvent.Add(target, false, handler);
            return release;
        }

        /// <summary>With true when the mouse wheel turns away from the player, and false when toward.</summary>
        public void OnWheel<T>(GameAction action, T target, Action<T, bool> handler)
            where T : class
        {
            input.Entry(action, buttonType.posMouseWheel).buttonEvent.Add(target, true, handler);
            input.Entry(action, buttonType.negMouseWheel).buttonEvent.Add(target, false, handler);
        }

        /// <summary>The one entry for this way of testing an action, added if need be. Its handlers run in the order bound.</summary>
        public ActionListener.Axes Entry(GameAction action, buttonType type)
        {
            // A trigger's release is only seen by an action that also watches its press.
            if (type == buttonType.getKeyUp)
                input.Entry(action, buttonType.getKeyDown);

            var group = input.GroupOf(action);
            if (group.axes.Find(entry => entry.Name == action.Name && entry.buttonPressType == type) is { } known)
                return known;

            group.axes.Add(
                new()
                {
                    Name = action.Name,
                    actionName = action.Name,
                    keyButton = action.KeyText,
                    axesStringIndex = action.Index,
                    buttonPressType = type,
                }
            );
            group.axesCount = group.axes.Count;
            return group.axes[^1];
        }

        /// <summary>The listener's group for an action, added if need be.</summary>
        public ActionListener.multiAxes GroupOf(GameAction action)
        {
            if (input.GroupNamed(action.Group) is null)
                input.multiAxesList.Add(new() { axesName = action.Group, multiAxesStringIndex = action.GroupIndex });
            return input.GroupNamed(action.Group);
        }

        ActionListener.Axes Bind<T>(GameAction action, buttonType type, T target, Action<T> handler)
            where T : class
        {
            var entry = input.Entry(action, type);
            entry.buttonEvent.Add(target, handler);
            return entry;
        }
    }

    /// <summary>
    /// Names what the action does here where that is not what its name says, as a spider's brake key lets go of the
    /// wall: the control strip tells it by this name.
    /// </summary>
    public static ActionListener.Axes Telling(this ActionListener.Axes entry, string text)
    {
        entry.actionName = text;
        return entry;
    }

    /// <summary>Lets an action fire in a paused game and behind menus too.</summary>
    public static void EvenWhenPaused(this ActionListener.Axes entry) => entry.canBeUsedOnPausedGame = true;
}
