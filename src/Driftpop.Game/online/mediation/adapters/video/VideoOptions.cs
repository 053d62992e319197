namespace ZorvikGame.Advertisement;

/// <summary>The orientations that the host's video plugin accepts.</summary>
public enum AN_VungleAdOrientation
{
    AutoRotate,
    MatchVideo,
}

public enum IOS_VungleAdOrientation
{
    Portrait = 1,
    LandscapeLeft,
    LandscapeRight,
    PortraitUpsideDown,
    Landscape,
    All,
    AllButUpsideDown,
}

public enum VungleGender
{
    None = -1,
    Male,
    Female,
}
