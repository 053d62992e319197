namespace ZorvikGame;

/// <summary>The spinner: a ring of beads, laid clockwise, that turns.</summary>
public sealed class SimpleLoadingProgress : Component
{
    public const int Beads = 12;

    public Node _loadingImage = null!;
    public float _delay = 0.3f;
    public float _speed = -360;

    /// <summary>The other way to spin: the ring fills bead by bead, and empties in the same direction.</summary>
    public IEnumerator _LoadingAnim()
    {
        var pause = Wait.Seconds(_delay);
        for (int step = 1; ; step = step % (2 * Beads) + 1)
        {
            ShowBeads(step - Beads, step);
            yield return pause;
        }
    }

    protected override void OnFirstFrame() => StartRoutine(_LoadingAnim2());

    private IEnumerator _LoadingAnim2()
    {
        ShowBeads(0, Beads);
        float speed = _speed;
        while (true)
        {
            _loadingImage.LocalAngle += Time.Delta * speed;
            yield return null;
        }
    }

    private void ShowBeads(int from, int until)
    {
        for (int i = 0; i < _loadingImage.ChildCount; i++)
        {
            _loadingImage.Children[i].SetActive(i >= from && i < until);
        }
    }
}
