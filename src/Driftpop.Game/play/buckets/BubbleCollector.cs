/*
 * Reacts to physics events on a bucket. A trigger entry is resolved through the collider's proxy
 * to its entity, which goes to collectorManager together with this bucket, alongside an effect and
 * a sound; a contact only plays the bounce sound. OnSuperMode switches a lasting light effect on
 * and off.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>One scoring bucket. It hands whatever falls into it to its row.</summary>
public sealed class BubbleCollector : Component, ITriggerListener, IContactListener
{
    public int _baseScore;
    public int _multiply = 1;
    public SfxSoundType _bounceSoundType;
    public SfxSoundType _plopSoundType;

    private int _lastPlayPlopFrameCount;
    private int _lastPlayBounceFrameCount;
    private ParticleEntity? _superModeBucketEffect;

    public BubbleCollectorManagerBase collectorManager { get; init; } = null!;
    public Node scoreSpawnPoint { get; init; } = null!;

    /// <summary>The value printed on the bucket.</summary>
    public WorldText IndicatorScore { get; init; } = null!;

    /// <summary>The running total above the bucket, while one is shown.</summary>
    public BucketScoreEntity? scoreEntity { get; set; }

    public int baseScore => _baseScore * _multiply;

    public void OnTriggerEntered(Collider other)
    {
        // Without a proxy and its entity there is nothing to hand on, so the hit is only logged:
        // no effect, no collection, no sound.
        if (other.Node.Get<EntityColliderProxy>() is not { } proxy)
        {
            Log.Error($"bucket hit unknow object {other}");
            return;
        }

        if (proxy.Entity is not { } entity)
        {
            Log.Error($"collider proxy has no entity{proxy}");
            return;
        }

        SpawnEffect(EntityType.Type.Particle_Bucket_Collection).Despawn(1, 0);
        collectorManager.OnCollect(this, entity);
        PlayOncePerFrame(_plopSoundType, ref _lastPlayPlopFrameCount);
    }

    public void OnContactBegan(Collider other) => PlayOncePerFrame(_bounceSoundType, ref _lastPlayBounceFrameCount);

    public void OnSuperMode(bool isSuper)
    {
        if (isSuper)
        {
            // Repeated calls with true keep the one effect; dropping the reference on false lets
            // the next start spawn a new one.
            _superModeBucketEffect ??= SpawnEffect(EntityType.Type.Particle_Bucket_Drop_Light);
        }
        else
        {
            _superModeBucketEffect?.Despawn(0, 0);
            _superModeBucketEffect = null;
        }
    }

    private ParticleEntity SpawnEffect(EntityType.Type type)
    {
        var effect = GamePlayScene.Instance.entityFactory.SpawnEntity<ParticleEntity>(type);
        effect.Node.SetParent(scoreSpawnPoint, keepWorld: false);
        effect.Node.LocalPosition = new Vector3(0, 0, -1);
        return effect;
    }

    /// <summary>
    /// Several hits in one frame give one sound per bucket. The caller passes the frame field, so a
    /// plop does not silence a bounce in the same frame.
    /// </summary>
    private static void PlayOncePerFrame(SfxSoundType sound, ref int lastFrame)
    {
        if (lastFrame != Time.Frame)
        {
            lastFrame = Time.Frame;
            AudioManager.Instance.PlaySound(sound);
        }
    }
}
