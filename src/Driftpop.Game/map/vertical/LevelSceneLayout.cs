namespace ZorvikGame.Bubble;

/// <summary>Fits the camera, the canvas and the touch area of the vertical map to the screen, and starts its scroller.</summary>
public sealed class LevelSceneLayout : Component
{
    private const float DesignHeight = 960;

    /// <summary>The share of the top bar's height that hides the map.</summary>
    private const float BarCover = 0.78f;

    public LevelGame levelGame = null!;
    public Box barUpObjectRt = null!;
    public Canvas uiCanvas = null!;

    /// <summary>The width that the camera shows, in world units.</summary>
    public float fixedWidth = 6.4f;

    public void startLayoutUI(LevelGame game)
    {
        if (game.isInLayout)
        {
            Log.Error("layout is running");
            return;
        }

        levelGame = game;
        game.isInLayout = true;
        StartRoutine(LayOut(game.mapScroller!));
    }

    public void layoutGameCamera() => updateCameraInfo();

    public void updateCameraInfo(Camera? camera = null) => (camera ?? Camera.Main)?.Size = fixedWidth / Screen.Aspect / 2;

    /// <summary>The screen is always upright, so the design height is the canvas's height.</summary>
    public void updateUIScaler() => uiCanvas.ReferenceSize = new Vector2(DesignHeight * Screen.Aspect, DesignHeight);

    /// <summary>The view below the top bar, as <see cref="MapScroller.setTouchFrame"/> takes it.</summary>
    public Rect layoutScrollArea(Camera camera)
    {
        float bar = barUpObjectRt.Height / Picture.PixelsPerUnit * BarCover;
        return new Rect(0, -bar / 2, fixedWidth, 2 * camera.Size - bar);
    }

    public void rebuiltUiCanvas() => uiCanvas.Fit();

    private IEnumerator LayOut(MapScroller scroller)
    {
        layoutGameCamera();
        updateUIScaler();
        scroller.setTouchFrame(layoutScrollArea(Camera.Main!));
        scroller.init(levelGame);
        rebuiltUiCanvas();
        yield return null;

        scroller.init2();
        levelGame.isInLayout = false;
    }
}
