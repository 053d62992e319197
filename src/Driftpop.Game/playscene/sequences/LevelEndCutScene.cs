/*
 * Turns an event-driven dialog into a step that a coroutine can wait for. ShowDialog notes the
 * type of dialog and clears the last answer, OnDialogResult passes a matching result to Answer,
 * and UntilAnswered polls the flag that Answer sets. The handler is subscribed in OnStart and
 * removed in OnFinish. The other methods are single steps that the deriving scenes put in order.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The steps that the three endings share: settling, asking through a dialog, recording, retrying and leaving.</summary>
public abstract class LevelEndCutScene : BaseGamePlayCutScene
{
    private DialogType.Type _awaitedDialog;
    private bool _isAnswered;

    protected static int LevelIndex => PlaySceneSettings.Instance.levelIndex;

    protected LevelTransform Roots => playScene.levelTransform;

    /// <summary>Whether the last dialog was confirmed, and not closed.</summary>
    protected bool IsConfirmed { get; private set; }

    /// <summary>
    /// Roots are waited for in turn, and one that was found empty is not checked again while the
    /// next is awaited.
    /// </summary>
    protected static IEnumerator UntilEmpty(params Node[] roots)
    {
        foreach (var root in roots)
        {
            yield return Until(() => root.ChildCount == 0);
        }
    }

    protected static void ShowLoading() => Kernel.Loading.ShowLoading(0.25f);

    protected static void ReturnToMap(GamePlayResult result) => Kernel.Scenes
        .LoadScene(SceneInfo.Type.Level, new LevelSceneSettings { gamePlayResult = result }, 0);

    protected override void OnStart() => OnEvent<OnDialogResultEvent>().Subscribe(OnDialogResult);

    protected override void OnFinish(bool stopped)
    {
        OnEvent<OnDialogResultEvent>().Unsubscribe(OnDialogResult);
        base.OnFinish(stopped);
    }

    protected virtual void OnDialogResult(OnDialogResultEvent e)
    {
        if (e.type == _awaitedDialog)
        {
            Answer(e.IsOk);
        }
    }

    protected void Answer(bool isConfirmed)
    {
        // The first answer holds until ShowDialog clears the flag, so a second result cannot turn
        // a refusal into a confirmation.
        if (!_isAnswered)
        {
            _isAnswered = true;
            IsConfirmed = isConfirmed;
        }
    }

    protected void ShowDialog(DialogInfo request)
    {
        // The state is reset before publishing, so that an answer given during Publish is not
        // wiped.
        _awaitedDialog = request.dialogType;
        _isAnswered = IsConfirmed = false;
        Publish(new OnShowDialogUIEvent(request));
    }

    protected IEnumerator UntilAnswered() => Until(() => _isAnswered);

    /// <summary>Offers hearts for coins. No ending needs it while hearts are never spent.</summary>
    protected IEnumerator OfferHearts()
    {
        var offers = Kernel.Tables.getSalePropsInfo();
        if (offers.getInfoByName(InventoryItemType.Name.Heart) is { } offer)
        {
            ShowDialog(new ReplenishmentDialogInfo(offer, true, ReplenishmentType.Normal));
            yield return UntilAnswered();
        }
    }

    protected void Record(CombatHistory.ResultType result)
    {
        // Seconds become whole milliseconds: 12.5 gives 12500.
        int milliseconds = (int)((Time.Now - playScene.gameMode.m_startTime) * 1000);
        Kernel.Player.m_combatHistory.AddCombatInfo(LevelIndex, result, milliseconds);
        Kernel.Player.m_combatHistory.WriteToFile();
    }

    protected void Retry()
    {
        playScene.gameLevel.ReloadLevel();
        playScene.gameMode.OnRevive(ReviveReason.Restart);
        AudioManager.Instance.PlayMusic(MusicType.GamePlay);
    }

    /// <summary>The pools outlive the scene, so it is left only when everything is back in them.</summary>
    protected IEnumerator ClearBoard()
    {
        // This is no iterator: the bubbles are destroyed at the call itself, and only the wait is
        // left to the caller's yield.
        playScene.gameLevel.DestroyAllBubbles();
        return Until(() => playScene.entityFactory.GetDespawnCount() == 0);
    }
}
