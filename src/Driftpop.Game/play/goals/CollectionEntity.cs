/*
 * Serves as a still diamond on a roof cell or as the copy that flies to the counter. A flyer needs
 * Init before DoCollection, since OnSpawn clears both references; its flight ends in
 * onPathComplete, which reports to the goal and pools the entity.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>A diamond: on its roof cell, or flying to the goal counter.</summary>
public sealed class CollectionEntity : EntityBase
{
    private const float FlightSeconds = 2;
    private const float DipInCellRadii = 4;

    private GamePlayScene gamePlay = null!;
    private CollectionGameTarget gameTarget = null!;

    public override EntityType.Type entityType => EntityType.Type.CollectionDiamond;

    public HexPoint hexPoint { get; set; }

    public override void OnSpawn()
    {
        base.OnSpawn();
        // A pooled diamond may bring tweens from its last life, which would go on moving it.
        Node.KillTweens();
        Node.LocalAngle = 0;
        gamePlay = null!;
        gameTarget = null!;
    }

    public void Init(CollectionGameTarget target, GamePlayScene playScene)
    {
        gameTarget = target;
        gamePlay = playScene;
    }

    public void DoCollection()
    {
        var counter = gamePlay.playSceneUI.uiTarget.GetTargetPosition();
        var start = Node.XY.WithZ(counter.Z);
        // Halfway across and four cell radii below the start: from (2, 10) to a counter at (6, 14)
        // with radius 0.5, the dip is (4, 8).
        var dip = new Vector3((start.X + counter.X) / 2, start.Y - DipInCellRadii * gamePlay.gameLevel.cellRadius, counter.Z);
        Node.Position = start;
        Node.LocalScale = new Vector2(2);
        new Sequence(gamePlay)
            .Append(Node.MoveAlong([dip, counter], FlightSeconds).Eased(Ease.OutSine))
            .Join(Node.ScaleTo(CollectionGameTarget.TargetDefaultScale, FlightSeconds))
            .OnComplete(onPathComplete);
    }

    private void onPathComplete()
    {
        gamePlay.SparkleOnArrival(Node.XY);
        gameTarget.OnDropToTarget();
        Despawn(0, 0);
    }
}
