namespace ZorvikGame;

/// <summary>A button action that returns to the menu scene.</summary>
public sealed class BackBtn : Component
{
    public void gotoBack()
    {
        var scenes = Kernel.Scenes;
        if (!scenes.IsInSceneTransition)
        {
            scenes.LoadScene(SceneInfo.Type.MainMenu, null, 0.25f);
        }
    }
}
