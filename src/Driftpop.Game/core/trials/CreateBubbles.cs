namespace ZorvikGame;

/// <summary>For trying out by hand: fills the view with a square grid of a template that carries a circle collider.</summary>
public sealed class CreateBubbles : Component
{
    public bool mBubbleSpawned;
    public int mRowNum = 10;
    public int mColumnNum = 10;
    public Template bubbleTemplate = null!;

    protected override void OnFirstFrame()
    {
        if (!mBubbleSpawned)
        {
            spawnBubble();
        }
    }

    private void spawnBubble()
    {
        float left = -Camera.Main!.View.Width / 2;
        for (int y = 0; y < mColumnNum; y++)
        {
            for (int x = 0; x < mRowNum; x++)
            {
                var bubble = bubbleTemplate.Instantiate(Node);
                float radius = bubble.Require<CircleCollider>().Radius;
                bubble.LocalPosition = new Vector3(left + radius + 2 * radius * x, 2 * radius * y, 0);
            }
        }
    }
}
