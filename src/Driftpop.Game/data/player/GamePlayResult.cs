namespace ZorvikGame.Bubble;

public enum GamePlayResultType
{
    None,
    Win,
    Lost,
    Surrender,
}

/// <summary>The outcome of one play, carried from the play scene to the map.</summary>
public sealed class GamePlayResult
{
    public GamePlayResultType playStatus;
    public float playTime;
    public int score;
    public int stars;
    public int levelName;

    public bool isWin() => playStatus == GamePlayResultType.Win;

    public bool isLost() => playStatus == GamePlayResultType.Lost;

    public bool isSurrender() => playStatus == GamePlayResultType.Surrender;
}
