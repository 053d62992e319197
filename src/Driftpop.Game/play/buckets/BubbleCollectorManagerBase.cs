/*
 * Pays out for what lands in the buckets and drives the score indicator. A catch enters at
 * OnCollect, which scores it through ShowScore, removes the entity and lengthens the indicator's
 * Delay. ShowScore keeps a running label per bucket in bucket.scoreEntity, while CountDown wears
 * Delay down and then slides the indicator out. OnFinishSetup has to run first, since it sets
 * playScene, fills collectors and subscribes the handlers that loop over them.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Scores what falls into the buckets, double in super mode, and shows an indicator while things keep falling.</summary>
public abstract class BubbleCollectorManagerBase : BaseGameService
{
    public Node ScoreIndicator = null!;
    public int scoreIndicatorMaxTimeout;

    protected GamePlayScene playScene = null!;

    public List<BubbleCollector> collectors { get; } = [];

    /// <summary>Seconds until the indicator slides out.</summary>
    public float Delay { get; private set; }

    public abstract Rect getBounds();

    public abstract Rect getBoundsWorld();

    public abstract void DoLayout();

    public abstract Rect getBucketBounds(int index);

    public abstract Rect getBucketBounds(Node bucket);

    public override void OnFinishSetup()
    {
        base.OnFinishSetup();
        playScene = GamePlayScene.Instance;
        // A list filled beforehand is kept; the search through the children runs just for an empty
        // one.
        if (collectors.Count == 0)
        {
            collectors.AddRange(Node.GetAllInChildren<BubbleCollector>());
        }

        OnEvent<OnSuperModeEvent>().Subscribe(UpdateIndicatorScore);
        OnEvent<OnGameStartEvent>().Subscribe(_ => Reset());
    }

    /// <summary>
    /// A bucket with a baseScore of 500 pays 500, or 1000 in super mode.
    /// </summary>
    public int GetCollectorScore(BubbleCollector bucket) => bucket.baseScore * (playScene.comboTracker.m_isSuperMode ? 2 : 1);

    /// <summary>
    /// Bubbles are removed through their logic, other entities straight through Despawn, which here
    /// hides them at once and pools them a second later.
    /// </summary>
    public virtual void OnCollect(BubbleCollector bucket, EntityBase entity)
    {
        ShowScore(bucket, entity);
        if (entity is BubbleRender render)
        {
            render.m_logicDef.DestroyBubble(0, 0.1f);
        }
        else
        {
            entity.Despawn(0, 1);
        }

        ShowScoreIndicator(1, clamp: true);
    }

    public virtual void ShowScore(BubbleCollector bucket, EntityBase entity)
    {
        int points = GetCollectorScore(bucket);
        // A label that is already fading is left to finish, and the catch opens a new one from
        // zero. Otherwise the total grows: two catches of 500 read 1000, while the score manager
        // gets 500 each time.
        var label = bucket.scoreEntity is { IsInFadeOut: false } shown ? shown : SpawnLabel(bucket);
        label.Score += points;
        label.PlayAnim();
        playScene.scoreManager.AddScore(points);
    }

    public virtual void Reset()
    {
        foreach (var bucket in collectors)
        {
            bucket.OnSuperMode(false);
            // Takes baseScore directly, so the result does not depend on whether the combo tracker
            // has left super mode yet.
            bucket.IndicatorScore.SetNumber(bucket.baseScore);
        }
    }

    public void ShowScoreIndicator(float time, bool clamp)
    {
        // With a maximum of 3, a Delay of 2.5 plus 1 is cut to 3; without clamp it becomes 3.5.
        Delay = clamp ? Math.Clamp(Delay + time, 0, scoreIndicatorMaxTimeout) : Delay + time;
        // A running CountDown picks up the raised Delay by itself; a second routine would subtract
        // each frame's time twice.
        if (ScoreIndicator.IsSetActive)
        {
            return;
        }

        ScoreIndicator.SetActive(true);
        ScoreIndicator.KillTweens();
        ScoreIndicator.MoveLocalTo(new Vector3(0, 0, -3.5f), 6).BySpeed();
        StartRoutine(CountDown());
    }

    public void HideScoreIndicator()
    {
        if (ScoreIndicator.IsSetActive)
        {
            ScoreIndicator.KillTweens();
            // Deactivation waits for the end of the slide, or the movement would not be seen.
            ScoreIndicator.MoveLocalTo(new Vector3(0, -1, 0), 3).BySpeed().OnComplete(() => ScoreIndicator.SetActive(false));
        }
    }

    public void OnTimeOut() => HideScoreIndicator();

    /// <summary>
    /// The number shown comes from the combo tracker, not from the event, so the tracker must have
    /// switched before the event is published.
    /// </summary>
    protected virtual void UpdateIndicatorScore(OnSuperModeEvent e)
    {
        foreach (var bucket in collectors)
        {
            bucket.OnSuperMode(e.IsSuper);

            // The higher levels of super mode pay no more than the first.
            if (e is not { IsSuper: true, count: >= 2 })
            {
                bucket.IndicatorScore.SetNumber(GetCollectorScore(bucket));
            }
        }
    }

    private BucketScoreEntity SpawnLabel(BubbleCollector bucket)
    {
        var label = playScene.entityFactory.SpawnEntity<BucketScoreEntity>(EntityType.Type.BucketScore);
        label.Node.SetParent(bucket.scoreSpawnPoint, keepWorld: false);
        label.Node.LocalPosition = new Vector3(0, 0, -1);
        label.Score = 0;
        bucket.scoreEntity = label;
        // Subscribed after the spawn because the label's Reset, which runs at spawning, clears its
        // subscribers.
        label.OnScoreDespawnEvent += () =>
        {
            // A label that began while this one faded must stay the bucket's.
            if (bucket.scoreEntity == label)
            {
                bucket.scoreEntity = null;
            }
        };
        return label;
    }

    private IEnumerator CountDown()
    {
        while (Delay > 0)
        {
            yield return null;
            Delay -= Time.Delta;
        }

        // The last frame overshoots, for example 0.010 - 0.016 = -0.006, and the remainder would
        // shorten the next showing.
        Delay = 0;
        OnTimeOut();
    }
}
