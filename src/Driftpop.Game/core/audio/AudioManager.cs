/*
 * Turns sound and music enums into the names that the mixer knows and passes them on.
 * OnFinishPreSetup loads the bank and then applies the stored mute switches; after that, callers
 * use Instance. The mixer holds the playing state and the preferences hold the switches, so this
 * class keeps no changing state of its own.
 */
using System.Text.Json;

namespace ZorvikGame.Bubble.Audio;

/// <summary>The one place through which the game plays music and effects, with the two stored mute switches.</summary>
public sealed class AudioManager : SystemService
{
    public const float QUICK_PLAY_PITCH = 1.3f;
    public const float NORMAL_PLAY_PITCH = 1;

    private const string BankPath = "audio/bank.json";
    private const string MusicMuteKey = "Music_Mute";
    private const string SfxMuteKey = "Sfx_Mute";

    /// <summary>
    /// GetNames sorts by value, so indexing by the enum's number works only while SfxSoundType
    /// counts up from 0 without gaps or shared values.
    /// </summary>
    private static readonly string[] _sfxSoundTypeEventName = Enum.GetNames<SfxSoundType>();

    public static AudioManager Instance => SceneSingleton<AudioManager>.Instance;

    /// <summary>
    /// A missing entry reads as 0, so music is on until the player mutes it.
    /// </summary>
    public bool IsPrefsMusicMute => Runtime.Preferences.GetInt(MusicMuteKey, 0) != 0;
    public bool IsPrefsSfxMute => Runtime.Preferences.GetInt(SfxMuteKey, 0) != 0;

    private MusicChannel Music => Runtime.Mixer.Music;

    public static string SfxSoundTypeToEventName(SfxSoundType type) => _sfxSoundTypeEventName[(int)type];

    public static string MusicTypeToName(MusicType type) => "Music_" + type;

    public override void OnFinishPreSetup()
    {
        LoadBank();
        SetMusicMute(IsPrefsMusicMute);
        SetSfxMute(IsPrefsSfxMute);
        base.OnFinishPreSetup();
    }

    /// <param name="source">Not used: every effect comes from the middle.</param>
    public void PlaySound(SfxSoundType type, Node? source = null) => Runtime.Mixer.Post(SfxSoundTypeToEventName(type));

    public void PlayClick() => PlaySound(SfxSoundType.Sfx_Generic_Button_1);

    /// <summary>The tune that is already playing goes on undisturbed.</summary>
    public void PlayMusic(MusicType type)
    {
        string tune = MusicTypeToName(type);
        // Selecting only a different tune keeps the current one running; if that one was stopped,
        // ResumeMusic starts it again.
        if (Music.Selected != tune)
        {
            Music.Select(tune);
        }

        ResumeMusic();
    }

    public void ResumeMusic()
    {
        if (!Music.IsPlaying)
        {
            Music.Play();
        }
    }

    public void StopMusic() => Music.Stop();

    public void SetMusicVolume(float volume) => Music.Volume = volume;

    public void SetMusicPitch(float pitch) => Music.Pitch = pitch;

    public void SetMusicMute(bool mute)
    {
        Music.Muted = mute;
        Runtime.Preferences.SetInt(MusicMuteKey, mute ? 1 : 0);
    }

    public void SetSfxMute(bool mute)
    {
        // One switch covers both groups, the sounds of the play scene and those of dialogs.
        Runtime.Mixer.SetMuted("Audio_PlaySceneSfx", mute);
        Runtime.Mixer.SetMuted("Audio_DialogSfx", mute);
        Runtime.Preferences.SetInt(SfxMuteKey, mute ? 1 : 0);
    }

    private void LoadBank()
    {
        // Makes missing constructor values and nulls in non-nullable places throw a JsonException,
        // instead of loading a half-filled bank.
        var strict = new JsonSerializerOptions { RespectRequiredConstructorParameters = true, RespectNullableAnnotations = true };
        try
        {
            // A missing file becomes empty text, which is not valid JSON and so ends in the same
            // catch as a damaged one.
            var bank = JsonSerializer.Deserialize<SoundBank>(Runtime.Assets.ReadText(BankPath) ?? "", strict);
            // A file that holds just the word null deserializes to null without an error, so it is
            // turned into one here.
            Runtime.Mixer.Load(bank ?? throw new JsonException());
        }
        catch (JsonException)
        {
            // The failure stops here, so setup goes on and the mute switches are still applied.
            Log.Error($"The sound bank '{BankPath}' is missing or damaged; the game is silent.");
        }
    }
}
