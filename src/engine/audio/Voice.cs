namespace Tavrin.Engine;

/// <summary>One clip as it should sound at this moment.</summary>
/// <param name="Id">The same for as long as the clip plays on unbroken.</param>
/// <param name="Gain">For the left and the right ear.</param>
readonly record struct Voice(long Id, AudioClip Clip, double Time, float Pitch, Vec2 Gain, bool Loop);
