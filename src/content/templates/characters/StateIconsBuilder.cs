using Tavrin.Characters;
using static Tavrin.Characters.characterStateIconSystem;

namespace Tavrin.Content;

public static class StateIconsBuilder
{
    public const string Surprised = "Surprised";
    public const string Wondering = "Wondering";
    public const string Visible = "Visible";
    public const string NotVisible = "Not Visible";

    /// <summary>
    /// The most of the view's height that a mark's em fills: a foe's "!" stands 0.7 m high, and one who comes up to the
    /// camera would otherwise cover the view.
    /// </summary>
    public const float MostViewHeight = 0.07f;

    /// <summary>The marks that appear over a character's head when it notices something, or a player hides.</summary>
    public static void AddStateIcons(this CharacterRig rig)
    {
        var icons = rig.Body.AddStateIcons(BodyBuilder.Height + 0.65f);
        rig.Motor.characterStateIconManager = rig.Camera.characterStateIconManager = icons;
        icons.playerControllerManager = rig.Motor;
        if (!rig.IsPlayer)
            return;

        var (seen, hidden) = (
            Icon(icons.Object, Visible, "In the open", Theme.Ink, size: 0.13f),
            Icon(icons.Object, NotVisible, "Hidden", Theme.Good, size: 0.16f)
        );
        (seen.hideAfterTimeAmount, hidden.hideAfterTime) = (1, false);
        icons.characterStateInfoList.AddRange(seen, hidden);
        icons.Transform.LocalPosition = Vec3.Up * (BodyBuilder.Height + 0.2f);
    }

    /// <summary>The marks of surprise and wonder, over anything.</summary>
    public static characterStateIconSystem AddStateIcons(this SceneObject owner, float height)
    {
        var icons = owner.AddChild("State Icons", Vec3.Up * height);
        var surprised = Icon(icons, Surprised, "!", Color.Hex(0xFF4A3D));
        (surprised.useSound, surprised.stateClip) = (true, Sounds.Alert);

        return icons.Add(
            new characterStateIconSystem
            {
                mainAudioSource = icons.Add(
                    new AudioSource
                    {
                        SpatialBlend = 1,
                        MinDistance = 6,
                        Volume = 0.6f,
                    }
                ),
                characterStateInfoList = [surprised, Icon(icons, Wondering, "?", Color.Hex(0xFFD23F))],
            }
        );
    }

    static characterStateInfo Icon(SceneObject parent, string state, string mark, Color color, float size = 0.7f)
    {
        var icon = parent.AddChild($"{state} Icon");
        icon.Add(
            new TextRenderer
            {
                Text = mark,
                Size = size,
                Color = color,
                MostViewHeight = MostViewHeight,
            }
        );
        icon.Active = false;
        return new()
        {
            Name = state,
            iconGameObjectThirdPerson = icon,
            hideAfterTime = true,
            hideAfterTimeAmount = 3,
        };
    }
}
