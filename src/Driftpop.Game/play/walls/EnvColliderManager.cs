/*
 * Fits three walls and five trigger edges to the play area each time a level is loaded. The first
 * frame stores the scene, switches the physics body off and subscribes SetupCollider, which places
 * the edges and then publishes OnEnvColliderSetupEvent. Four of the triggers are enabled only in
 * wheel mode. A collider entering a trigger goes through DoCheckTrigger, which kills the bubble
 * behind it if that bubble is attached and visible.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Places the walls around the level, and the edges that burst the bubbles a turning wheel carries into them.</summary>
public sealed class EnvColliderManager : Component, ITriggerListener
{
    public const string WallTag = "Wall";

    /// <summary>
    /// Half the length of an upright edge, which runs from 50 above its node to 50 below.
    /// </summary>
    private const float SideReach = 50;

    public WallEntity leftWall = null!;
    public WallEntity rightWall = null!;
    public WallEntity topWall = null!;
    public EdgeCollider leftTrigger = null!;
    public EdgeCollider rightTrigger = null!;
    public EdgeCollider topTrigger = null!;
    public EdgeCollider bottomTrigger = null!;
    public EdgeCollider levelBottomTrigger = null!;
    public RigidBody physicsBody = null!;

    private GamePlayScene _playScene = null!;

    public static EnvColliderManager Instance => GamePlayScene.Instance.envCollider;

    public bool enableCollision
    {
        get => physicsBody.Simulated;
        set => physicsBody.Simulated = value;
    }

    public void SetupCollider()
    {
        // With any other number of tagged nodes, nothing is placed and the setup event is not
        // published.
        if (_playScene.Node.Subtree().Count(node => node.Tag == WallTag) != 3)
        {
            Log.Error("The play scene needs exactly three walls.");
            return;
        }

        var level = _playScene.gameLevel;
        var corner = level.Node.ToWorld(level.m_playArea.Min);
        // Only the corner is converted to world space; the size is carried over, which relies on
        // the level node being neither scaled nor rotated.
        var area = level.m_playArea with { X = corner.X, Y = corner.Y };
        PlaceUpright(leftWall.m_edgeCollider2D, area.Left);
        PlaceUpright(leftTrigger, area.Left);
        PlaceUpright(rightWall.m_edgeCollider2D, area.Right);
        PlaceUpright(rightTrigger, area.Right);
        PlaceAcross(topWall.m_edgeCollider2D, area, level.RoofHeightInBubbleObject + level.cellRadius);
        PlaceAcross(topTrigger, area, _playScene.levelScroll.roofLimitedHeight + level.cellRadius);
        PlaceAcross(bottomTrigger, area, area.Bottom);
        // Lies one unit below bottomTrigger, so a bottom at 0 puts it at -1. The mode switch below
        // does not touch it.
        PlaceAcross(levelBottomTrigger, area, area.Bottom - 1);

        topWall.m_canBounce = _playScene.gameMode.m_roofCanBounce;
        leftTrigger.Enabled = rightTrigger.Enabled = topTrigger.Enabled = bottomTrigger.Enabled =
            _playScene.gameMode.mode == LevelDefinition.GameMode.WHEEL;
        _playScene.Publish(new OnEnvColliderSetupEvent());
    }

    public void OnTriggerEntered(Collider other) => DoCheckTrigger(other);

    protected override void OnFirstFrame()
    {
        _playScene = GamePlayScene.Instance;
        enableCollision = false;
        _playScene.OnEvent<OnLevelLoadedEvent>().Subscribe(_ => SetupCollider());
    }

    private static void DoCheckTrigger(Collider other)
    {
        // A collider without a proxy gives null, matches neither branch and is ignored without a
        // log entry.
        var proxy = other.Node.Get<EntityColliderProxy>();
        if (proxy is { entityType: not EntityType.Type.BubbleRender })
        {
            Log.Error($"Hit Wrong Bubble {other}");
        }
        else if (proxy is BubbleColliderProxy { magicBubble.m_logicDef: { IsAttachedAndVisible: true } bubble })
        {
            bubble.m_killable.kill(BubbleHitType.HitByWall, 0);
        }
    }

    private static void PlaceUpright(EdgeCollider edge, float x)
    {
        edge.Start = new Vector2(0, SideReach);
        edge.End = new Vector2(0, -SideReach);
        edge.Node.LocalXY = new Vector2(x, 0);
    }

    private static void PlaceAcross(EdgeCollider edge, Rect area, float y)
    {
        // The ends carry the area's horizontal extent, so the node stays at x 0 and only its
        // height varies.
        edge.Start = new Vector2(area.Left, 0);
        edge.End = new Vector2(area.Right, 0);
        edge.Node.LocalXY = new Vector2(0, y);
    }
}
