/*
 * Checks the audio from the far end: the test class itself takes the place of the speakers and
 * records what each voice was last told to play and how loud. The tests start a game with Start,
 * make sounds through AudioManager or the mixer, and look at Audible, the names of the voices
 * whose volume is above zero. Mute settings are followed across a restart on the same data folder.
 */
namespace Driftpop.Game.Tests;

public sealed class AudioTests : ISpeakers
{
    private readonly Dictionary<int, (string File, float Volume)> _voices = [];

    private IEnumerable<string> Audible =>
        _voices.Values.Where(voice => voice.Volume > 0).Select(voice => Path.GetFileNameWithoutExtension(voice.File));

    [Fact]
    public void EveryEffectIsHeardAndMutingSilencesItAcrossARestart()
    {
        using var game = Start();
        var audio = game.Service<AudioManager>();
        // Music is muted first, so that the count of 66 takes in effects only.
        audio.SetMusicMute(true);
        var effects = Enum.GetValues<SfxSoundType>()[1..^1];

        Array.ForEach(effects, effect => audio.PlaySound(effect));
        Assert.Equal(66, Audible.Count());
        audio.SetSfxMute(true);
        Assert.Empty(Audible);
        game.Quit();

        // Both games write to the same dictionary, so what the first one left has to go before the
        // second starts.
        _voices.Clear();
        var again = Start(game.DataFolder);
        Array.ForEach(effects, effect => again.Service<AudioManager>().PlaySound(effect));
        again.Service<AudioManager>().PlayMusic(MusicType.GamePlay);
        Assert.Empty(Audible);
        again.Service<AudioManager>().SetMusicMute(false);
        Assert.Equal(["GamePlay"], Audible);
        foreach (var tune in Enum.GetValues<MusicType>())
        {
            again.Service<AudioManager>().PlayMusic(tune);
            // A single name in the list also shows that each new tune silences the one before.
            Assert.Equal([tune.ToString()], Audible);
        }
    }

    [Fact]
    public void AShowerOfOneSoundIsThinnedButEveryPostGetsItsEndNotice()
    {
        using var game = Start();
        int ended = 0;

        for (int i = 0; i < 20; i++)
        {
            game.Mixer.Post(nameof(SfxSoundType.Sfx_Bucket_Plop), () => ended++);
        }

        Assert.Single(Audible, "Bucket_Plop");
        // Posts that were thinned out have no voice to end, yet their callbacks must come too, or
        // code waiting for them would hang.
        game.RunUntil(() => ended == 20, limit: 1);
        Assert.DoesNotContain("Bucket_Plop", Audible);
    }

    /// <summary>
    /// A sound whose file is missing fails the test as soon as the game prepares it.
    /// </summary>
    void ISpeakers.Prepare(string file) => Assert.True(File.Exists(file));

    void ISpeakers.Play(int voice, string file, float volume, float pitch, bool loop) => _voices[voice] = (file, volume);

    /// <summary>
    /// The indexer throws for a voice that was never played or has been stopped, so a wrong order
    /// of calls shows up as a failure.
    /// </summary>
    void ISpeakers.Adjust(int voice, float volume, float pitch) => _voices[voice] = (_voices[voice].File, volume);

    void ISpeakers.Stop(int voice) => _voices.Remove(voice);

    private GameDriver Start(string? dataFolder = null) =>
        new GameDriver(dataFolder: dataFolder, configure: options => options with { Speakers = this }).LoadKernel();
}
