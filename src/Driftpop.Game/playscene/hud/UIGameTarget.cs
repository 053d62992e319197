namespace ZorvikGame.Bubble.Play;

/// <summary>The goal counter of the top bar, with the icon of the game mode.</summary>
public sealed class UIGameTarget : BaseGameService
{
    public Image _gameTypeIcon = null!;
    public Label _text = null!;
    public ClipPlayer _animation = null!;
    public Picture? gameTypeSpriteSave;
    public Picture? gameTypeSpriteHit;
    public Picture? gameTypeSpriteWheel;
    public Picture? gameTypeSpriteClassic;

    /// <summary>A rescue shows its own animals in the place of the mode's icon.</summary>
    public RescueAnimals? _animals;

    public int m_maxTarget { get; private set; }

    public override void OnFinishSetup()
    {
        OnEvent<OnGameEnterEvent>().Subscribe(OnGameEnter);
        base.OnFinishSetup();
    }

    /// <summary>Shows with the next count.</summary>
    public void SetMaxTarget(int total) => m_maxTarget = total;

    public void SetTargetCount(int count)
    {
        _text.Text = $"{count}/{m_maxTarget}";
        _animation.Restart();
    }

    public void ResetTarget() => SetTargetCount(0);

    /// <summary>Where collected things fly to: just in front of the icon.</summary>
    public Vector3 GetTargetPosition() => _gameTypeIcon.Node.Position - Vector3.UnitZ;

    private void OnGameEnter(OnGameEnterEvent e)
    {
        _gameTypeIcon.Picture = GamePlayScene.Instance.gameMode.mode switch
        {
            LevelDefinition.GameMode.WHEEL => gameTypeSpriteWheel,
            LevelDefinition.GameMode.SAVE => gameTypeSpriteSave,
            LevelDefinition.GameMode.HIT => gameTypeSpriteHit,
            _ => gameTypeSpriteClassic,
        };
        _animals?.Show(PlaySceneSettings.Instance.levelDefinition);
    }
}
