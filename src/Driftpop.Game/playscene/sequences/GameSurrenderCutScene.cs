/*
 * Runs the ending of a level that the player gives up. It ends the game mode, shows the lose
 * dialog and waits for the answer: confirming restarts the level and stops there, while refusing
 * goes on to clear the board, write the combat history and load the map. The answer handling is
 * inherited, and widened here to a second dialog.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The player gives up: a retry is still offered, and only leaving is recorded.</summary>
public sealed class GameSurrenderCutScene : LevelEndCutScene
{
    public override PlaySceneCutSceneManager.CutSceneType type => PlaySceneCutSceneManager.CutSceneType.OnGameSurrender;

    protected override IEnumerator _cutScene()
    {
        yield return Wait.Seconds(0.1f);

        // Play runs on under the pause dialog, so the level may have ended in the meantime.
        if (!playScene.gameMode.IsPlaying)
        {
            yield break;
        }

        playScene.gameMode.OnGameSurrender();
        AudioManager.Instance.StopMusic();
        var ads = LevelEndAds.AfterSurrender();
        Kernel.Analytics.FailLevel(LevelIndex);
        ShowDialog(new LoseDialogInfo(LevelIndex, false, null));
        yield return ads.Tail();
        yield return UntilAnswered();
        TutorialManager.Instance.StopAllTutorials();
        if (IsConfirmed)
        {
            Retry();
            yield break;
        }

        ShowLoading();
        yield return Wait.Seconds(0.2f);
        Publish(new OnGameExitEvent());
        yield return Wait.Seconds(1);
        yield return UntilEmpty(Roots.effectRoot, Roots.hangRoot, Roots.particleRoot);
        yield return ClearBoard();
        Record(CombatHistory.ResultType.Surrent);
        ReturnToMap(new GamePlayResult { playStatus = GamePlayResultType.Surrender, levelName = LevelIndex });
    }

    protected override void OnDialogResult(OnDialogResultEvent e)
    {
        base.OnDialogResult(e);
        // The base call matches the lose dialog; closing QuitLevel counts as a refusal too. Answer
        // keeps the first answer, so a late close changes nothing.
        if (e.type == DialogType.Type.QuitLevel && !e.IsOk)
        {
            Answer(isConfirmed: false);
        }
    }
}
