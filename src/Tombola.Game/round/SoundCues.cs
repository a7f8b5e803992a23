/*
 * Pairs each cue's name with its audio path; Number builds a new clip per request, while the other
 * three are built once and shared.
 */
using Tombola.Engine.Audio;

namespace Tombola.Game.Round;

/// <summary>The game's sound cue assets.</summary>
public static class SoundCues
{
    public static SoundClip Number(int n) => new($"number-{n}", $"audio/numbers/{n}.ogg");

    public static SoundClip Dombly { get; } = new("dombly", "audio/dombly.ogg");

    public static SoundClip Congratulation { get; } = new("congratulation", "audio/congratulation.ogg");

    public static SoundClip Music { get; } = new("music", "audio/music.ogg");
}
