/*
 * Rebuilds keyPoint, the path of the aimed shot, with at most two circle casts and passes itself
 * to the drawer. A drag retraces it with the turret's direction, and in wheel mode a level
 * rotation retraces it with the stored one. Drag state events show or hide the line. A trace reads
 * startPoint, dir and bubbleRadius, so they must be set before it.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Traces where the aimed shot would go: up to the first bubble or the roof, or a short way past one bounce.</summary>
public sealed class ShooterIndicator : BaseGameService
{
    private const float ReachInRadii = 40;
    private const float ReachAfterBounceInRadii = 2;

    public int layerMask = PlayLayers.ShotMask;

    /// <summary>Has no effect: the drawer spaces the dots.</summary>
    public float gap = 1;

    /// <summary>
    /// Room for two hits, because the leg after a bounce may report the wall it is leaving before
    /// the hit that matters.
    /// </summary>
    private readonly CastHit[] tmpRays = new CastHit[2];
    private IShooterIndicatorDrawer indicatorDrawer = null!;
    private GamePlayScene bubbleGame = null!;

    /// <summary>The start, at most one bounce, and the end, in world units.</summary>
    public List<Vector2> keyPoint { get; } = new(3);

    public bool isShow { get; private set; }
    public Vector2 startPoint { get; set; }
    public float bubbleRadius { get; set; } = 0.28f;
    public Vector2 dir { get; private set; } = Vector2.UnitY;

    private BaseBubbleTurret Turret => bubbleGame.bubbleShooter.m_bubbleTurret;

    public override void Init(EventDispatcher eventDispatcher)
    {
        base.Init(eventDispatcher);
        indicatorDrawer = Node.Require<IShooterIndicatorDrawer>();
    }

    public override void OnFinishSetup()
    {
        bubbleGame = GamePlayScene.Instance;
        OnEvent<OnGameLoadedEvent>().Subscribe(OnGameLoaded);
        bubbleGame.bubbleShooter.m_eventDragBubble += _ => updateIndicator(Turret.m_shooterDir);
        OnEvent<OnDragBubbleStateEvent>().Subscribe(OnDragBubbleState);
        base.OnFinishSetup();
    }

    public void ShowIndicator()
    {
        // The flag lets only real changes reach the drawer, however often the drag state is
        // reported.
        if (!isShow)
        {
            isShow = true;
            indicatorDrawer.StartDraw();
        }
    }

    public void HideInidcator()
    {
        if (isShow)
        {
            indicatorDrawer.StopDraw();
            isShow = false;
        }
    }

    public void setColor(Rgba color) => indicatorDrawer.SetColor(color);

    public void updateIndicator(Vector2 direction)
    {
        dir = direction;
        // Shares the retrace with level rotation, where the aim stays but the board under it
        // moves.
        onLevelMove();
    }

    public void onLevelMove()
    {
        CollectPointFromPhysics();
        indicatorDrawer.OnRefresh(this);
    }

    public void CollectPointFromPhysics()
    {
        keyPoint.Clear();
        keyPoint.Add(startPoint);
        // Only a side wall gives a hit back, so other ends leave out the second leg. That leg's
        // own answer is ignored, which limits the path to one bounce. With a radius of 0.28 the
        // legs reach 11.2 and 0.56 units.
        if (TraceLeg(dir, ReachInRadii, null) is { } bounce)
        {
            TraceLeg(Vector2.Reflect(dir, bounce.Normal), ReachAfterBounceInRadii, bounce.Collider);
        }
    }

    private void OnGameLoaded(OnGameLoadedEvent e)
    {
        if (bubbleGame.gameMode is WheelGameMode wheel)
        {
            wheel.OnLevelRotationEvent += onLevelMove;
        }
    }

    private void OnDragBubbleState(OnDragBubbleStateEvent e)
    {
        if (Turret.m_isValidDrag)
        {
            ShowIndicator();
        }
        else
        {
            HideInidcator();
        }
    }

    /// <summary>Extends the path from its last point, and answers the hit if that is on a side wall.</summary>
    private CastHit? TraceLeg(Vector2 direction, float reachInRadii, Collider? leftBehind)
    {
        var origin = keyPoint[^1];
        float reach = reachInRadii * bubbleRadius;
        // The cast circle has half the bubble's radius, so at a wall its centre lies closer to the
        // surface than a full bubble's could; WallPoint corrects that.
        int count = Physics.CircleCast(origin, bubbleRadius / 2, direction, reach, tmpRays, layerMask);
        if (count == 0)
        {
            keyPoint.Add(origin + direction * reach);
            return null;
        }

        // Skips the wall just left when it is reported first. If it is the only hit, no end point
        // is added and the path stops at the bounce.
        int first = tmpRays[0].Collider == leftBehind ? 1 : 0;
        if (first == count)
        {
            return null;
        }

        var hit = tmpRays[first];
        // A bubble ends the path at the circle's centre, and a wall adds its corrected point and
        // ends the path only if it is the roof. Other colliders end it without adding a point.
        switch (hit.Collider.Node.Get<EntityColliderProxy>())
        {
            case { entityType: EntityType.Type.BubbleRender }:
                keyPoint.Add(hit.Centroid);
                return null;
            case WallColliderProxy { wallEntity: { } wall }:
                keyPoint.Add(WallPoint(origin, hit));
                return wall.m_wallType == EntityType.WallType.Roof ? null : hit;
            default:
                return null;
        }
    }

    /// <summary>Where on its line a bubble of the full radius touches the wall.</summary>
    private Vector2 WallPoint(Vector2 origin, CastHit hit)
    {
        var way = hit.Centroid - origin;
        // For an almost vertical way the division by way.X below would blow up, so the circle's
        // centre is used as it is.
        if (MathF.Abs(way.X) < 0.001f)
        {
            return hit.Centroid;
        }

        // Moves one full radius off the wall and finds the height on the line of flight there.
        // From (0, 0) at 45 degrees to a wall at x = 2 with normal (-1, 0) and radius 0.28, this
        // gives (1.72, 1.72).
        float x = hit.Point.X + hit.Normal.X * bubbleRadius;
        return new Vector2(x, origin.Y + way.Y / way.X * (x - origin.X));
    }
}
