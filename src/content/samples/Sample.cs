namespace Tavrin.Content;

/// <summary>A small signposted course for trying one area by hand. Every subclass is listed by <c>--list-scenes</c>.</summary>
public abstract class Sample : SceneDefinition
{
    public static IEnumerable<Sample> All =>
        typeof(Sample)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Sample)) && !type.IsAbstract)
            .Select(type => (Sample)Activator.CreateInstance(type)!)
            .OrderBy(sample => sample.Name, StringComparer.Ordinal);

    /// <summary>
    /// Where a course's title sign stands, in metres from the hero's start at the origin: six ahead and three to the right, its left
    /// post clear of a hero walking straight ahead. The view looks over the hero's right shoulder, so he stands left of
    /// the middle with the ability pad close beside him, and the widest open ground is on his right: there a board of
    /// the widest, read from the start, stays clear of the pad however far the view turns right, the hero passing before
    /// it, and of the mini map for a turn of a dozen degrees left and more.
    /// </summary>
    public static readonly Vec3 TitleSpot = new(3.1f, 0, 6);

    /// <summary>
    /// The degrees that a title sign is turned left, its far end away from a way that passes right of it: seen a little
    /// aslant from the start, it stands narrower there than face on.
    /// </summary>
    const float TitleYaw = -20;

    /// <summary>
    /// Metres that a title sign's posts stand sunk into the ground, so that the top of the tallest board's letters stands
    /// no higher than the camera over a hero walking up to it: a view turned down toward the ground before the board then
    /// holds them below the horizon, where the compass over it leaves them clear, as a board risen above the camera's
    /// height climbs under the compass as the hero comes near.
    /// </summary>
    const float TitleSunk = 0.4f;

    /// <summary>The sign that names a course and tells its keys, at <see cref="TitleSpot"/>.</summary>
    protected static SceneObject TitleSign(string text) =>
        Scenery.Sign(TitleSpot + Vec3.Down * TitleSunk, text, TitleYaw);
}
