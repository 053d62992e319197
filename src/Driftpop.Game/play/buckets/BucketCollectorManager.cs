/*
 * Measures the row of buckets from its child nodes and fits it to the game frame, and runs the
 * super mode particles on top of the base's scoring. All bounds come from getCollectorSize, which
 * joins the rectangles of the children named after BucketName in this node's local space.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The row of buckets, stretched across the bottom of the game frame.</summary>
public sealed class BucketCollectorManager : BubbleCollectorManagerBase
{
    public const string BucketName = "bucket";

    public float _heightOffset = 0.8f;
    public Particles particleSystem = null!;

    /// <summary>
    /// The state the particles last followed, so that further events within the same mode do not
    /// call Show again.
    /// </summary>
    private bool _isSuperMode;

    public static Sprite? getSprite(Node bucket) => bucket.Children[0].Get<Sprite>();

    public override Rect getBounds() => getCollectorSize();

    public override Rect getBoundsWorld() => getCollectorSize().Transformed(Node.World);

    public override Rect getBucketBounds(int index) =>
        Node.Find(BucketName + index) is { } bucket ? getBucketBounds(bucket) : default;

    /// <summary>
    /// Centred on the bucket node, but sized by the sprite of its child, which is itself named
    /// "bucket" and must exist.
    /// </summary>
    public override Rect getBucketBounds(Node bucket) =>
        Rect.Around(bucket.LocalXY, bucket.Find(BucketName)!.Require<Sprite>().Size);

    public override void DoLayout()
    {
        var row = getCollectorSize();
        var frame = playScene.playSceneUI.gameFrame;
        // The row is measured in local space, so repeated layouts do not compound the scale. A
        // frame 12 wide and a row 8 wide give 1.5; the row must not be empty, as its width is the
        // divisor.
        float scale = frame.Width / row.Width;
        Node.LocalXY = new Vector2(0, _heightOffset + frame.Y + scale * row.Height / 2);
        Node.LocalScale = new Vector2(scale);
    }

    public override void Reset()
    {
        base.Reset();
        particleSystem.Hide();
        // Cleared along with hiding the particles; left true, it would keep the next super mode
        // from showing them.
        _isSuperMode = false;
    }

    protected override void UpdateIndicatorScore(OnSuperModeEvent e)
    {
        base.UpdateIndicatorScore(e);
        if (e.IsSuper != _isSuperMode)
        {
            _isSuperMode = e.IsSuper;
            particleSystem.Show(e.IsSuper);
        }
    }

    private Rect getCollectorSize()
    {
        // Starts as null rather than an empty rectangle, which would pull the union towards the
        // origin.
        Rect? row = null;
        foreach (var child in Node.Children)
        {
            if (child.Name.Contains(BucketName))
            {
                var bucket = getBucketBounds(child);
                row = row?.Union(bucket) ?? bucket;
            }
        }

        return row ?? default;
    }
}
