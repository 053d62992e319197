/*
 * Keeps a list of numbered voices and one Sound per file, and lets Update do the work that needs
 * the device. Play only records a voice; its player stays null until an Update finds the device
 * open and the sound loaded. The device is opened once on a background task, and until that has
 * succeeded Update returns without starting or loading anything. Stop hands the player back to its
 * Sound for the next voice of that file.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Driftpop.Desktop;

/// <summary>Plays the mixer's voices on the audio device, and never makes a frame wait. Without a device it is silent.</summary>
internal sealed class Speakers : ISpeakers, IDisposable
{
    private readonly Dictionary<string, Sound> _sounds = [];
    private readonly Queue<Sound> _unloaded = new();
    private readonly List<Voice> _voices = [];
    private Task<bool>? _device;

    public void Prepare(string file) => SoundOf(file);

    public void Play(int voice, string file, float volume, float pitch, bool loop)
    {
        // Stopping the old voice first keeps each number in the list at most once, which IndexOf
        // relies on.
        Stop(voice);
        _voices.Add(new Voice(voice, SoundOf(file), loop) { Volume = volume, Pitch = pitch });
    }

    public void Adjust(int voice, float volume, float pitch)
    {
        if (IndexOf(voice) is not { } index)
        {
            return;
        }

        // Voice is a struct, so the change goes through a reference into the list; a copy would
        // lose it. Without a player yet, the values wait for TryStart.
        ref var found = ref CollectionsMarshal.AsSpan(_voices)[index];
        (found.Volume, found.Pitch) = (volume, pitch);
        found.Tune();
    }

    public void Stop(int voice)
    {
        if (IndexOf(voice) is not { } index)
        {
            return;
        }

        if (_voices[index].Player is { } player)
        {
            _voices[index].Sound.GiveBack(player);
        }

        _voices.RemoveAt(index);
    }

    /// <summary>Called after each picture: starts the voices whose sounds are ready, and loads the others one by one.</summary>
    public void Update()
    {
        _device ??= Task.Run(OpenDevice);
        // Result would block on an unfinished task, so IsCompleted is tested before it.
        if (_device is not { IsCompleted: true, Result: true })
        {
            return;
        }

        foreach (ref var voice in CollectionsMarshal.AsSpan(_voices))
        {
            if (voice.Player is null)
            {
                voice.TryStart();
            }
        }

        // Load gives false while a file is decoding, which ends the loop until the next Update. A
        // damaged file gives true and leaves the queue too.
        while (_unloaded.TryPeek(out var sound) && sound.Load())
        {
            _unloaded.Dequeue();
        }
    }

    public void Dispose()
    {
        _device?.Wait();
        // Sound disposes only its idle players, so those in use must go back first.
        while (_voices.Count > 0)
        {
            Stop(_voices[0].Number);
        }

        foreach (var sound in _sounds.Values)
        {
            sound.Dispose();
        }
    }

    private static bool OpenDevice()
    {
        try
        {
            SoundEffect.Initialize();
            return true;
        }
        catch (Exception exception)
            when (exception is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            Log.Warning("There is no audio device, so the game is silent.");
            return false;
        }
    }

    private Sound SoundOf(string file)
    {
        if (!_sounds.TryGetValue(file, out var sound))
        {
            // A file is queued only when first named, however often it is prepared or played.
            _unloaded.Enqueue(_sounds[file] = sound = new Sound(file));
        }

        return sound;
    }

    private int? IndexOf(int voice)
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].Number == voice)
            {
                return i;
            }
        }

        return null;
    }

    private record struct Voice(int Number, Sound Sound, bool Loops)
    {
        public float Volume { get; set; }
        public float Pitch { get; set; }
        public SoundEffectInstance? Player { get; private set; }

        public void TryStart()
        {
            Player = Sound.TakePlayer();
            if (Player is null)
            {
                return;
            }

            Player.IsLooped = Loops;
            Tune();
            try
            {
                Player.Play();
            }
            catch (InstancePlayLimitException)
            {
                // With all of the device's voices busy, one more would not be heard anyway.
            }
        }

        /// <summary>
        /// Pitch is a rate factor: 1 gives 0 octaves, 2 gives 1, and 0.5 or less gives -1.
        /// </summary>
        public readonly void Tune()
        {
            if (Player is null)
            {
                return;
            }

            Player.Volume = Math.Clamp(Volume, 0, 1);

            // MonoGame counts pitch in octaves, up to one either way.
            Player.Pitch = MathF.Log2(Math.Clamp(Pitch, 0.5f, 2));
        }
    }
}
