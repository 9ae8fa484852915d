/*
 * Checks how objects are copied from templates and how calls reach components, through event
 * bindings and through messages sent by name. Switch is the component under test: it counts and
 * remembers what reached it, and its Links hold references and events for the copier to follow.
 * Recorder keeps a shared log of life cycle calls, which Take returns and empties, so a test has
 * to take it at the right moments.
 */
namespace Tavrin.Tests.EngineCore;

public class CopyTests
{
    [Fact]
    public void Inner_references_go_to_the_copy_and_outer_ones_stay()
    {
        using var play = Play.Empty();
        var outside = new SceneObject("outside").Add<Switch>();
        var template = Template.Create(
            "root",
            root =>
            {
                var inner = root.AddChild("inner").Add<Switch>();
                var main = root.Add<Switch>();
                // One link points inside the template and one outside it. The pair hides a
                // reference within a tuple, which the copier must find as well.
                main.Links = [new() { Target = inner, Pair = (inner.Transform, 3) }, new() { Target = outside }];
                main.Links[0].Used.Add(inner, static (s, amount) => s.Total += amount);
                // The bound argument is an inner object although the target is an outer one, so
                // the two must be redirected independently.
                main.Links[0].Used.Add(outside, inner.Object, static (s, caller) => s.Caller = caller);
                main.Links[0].Used.Listen(() => Assert.Fail("A listener was copied."));
                main.Shape = Curve.Constant(1);
                main.Touch();
            }
        );

        var copy = template.Copy().Require<Switch>();
        var (original, copiedInner) = (template.Require<Switch>(), copy.Transform.Children[0].Require<Switch>());
        // Raised on the copy only: the 5 must reach the copied inner switch and leave the
        // template's total at 0.
        copy.Links[0].Used.Raise(5);

        Assert.Equal([copiedInner, outside], copy.Links.Select(link => link.Target));
        Assert.Equal((copiedInner.Transform, 3), copy.Links[0].Pair);
        Assert.Equal((5, 0), (copiedInner.Total, original.Links[0].Target!.Total));
        Assert.Same(copiedInner.Object, outside.Caller);
        // The curve is shared and not duplicated, so a change made to it through one would show in
        // the other.
        Assert.Same(original.Shape, copy.Shape);
        // The count is 2 because the two bindings come along and the listener does not. Touched,
        // which has a private setter, starts out false again.
        Assert.Equal((2, "root", false), (copy.Links[0].Used.Count, copy.Object.Name, copy.Touched));
    }

    [Fact]
    public void A_copy_is_created_at_once_where_it_was_put_and_starts_later()
    {
        using var play = Play.Empty();
        var copy = Template.Create("a", t => t.Add<Recorder>()).Copy(Vec3.Up, Quat.Identity);
        // The template carries a Recorder too but logs nothing, so these calls come from the copy
        // alone, before any frame has run.
        Assert.Equal("a.create a.enable", Recorder.Take());
        Assert.Equal(Vec3.Up, copy.Transform.Position);

        play.Frames();
        Assert.StartsWith("a.start", Recorder.Take());
    }

    [Fact]
    public void A_binding_that_captures_a_variable_is_refused()
    {
        using var play = Play.Empty();
        var target = new SceneObject("a").Add<Switch>();
        // The lambda holds target in its closure instead of using its parameter. Bindings
        // elsewhere in this class are static and take what they need as arguments, which a copy
        // can redirect.
        Assert.Throws<ArgumentException>(() => new EventList().Add(target, _ => target.Touch()));
    }

    [Fact]
    public void A_message_reaches_every_receiver_with_or_without_the_parameter()
    {
        using var play = Play.Empty();
        var root = new SceneObject("root");
        Switch[] switches =
        [
            root.Add<Switch>(),
            root.Add(new Switch { Enabled = false }),
            root.AddChild("child").Add<Switch>(),
        ];

        root.Send("nobodyHasThis");
        // Send reaches every Switch on the root itself, the disabled one included, but not the
        // child, hence 2, 2, 0. Broadcast goes down to the child as well.
        root.Send(nameof(Switch.Add), 2);
        // Touch takes no parameter, so the argument is dropped and the method is still called.
        root.Broadcast(nameof(Switch.Touch), "ignored");

        Assert.Equal([2, 2, 0], switches.Select(s => s.Total));
        Assert.All(switches, s => Assert.True(s.Touched));
    }

    /// <summary>
    /// Not a component, but copied along with its Switch: the copy's links have targets of their
    /// own while the original's stay as they were.
    /// </summary>
    class Link
    {
        public Switch? Target;
        public (Transform Place, int Number) Pair;
        public EventList<int> Used = new();
    }

    class Switch : Component
    {
        public int Total;
        public SceneObject? Caller;
        public Curve? Shape;

        public List<Link> Links { get; set; } = [];
        public bool Touched { get; private set; }

        public void Touch() => Touched = true;

        public void Add(int amount) => Total += amount;
    }
}
