/*
 * Checks that a limit set while the scene is built replaces vertical sync with the manager's
 * target rate, and that -1 stands without one.
 */
using Tavrin.Core;

namespace Tavrin.Tests.Core;

public class FrameRateTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_rate_limit_switches_vertical_sync_off(bool limited)
    {
        using var play = Play.Scene(() => Managers.Build().Game.limitFps = limited);
        play.Frames();

        Assert.Equal(!limited, Quality.VerticalSync);
        Assert.Equal(limited ? play.Find<gameManager>().targetFps : -1, Application.TargetFrameRate);
    }
}
