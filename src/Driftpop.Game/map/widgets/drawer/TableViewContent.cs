namespace ZorvikGame.Bubble.Widget;

/// <summary>What one tab of the side drawer shows.</summary>
public class TableViewContent : Component
{
    /// <param name="isClicked">False when the content is only prepared ahead of its first showing.</param>
    public virtual void OnResume(bool isClicked) => Node.SetActive(true);

    public virtual void OnPause() => Node.SetActive(false);
}
