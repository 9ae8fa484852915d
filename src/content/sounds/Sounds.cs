using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tavrin.Content;

/// <summary>The stock sounds. Each is synthesised the first time it is asked for, and shared from then on.</summary>
public static partial class Sounds
{
    // A sound asked for while another thread makes it waits for that one, rather than being made twice.
    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Made = new();

    /// <summary>
    /// Makes every stock sound, several at a time, off the thread that asks: the first level to load would
    /// otherwise spend about a fifth of its load synthesising the sounds of its weapons, steps and screens.
    /// </summary>
    public static void SynthesiseAll() =>
        Parallel.ForEach(
            typeof(Sounds)
                .GetProperties(BindingFlags.Public | BindingFlags.Static)
                .Select(sound => (Action)(() => sound.GetValue(null)))
                .Concat(
                    Enum.GetValues<SoundSurface>()
                        .Select(surface => (Action)(() => _ = (Steps(surface), Impacts(surface))))
                ),
            make => make()
        );

    static AudioClip Clip(
        Func<Synth, Synth> recipe,
        float peak = 0.8f,
        int variant = 0,
        [CallerMemberName] string name = ""
    ) => Made.GetOrAdd(name, _ => new(() => recipe(new Synth(variant)).ToClip(name, peak))).Value;

    static AudioClip Loop(Func<Synth, Synth> recipe, float peak = 0.4f, [CallerMemberName] string name = "") =>
        Made.GetOrAdd(name, _ => new(() => recipe(new Synth()).ToLoop(name, peak))).Value;

    /// <summary>Several takes of one sound, so that repeats do not sound mechanical. The list is the caller's own.</summary>
    static List<AudioClip> Takes(
        int count,
        Func<Synth, Synth> recipe,
        float peak,
        [CallerMemberName] string name = ""
    ) => [.. Enumerable.Range(0, count).Select(take => Clip(recipe, peak, take, $"{name} {take + 1}"))];
}
