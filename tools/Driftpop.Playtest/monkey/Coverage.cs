/*
 * Tallies what the monkeys reached, by topic and name, in one dictionary that their threads share.
 * Counts come from comparing two situations and from the events of a play scene that Follow
 * subscribes to; Topics and Of read them back in sorted order for printing.
 */
using System.Collections.Concurrent;

namespace Driftpop.Playtest;

/// <summary>How often monkeys, on any number of threads, have reached each part of the game.</summary>
public sealed class Coverage
{
    private readonly ConcurrentDictionary<(string Topic, string Name), int> _counts = new();

    public IEnumerable<string> Topics => _counts.Keys.Select(key => key.Topic).Distinct().Order();

    public IEnumerable<(string Name, int Count)> Of(string topic) =>
        _counts.Where(entry => entry.Key.Topic == topic).Select(entry => (entry.Key.Name, entry.Value)).Order();

    /// <summary>
    /// The update may run again when threads collide, so it must do nothing but add.
    /// </summary>
    internal void Count(string topic, object name) => _counts.AddOrUpdate((topic, $"{name}"), 1, (_, count) => count + 1);

    internal void Count(Situation before, Situation now)
    {
        CountChange("dialog", before.Dialog, now.Dialog);
        CountChange("card", before.Card, now.Card);
        CountChange("tutorial", before.Tutorial, now.Tutorial);
    }

    internal void Follow(GamePlayScene scene)
    {
        var mode = scene.gameMode;
        // Padded to three digits so that names sort as numbers do: 007 comes before 012.
        Count("level", $"{PlaySceneSettings.Instance.levelIndex:D3}");
        PlaySceneSettings.Instance.PreGameBooster.ForEach(booster => Count("booster", booster));
        scene.OnEvent<OnComsumeInventoryItemEvent>().Subscribe(
            e => Count("booster", e.itemType == InventoryItemType.Name.None ? e.bubbleType : e.itemType));
        // Reads the mode when the event fires: the reason for a revive while play goes on,
        // otherwise the final state.
        scene.OnEvent<OnPlayResultChangedEvent>().Subscribe(
            _ => Count("ending", $"{mode.mode} {(mode.IsPlaying ? mode.m_reviveReason : mode.m_curGameState)}"));
    }

    /// <summary>
    /// Counts arrivals only. Going from no card to a card counts once, keeping it or closing it
    /// adds nothing.
    /// </summary>
    private void CountChange<T>(string topic, T before, T now)
    {
        var comparer = EqualityComparer<T>.Default;
        if (!comparer.Equals(now, before) && !comparer.Equals(now, default))
        {
            Count(topic, now!);
        }
    }
}
