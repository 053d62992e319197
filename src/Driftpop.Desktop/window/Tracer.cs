using ZorvikGame;
using ZorvikGame.Bubble;

namespace Driftpop.Desktop;

/// <summary>
/// Logs what the scripts that drive the window need to know: presses, what can be tapped, and what the player has.
/// </summary>
internal sealed class Tracer
{
    private const int FramesBetweenReports = 20;

    private string _player = "";
    private string _tappable = "";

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
        if (Time.Frame % FramesBetweenReports == 0)
        {
            LogIfChanged(ref _tappable, "tappable " + string.Join(' ', runtime.Tappable().Select(Place)));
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

        return $"player level {levels.GetMaxUnlockLevel()} stars {levels.getTotalStars()}"
            + $" coins {inventory.GetItemCount(InventoryItemType.Name.Coin)} boosters {boosters}";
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
