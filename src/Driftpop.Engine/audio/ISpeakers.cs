namespace Driftpop.Engine;

/// <summary>Where the mixer's commands go. A voice is one playing of an Ogg file, known by its number.</summary>
public interface ISpeakers
{
    /// <summary>The file will be played later; decoding it now avoids a stall then.</summary>
    void Prepare(string file);

    /// <param name="volume">0 to 1.</param>
    /// <param name="pitch">The playing speed; 1 is as recorded.</param>
    void Play(int voice, string file, float volume, float pitch, bool loop);

    void Adjust(int voice, float volume, float pitch);

    /// <summary>Also sent when a voice has reached its end, so that it can be reused.</summary>
    void Stop(int voice);
}
