namespace ZorvikGame.Bubble;

/// <summary>Plays one sound effect from a place in the play scene, and returns to its pool when the sound has ended.</summary>
public sealed class SfxSoundEntity : EntityBase
{
    private const float LongestSound = 2;

    public override EntityType.Type entityType => EntityType.Type.SfxSound;

    public void Play(SfxSoundType type, Node? source = null)
    {
        int life = InstanceNum;
        Runtime.Mixer.Post(AudioManager.SfxSoundTypeToEventName(type), () =>
        {
            // A long sound ends after the entity has gone back, and perhaps out again.
            if (InstanceNum == life)
            {
                Despawn();
            }
        });
        Despawn(LongestSound);
    }

    public void SetPositionToAudioListener() => Node.Position = SceneSingleton<MainAudioListener>.Instance.Node.Position;
}
