namespace Driftpop.Playtest;

/// <summary>
/// Plays like a decent casual player: thinks one shot ahead, prefers a wide target to a narrow one, misjudges a little,
/// does not always look for a bank shot, a drop or a swap, and has a hand that is not quite steady. How much so is its skill.
/// </summary>
public sealed class Bot(int seed, Skill skill) : IBot
{
    private const float BotherOfSwapping = 0.2f;
    private const float BotherOfABounce = 0.15f;

    /// <summary>How near, in a bubble's radii, a fireball passes the centre of a bubble that it burns.</summary>
    private const float FireballsReach = 1.5f;

    private readonly Random _random = new(seed);

    public Bot(int seed)
        : this(seed, Skill.Practised)
    {
    }

    public void TakeShot(PlayDriver play)
    {
        var (swaps, angle) = Plan(play);
        (swaps ? play.Swap() : play).Fire(angle);
    }

    /// <summary>Whether to swap first, and the angle to shoot at.</summary>
    public (bool Swaps, float Angle) Plan(PlayDriver play)
    {
        var board = new SeenBoard(play);
        var judge = new ShotJudge(board, foreseesDrops: _random.NextSingle() < skill.ChanceToForeseeDrops);
        var lines = Sightlines.Trace(play, board);
        int mostBounces = _random.NextSingle() < skill.ChanceToSeeBankShots ? Sightlines.MostBounces : 0;

        if (play.Loaded is { Data.IsSpecialAmmo: true, m_bubbleType: var booster })
        {
            // A booster cannot be swapped away, and a fireball passes through the board rather than land on it.
            var (line, _) = ChooseBoosterShot(play, board, judge, lines, booster, mostBounces);
            return (false, Aimed(line));
        }

        var best = Choose(lines, judge, play.Loaded!.m_bubbleColor, mostBounces);
        bool swaps = false;
        if (play.Waiting is { } waiting && waiting.m_bubbleColor != play.Loaded.m_bubbleColor
            && _random.NextSingle() < skill.ChanceToThinkOfSwapping
            && Choose(lines, judge, waiting.m_bubbleColor, mostBounces) is var other
            && other.Worth > best.Worth + BotherOfSwapping)
        {
            (swaps, best) = (true, other);
        }

        return (swaps, Aimed(best.Line));
    }

    private float Aimed(Sightline line) =>
        Math.Clamp(line.Angle + Gaussian() * ErrorOf(line), -Sightlines.WidestAngle, Sightlines.WidestAngle);

    private float ErrorOf(Sightline line) => line.Bounces == 0 ? skill.DirectError : skill.BankError * line.Bounces;

    /// <summary>The worth of aiming along a line, given that the shot may leave along one of its neighbours.</summary>
    private float Expected(float[] worths, int aimed, Sightline line)
    {
        float error = ErrorOf(line);
        int reach = (int)MathF.Ceiling(2 * error / Sightlines.Spacing);
        float sum = 0, weights = 0;
        for (int offset = -reach; offset <= reach; offset++)
        {
            float deviations = offset * Sightlines.Spacing / error;
            float weight = MathF.Exp(-deviations * deviations / 2);
            sum += weight * worths[Math.Clamp(aimed + offset, 0, worths.Length - 1)];
            weights += weight;
        }

        return sum / weights - BotherOfABounce * line.Bounces;
    }

    private (Sightline Line, float Worth) Choose(Sightline[] lines, ShotJudge judge, BubbleColor.Color color, int mostBounces)
    {
        Dictionary<Landing, float> judged = [];
        float[] worths = Array.ConvertAll(lines, line => line.Landing is { } landing ? WorthOf(landing) : ShotJudge.WastedShot);
        return Best(lines, worths, mostBounces);

        float WorthOf(Landing landing) => judged.TryGetValue(landing, out float worth)
            ? worth
            : judged[landing] = judge.WorthOf(landing, color) * (1 + Gaussian() * skill.Misjudgement);
    }

    private (Sightline Line, float Worth) ChooseBoosterShot(
        PlayDriver play, SeenBoard board, ShotJudge judge, Sightline[] lines, BubbleType.Type booster, int mostBounces)
    {
        bool burns = booster == BubbleType.Type.FireBubble;
        if (burns)
        {
            lines = Array.ConvertAll(lines, line => line with { Bounces = 0 });
        }

        var level = play.Scene.gameLevel;
        float reach = level.bubbleCellRadius * FireballsReach;
        float[] worths = Array.ConvertAll(lines, line =>
        {
            if (!burns && line.Landing is null)
            {
                return ShotJudge.WastedShot;
            }

            var burnt = burns ? board.Along(Sightlines.FirePath(play, line.Angle), reach, level.CubicToWorldPosition) : [];
            return judge.WorthOfBooster(booster, line.Landing, burnt) * (1 + Gaussian() * skill.Misjudgement);
        });
        return Best(lines, worths, mostBounces);
    }

    /// <summary>The line to aim along for the most that a shot may be worth, with the aim as unsteady as it is.</summary>
    private (Sightline Line, float Worth) Best(Sightline[] lines, float[] worths, int mostBounces) => lines.Index()
        .Where(line => line.Item.Bounces <= mostBounces)
        .Select(line => (Line: line.Item, Worth: Expected(worths, line.Index, line.Item)))
        .DefaultIfEmpty((Line: lines[lines.Length / 2], Worth: 0f))
        .MaxBy(choice => choice.Worth);

    private float Gaussian() =>
        MathF.Sqrt(-2 * MathF.Log(1 - _random.NextSingle())) * MathF.Cos(MathF.Tau * _random.NextSingle());
}
