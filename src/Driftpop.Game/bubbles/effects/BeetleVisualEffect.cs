namespace ZorvikGame.Bubble.Play;

/// <summary>The beetle that flies from a freed ghost bubble to the goal counter.</summary>
public sealed class BeetleVisualEffect : BubbleVisualEffect
{
    public Character skeletonAnimation = null!;
    public string flyAnimation = "";

    public override EntityType.Type entityType => EntityType.Type.VisualEffect_Beetle;
    public Vector2 m_spawnPosition { get; set; }
    public Node? m_parent { get; set; }

    public override void TriggerEffect()
    {
        var beetle = skeletonAnimation.Node;
        beetle.Position = m_spawnPosition.WithZ(0);
        beetle.LocalScale = Vector2.One;
        skeletonAnimation.Set(0, flyAnimation, loop: true);

        // The beetle flies outside the scene's tree, so the flight is tied to the scene to end with it.
        var scene = PlayScene;
        float duration = Runtime.Random.Range(0.8f, 1);
        var target = scene.playSceneUI.uiTarget.GetTargetPosition() - Vector3.UnitZ;
        new Sequence(scene)
            .Append(beetle.MoveTo(target, duration).Eased(Ease.InOutSine))
            .Join(beetle.ScaleTo(0.8f, duration).Eased(Ease.InOutSine))
            .OnComplete(() =>
            {
                scene.SparkleOnArrival(target.XY);
                OnComplete();
                Despawn(0, 0.5f);
            });
    }

    public override void OnDespawn()
    {
        skeletonAnimation.Node.KillTweens();
        m_parent = null;
        base.OnDespawn();
    }
}
