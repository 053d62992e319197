/*
 * Trades one point of health for each shot that hits the hole. While health remains, a shot that
 * lets itself be dragged is taken off the grid, marked as absorbed and led along a spiral before
 * it is destroyed. The hit that brings health to zero takes the hole off the grid and kills the
 * shot instead, and the hole's own death action plays the explosion.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Swallows the regular shots that hit it, until a hit takes its last point of health and it explodes.</summary>
public sealed class BlackHoleBubbleLogic : BubbleLogicEntity
{
    private const float SwallowSeconds = 2;

    public override BubbleType.Type m_bubbleType => BubbleType.Type.BlackHoleBubble;

    public override void OnHitByPlayerBubble(BubbleLogicEntity shot)
    {
        if (!m_isAlive)
        {
            return;
        }

        m_killable.takeDamage(null, BubbleHitType.HitByTouch, 0, 1);
        // Health is read straight after the damage, so the damage has to count at once. With three
        // points, the first two hits can swallow a shot and the third ends the hole.
        if (m_health == 0)
        {
            m_playScene.bubbleMananger.DetachBubbleFromLevel(this);
            shot.m_killable.kill(BubbleHitType.HitBySmallBomb, 0);
        }
        else if (shot.OnDragToBlackHole(m_bubbleActor!))
        {
            m_playScene.bubbleMananger.DetachBubbleFromLevel(shot);
            shot.m_killable.kill(BubbleHitType.AbsorbByBlackHole, 0);
            AbsorbPlayerBubble(shot);
        }
    }

    protected override void RegistDeathActions()
    {
        RegistSkillDeaths();
        RegistDeathActionCallback(BubbleHitType.Any, DoExplosion);
    }

    /// <summary>
    /// A hole that is cut off vanishes without the explosion.
    /// </summary>
    protected override void Hang_OnEnter() => DestroyAtOnce();

    private void AbsorbPlayerBubble(BubbleLogicEntity shot)
    {
        // The hole may be gone, and its pooled object elsewhere, before the spiral ends.
        var (scene, board, centre) = (m_playScene, Node.Parent!, Node.LocalXY);
        // The path is in the board's local space, so the shot's world position is converted before
        // the spiral is built.
        var start = board.ToLocal(shot.m_playerBubbleAttachedPosition);
        shot.Node.LocalPosition = start.WithZ(0);
        new Sequence()
            .Append(shot.Node.MoveLocalAlong(Spiral(start, centre, scene.gameLevel.bubbleCellRadius), SwallowSeconds))
            .Join(shot.Node.ScaleTo(0.1f, SwallowSeconds))
            .Eased(Ease.OutSine)
            .OnComplete(() =>
            {
                scene.SpawnParticle(EntityType.Type.Particle_Black_Hole_Absorb_Bubble, board.ToWorld(centre).WithZ(-2), 1);
                scene.bubbleMananger.DestroyBubble(shot, 0);
            });

        PlaySound(SfxSoundType.Sfx_BlackHole_Absorb);
        var offset = new Vector3(Runtime.Random.Range(0.05f, 0.1f), Runtime.Random.Range(0.05f, 0.1f), 0);
        scene.SpawnForce(Node.Position + offset, radius: 1.5f).ApplyForce(-20, 0.2f);
    }

    /// <summary>
    /// Turns a quarter circle around the centre at each point while the distance shrinks, ending on
    /// the centre itself. With radius 1, centre (0, 0) and start (2, 0), the distances are 2, 0.9,
    /// 0.7, 0.5, 0.3 and 0; only the direction of the previous point matters, not how far out it
    /// was.
    /// </summary>
    private static Vector3[] Spiral(Vector2 start, Vector2 centre, float radius)
    {
        List<Vector3> points = [start.WithZ(0)];
        foreach (float share in (ReadOnlySpan<float>)[0.9f, 0.7f, 0.5f, 0.3f, 0])
        {
            points.Add((centre + (points[^1].XY - centre).Normalized.Rotated(90) * radius * share).WithZ(0));
        }

        return [.. points];
    }

    private void DoExplosion()
    {
        m_playScene.SpawnParticle(EntityType.Type.Particle_Black_Hole_Explode, Node.Nearer(2), 1);
        PlaySound(SfxSoundType.Sfx_Destroy_BlackHole);
        DestroyAtOnce();
    }
}

public sealed class BlackHoleBubbleRender : BubbleRender
{
    public ClipPlayer _animator = null!;

    public override BubbleType.Type bubbleType => BubbleType.Type.BlackHoleBubble;

    public void PlayAnimation() => _animator.Play();

    public void StopAnimation() => _animator.Stop();
}
