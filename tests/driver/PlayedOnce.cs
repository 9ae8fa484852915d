using System.Collections.Concurrent;

namespace Tavrin.Tests;

/// <summary>
/// Games that a test run plays once however many tests ask for them, each keyed by what sets it apart: the tests that
/// read the same game read the same outcome. A game is played on the thread of the first test that asks, and the others
/// that ask meanwhile wait for it; a game that fails fails each of them the same way.
/// </summary>
sealed class PlayedOnce<TKey, TOutcome>(Func<TKey, TOutcome> play)
    where TKey : notnull
{
    readonly ConcurrentDictionary<TKey, Lazy<TOutcome>> played = new();

    public TOutcome this[TKey game] => played.GetOrAdd(game, key => new(() => play(key))).Value;
}
