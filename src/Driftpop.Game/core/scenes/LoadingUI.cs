/*
 * Tells at which screen height a given camera sees the node mLoadingTxt, logging its position
 * first.
 */
namespace ZorvikGame;

/// <summary>Marks the loading screen.</summary>
public sealed class LoadingUI : Component
{
    public Node mLoadingTxt = null!;

    public float GetScreenY(Camera camera)
    {
        Log.Info("get screen pos = " + mLoadingTxt.Position);
        return camera.WorldToScreen(mLoadingTxt.XY).Y;
    }
}
