namespace ZorvikGame.Bubble.Play;

/// <summary>Takes pooled effects from the factory and puts them where they belong in the play scene.</summary>
public static class EffectSpawning
{
    /// <summary>The node's world position, moved towards the camera.</summary>
    public static Vector3 Nearer(this Node node, float depth) => node.Position - new Vector3(0, 0, depth);

    /// <summary>Places an entity upright at a world position.</summary>
    public static T SpawnAt<T>(this GamePlayScene scene, EntityType.Type type, Node parent, Vector3 position) where T : EntityBase
    {
        var entity = scene.entityFactory.SpawnEntity<T>(type);
        entity.Node.SetParent(parent, keepWorld: false);
        entity.Node.Position = position;
        entity.Node.Angle = 0;
        return entity;
    }

    /// <summary>Plays a particle burst at a world position, and returns it to its pool after the two delays.</summary>
    public static ParticleEntity SpawnParticle(
        this GamePlayScene scene, EntityType.Type type, Vector3 position, float disableTime, float despawnTime = 0)
    {
        var particle = scene.SpawnAt<ParticleEntity>(type, scene.levelTransform.particleRoot, position);
        particle.Despawn(disableTime, despawnTime);
        return particle;
    }

    /// <summary>The sparkle of something that has reached its counter on the top bar.</summary>
    public static void SparkleOnArrival(this GamePlayScene scene, Vector2 position) =>
        scene.SpawnParticle(EntityType.Type.Particle_Collected_Target, position.WithZ(0), 1);

    /// <summary>An effect under the level's effect root, for the caller to set up and trigger.</summary>
    public static T SpawnEffect<T>(this GamePlayScene scene, EntityType.Type type) where T : BubbleVisualEffect =>
        scene.SpawnAt<T>(type, scene.levelTransform.effectRoot, scene.levelTransform.effectRoot.Position);

    /// <summary>A force field that waits for <see cref="PointForceEntity.ApplyForce"/>.</summary>
    public static PointForceEntity SpawnForce(this GamePlayScene scene, Vector3 position, float radius)
    {
        var force = scene.SpawnAt<PointForceEntity>(EntityType.Type.PointForce, scene.objectRoot, position);
        force.SetRadius(radius);
        return force;
    }

    /// <summary>Darkens the screen for one cycle of the dimming plane, stretched by <paramref name="scale"/>.</summary>
    public static void Dim(this GamePlayScene scene, float scale = 1)
    {
        var plane = scene.entityFactory.SpawnEntity<AlphaPlane>(EntityType.Type.AlphaPlane);
        plane.Node.SetParent(scene.objectRoot);
        plane.PlayAnim(scale);
    }

    /// <summary>Plays a sound whose source sweeps sideways across the screen.</summary>
    public static void SweepSound(this GamePlayScene scene, SfxSoundType sound, Vector3 from, float toX)
    {
        var source = scene.SpawnAt<SfxSoundEntity>(EntityType.Type.SfxSound, scene.objectRoot, from);
        source.Node.MoveLocalXTo(toX, 0.5f);
        source.Play(sound);
    }
}
