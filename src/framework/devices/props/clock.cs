namespace Tavrin.Devices;

/// <summary>A running clock: its needles, the children named "seconds", "minutes" and "hours", turn about its up axis.</summary>
public partial class clock : Component
{
    public int minutes;
    public int hours;

    /// <summary>Clock seconds a real second.</summary>
    public float speed = 1;

    public int seconds;
    public float secInterval;
    public SceneObject needleSeconds;
    public SceneObject needleMinutes;
    public SceneObject needleHours;

    protected override void OnStart()
    {
        needleSeconds = Transform.Find("seconds")?.Object;
        needleMinutes = Transform.Find("minutes")?.Object;
        needleHours = Transform.Find("hours")?.Object;
    }

    protected override void OnFrame()
    {
        secInterval += Time.Delta * speed;
        if (secInterval >= 1)
        {
            // At most one second a frame; the rest carries over.
            secInterval -= 1;
            if (++seconds >= 60)
            {
                seconds = 0;
                if (++minutes >= 60)
                {
                    minutes = 0;
                    hours = (hours + 1) % 24;
                }
            }
        }

        var up = Transform.Up;
        Turn(needleSeconds, up * (seconds * 6));
        Turn(needleMinutes, up * (minutes * 6));
        Turn(needleHours, up * (hours * 30));
    }

    static void Turn(SceneObject needle, Vec3 angles)
    {
        if (needle != null)
            needle.Transform.LocalEulerAngles = angles;
    }
}
