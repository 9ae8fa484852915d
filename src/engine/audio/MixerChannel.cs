namespace Tavrin.Engine;

/// <summary>Plays one voice by the device's clock, gliding between gains so that no change clicks.</summary>
sealed class MixerChannel
{
    const float GlideSeconds = 0.004f;

    /// <summary>The device runs a little behind the game, so a clip let go this near its end is played out.</summary>
    const float TailSeconds = 0.08f;

    Voice voice;
    Vec2 gain;
    double frame;
    bool isWanted,
        isSounding;

    public bool IsFree => !isWanted && !isSounding;

    public void Start(Voice fresh)
    {
        (voice, frame) = (fresh, fresh.Time * fresh.Clip.SampleRate);
        gain = frame == 0 ? fresh.Gain : Vec2.Zero;
        isWanted = isSounding = true;
    }

    /// <summary>Takes this channel's voice out of the list, or lets it die away if it is not there.</summary>
    public void FollowOrRelease(List<Voice> voices)
    {
        if (!isWanted)
            return;

        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Id != voice.Id)
                continue;
            voice = voices[i];
            voices.RemoveAt(i);
            return;
        }

        isWanted = false;
        if (voice.Loop || voice.Clip.Frames - frame > TailSeconds * voice.Clip.SampleRate * voice.Pitch)
            voice = voice with { Gain = Vec2.Zero };
    }

    public void AddTo(Span<float> output, int sampleRate)
    {
        if (!isSounding)
            return;

        var samples = voice.Clip.Samples.Span;
        int frames = voice.Clip.Frames,
            stride = voice.Clip.Channels,
            right = Math.Min(1, stride - 1);
        double step = (double)voice.Pitch * voice.Clip.SampleRate / sampleRate;
        float glide = 1 / (GlideSeconds * sampleRate);
        for (int i = 0; i + 1 < output.Length; i += 2, frame += step)
        {
            if (frame >= frames && voice.Loop && frames > 0)
                frame %= frames;
            if (frame >= frames)
            {
                isSounding = false;
                return;
            }

            int whole = (int)frame,
                now = whole * stride,
                next = whole + 1 < frames ? now + stride
                : voice.Loop ? 0
                : now;
            float between = (float)(frame - whole);
            gain += (voice.Gain - gain) * glide;
            output[i] += float.Lerp(samples[now], samples[next], between) * gain.X / short.MaxValue;
            output[i + 1] += float.Lerp(samples[now + right], samples[next + right], between) * gain.Y / short.MaxValue;
        }
        isSounding = isWanted || gain != Vec2.Zero;
    }
}
