namespace ZorvikGame.Bubble.Widget;

/// <summary>A challenge's text, with a progress bar while its target is missed and a live button once it is reached.</summary>
public sealed class UIChallengeMidPanel : Component
{
    public Label mPropName = null!;
    public UIDialogProgressBar mProcessBar = null!;
    public Button mReceiveBtn = null!;

    /// <summary>The button's look while the target is missed.</summary>
    public Node mDisableImage = null!;

    public void UpdateUI(string name, int curStars, int maxStars)
    {
        bool reached = curStars >= maxStars;
        mPropName.Text = name;
        mProcessBar.Node.SetActive(!reached);
        mReceiveBtn.Interactable = reached;
        mReceiveBtn.Face!.SetActive(reached);
        mDisableImage.SetActive(!reached);
        if (reached)
        {
            return;
        }

        // A reused bar would keep its old length for an equal value under a new maximum.
        mProcessBar.ResetProgress();
        mProcessBar.setupMax(maxStars);
        mProcessBar.ProgressValue = curStars;
    }
}
