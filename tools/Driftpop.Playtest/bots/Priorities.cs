/*
 * Puts a number on each bubble that a bot sees, for how much its going helps to win the level. The
 * constructor values the whole board once, so the numbers belong to that SeenBoard and a changed
 * board needs a new instance. The indexer and the total only read them, while the win test judges
 * a list of remaining bubbles by the mode.
 */
using Kind = ZorvikGame.Bubble.BubbleType.Type;
using Mode = ZorvikGame.Bubble.LevelDefinition.GameMode;

namespace Driftpop.Playtest;

/// <summary>How much the goal of the level gains when a bubble goes. An ordinary one is worth about 1.</summary>
internal sealed class Priorities
{
    private const int RoofBubblesThatMayStay = GameLevel.MAX_BUBBLE_IN_WIDTH - CollectionGameTarget._maxCollectionCount;
    private const float Goal = 20;
    private const float Diamond = 3;
    private const float ExtraShots = 8;
    private const float Nuisance = 4;
    private const float BesideTheGoal = 2.5f;
    private const float BehindTheGoal = 0.8f;
    private const float FarFromTheGoal = 0.3f;

    private readonly SeenBoard _board;
    private readonly List<SeenBubble> _goals;
    private readonly float[] _worths;

    public Priorities(SeenBoard board)
    {
        _board = board;
        _goals = board.Bubbles.FindAll(bubble => bubble.IsAnimal || bubble.HasDragon || bubble.Kind == Kind.GhostBubble);
        // WorthOf reads _goals, so the list must be filled first.
        _worths = [.. board.Bubbles.Select(WorthOf)];
        Total = _worths.Sum();
    }

    public float Total { get; }

    public float this[SeenBubble bubble] => _worths[bubble.Index];

    /// <summary>Whether the level is plainly won when only these bubbles are left.</summary>
    public bool IsWon(List<SeenBubble> left) => _board.Mode switch
    {
        Mode.WHEEL => left.Count == 1,
        _ when _board.TopRow < 0 => false,
        Mode.CLASSIC => left.Count(bubble => bubble.IsOnRoof) <= RoofBubblesThatMayStay,
        Mode.SAVE => !left.Exists(bubble => bubble.IsAnimal),
        _ => !left.Exists(bubble => bubble.Kind == Kind.DragonShieldBubble),
    };

    /// <summary>An animal is freed from above, and a shield is reached from below.</summary>
    private static float Nearness(SeenBubble bubble, SeenBubble goal)
    {
        var cell = bubble.Cells[0];
        int distance = goal.Cells.Min(cell.DistanceFrom);
        // Y falls from 0 at the roof, so behind means below an animal but above a dragon; a ghost
        // has no such side.
        bool isBehind = goal.IsAnimal ? cell.Y < goal.Cells[0].Y : goal.HasDragon && cell.Y > goal.Cells[0].Y;
        return (isBehind ? BehindTheGoal : BesideTheGoal) / distance;
    }

    /// <summary>
    /// The first arm that fits decides. With goals, a bubble two cells beside one gets at least 0.3
    /// + 2.5 / 2 = 1.55; without, and with the roof in view, one in row 3 gets 0.3 + 2.5 / 5 = 0.8.
    /// </summary>
    private float WorthOf(SeenBubble bubble) => bubble switch
    {
        { IsAnimal: true } or { Kind: Kind.DragonShieldBubble or Kind.GhostBubble } => Goal,
        { Kind: Kind.Award3Bubble } => ExtraShots,
        { Kind: Kind.BubbleGenerator } => Nuisance,
        { IsOnRoof: true } when _board.Mode == Mode.CLASSIC => Diamond,
        _ when _goals.Count > 0 => FarFromTheGoal + _goals.Max(goal => Nearness(bubble, goal)),
        _ when _board.TopRow == 0 => FarFromTheGoal + BesideTheGoal / (2 - bubble.Cells[0].Y),
        _ => 1,
    };
}
