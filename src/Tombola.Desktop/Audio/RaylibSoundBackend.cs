/*
 * Maps each sound source to the one thing it is playing, either a pooled voice or a music stream
 * of its own. Play first stops what the source had, then takes one of the two paths by the loop
 * flag. A voice also records its owner, and the two links must agree, because a voice can pass
 * from one source to another. Without a device nothing is ever loaded, so the other methods find
 * empty maps and do nothing.
 */
using Raylib_cs;
using Tombola.Engine.Audio;

namespace Tombola.Desktop.Audio;

/// <summary>
/// Plays the game's sound through Raylib. A clip that does not loop plays as a sound loaded once and kept (a copy
/// shares its samples when two sources play it at once); a looping clip streams as music, fed every frame by
/// <see cref="Update"/>. Volumes come in decibels. Without an audio device, or for a file that is not there,
/// nothing plays and the log gets one line.
/// </summary>
public sealed class RaylibSoundBackend : ISoundBackend, IDisposable
{
    private const int MaxCopies = 8;

    private readonly string assetsFolder;
    private readonly bool ready;
    private readonly Action<string> log;
    /// <summary>
    /// Keyed by clip path. A null list marks a clip that failed to load, so it is not tried again;
    /// otherwise index 0 holds the loaded sound and the later entries are its aliases.
    /// </summary>
    private readonly Dictionary<string, List<Voice>?> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<SoundSource, Voice> voices = [];
    private readonly Dictionary<SoundSource, Music> streams = [];
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public RaylibSoundBackend(string assetsFolder, bool deviceReady, Action<string> log)
    {
        this.assetsFolder = assetsFolder;
        ready = deviceReady;
        this.log = log;
    }

    public void Play(SoundSource source, SoundClip clip, float volumeDb, bool loop)
    {
        Stop(source);
        if (!ready)
        {
            return;
        }

        var path = Path.Combine(assetsFolder, clip.Path);
        if (loop)
        {
            PlayStream(source, clip, path, volumeDb);
        }
        else
        {
            PlaySound(source, clip, path, volumeDb);
        }
    }

    public void Stop(SoundSource source)
    {
        // The owner check keeps a source from silencing a voice that now plays for another one.
        if (voices.Remove(source, out var voice) && voice.Owner == source)
        {
            Raylib.StopSound(voice.Sound);
            voice.Owner = null;
        }

        if (streams.Remove(source, out var music))
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
    }

    public void SetVolume(SoundSource source, float volumeDb)
    {
        // The level reaches only what the source plays now; nothing is kept for a later Play,
        // which brings its own.
        var gain = Decibels.ToGain(volumeDb);
        if (voices.TryGetValue(source, out var voice) && voice.Owner == source)
        {
            Raylib.SetSoundVolume(voice.Sound, gain);
        }

        if (streams.TryGetValue(source, out var music))
        {
            Raylib.SetMusicVolume(music, gain);
        }
    }

    public bool IsPlaying(SoundSource source) =>
        voices.TryGetValue(source, out var voice) && voice.Owner == source && Raylib.IsSoundPlaying(voice.Sound)
        || streams.TryGetValue(source, out var music) && Raylib.IsMusicStreamPlaying(music);

    /// <summary>Feeds the music streams; called once a frame.</summary>
    public void Update()
    {
        foreach (var music in streams.Values)
        {
            Raylib.UpdateMusicStream(music);
        }
    }

    public void Dispose()
    {
        // Stop removes from the dictionary, so the loop walks a copy of the keys.
        foreach (var source in streams.Keys.ToArray())
        {
            Stop(source);
        }

        foreach (var copies in sounds.Values)
        {
            if (copies is null)
            {
                continue;
            }

            // Goes backwards so that the aliases are released before index 0, whose samples they
            // share.
            for (var i = copies.Count - 1; i >= 0; i--)
            {
                Raylib.StopSound(copies[i].Sound);
                if (i > 0)
                {
                    Raylib.UnloadSoundAlias(copies[i].Sound);
                }
                else
                {
                    Raylib.UnloadSound(copies[i].Sound);
                }
            }
        }

        sounds.Clear();
        voices.Clear();
    }

    private void PlaySound(SoundSource source, SoundClip clip, string path, float volumeDb)
    {
        if (!sounds.TryGetValue(clip.Path, out var copies))
        {
            copies = null;
            if (File.Exists(path))
            {
                var sound = Raylib.LoadSound(path);
                if (Raylib.IsSoundValid(sound))
                {
                    copies = [new Voice(sound)];
                }
            }

            sounds[clip.Path] = copies;
            if (copies is null)
            {
                Report(clip, path);
            }
        }

        if (copies is null)
        {
            return;
        }

        // A voice that ran to its end keeps its owner until it is reused here, so a finished sound
        // counts as free too.
        var voice = copies.Find(v => v.Owner is null || !Raylib.IsSoundPlaying(v.Sound));
        if (voice is null)
        {
            // With all 8 voices busy, a ninth sound takes over index 0 and cuts off what it was
            // playing.
            voice = copies.Count < MaxCopies ? new Voice(Raylib.LoadSoundAlias(copies[0].Sound)) : copies[0];
            if (!copies.Contains(voice))
            {
                copies.Add(voice);
            }
        }

        // The old owner loses its entry, or its map would still point at a voice that is no longer
        // its own.
        if (voice.Owner is { } previous && previous != source)
        {
            voices.Remove(previous);
        }

        voice.Owner = source;
        voices[source] = voice;
        Raylib.SetSoundVolume(voice.Sound, Decibels.ToGain(volumeDb));
        Raylib.PlaySound(voice.Sound);
    }

    private void PlayStream(SoundSource source, SoundClip clip, string path, float volumeDb)
    {
        if (!File.Exists(path))
        {
            Report(clip, path);
            return;
        }

        var music = Raylib.LoadMusicStream(path);
        if (!Raylib.IsMusicValid(music))
        {
            Report(clip, path);
            return;
        }

        // Music is a struct, so the flag is set before the copy goes into the dictionary; Update
        // feeds that copy.
        music.Looping = true;
        streams[source] = music;
        Raylib.SetMusicVolume(music, Decibels.ToGain(volumeDb));
        Raylib.PlayMusicStream(music);
    }

    private void Report(SoundClip clip, string path)
    {
        // Add returns false for a path already reported, so a looping clip that fails at each Play
        // is logged once.
        if (reported.Add(clip.Path))
        {
            log($"Sound: {path} is missing or unreadable; '{clip.Name}' stays silent.");
        }
    }

    private sealed class Voice(Sound sound)
    {
        public Sound Sound { get; } = sound;

        public SoundSource? Owner { get; set; }
    }
}
