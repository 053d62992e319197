namespace ZorvikGame.Bubble.Play;

/// <summary>Chooses a level's tutorial, makes it once per installation, and removes it when it is complete.</summary>
public sealed class TutorialManager : Component
{
    public static TutorialManager Instance => Current<TutorialManager>.Value!;

    public BaseTutorial? m_curTutorial { get; private set; }

    public static UnlockPropInfo? PropUnlockedAt(int level) =>
        Kernel.Tables.getUnluckPropsInfo().GetPlayingPropUnluckLevel(level);

    public BaseTutorial? GetTutorialByLevel(int level)
    {
        if (level != 1 && PropUnlockedAt(level) is null)
        {
            return null;
        }

        var type = level == 1 ? TutorialType.FirstStart : TutorialType.Inventory;
        if (m_curTutorial?.Type == type)
        {
            return m_curTutorial;
        }

        if (IsTutorialComplete(level))
        {
            return null;
        }

        // Marked as soon as it is made: a player who leaves before finishing it is not shown it again.
        SetTutorialComplete(level);
        return LoadTutorialByType(type);
    }

    /// <summary>The tutorial stays hidden until it is told to show.</summary>
    public BaseTutorial LoadTutorialByType(TutorialType type)
    {
        var tutorial = Runtime.Assets.FindTemplate($"GamePlay/Tutorials/{type}")!.Instantiate(Node).Require<BaseTutorial>();
        tutorial.Initialize();
        tutorial.m_onCompleteEvent += () =>
        {
            tutorial.Node.DestroyNow();
            m_curTutorial = null;
        };
        tutorial.m_levelIndex = PlaySceneSettings.Instance.levelIndex;
        tutorial.Node.SetActive(false);
        return m_curTutorial = tutorial;
    }

    public static bool IsTutorialComplete(int level) => Driftpop.Engine.Runtime.Current.Preferences.GetInt(Key(level)) != 0;

    public static void SetTutorialComplete(int level) => Driftpop.Engine.Runtime.Current.Preferences.SetInt(Key(level), 1);

    public void StopAllTutorials() => m_curTutorial?.StopTutorial();

    protected override void OnCreated()
    {
        if (Current<TutorialManager>.Value is not null)
        {
            Log.Error("bug");
            return;
        }

        Current<TutorialManager>.Value = this;
    }

    private static string Key(int level) => $"Tutorial_{level}";
}
