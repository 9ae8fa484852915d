/*
 * Orders its playerController toward To at each step and swaps the two ends on nearing it, so both
 * must be set first.
 */
using Tavrin.Characters;

namespace Tavrin.Content;

/// <summary>Jogs a character to and fro by move orders.</summary>
public sealed class Pacer : Component
{
    public Vec3 From;
    public Vec3 To;

    readonly AINavMeshMoveInfo order = new();

    protected override void OnStep()
    {
        var motor = Require<playerController>();
        // Height is dropped so that a difference in level cannot keep the arrival test from
        // passing.
        var way = (To - Transform.Position) with { Y = 0 };
        if (way.Length < 0.6f)
        {
            (From, To) = (To, From);
            motor.setCharacterStateIcon(StateIconsBuilder.Wondering);
        }

        order.moveInput = way.Normalized * 0.7f;
        motor.Move(order);
    }
}
