/*
 * Polls the movement axis each frame and rewrites the text only when the value has changed.
 */
namespace Tavrin.Core;

/// <summary>Shows a character's movement axis as text.</summary>
public class showPlayerInputValues : Component
{
    public Text inputText;
    public playerInputManager playerInput;

    /// <summary>
    /// Null until the first frame, so even a zero axis is written once.
    /// </summary>
    Vec2? shown;

    protected override void OnFrame()
    {
        var axis = playerInput.getPlayerMovementAxis();
        if (shown != axis)
            inputText.Value = $"({axis.X.ToText("F2")}, {axis.Y.ToText("F2")})";
        shown = axis;
    }
}
