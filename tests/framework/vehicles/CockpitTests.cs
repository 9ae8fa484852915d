/*
 * Checks the armed car's two panels: the display with its compass and status lines, and the board
 * whose slider and switch send values to the car's parts. Driving puts the hero at the wheel,
 * which brings both panels on, and getting out with the same key turns them off. The compass cases
 * need an exact heading, so they build a bare display in a scene of their own and switch it on by
 * hand.
 */
using Tavrin.Content;
using Tavrin.Vehicles;

namespace Tavrin.Tests.Vehicles;

public class CockpitTests
{
    /// <summary>The hero at the wheel of the armed car, which faces the given way.</summary>
    static (Play Play, carController Car) Driving(float yaw)
    {
        carController car = null!;
        var play = Play.Stage(_ =>
            car = (carController)
                ArmedCars.ArmedCar("Armed Car", new(0, 0.3f, 6), Cars.SkidMarks(), yaw).hudManager.mainVehicleController
        );
        // The spot beside the door turns with the car. At yaw 90, left becomes +Z, so the hero
        // stands at z 8.2 and faces yaw 180, straight back at the car.
        var side = Quat.Euler(0, yaw, 0) * Vec3.Left * 2.2f;
        play.Teleport(new Vec3(0, 0, 6) + side, yaw: yaw + 90);
        play.Seconds(0.5f);
        play.Press(Key.E);
        play.Seconds(1);
        // Guards the tests that follow: if the hero never got in, they stop here rather than at a
        // panel that stayed dark.
        Assert.True(car.driving);
        return (play, car);
    }

    [Fact]
    public void The_display_shows_while_driving_with_the_compass_set_by_the_heading_and_the_status_lines()
    {
        var (play, car) = Driving(yaw: 90);
        using var _ = play;
        var display = car.interfaceInfo;
        Assert.True(display.interfaceActive && display.interfaceCanvas.Active);

        Assert.Equal("ON", display.enginesState.Value);
        // The landing line is told its state directly; the other lines are read as the car and its
        // weapons have set them.
        display.shipCanLand(true);
        Assert.Equal("YES", display.canLand.Value);
        Assert.Equal(ArmedCars.MachineGun, display.weaponName.Value);
        Assert.Equal("60/600", display.weaponAmmo.Value);
        Assert.Equal("90 º", display.yawValue.Value);

        play.Press(Key.E);
        play.Seconds(1);
        Assert.False(display.interfaceActive || display.interfaceCanvas.Active);
        Assert.Equal("OFF", display.enginesState.Value);
    }

    /// <summary>
    /// A letter stands two units from the centre for each degree between its bearing and the
    /// heading. At heading 0, west is 2 * 270 = 540. At 270, north would be 2 * -270 = -540, and a
    /// full turn of 720 brings it to 180. The heading 90.5 counts as 90, which puts east at exactly
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(270, 180, -180, 360, 0)]
    [InlineData(90.5f, -180, 180, 0, 360)]
    [InlineData(0, 0, 360, 180, 540)]
    public void The_compass_letters_slide_along_the_tape_with_the_heading(
        float yaw,
        float north,
        float south,
        float east,
        float west
    )
    {
        shipInterfaceInfo display = null!;
        using var play = Play.Scene(() =>
        {
            var ship = new SceneObject("Ship");
            ship.Transform.LocalEulerAngles = new(0, yaw, 0);
            var canvas = Theme.Canvas("Display");
            RectTransform Letter(string name) => canvas.Node(name, 20, 20);
            display = ship.Add(
                new shipInterfaceInfo
                {
                    vehicle = ship,
                    compassEnabled = true,
                    interfaceCanvas = canvas.Object,
                    north = Letter("N"),
                    south = Letter("S"),
                    east = Letter("E"),
                    west = Letter("W"),
                }
            );
        });
        play.Frames();
        // No driver turns this display on, so the test does, and the frame after it lets the
        // letters move to their places.
        display.enableOrDisableInterface(true);
        play.Frames();
        // The tuples are compared exactly, with no tolerance, so half a degree left in the heading
        // would show as one unit and fail.
        Assert.Equal(
            (north, south, east, west),
            (
                display.north.AnchoredPosition.X,
                display.south.AnchoredPosition.X,
                display.east.AnchoredPosition.X,
                display.west.AnchoredPosition.X
            )
        );
    }

    [Fact]
    public void A_display_that_may_not_show_stays_hidden_whatever_the_car_asks()
    {
        carController car = null!;
        using var play = Play.Stage(_ =>
        {
            car = (carController)
                ArmedCars.ArmedCar("Armed Car", new(0, 0.3f, 6), Cars.SkidMarks()).hudManager.mainVehicleController;
            // Cleared while the stage is still being built, before the first frame is played.
            car.interfaceInfo.vehicleInterfaceEnabled = false;
        });
        play.Frames(2);
        // The same call brings the display up in the compass test; here the cleared flag has to
        // win over it, for the state and the canvas alike.
        car.interfaceInfo.enableOrDisableInterface(true);
        Assert.False(car.interfaceInfo.interfaceActive || car.interfaceInfo.interfaceCanvas.Active);
    }

    [Fact]
    public void The_board_sends_scaled_numbers_and_switches_and_going_off_puts_the_switches_back()
    {
        var (play, car) = Driving(yaw: 0);
        using var _ = play;
        var board = car.Require<vehicleInterface>();
        var weapons = car.Require<vehicleWeaponSystem>();
        Assert.True(board.interfaceEnabled && board.interfaceCanvas.Active);
        // Elements are taken by position, so this depends on the car listing its lights first and
        // its pace second.
        var (lights, pace) = (board.interfaceElementList[0], board.interfaceElementList[1]);
        var lamp = car.Transform.Find("Left Headlight")!.Object;

        // A slider with a top of 200, a quarter of the way along, sends 50 and shows it.
        pace.range = new(0, 200);
        pace.uiElement.Require<Slider>().Value = 0.25f;
        // No frame is played after the slider moves, so the value has to reach the element, its
        // text and the weapon system during the change itself.
        Assert.Equal(50, pace.currentAmountValue);
        Assert.Equal("50", pace.valuetText.Value);
        Assert.Equal(50, weapons.baseYRotationSpeed);

        lights.uiElement.Require<Toggle>().IsOn = true;
        Assert.True(lights.currentBoolValue && lamp.Active);
        Assert.Equal("ON", lights.valuetText.Value);

        // Out of the car, the lights go back to how they started; the pace stays.
        play.Press(Key.E);
        play.Seconds(1);
        Assert.False(board.interfaceEnabled || board.interfaceCanvas.Active);
        // The state is held in three places, the stored value, the lamp and the toggle, and all of
        // them must go back together.
        Assert.False(lights.currentBoolValue || lamp.Active || lights.uiElement.Require<Toggle>().IsOn);
        Assert.Equal("OFF", lights.valuetText.Value);
        Assert.Equal(50, pace.currentAmountValue);
    }
}
