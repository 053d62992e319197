using ZorvikGame;
using ZorvikGame.Bubble;
using ZorvikGame.Bubble.Dialog;
using ZorvikGame.Bubble.Play;
using ZorvikGame.Hosting;

namespace Driftpop.Desktop;

/// <summary>
/// Logs what the scripts that drive the window need to know: presses, what can be tapped, where a shot might match, and what
/// the player has.
/// </summary>
internal sealed class Tracer
{
    private const int FramesBetweenReports = 20;

    private string _player = "";
    private string _tappable = "";
    private string _turn = "";
    private string _dialog = "dialog None";
    private GameState? _playState;

    public void AfterFrame(Runtime runtime)
    {
        if (runtime.Input is { PointerPressed: true, PointerPosition: var position })
        {
            Log.Info($"press {position.X:F1} {position.Y:F1}");
        }

        if (GameApplication.Instance is not { isKernelLoaded: true })
        {
            return;
        }

        LogIfChanged(ref _player, Player());
        LogIfChanged(ref _dialog, Dialog(runtime));
        GameState? state = Kernel.Scenes.m_currentScene is GamePlayScene { SetupSceneIsComplete: true, gameMode: { } mode }
            ? mode.m_curGameState
            : null;
        if (_playState == GameState.Playing && state == GameState.Win)
        {
            // Logged at the end of the frame that decided the win, which must have kept it.
            Log.Info($"won level {PlaySceneSettings.Instance.levelIndex}");
        }

        _playState = state;
        if (Time.Frame % FramesBetweenReports == 0)
        {
            LogIfChanged(ref _tappable, "tappable " + string.Join(' ', runtime.Tappable().Select(Place)));
            LogIfChanged(ref _turn, Turn());
        }
    }

    private static string Player()
    {
        var levels = Kernel.Levels;
        var inventory = Kernel.Inventory;
        int boosters = 0;
        for (var item = InventoryItemType.Name.LavaBubble; item <= InventoryItemType.Name.Award10; item++)
        {
            boosters += inventory.GetItemCount(item);
        }

        int won = Enumerable.Range(1, levels.getLevelMax()).LastOrDefault(level => levels.getLevelStatus(level)!.bestScore > 0);
        return $"player level {levels.GetMaxUnlockLevel()} stars {levels.getTotalStars()}"
            + $" coins {inventory.GetItemCount(InventoryItemType.Name.Coin)} boosters {boosters} won {won}"
            + $" wheel {(LocalPushManager.LuckyRollMillisLeft() == 0 ? "free" : "waits")}";
    }

    /// <summary>Logged at the end of the frame that first shows a dialog; a prize wheel says whether its spin is free.</summary>
    private static string Dialog(Runtime runtime)
    {
        var type = DialogManager.Instance?.getVisibleDialogType() ?? DialogType.Type.None;
        string price = type == DialogType.Type.LuckyRollDialog
            ? runtime.FindShown("Price").Any() ? " paid" : " free"
            : "";
        return $"dialog {type}{price}";
    }

    /// <summary>While the player can shoot, names the lowest bubble of the loaded colour: a fair aim on a simple board.</summary>
    private static string Turn()
    {
        if (Kernel.Scenes.m_currentScene is not GamePlayScene { SetupSceneIsComplete: true } scene
            || !scene.Exists() || !scene.IsPlayerCanPlay || !scene.CanPlayerShoot() || scene.bubbleTimerManager.HasPendingTimer
            || scene.bubbleShooter.GetBubbleAmmoInSlot(BubbleSlotName.First) is not { } loaded
            || scene.gameLevel.m_bubbleLists.MinBy(bubble => (bubble.m_bubbleColor != loaded.m_bubbleColor, bubble.Node.XY.Y))
                is not { } target)
        {
            return "turn none";
        }

        var aim = target.Node.ScreenCentre();
        return $"turn level {PlaySceneSettings.Instance.levelIndex} shots {scene.bubbleShooter.GetBubbleQueueCount()}"
            + $" aim {aim.X:F0} {aim.Y:F0}";
    }

    private static string Place(Node node) => $"{node}@{node.ScreenCentre().X:F0},{node.ScreenCentre().Y:F0}";

    private static void LogIfChanged(ref string last, string line)
    {
        if (line != last)
        {
            Log.Info(last = line);
        }
    }
}
