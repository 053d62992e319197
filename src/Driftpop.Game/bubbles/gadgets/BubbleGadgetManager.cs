/*
 * Manages which dragonflies are present and which resting points are free. The region event must
 * come before the game-enter event, because the points are scattered inside the regions it sets.
 * Spawning moves a random point out of the free list and into a dragonfly, and despawning puts it
 * back, so no two listed dragonflies share one. Game events drive both, and each bounce reported
 * by a dragonfly plays a sound.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Keeps the dragonflies that hover beside the turret: a match brings one, and a miss scares two away.</summary>
public sealed partial class BubbleGadgetManager : BaseGameService
{
    private const int MaxCount = 6;
    private const int CountAtStart = 2;
    private const int CountLostByMiss = 2;
    private const float _bounceTimeInterval = 1;

    private static readonly SfxSoundType[] _bounceTypes =
        [SfxSoundType.Sfx_DragonFly_Bounce_1, SfxSoundType.Sfx_DragonFly_Bounce_2, SfxSoundType.Sfx_DragonFly_Bounce_3];

    private readonly List<DragonFlyEntity> entityList = new(MaxCount);
    private GamePlayScene playScene = null!;
    private int _curBounceTypeIndex;
    private double _lastBounceSoundTime;

    public enum SpawnReason
    {
        GameStart = 0,
        Match = 1,
    }

    public int GadageCount => entityList.Count;

    public override void OnFinishSetup()
    {
        base.OnFinishSetup();
        playScene = GamePlayScene.Instance;
        OnEvent<OnGameStartEvent>().Subscribe(OnGameStart);
        OnEvent<OnGameEnterEvent>().Subscribe(_ => CreateSpawnPoint());
        OnEvent<OnSetupGadageRegionEvent>().Subscribe(e => UpdateRegion(e.region));
        OnEvent<OnSpawnGadageEvent>().Subscribe(OnSpawnGadage);
    }

    public void SpawnDefault()
    {
        // Stops early when SpawnRandom finds no free point and gives null.
        for (int i = 0; i < CountAtStart && SpawnRandom() is { } dragonfly; i++)
        {
            dragonfly.OnSpawn(SpawnReason.GameStart, Vector2.Zero);
        }
    }

    public void SpawnRandomFrom(Vector2 worldPoint) => SpawnRandom()?.OnSpawn(SpawnReason.Match, Node.ToLocal(worldPoint));

    /// <param name="speed">With 0 the dragonfly vanishes at once; with any other it flies off.</param>
    public void DespawnRandom(float speed)
    {
        if (entityList.Count == 0)
        {
            return;
        }

        var dragonfly = TakeRandom(entityList);
        // The point is free as soon as the dragonfly is dismissed, so a newcomer may take it while
        // the old one is still flying off. It is stored locally and goes back to world space for
        // the list.
        spawnPoints.Add(Node.ToWorld(dragonfly.spawnPoint.XY));
        dragonfly.OnFlyAway(speed);
        dragonfly.m_onCollision -= OnGadageCollision;
    }

    public void OnGadageCollision(DragonFlyEntity dragonfly) => PlayBounceSound();

    private void OnGameStart(OnGameStartEvent e)
    {
        // Each pass removes one dragonfly, so a restart begins with none and with their points
        // free again. A first start skips the loop.
        while (e.isRestart && entityList.Count > 0)
        {
            DespawnRandom(0);
        }

        _curBounceTypeIndex = 0;
        _lastBounceSoundTime = 0;
    }

    private void OnSpawnGadage(OnSpawnGadageEvent e)
    {
        if (e.isGameStart)
        {
            SpawnDefault();
        }
        else if (!e.isSpawn)
        {
            for (int i = 0; i < CountLostByMiss; i++)
            {
                // With fewer than two dragonflies left, the surplus calls do nothing.
                DespawnRandom(-1);
            }
        }
        else if (GadageCount < MaxCount)
        {
            SpawnRandomFrom(e.fromPos.XY);
        }
    }

    private DragonFlyEntity? SpawnRandom()
    {
        if (spawnPoints.Count == 0)
        {
            Log.Error("no spawn point");
            return null;
        }

        var dragonfly = playScene.entityFactory.SpawnEntity<DragonFlyEntity>(EntityType.Type.DragonFly);
        dragonfly.Node.SetParent(Node, keepWorld: false);
        dragonfly.SetSpawnPoint(Node.ToLocal(TakeRandom(spawnPoints)).WithZ(0));
        // Subscribing has to follow SpawnEntity, whose OnSpawn clears the event.
        dragonfly.m_onCollision += OnGadageCollision;
        entityList.Add(dragonfly);
        return dragonfly;
    }

    private T TakeRandom<T>(List<T> items)
    {
        int index = Runtime.Random.Range(0, items.Count);
        var item = items[index];
        items.RemoveAt(index);
        return item;
    }

    private void PlayBounceSound()
    {
        // Hits at 10.0, 10.5, 11.2 and 12.0 seconds play sounds 0, 1, 2 and 0 again, since each
        // follows within a second. A longer pause starts over at sound 0.
        bool isStreak = Time.Now - _lastBounceSoundTime <= _bounceTimeInterval;
        _curBounceTypeIndex = isStreak ? (_curBounceTypeIndex + 1) % _bounceTypes.Length : 0;
        _lastBounceSoundTime = Time.Now;
        AudioManager.Instance.PlaySound(_bounceTypes[_curBounceTypeIndex]);
    }
}
