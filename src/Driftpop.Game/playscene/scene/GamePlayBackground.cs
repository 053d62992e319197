/*
 * Shows the picture of the level's episode, scales it over the play area, sets the side pieces
 * against the walls and dims the whole during super mode. Loading starts with the game-loaded
 * event. The picture and the bounds may arrive in either order, so both paths call Layout, which
 * does nothing until it has the two.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The sky of the level's episode. It darkens and sparkles while super mode lasts.</summary>
public sealed class GamePlayBackground : Component
{
    private static readonly Rgba Dimmed = new(0.27f, 0.24f, 0.24f);
    /// <summary>
    /// The definition's episodeIndex is a position in this list, from 0 to 4, and not the number in
    /// the file name: index 3 gives episode5.jpg.
    /// </summary>
    private static readonly string[] episodePath =
        ["episode1.jpg", "episode2.jpg", "episode3.jpg", "episode5.jpg", "episode4.jpg"];

    public Sprite _spriteRender = null!;
    public Sprite _leftTransRender = null!;
    public Sprite _rightTransRender = null!;
    public Particles particleSystem = null!;

    /// <summary>A violet veil over the dimmed sky, which the tint alone would turn a muddy grey.</summary>
    public Node Twilight = null!;

    private GamePlayScene playScene = null!;
    private bool _isSuperMode;
    /// <summary>
    /// Set by the first bounds event and not cleared, so that a picture arriving later is still
    /// laid out.
    /// </summary>
    private bool _requestLayout;
    private Rect _bounds;

    public bool IsBackgroundLoaded => _spriteRender.Picture is not null;

    public Rect GetBounds() => _bounds;

    public void SetBounds(Rect bounds) => _bounds = bounds;

    public void DimBackGround(bool dim, bool forced)
    {
        // During super mode an unforced call is ignored, so that other callers cannot lift its
        // dimming.
        if (forced || !_isSuperMode)
        {
            _spriteRender.Tint = dim ? Dimmed : Rgba.White;
            Twilight.SetActive(dim);
        }
    }

    protected override void OnFirstFrame()
    {
        playScene = GamePlayScene.Instance;
        playScene.OnEvent<OnGameLoadedEvent>().Subscribe(OnGameLoaded);
        playScene.OnEvent<OnSuperModeEvent>().Subscribe(OnSuperModeCallback);
        playScene.OnEvent<OnGameStartEvent>().Subscribe(_ => SetSuperMode(false));
    }

    private void OnGameLoaded(OnGameLoadedEvent e)
    {
        playScene.OnEvent<OnSetupGamePlayBackgroundEvent>().Subscribe(OnUpdateBounds);
        playScene.OnEvent<OnEnvColliderSetupEvent>().Subscribe(OnEnvColliderSetup);
        string file = episodePath[PlaySceneSettings.Instance.levelDefinition.episodeIndex];
        string path = GameUtil.PictureUrl("GamePlay/BG/", file);
        var textures = Kernel.Textures;
        if (textures.LoadTexSync(path, Show) is { } cached)
        {
            Show(cached);
        }

        void Show(Picture? picture)
        {
            // Released before the check, so that a picture arriving after this component is
            // destroyed gives its texture back too.
            textures.ReleaseTexture(path);
            if (!IsDestroyed)
            {
                _spriteRender.Picture = picture;
                Layout();
            }
        }
    }

    private void OnUpdateBounds(OnSetupGamePlayBackgroundEvent e)
    {
        _requestLayout = true;
        _bounds = e.region;
        Layout();
    }

    private void Layout()
    {
        if (!_requestLayout || !IsBackgroundLoaded)
        {
            return;
        }

        // The larger ratio covers the area without distortion and lets the other side overflow.
        // Bounds of 10 by 20 over a picture of 5 by 16 give 2 and 1.25, so the scale is 2.
        var cover = _bounds.Size / _spriteRender.Size;
        _spriteRender.Node.LocalXY = new Vector2(0, _bounds.Center.Y);
        _spriteRender.Node.LocalScale = new Vector2(Math.Max(cover.X, cover.Y));
    }

    private void OnEnvColliderSetup(OnEnvColliderSetupEvent e)
    {
        float left = playScene.envCollider.leftWall.Node.XY.X;
        float right = playScene.envCollider.rightWall.Node.XY.X;
        // The call inside the message does the placing, so this line cannot be dropped as mere
        // logging.
        Log.Info($"OnEnvColliderSetup, left = {PlaceOutside(_leftTransRender, left, -1)}");
        Log.Info($"OnEnvColliderSetup, right = {PlaceOutside(_rightTransRender, right, 1)}");
        Log.Info($"OnEnvColliderSetup, left = {left} right = {right}");
    }

    /// <summary>
    /// Moves the piece outwards by half its width, so that its inner edge touches the wall: a wall
    /// at 5 and a width of 2 give 6 on the right side.
    /// </summary>
    private static Vector2 PlaceOutside(Sprite piece, float wall, int side) =>
        piece.Node.XY = piece.Node.XY with { X = wall + side * piece.WorldBounds.Width / 2 };

    private void OnSuperModeCallback(OnSuperModeEvent e)
    {
        if (e.IsSuper != _isSuperMode)
        {
            SetSuperMode(e.IsSuper);
        }
    }

    private void SetSuperMode(bool isSuper)
    {
        _isSuperMode = isSuper;
        particleSystem.Node.SetActive(isSuper);
        if (isSuper)
        {
            particleSystem.Play();
        }
        else
        {
            particleSystem.Stop();
        }

        // Forced, because _isSuperMode is already set and would otherwise block the dimming.
        DimBackGround(isSuper, forced: true);
    }
}
