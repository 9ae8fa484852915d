using Tavrin.Progression;

namespace Tavrin.Tests.Progression;

/// <summary>
/// A talk on the panel frames the one spoken to: walked up to from in front or behind, with E, the speaker turns to the
/// hero, and his head stands clear of the hero and of the panel; after the talk the view is back behind the hero.
/// </summary>
public class TalkViewTests
{
    [Theory]
    [InlineData("sample-progression", "Smith", "Goodbye.", 1.6f)]
    [InlineData("sample-progression", "Smith", "Goodbye.", -1.6f)]
    [InlineData("sample-saves", "Keeper", "Not yet. Goodbye.", 1.6f)]
    public void The_speakers_face_is_in_clear_view_over_the_heros_shoulder(
        string scene,
        string speaker,
        string goodbye,
        float approachInFront
    )
    {
        using var play = Play.Named(scene);
        var player = new ScriptedPlayer(play);
        var body = play.Find(speaker).Transform;
        var head = body.Object.GetInChildren<Animator>()!.GetBone(HumanBone.Head)!;
        // From behind, round his side, as a person walks up to someone's back rather than past his shoulder.
        if (approachInFront < 0)
        {
            float side = MathF.Sign(Vec3.Dot(play.Hero.Transform.Position - body.Position, body.Right));
            player.GoTo(body.Position + body.Right * (side * 1.2f) + body.Forward * approachInFront);
        }
        player.GoTo(body.Position + body.Forward * approachInFront);
        player.Face(head.Position);
        play.Press(Key.E);
        play.Seconds(0.5f);

        var dialog = play.Hero.Get<dialogSystem>()!;
        Assert.True(dialog.dialogPanel.Active);
        var view = play.HeroCamera.mainCamera;
        var eye = view.Transform.DrawnPosition;
        string seen =
            $"seen from {eye} with the hero at {play.Hero.Transform.Position} and {speaker} at {body.Position}";
        foreach (var point in (Vec3[])[head.Position, head.Position + Vec3.Up * 0.1f])
            Assert.False(play.HeroHides(point), $"The hero stands between the view and {speaker}'s face, {seen}.");

        // Well inside the picture, and above the panel's top edge.
        var panel = dialog.dialogPanel.Require<RectTransform>();
        float panelTop = panel.ScreenPoint(new Vec2(0.5f, 1)).Y / Screen.Height;
        var inPicture = view.WorldToViewport(head.Position + Vec3.Up * 0.1f);
        Assert.True(
            inPicture.X is > 0.2f and < 0.8f && inPicture.Y > panelTop + 0.05f && inPicture.Y < 0.9f,
            $"{speaker}'s head lies at {inPicture} in the picture, with the panel's top at {panelTop}, {seen}."
        );
        // Turned to the hero, so that the face and not the back of the head is what the view shows.
        var towardsView = (eye - body.Position) with
        {
            Y = 0,
        };
        Assert.True(
            Vec3.Angle(body.Forward, towardsView) < 60,
            $"{speaker} faces {body.Forward}, away from the view, {seen}."
        );

        play.Click(goodbye);
        play.Click("Close");
        play.Seconds(1);
        Assert.Equal(Vec3.Zero, view.Transform.LocalPosition);
        Assert.True(
            Vec3.Distance(view.Transform.Position, play.HeroCamera.getCameraTransform().Position) < 0.01f,
            "The view has not come home to the camera's rig."
        );
    }
}
