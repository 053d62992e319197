namespace ZorvikGame.Bubble.Play;

/// <summary>A sprite that seats itself on a bucket: its lower edge rests on its parent's origin.</summary>
public sealed class BucketDecoration : BaseGameService
{
    public override void OnFinishSetup()
    {
        UpdateDecoration();
        base.OnFinishSetup();
    }

    public void UpdateDecoration() =>
        Node.LocalXY = Node.LocalXY with { Y = Node.Require<Sprite>().Size.Y / 2 * Node.LocalScale.Y };
}
