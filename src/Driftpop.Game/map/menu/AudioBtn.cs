namespace ZorvikGame.Bubble;

/// <summary>Makes the toggle on its object the mute switch of the music or of the effects.</summary>
public sealed class AudioBtn : Component
{
    public AudioType type;

    private Toggle? mToggle;

    public enum AudioType
    {
        Music,
        Effect,
    }

    public bool isMute() =>
        type == AudioType.Effect ? AudioManager.Instance.IsPrefsSfxMute : AudioManager.Instance.IsPrefsMusicMute;

    public void updateUi() => mToggle?.IsOn = isMute();

    public void OnMuteClicked()
    {
        var audio = AudioManager.Instance;
        audio.PlayClick();
        if (type == AudioType.Effect)
        {
            audio.SetSfxMute(!isMute());
        }
        else
        {
            audio.SetMusicMute(!isMute());
        }

        updateUi();
    }

    protected override void OnCreated()
    {
        mToggle = Node.Get<Toggle>();
        mToggle?.Clicked += OnMuteClicked;
    }

    // At every showing, because one scene can hold two switches of the same kind.
    protected override void OnEnabled() => updateUi();
}
