/*
 * Runs an attempt frame by frame. While checkHackState is set and the display is not animating,
 * OnFrame lets ReadInput hand one input, or the end of the time, to checkButton, which judges it.
 * When the attempt ends, setSliderToZero makes RunBarBack drain the bar and play the display shut;
 * usingPanel then drops, so that activeHack can open another attempt. The status text is typed
 * alongside, from what setHackText prepares.
 */
namespace Tavrin.Devices;

// Reading the inputs of an attempt, running the time bar, typing the status and fading the background.
public partial class hackTerminal
{
    /// <summary>Seconds between two random characters at the end of a text being typed.</summary>
    public float characterChangeRate = 0.1f;

    string finalText = "";
    int j;
    float typeRate;
    float time;
    float characterTime;
    string randomCharacter = "";

    protected override void OnFrame()
    {
        if (checkHackState && !DisplayPlaying && ReadInput())
            return;

        RunBarBack();
        // With a closing clip this waits until it has played; without one the panel is free in the
        // frame the bar empties.
        if (disableHud && !DisplayPlaying)
            disableHud = usingPanel = false;
        TypeStatus();
        if (changeColor && backGround != null)
        {
            backGround.Color = Color.MoveTowards(backGround.Color, hackedColor, 3 * Time.Delta);
            changeColor = backGround.Color != hackedColor;
        }
        if (hacked && panelClosed && !hackTerminalMoving)
            Object.Active = false;
    }

    /// <summary>Takes at most one input; true when one was taken, which ends the frame's work.</summary>
    bool ReadInput()
    {
        var axes = playerInput != null ? playerInput.getPlayerRawMovementAxis() : Vec2.Zero;
        // The stick has to come back to rest before it counts again, so one held push is one
        // input.
        if (keyPressed && axes.LengthSquared < 1e-10f)
            keyPressed = false;

        if (!keyPressed)
        {
            // Sideways wins over up and down: a stick at (0.3, 0.9) gives 1. The -1 for no press
            // is not passed on, because checkButton takes -1 as time run out.
            int pressed =
                axes.X < 0 || Input.WentDown(Key.LeftArrow) ? 0
                : axes.X > 0 || Input.WentDown(Key.RightArrow) ? 1
                : axes.Y > 0 || Input.WentDown(Key.UpArrow) ? 2
                : axes.Y < 0 || Input.WentDown(Key.DownArrow) ? 3
                : -1;
            if (pressed >= 0)
            {
                checkButton(pressed);
                keyPressed = true;
                return true;
            }
        }

        for (int i = 0, count = DevicePointers.Count(touchPlatform); i < count; i++)
        {
            var touch = DevicePointers.At(i);
            if (touch.Phase == TouchPhase.Began && !swiping)
                (swiping, swipeStartPos) = (true, touch.Position);
            if (!touch.IsLifted || !swiping)
                continue;

            swiping = false;
            swipeFinalPos = touch.Position;
            int direction = DevicePointers.SwipeDirection(swipeFinalPos - swipeStartPos, minSwipeDist);
            if (direction >= 0)
            {
                // Up, down, left, right in the swipe's order are inputs 2, 3, 0 and 1.
                checkButton(
                    direction switch
                    {
                        0 => 2,
                        1 => 3,
                        2 => 0,
                        _ => 1,
                    }
                );
                return true;
            }
        }

        // Time runs only on frames that took no input. At 10 units a second a bar with a maximum
        // of 100 fills in 10 seconds; without a slider there is no limit.
        hackTimer += Time.Delta * timerSpeed;
        if (timeSlider != null)
        {
            timeSlider.Value = hackTimer;
            if (hackTimer >= timeSlider.MaxValue)
                checkButton(-1);
        }
        return false;
    }

    /// <summary>
    /// Does nothing until EndAttempt sets setSliderToZero. At 15 units a second a bar at 60 empties
    /// in 4 seconds; a missing slider counts as empty.
    /// </summary>
    void RunBarBack()
    {
        if (!setSliderToZero)
            return;
        if (timeSlider != null)
            timeSlider.Value -= Time.Delta * BarReturnSpeed;
        if (timeSlider != null && timeSlider.Value > 0)
            return;

        setSliderToZero = false;
        disableHud = true;
        PlayDisplay(forward: true);
    }

    /// <summary>Starts typing a status text.</summary>
    public void setHackText(string text)
    {
        finalText = text;
        if (statusText != null)
            statusText.Value = "";
        typeRate = text.Length > 0 ? typeTime / text.Length : 0;
        hackTextComplete = false;
        // The count is kept, not cleared: a text that replaces another after 6 characters starts
        // with its own first 6 shown.
        j = Math.Min(j, text.Length);
    }

    // Types the status a character at a time, with a running random character at its end; blanks come with the
    // character before them.
    void TypeStatus()
    {
        if (hackTextComplete || hackHud == null || !hackHud.ActiveInHierarchy || statusText == null)
            return;

        if (Time.Now - characterTime >= characterChangeRate || randomCharacter.Length == 0)
        {
            characterTime = Time.Now;
            randomCharacter = randomChar();
        }
        statusText.Value = finalText[..Math.Min(j, finalText.Length)] + randomCharacter;
        if (Time.Now - time >= typeRate)
        {
            time = Time.Now;
            j++;
            while (j + 1 < finalText.Length && finalText[j] == ' ')
                j++;
        }

        // The one extra is the random character: the 10 characters of "Hacking..." are all shown
        // at length 11, and the random one is then dropped.
        if (statusText.Value.Length == finalText.Length + 1)
        {
            statusText.Value = finalText;
            (j, time) = (0, 0);
            hackTextComplete = true;
        }
    }
}
