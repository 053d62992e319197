namespace ZorvikGame.Advertisement;

/// <summary>The kinds of ad unit. A custom banner is the native ad.</summary>
public enum AdsType
{
    None,
    Banner,
    Interstitial,
    CustomBanner,
}

/// <summary>The layouts of a custom banner; the host receives the number.</summary>
public enum AdsNativeType
{
    SQUARE,
    SQUARE_ROTATION,
    LONG,
    LONG_ROTATION,
}
