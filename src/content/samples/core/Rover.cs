/*
 * Builds a small vehicle with an input component of its own and moves it each frame by that
 * component's axis. Build wires the throttle buttons to the axis, and the hero's use key to
 * ToggleDriving, which passes control between hero and rover.
 */
using Tavrin.Core;

namespace Tavrin.Content;

/// <summary>A toy that the hero steers from afar: throttle from two buttons, steering from the movement axis.</summary>
public sealed class Rover : Component
{
    const float Speed = 5;
    const float TurnRate = 120;

    public inputActionManager Input = null!;
    public SceneObject Driver = null!;

    public static Rover Build(Vec3 position, CharacterRig hero)
    {
        var toy = Scenery.Piece("Rover", position, 0, Meshes.Cached("Rover", Shape));
        var input = toy.Add(new inputActionManager { useAxisAsVerticalMovementInput = false });
        input.OnPressAndRelease(
            Controls.Accelerate,
            input,
            static (i, held) => i.setPositiveVerticalMovementAxisValue(held ? 1 : 0)
        );
        input.OnPressAndRelease(
            Controls.Reverse,
            input,
            static (i, held) => i.setNegativeVerticalMovementAxisValue(held ? -1 : 0)
        );

        var rover = toy.Add(new Rover { Input = input, Driver = hero.Body });
        hero.Input.OnPress(Controls.Use, rover, static r => r.ToggleDriving());
        return rover;
    }

    public void ToggleDriving()
    {
        // The order matters: the first call flips inputActivated and the second reads the flipped
        // value. Taking over turns false to true, so the hero's controller is given false; giving
        // back does the reverse.
        Input.enableOrDisableInput(!Input.inputActivated, Driver);
        Input.playerInput.playerControllerManager.changeScriptState(!Input.inputActivated);
    }

    protected override void OnFrame()
    {
        var axis = Input.getPlayerMovementAxis();
        // Steering is multiplied by throttle, so the rover turns only while it moves, and the
        // other way in reverse: with X = 1, Y = 1 gives 120 a second, Y = -1 gives -120 and Y = 0
        // nothing.
        Transform.Rotate(0, axis.X * axis.Y * TurnRate * Time.Delta, 0);
        Transform.Position += Transform.Forward * (axis.Y * Speed * Time.Delta);
    }

    static void Shape(MeshBuilder shape)
    {
        shape.Paint(Theme.Accent).Box(new(0, 0.3f, 0), new(0.6f, 0.22f, 1), 0.05f);
        shape.Paint(Theme.Cool).Box(new(0, 0.48f, -0.1f), new(0.44f, 0.18f, 0.45f), 0.05f);
        foreach (float side in (float[])[-0.38f, 0.38f])
            shape.Paint(Theme.Raised).Box(new(side, 0.16f, 0), new(0.18f, 0.32f, 1.1f), 0.08f);
    }
}
