namespace ZorvikGame.Bubble;

/// <summary>The title picture, which covers the screen from the start until the first scene to play on is ready.</summary>
public sealed class MenuUI : Component
{
    public Camera m_camera = null!;
    public Sprite m_backgroundImage = null!;
    public Node m_rootTr = null!;

    public bool m_uiIsShowed
    {
        get => m_rootTr.IsSetActive;
        set => m_rootTr.SetActive(value);
    }

    public void ShowMenuUI()
    {
        m_backgroundImage.Picture ??= Runtime.Assets.RequirePicture(MenuScene.GetBackgrondTextPath("bg.jpg"));
        SetupBackground();
        m_uiIsShowed = true;
    }

    public void HideMenuUI()
    {
        m_backgroundImage.Picture = null;
        m_uiIsShowed = false;
    }

    public void SetupBackground()
    {
        m_backgroundImage.Node.LocalXY = Vector2.Zero;
        GameUtil.ScaleToCover(m_backgroundImage, m_camera.View.Size);
    }
}
