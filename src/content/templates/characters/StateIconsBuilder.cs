using Tavrin.Characters;
using static Tavrin.Characters.characterStateIconSystem;

namespace Tavrin.Content;

public static class StateIconsBuilder
{
    public const string Surprised = "Surprised";
    public const string Wondering = "Wondering";

    /// <summary>The marks that appear over a character's head when it notices something.</summary>
    public static void AddStateIcons(this CharacterRig rig)
    {
        var icons = rig.Body.AddChild("State Icons", Vec3.Up * (BodyBuilder.Height + 0.65f));
        var surprised = Icon(icons, Surprised, "!", Color.Hex(0xFF4A3D));
        (surprised.useSound, surprised.stateClip) = (true, Sounds.Alert);

        rig.Motor.characterStateIconManager = rig.Camera.characterStateIconManager = icons.Add(
            new characterStateIconSystem
            {
                playerControllerManager = rig.Motor,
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

    static characterStateInfo Icon(SceneObject parent, string state, string mark, Color color)
    {
        var icon = parent.AddChild($"{state} Icon");
        icon.Add(
            new TextRenderer
            {
                Text = mark,
                Size = 0.7f,
                Color = color,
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
