/*
 * Holds what the level preparation dialog shows and gathers the boosters picked there. The level
 * constructor fills the display values from a level's status and prepares matching entry settings,
 * while the booster methods change one shared list as the player chooses. The same object serves
 * as the dialog's request and as its result data, so changes made during the showing reach whoever
 * receives the result.
 */
namespace ZorvikGame.Bubble.Dialog;

/// <summary>The request to prepare a level. It comes back with the result, carrying the boosters from the gift box.</summary>
public sealed class GamePlayDialogInfo : DialogInfo
{
    private readonly List<PreGameBoosterType> preGameBooster = [];

    public GamePlayDialogInfo() => settings = new PlaySceneEntrySettings();

    public GamePlayDialogInfo(LevelStatus level, List<GamePrepareInfo> offers) : base(DialogType.Type.StartGame)
    {
        settings = new PlaySceneEntrySettings { LevelIndex = level.levelName };
        levelName = level.levelName;
        starCount = level.stars;
        lavaBubblesCount = 3;
        GameMode = level.gameMode;
        targetName = getTargetNameByMode(level.gameMode);
        settingList = offers;
    }

    public int levelName { get; set; }
    public int starCount { get; set; }
    public int lavaBubblesCount { get; set; }
    public string targetName { get; set; } = "";
    public bool isFbLogin { get; private set; }
    public List<GamePrepareInfo> settingList { get; set; } = [];
    public FBUserDataInfor[] fbUserInforList { get; private set; } = [];
    public LevelDefinition.GameMode GameMode { get; }

    /// <summary>
    /// The cast holds because both constructors store a PlaySceneEntrySettings; replacing settings
    /// with another type would make this throw.
    /// </summary>
    public PlaySceneEntrySettings EntrySettings => (PlaySceneEntrySettings)settings!;

    public static string getTargetNameByMode(LevelDefinition.GameMode mode) => mode switch
    {
        LevelDefinition.GameMode.WHEEL => "Balloon releasing",
        LevelDefinition.GameMode.SAVE => "Pets rescue",
        LevelDefinition.GameMode.HIT => "Destroy the shield",
        _ => "Collect gems",
    };

    /// <summary>
    /// Keeps each booster once, so adding the same one again changes nothing and a single removal
    /// is enough.
    /// </summary>
    public void addBoosterType(PreGameBoosterType booster)
    {
        if (!preGameBooster.Contains(booster))
        {
            preGameBooster.Add(booster);
        }
    }

    public void removeBoosterType(PreGameBoosterType booster) => preGameBooster.Remove(booster);

    /// <summary>
    /// Hands out the live list, not a copy, so a caller's edits change this request.
    /// </summary>
    public List<PreGameBoosterType> getPreGameBooster() => preGameBooster;

    public void setLogin(bool isLogin) => isFbLogin = isLogin;

    public void setupFbInfor(FBUserDataInfor[] users) => fbUserInforList = users;
}

/// <summary>The older form of the request, which names no level.</summary>
public sealed class GamePrepareDialogInfo(LevelDefinition.GameMode mode, List<GamePrepareInfo> offers)
    : DialogInfo(DialogType.Type.StartGame)
{
    public List<GamePrepareInfo> settingList { get; } = offers;
    public string targetName { get; } = GamePlayDialogInfo.getTargetNameByMode(mode);
}
