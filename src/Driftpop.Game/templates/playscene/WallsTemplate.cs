/*
 * Creates the walls, the edge triggers and a wide trigger below the view, and stores their manager
 * in scene.envCollider. The edge colliders get no points here; only their parent, layer and
 * physics are settled. Add needs scene.levelTransform to be set, because the roof wall hangs on
 * its translate node and travels with the level, while the side walls and triggers stay under
 * Walls.
 */
namespace ZorvikGame.Templates;

/// <summary>The walls and edge triggers, which their manager places, and a trigger for what misses the buckets.</summary>
public static class WallsTemplate
{
    public static void Add(GamePlayScene scene)
    {
        // Comes ahead of the nodes below, which are given these layers.
        PlayLayers.SetUp();
        var walls = scene.Node.AddChild("Walls");
        scene.envCollider = walls.Add(new EnvColliderManager
        {
            physicsBody = walls.Add(new RigidBody { IsKinematic = true }),
            leftWall = Wall(walls, EntityType.WallType.Left, PlayLayers.Wall),
            rightWall = Wall(walls, EntityType.WallType.Right, PlayLayers.Wall),
            topWall = Wall(scene.levelTransform.translateObject, EntityType.WallType.Roof, PlayLayers.Roof),
            leftTrigger = Trigger(walls, "LeftTrigger"),
            rightTrigger = Trigger(walls, "RightTrigger"),
            topTrigger = Trigger(walls, "TopTrigger"),
            bottomTrigger = Trigger(walls, "BottomTrigger"),
            levelBottomTrigger = Trigger(walls, "LevelBottomTrigger"),
        });
        scene.envCollider.levelBottomTrigger.Node.Tag = LevelBottomCollision.BottomTag;

        // Spans y from -11.5 to -1.5 and x from -100 to 100, so its top lies 1.5 below the visible
        // area and even a bubble thrown far aside can meet it.
        var escape = scene.Node.AddChild("Escape", y: -6.5f);
        escape.Layer = PlayLayers.Bucket;
        escape.Add(new BoxCollider { Size = new Vector2(200, 10), IsTrigger = true });
        escape.Add<CollectEscapeBubble>();
    }

    /// <summary>
    /// Side walls are marked as bouncing and the roof is not. The proxy on the collider's node
    /// holds the entity, so a hit can be traced to its wall.
    /// </summary>
    private static WallEntity Wall(Node parent, EntityType.WallType type, int layer)
    {
        var node = parent.AddChild($"{type}Wall");
        node.Tag = EnvColliderManager.WallTag;
        node.Layer = layer;
        var wall = node.Add(new WallEntity
        {
            m_wallType = type,
            m_canBounce = type != EntityType.WallType.Roof,
            m_edgeCollider2D = node.Add(new EdgeCollider { Bounciness = 0.6f, Friction = 0.1f }),
            bounceSoundType = SfxSoundType.Sfx_Wall_Bounce,
        });
        node.Add(new WallColliderProxy { Entity = wall });
        return wall;
    }

    private static EdgeCollider Trigger(Node parent, string name)
    {
        var node = parent.AddChild(name);
        node.Layer = PlayLayers.Edge;
        return node.Add(new EdgeCollider { IsTrigger = true });
    }
}
