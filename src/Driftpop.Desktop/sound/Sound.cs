using Microsoft.Xna.Framework.Audio;

namespace Driftpop.Desktop;

/// <summary>One file: decoded in the background, then held by the audio device, with players that are used again.</summary>
internal sealed class Sound(string file) : IDisposable
{
    private readonly Stack<SoundEffectInstance> _idle = [];
    private Task<DecodedSound?>? _decoding;
    private SoundEffect? _effect;
    private bool _isLoaded;

    /// <summary>Starts or continues loading. True once that is over, whether it worked or not.</summary>
    public bool Load()
    {
        if (_isLoaded)
        {
            return true;
        }

        _decoding ??= Task.Run(Decode);
        if (!_decoding.IsCompleted)
        {
            return false;
        }

        if (_decoding.Result is { } sound)
        {
            _effect = new SoundEffect(sound.Samples, sound.SampleRate, (AudioChannels)sound.Channels);
        }

        _decoding = null;
        return _isLoaded = true;
    }

    /// <summary>Null while the sound is loading, and for a damaged one.</summary>
    public SoundEffectInstance? TakePlayer() =>
        !Load() ? null : _idle.TryPop(out var player) ? player : _effect?.CreateInstance();

    public void GiveBack(SoundEffectInstance player)
    {
        player.Stop();
        _idle.Push(player);
    }

    public void Dispose()
    {
        foreach (var player in _idle)
        {
            player.Dispose();
        }

        _effect?.Dispose();
    }

    private DecodedSound? Decode() => DecodedSound.Read(file);
}
