namespace ZorvikGame.Bubble.Play;

/// <summary>One entry of the goal panel: an icon that pops in, and then its count.</summary>
public sealed class HintCollectTargetAnim : Component
{
    public Image spriteIcon = null!;
    public Label CoinText = null!;

    private Vector2 _orgLocalScale;

    /// <summary>The entry has something to show that it has not shown yet.</summary>
    public bool IsInited { get; private set; }

    public void Init(Picture? sprite, int count, bool isMatchSize)
    {
        spriteIcon.Picture = sprite;
        if (isMatchSize)
        {
            spriteIcon.TakePictureSize();
        }

        CoinText.Text = $"X{count}";
        IsInited = true;
    }

    public void SetupMinSize()
    {
        Node.KillTweens();
        Node.SetActive(false);
        Node.LocalScale = CoinText.Node.LocalScale = Vector2.Zero;
    }

    public void StartHintAnim(float delay)
    {
        if (!IsInited)
        {
            return;
        }

        Node.SetActive(true);
        new Sequence()
            .AppendInterval(delay)
            .Append(Node.ScaleTo(1.5f, 0.2f).Eased(Ease.OutBack))
            .Append(Node.ScaleTo(_orgLocalScale, 0.1f))
            .Append(CoinText.Node.ScaleTo(1, 0.2f).Eased(Ease.OutBack))
            .OnComplete(() => IsInited = false);
    }

    protected override void OnCreated() => _orgLocalScale = Node.LocalScale;
}
