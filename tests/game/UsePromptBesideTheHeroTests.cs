using Tavrin.Vehicles;

namespace Tavrin.Tests.GameLayer;

/// <summary>
/// The prompt to ride a vehicle stands beside it, clear of the hero. Just off one of the canyon's rides, beside it with
/// the view close behind him, the ride rose from his feet to above the view, and its prompt, kept off the ride, went
/// down its side where he stood and lay across his chest and hips.
/// </summary>
public class UsePromptBesideTheHeroTests
{
    [Theory]
    [InlineData("Car")]
    [InlineData("Motorbike")]
    [InlineData("Armed Car")]
    [InlineData("Hovercraft")]
    [InlineData("Flyer")]
    public void Just_off_a_ride_the_prompt_to_ride_it_again_lies_clear_of_the_hero(string name)
    {
        using var play = Play.Level(7);
        var ride = play.Find<vehicleController>(name);
        var side = ride.mainIKDrivingSystem.IKVehiclePassengersList[0].vehicleSeatInfo.leftGetOffPosition;
        play.Teleport(side.Position);
        new ScriptedPlayer(play).Face(ride.Transform.Position);
        play.Press(Key.E);
        play.Until(() => play.Hero.driving, seconds: 2);
        play.Seconds(1);
        play.Press(Key.E);
        play.Until(() => !play.Hero.driving, seconds: 2);

        var devices = play.Hero.Require<Tavrin.Characters.usingDevicesSystem>();
        var (shown, over) = (0, new List<string>());
        for (int frame = 0; frame < 180; frame++)
        {
            play.Frames(1);
            var prompt = ScreenLayout.Parts().Find(part => part.Name.Contains("/Use Prompt/"));
            // Where the ride's point is out of sight the prompt stands in its own place under the crosshair.
            if (prompt == null || devices.getIconThing() == null || HudLayout.HeroesInPlay() is not [var hero])
                continue;
            shown++;
            if (prompt.Area.Overlaps(hero.Area))
                over.Add($"{Time.Now:0.00} s: {prompt} on {hero}");
        }
        Assert.True(shown > 0, $"No prompt offered the {name} again.");
        Assert.True(over.Count == 0, $"In {over.Count} of {shown} frames: {string.Join("; ", over.Take(3))}");
    }
}
