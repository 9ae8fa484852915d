/*
 * Exercises how a hero is offered nearby devices, picks one and uses it, on small stages with
 * prompts at set distances. No test calls Seat's methods itself: the use key reaches them through
 * the hero, and Seat logs their names so that a test can check what arrived and in what order.
 * Each test makes its own Play and reads the outcome from the shown text, the hero's state or a
 * count.
 */
using Tavrin.Characters;
using Tavrin.Devices;
using Tavrin.Inventory;

namespace Tavrin.Tests.Characters;

public class DeviceUseTests
{
    /// <summary>A device that takes the character, and notes the messages it gets.</summary>
    public class Seat : Component
    {
        public List<string> Heard = [];
        playerController user = null!;

        /// <summary>
        /// Has to run before activateDevice, which toggles the character stored here.
        /// </summary>
        public void setCurrentUser(SceneObject character)
        {
            Heard.Add("setCurrentUser");
            user = character.Require<playerController>();
        }

        /// <summary>
        /// Flips the state instead of setting it, so the first use turns false to true and the
        /// second turns it back. With no character stored the name is still logged, but nothing is
        /// toggled.
        /// </summary>
        public void activateDevice()
        {
            Heard.Add("activateDevice");
            user?.setUsingDeviceState(!user.usingDevice);
        }
    }

    /// <summary>
    /// Half a unit to the side, so z = 1 is about 1.12 from the origin and z = -6 about 6.02.
    /// </summary>
    static SceneObject Thing(string name, float z) => new(name, localPosition: new(0.5f, 0, z));

    [Fact]
    public void Only_the_nearer_device_prompts_and_a_second_use_releases_it()
    {
        using var play = Play.Stage(_ =>
        {
            // Both lie within their reach of 4, at about 3.04 and 1.12, so only nearness can
            // decide. The far one is made first, so picking by order would fail.
            Thing("Far", 3).AddPrompt("Ring", reach: 4).Object.Add<Seat>();
            Thing("Near", 1).AddPrompt("Sit", reach: 4).Object.Add<Seat>();
        });
        Assert.True(play.Shows("Sit") && play.Shows("[E]") && !play.Shows("Ring"));

        play.Press(Key.E);
        Assert.Equal(["setCurrentUser", "activateDevice"], play.Find<Seat>("Near Device").Heard);
        Assert.Empty(play.Find<Seat>("Far Device").Heard);
        Assert.True(play.Hero.usingDevice);
        play.Press(Key.E);
        Assert.False(play.Hero.usingDevice);

        // With the nearer one gone, the farther must take over within four frames. The teleport
        // then puts it about 8 away, beyond its reach.
        play.Find("Near").Destroy();
        play.Frames(4);
        Assert.True(play.Shows("Ring") && !play.Shows("Sit"));
        play.Teleport(new(0, 0, -5));
        Assert.False(play.Shows("Ring") || play.Hero.Require<usingDevicesSystem>().hasDeviceToUse());
    }

    /// <summary>
    /// Each row but "none" puts one rule in force, so a refusal can come only from that rule.
    /// "none" proves that the device is otherwise chosen, even behind the hero and a wall.
    /// </summary>
    [Theory]
    [InlineData("none", true)]
    [InlineData("distance", false)]
    [InlineData("angle", false)]
    [InlineData("obstacle", false)]
    [InlineData("view", false)]
    public void A_device_is_not_chosen_against_its_rules(string rule, bool chosen)
    {
        using var play = Play.Stage(rig =>
        {
            Scenery.Block(new(0, 0, -4.5f), new(4, 3, 0.2f));
            var (devices, prompt) = (rig.Part<usingDevicesSystem>(), Thing("Behind", -6).AddPrompt("Use", reach: 8));
            devices.useMinDistanceToUseDevices = rule == "distance";
            (prompt.useCustomMinAngleToUse, prompt.customMinAngleToUseDevice) = (rule == "angle", 60);
            prompt.useRelativeDirectionBetweenPlayerAndObject = prompt.checkIfObstacleBetweenDeviceAndPlayer = true;
            // The obstacle and view checks are asked for in every row and cancelled by an ignore
            // flag unless the row names them.
            devices.ignoreCheckIfObstacleBetweenDeviceAndPlayer = rule != "obstacle";
            (devices.useOnlyDeviceIfVisibleOnCamera, prompt.ignoreUseOnlyDeviceIfVisibleOnCamera) = (
                true,
                rule != "view"
            );
        });
        Assert.Equal(chosen, play.Hero.Require<usingDevicesSystem>().hasDeviceToUse());
    }

    [Fact]
    public void A_lantern_toggles_with_its_text_and_remembers_its_state()
    {
        using var play = Play.Scene<BodySample>();
        var glow = play.Find("Left Lantern").Transform.Find("Glow")!.Object;
        play.Teleport(new(-14, 0.03f, 2));
        play.Press(Key.E);
        // The text names the next action, not the state. After leaving and returning, the second
        // press must put the lantern out; a forgotten state would light it again.
        Assert.True(glow.Active && play.Shows("Put out"));

        play.Teleport(Vec3.Zero);
        play.Teleport(new(-14, 0.03f, 2));
        play.Press(Key.E);
        Assert.True(!glow.Active && play.Shows("Light"));
    }

    [Fact]
    public void A_one_use_device_is_never_offered_again()
    {
        int changes = 0;
        using var play = Play.Stage(_ =>
        {
            var device = Thing("Fuse", 1)
                .AddPrompt("Blow")
                .Object.Add(
                    new electronicDevice { useMoveCameraToDevice = true, disableDeviceInteractionAfterUsingOnce = true }
                );
            device.functionToUseDevice.Listen(() => changes++);
        });
        // One use takes two presses, in and out. The third press, and the one after leaving and
        // coming back, must add nothing to the count of 2.
        for (int press = 0; press < 3; press++)
            play.Press(Key.E);
        play.Teleport(new(0, 0, -5));
        play.Teleport(Vec3.Zero);
        play.Press(Key.E);
        Assert.Equal(2, changes);
        Assert.False(play.Shows("Blow"));
    }

    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.6f, 2)]
    public void Holding_the_button_takes_every_pickup_around(float seconds, int taken)
    {
        using var play = Play.Stage(_ =>
        {
            foreach (float z in (float[])[1, 1.5f])
                Thing("Shells", z)
                    .Add(new pickUpObject { amount = 3, pickUpOption = pickUpObject.pickUpMode.button })
                    .Object.AddPrompt("Take")
                    .Object.Add<Seat>();
        });
        Assert.True(play.Shows("x 3"));
        play.Press(Key.E, seconds);
        // Counts seats, not calls, so two means that both pickups were reached. The shorter hold
        // takes one and the longer takes both.
        Assert.Equal(taken, Scene.FindAll<Seat>().Count(seat => seat.Heard.Contains("activateDevice")));
    }
}
