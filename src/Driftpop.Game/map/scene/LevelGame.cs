/*
 * Turns requests from the map into events published on the LevelScene, for dialogs and for status
 * bars. A click on a level button arrives in showGamePlayDialog, which loads the level, builds the
 * dialog's data and passes it to showDialog. Once registerDialogDismissEvent has been called, the
 * dismissal of the dialogs comes back here and can restore the side bars. The properties reach
 * services and map components.
 */
namespace ZorvikGame.Bubble;

/// <summary>The one place through which the map's components open dialogs and move the status bars.</summary>
public sealed class LevelGame : Component
{
    private const int DefaultBars = StatusBar.Direction.SIDE_BARS | StatusBar.Direction.TOP_BAR;

    public LuckyRollManager luckyRollManager = null!;

    private OnSelectItem? onSelect;

    public delegate void OnSelectItem(DialogInfo di);

    public delegate void OnScroll(Rect visibleBounds);

    public GameServiceManager getGameDataServer => GameApplication.Instance!.GameService;
    public TextureManagerService globalTextureManager => Kernel.Textures;
    public LevelManagerService levelManager => Kernel.Levels;

    // Only a scene with the vertical map has these.
    public LevelBackgroudLoader? levelBgLoader => field = field.OrNull() ?? Node.Get<LevelBackgroudLoader>();
    /// <summary>
    /// Looked up on first use and kept; if OrNull yields null for the kept one, the next read
    /// searches again.
    /// </summary>
    public LevelSceneLayout? levelLayoutScene => field = field.OrNull() ?? Node.Get<LevelSceneLayout>();
    public MapScroller? mapScroller => field = field.OrNull() ?? Runtime.Scenes.FindTagged(MapScroller.Tag)?.Get<MapScroller>();
    public TukoMap? tukoMap => field = field.OrNull() ?? Runtime.Scenes.FindTagged(TukoMap.Tag)?.Get<TukoMap>();
    public bool isInLayout { get; set; }
    public OnScroll? scroll { get; set; }

    /// <summary>
    /// Needs a current LevelScene: without one this is null, and publishing through it throws.
    /// </summary>
    private static LevelScene Map => LevelScene.Instance!;

    public void showDialog(DialogInfo di)
    {
        // The bars are adjusted before the dialog is announced.
        updateSystemBar(di);
        Map.Publish(new OnShowDialogUIEvent(di));
    }

    /// <summary>Opens the prepare dialog of a level, unless the level can't be read.</summary>
    public void showGamePlayDialog(int level)
    {
        // A missing status ends the test before the level is loaded; either failure is logged and
        // opens no dialog.
        if (levelManager.getLevelStatus(level) is not { } status || levelManager.loadLevel(level) is not { } definition)
        {
            Log.Error($"Level {level} cannot be read from {LevelManagerService.getLevelFile()}.");
            return;
        }

        var offers = Kernel.Tables.getGamePreparePropsConfig().GamePrepareSettingList;
        var info = new GamePlayDialogInfo(status, offers);
        // The definition travels in EntrySettings, which LevelScene passes on to the play scene
        // when the player confirms, so its episode is filled in here.
        definition.episodeIndex = status.episode;
        info.EntrySettings.LevelDefinition = definition;
        showDialog(info);
    }

    /// <summary>Most dialogs leave only the top bar in view.</summary>
    public void updateSystemBar(DialogInfo di)
    {
        // A dialog type that is not listed leaves the bars as they are.
        if (di.dialogType is not (DialogType.Type.Shop or DialogType.Type.BuyHeart or DialogType.Type.StartGame
            or DialogType.Type.Replenishment or DialogType.Type.FailToBuy or DialogType.Type.ChallengeDialog
            or DialogType.Type.DiscountDialog or DialogType.Type.FacebookRate or DialogType.Type.EvaluateRate
            or DialogType.Type.UnLimitedHealthDialog or DialogType.Type.UnlockFriend or DialogType.Type.LoginFacebook
            or DialogType.Type.UnlockProp or DialogType.Type.LuckyRollDialog))
        {
            return;
        }

        closeSystemBar(StatusBar.Direction.ALL_BUT_TOP);
        showSystemBar(StatusBar.Direction.TOP_BAR);
    }

    /// <summary>
    /// Flags can be combined with a bitwise or, as DefaultBars does.
    /// </summary>
    public void showSystemBar(int flag) => Map.Publish(new OnStatusBarVisibleEvent(flag));

    public void closeSystemBar(int flag) => Map.Publish(new OnStatusBarHidEvent(flag));

    public void showDefaultSceneSystemBar() => showSystemBar(DefaultBars);

    public void closeDefaultSceneSystemBar() => closeSystemBar(DefaultBars);

    public void registerDialogDismissEvent() => Map.OnEvent<OnAllDialogDismissedEvent>().Subscribe(onDialogDismissCompleted);

    public void registerSelectItem(OnSelectItem item) => onSelect += item;

    public void registerAllEvent()
    {
    }

    private void onDialogDismissCompleted(OnAllDialogDismissedEvent e)
    {
        // On the level pages the side bars stay away, because SubLevelDataSource closed them on
        // opening; the stage pages get them back.
        if (!Map.PageView.IsSubPageMap())
        {
            showSystemBar(StatusBar.Direction.SIDE_BARS);
        }
    }
}

/// <summary>Marks the map's dialog canvas.</summary>
public sealed class LevelDialogLayer : Component;
