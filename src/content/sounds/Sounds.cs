using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Tavrin.Content;

/// <summary>The stock sounds. Each is synthesised the first time it is asked for, and shared from then on.</summary>
public static partial class Sounds
{
    static readonly ConcurrentDictionary<string, AudioClip> Made = new();

    static AudioClip Clip(
        Func<Synth, Synth> recipe,
        float peak = 0.8f,
        int variant = 0,
        [CallerMemberName] string name = ""
    ) => Made.GetOrAdd(name, _ => recipe(new Synth(variant)).ToClip(name, peak));

    static AudioClip Loop(Func<Synth, Synth> recipe, float peak = 0.4f, [CallerMemberName] string name = "") =>
        Made.GetOrAdd(name, _ => recipe(new Synth()).ToLoop(name, peak));

    /// <summary>Several takes of one sound, so that repeats do not sound mechanical. The list is the caller's own.</summary>
    static List<AudioClip> Takes(
        int count,
        Func<Synth, Synth> recipe,
        float peak,
        [CallerMemberName] string name = ""
    ) => [.. Enumerable.Range(0, count).Select(take => Clip(recipe, peak, take, $"{name} {take + 1}"))];
}
