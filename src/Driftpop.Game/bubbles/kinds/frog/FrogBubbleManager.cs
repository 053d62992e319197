/*
 * Runs the frogs' turn the frame after a shot. TakeTurn moves each living frog that has an actor
 * on to its next colour and counts those that completed a cycle; Breed then fills empty cells for
 * all of them from a single search.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Advances the frogs on screen after each shot, and scatters what they breed along the board's edge.</summary>
public sealed class FrogBubbleManager : PerShotService
{
    private const int BubblesPerFrog = 3;
    private const int CandidatesPerFrog = 12;

    private readonly List<HexPoint> _cells = [];

    protected override bool ActsAfter(OnPlayerBubblePostMatchEvent shot) =>
        playScene.bubbleTracker.activeFrogBubbleList.Count > 0;

    protected override void TakeTurn()
    {
        int breeding = 0;
        foreach (var frog in playScene.bubbleTracker.activeFrogBubbleList)
        {
            // The actor is checked first because TriggerNextState draws through it.
            if (frog is { m_bubbleActor: not null, m_isAlive: true } && frog.TriggerNextState())
            {
                breeding++;
            }
        }

        if (breeding > 0)
        {
            Breed(breeding);
        }
    }

    private void Breed(int frogs)
    {
        _cells.Clear();
        // Asks for more cells than it will fill, so that the shuffle has a choice: two frogs ask
        // for 24 and fill 6. If fewer than 6 are found, fewer bubbles appear.
        playScene.bubbleFinder.FindEmptyGrid(CandidatesPerFrog * frogs, requireVisible: true, _cells);
        if (_cells.Count == 0)
        {
            return;
        }

        Runtime.Random.Shuffle(_cells);
        foreach (var cell in _cells.Take(BubblesPerFrog * frogs))
        {
            playScene.gameLevel
                .SpawnVisibleBubbleAtGrid(cell, BubbleType.Type.RegularBubble, playScene.randomBubbleManager.getRandomColor())
                ?.OnSpawnReason(BubbleSpawnReason.BubbleGenerator);
        }

        AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Generate_Bubble);
    }
}
