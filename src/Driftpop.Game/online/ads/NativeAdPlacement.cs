namespace ZorvikGame.Advertisement;

/// <summary>Places a native ad in screen pixels, counted from the bottom edge, for a caller's camera.</summary>
public readonly record struct NativeAdPlacement(Vector2 ScreenSize, float PaddingSide, float OrthographicSize)
{
    /// <summary>The x that asks the host to centre the ad.</summary>
    public const int Centred = -1;

    private const float AspectRatio = 1.47f;
    private const float BannerZoneCanvasUnits = 92.5f;
    private const float OffScreenBottom = 20;

    private float FullWidth => ScreenSize.X * PaddingSide;

    private float ViewHeight => 2 * OrthographicSize;

    public static NativeAdPlacement OnScreen(float paddingSide, float orthographicSize) =>
        new(Screen.Size, paddingSide, orthographicSize);

    public float BannerOverlap(float y, bool isScreenPos)
    {
        float bottom = ToPixels(y, isScreenPos) - FullWidth / AspectRatio;
        float limit = ScreenSize.Y * BannerZoneCanvasUnits / (ViewHeight * 100);
        return Math.Max(0, limit - (bottom > 0 ? bottom : OffScreenBottom));
    }

    /// <summary>The ad that hangs from y, made smaller when it would leave the screen.</summary>
    public (int Width, int Height, int Bottom) Below(float y, float limitBot, bool isMidPivot, bool isScreenPos)
    {
        float top = ToPixels(y, isScreenPos);
        var (width, height) = (FullWidth, FullWidth / AspectRatio);
        if (top < height)
        {
            (width, height) = (top * AspectRatio, top);
        }

        float bottom = top - height + (isMidPivot ? height * 0.5f : 0);
        if (limitBot > 0)
        {
            bottom = Math.Max(bottom, limitBot);
        }

        return ((int)width, (int)height, (int)bottom);
    }

    private float ToPixels(float y, bool isScreenPos) => isScreenPos ? y : (y + OrthographicSize) / ViewHeight * ScreenSize.Y;
}
