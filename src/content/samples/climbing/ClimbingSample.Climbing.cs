namespace Tavrin.Content;

// West of the start: walls to climb with corners, ledges over two drops, and a ladder.
public sealed partial class ClimbingSample
{
    const float West = -12;

    static void ClimbingStretch(CharacterRig hero)
    {
        Scenery.Sign(new(West + 4, 0, 2), "Climbing\nWalk west", -90);
    }
}
