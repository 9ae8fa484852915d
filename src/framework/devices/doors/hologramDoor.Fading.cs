namespace Tavrin.Devices;

// Fading the panel in and out, and tinting it for the lock.
public partial class hologramDoor
{
    // Alpha changes by this much a second while a fade runs.
    const float FadeRate = 3;

    /// <summary>Hides the panel at once (alpha below zero, so that a fade in starts from nothing), or shows it.</summary>
    public void setHologramTransparencyAtOnce(bool state)
    {
        float alpha = state ? -1 : 1;
        foreach (var part in hologramParts)
            part.Color = part.Color.WithAlpha(alpha);
        foreach (var label in hologramText)
            label.Color = label.Color.WithAlpha(alpha);
        foreach (var part in otherHologramParts)
            part.Color = part.Color.WithAlpha(alpha);
    }

    /// <summary>Fades the panel out (true) or in, undoing a colour change that it interrupts.</summary>
    public void startChangeTransparencyCoroutine(bool state)
    {
        stopChangeTransparency();
        stopSetHologramColors();
        Restart(ref changeTransparencyCoroutine, Fade(state ? -1 : 1));
    }

    public void stopChangeTransparency() => Stop(changeTransparencyCoroutine);

    /// <summary>Tints the panel back to its own colours (true) or to <see cref="lockedColor"/>.</summary>
    public void startSetHologramColorsCoroutine(bool useUnlockedColors)
    {
        stopSetHologramColors();
        Restart(ref setHologramColorsCoroutine, Tint(useUnlockedColors));
    }

    public void stopSetHologramColors() => Stop(setHologramColorsCoroutine);

    IEnumerator<Wait> Fade(float direction)
    {
        if (changingColors)
        {
            for (int i = 0; i < hologramParts.Count; i++)
                hologramParts[i].Color = originalRawImageColors[i];
            changingColors = false;
        }

        hologramOccupied = true;
        for (float t = 0; t < 1; )
        {
            t += Time.Delta * fadeHologramSpeed;
            float change = Time.Delta * direction * FadeRate;
            for (int i = 0; i < hologramParts.Count; i++)
                hologramParts[i].Color = Faded(hologramParts[i].Color, change, originalRawImageColors[i].A);
            foreach (var label in hologramText)
                label.Color = Faded(label.Color, change, 1);
            for (int i = 0; i < otherHologramParts.Count; i++)
                otherHologramParts[i].Color = Faded(otherHologramParts[i].Color, change, originalImageColors[i].A);
            yield return Wait.Frame;
        }
        hologramOccupied = false;
    }

    static Color Faded(Color color, float change, float most) =>
        color.WithAlpha(Maths.Clamp(color.A + change, 0, most));

    IEnumerator<Wait> Tint(bool useUnlockedColors)
    {
        changingColors = true;
        for (float t = 0; t < 1; )
        {
            t += Time.Delta * fadeHologramSpeed;
            float c = Maths.Clamp01(t);
            for (int i = 0; i < hologramParts.Count; i++)
                hologramParts[i].Color = Color.Lerp(
                    hologramParts[i].Color,
                    useUnlockedColors ? originalRawImageColors[i] : lockedColor,
                    c
                );

            // A fade that runs has the say over how clear the text is.
            if (!hologramOccupied)
                foreach (var label in hologramText)
                    label.Color = label.Color.WithAlpha(Maths.Clamp01(label.Color.A + t));
            for (int i = 0; i < otherHologramParts.Count; i++)
                otherHologramParts[i].Color = Color.Lerp(
                    otherHologramParts[i].Color,
                    useUnlockedColors ? originalImageColors[i] : lockedColor,
                    c
                );
            yield return Wait.Frame;
        }
        changingColors = false;
    }
}
