using Kind = ZorvikGame.Bubble.BubbleType.Type;

namespace Driftpop.Playtest;

/// <summary>Imagines what a shot would do to the board, and says how much nearer to the goal that is, in bubbles.</summary>
internal sealed class ShotJudge(SeenBoard board, bool foreseesDrops)
{
    /// <summary>The worth of a shot that goes nobody knows where.</summary>
    public const float WastedShot = -0.8f;

    private const float Win = 100;
    private const float Clutter = 0.5f;
    private const float MakingAPair = 0.9f;
    private const float WearingDown = 0.6f;
    private const float LiftingALayer = 0.4f;
    private const float ChangingTheShield = 5;
    private const float CoveringADiamond = 3;
    private const float MostImportant = 3;

    private readonly Priorities _priorities = new(board);
    private readonly bool[] _gone = new bool[board.Bubbles.Count];

    public float WorthOf(Landing landing, BubbleColor.Color color)
    {
        if (landing.Struck is { Kind: Kind.BlackHoleBubble } hole)
        {
            return _priorities[hole] * WearingDown / 2;
        }

        Array.Clear(_gone);
        var touched = board.Around(landing.Cell);
        if (touched.Find(bubble => bubble.HasDragon && bubble.Color == color) is { } shield)
        {
            _gone[shield.Index] = true;
            return WorthOfRemovals();
        }

        var group = Spread(touched.FindAll(bubble => bubble.Matches(color)), bubble => bubble.Matches(color));
        float worth = group.Count >= 2 ? Burst(group) : Stick(landing.Cell, touched, makesPair: group.Count == 1);
        foreach (var bubble in touched)
        {
            worth += Touch(bubble);
        }

        return Array.IndexOf(_gone, true) < 0 ? worth : worth + WorthOfRemovals();
    }

    /// <summary>The worth of a booster's shot: of what it destroys, and of what falls for it. Such kills score nothing.</summary>
    /// <param name="burnt">What a fireball would burn on its way, as it does not land.</param>
    public float WorthOfBooster(Kind booster, Landing? landing, IEnumerable<SeenBubble> burnt)
    {
        Array.Clear(_gone);
        var touched = landing is { } cell ? board.Around(cell.Cell) : [];
        var destroyed = booster switch
        {
            Kind.FireBubble => burnt.TakeWhile(bubble => bubble.Kind != Kind.GhostBubble),

            // It blows up what lies within two cells of where it lands.
            Kind.BombBubble => touched.Concat(touched.SelectMany(bubble => bubble.Neighbours)),

            // Any colour it touches bursts with it, as if it were that colour.
            Kind.RainbowBubble => touched.Where(bubble => bubble.Matches(bubble.Color))
                .SelectMany(bubble => Spread([bubble], next => next.Matches(bubble.Color))),

            // It melts a short chain from the bubble it hit; which way the chain runs is luck.
            Kind.LavaBubble => landing?.Struck is { } struck ? [struck, .. struck.Neighbours.Take(2)] : [],
            _ => [],
        };
        foreach (var bubble in destroyed)
        {
            _gone[bubble.Index] |= bubble.Kind is not (Kind.GhostBubble or Kind.WindMillBubble);
        }

        return Array.IndexOf(_gone, true) < 0 ? WastedShot : WorthOfRemovals();
    }

    private float Burst(List<SeenBubble> group)
    {
        group.ForEach(bubble => _gone[bubble.Index] = true);
        var beside = group.SelectMany(bubble => bubble.Neighbours).Distinct();
        return LiftingALayer * beside.Count(next => next.IsIced || next.IsClouded);
    }

    /// <summary>A shot that stays is in the way, the more so where it hides something that could be burst.</summary>
    private float Stick(HexPoint cell, List<SeenBubble> touched, bool makesPair)
    {
        float importance = touched.Count == 0 ? 1 : touched.Average(bubble => Math.Min(_priorities[bubble], MostImportant));
        int hidden = touched.Count(bubble => bubble.HasDragon || bubble.Neighbours.Exists(next => next.Matches(bubble.Color)));
        bool coversDiamond = board.Mode == LevelDefinition.GameMode.CLASSIC && cell.Y == 0;
        float worth = importance * ((makesPair ? MakingAPair : -Clutter) - Clutter * hidden / 3);
        return worth - (coversDiamond ? CoveringADiamond : 0);
    }

    private float Touch(SeenBubble bubble)
    {
        if (bubble.HasDragon)
        {
            // A wrong colour makes the shield take another, which is the only way on when its own is no longer dealt.
            return board.IsInSight(bubble.Color) ? 0 : ChangingTheShield;
        }

        if (bubble.IsCracked || bubble is { IsIced: false, Kind: Kind.SmallBombBubble or Kind.LightBubble or Kind.Award3Bubble })
        {
            Destroy(bubble);
            return Clutter;
        }

        return _priorities[bubble] * (bubble.Kind == Kind.WoodBubble ? WearingDown : bubble.IsClouded ? LiftingALayer : 0);
    }

    private void Destroy(SeenBubble bubble)
    {
        if (_gone[bubble.Index] || bubble.Kind is Kind.GhostBubble or Kind.WindMillBubble or Kind.DragonShieldBubble)
        {
            return;
        }

        _gone[bubble.Index] = true;
        if (bubble.Kind == Kind.SmallBombBubble)
        {
            bubble.Neighbours.ForEach(Destroy);
        }
        else if (bubble.Kind == Kind.LightBubble)
        {
            foreach (var other in board.Bubbles.Where(other => Array.Exists(other.Cells, cell => cell.Y == bubble.Cells[0].Y)))
            {
                Destroy(other);
                _gone[other.Index] |= other.HasDragon;
            }
        }
    }

    /// <summary>The worth of all that has been destroyed, and of all that falls for it.</summary>
    private float WorthOfRemovals()
    {
        var left = board.Bubbles.FindAll(bubble => !_gone[bubble.Index]);
        var held = foreseesDrops ? Spread(left.FindAll(board.IsAnchor), bubble => !_gone[bubble.Index]) : left;
        return _priorities.IsWon(held) ? Win : _priorities.Total - held.Sum(bubble => _priorities[bubble]);
    }

    /// <summary>Adds to the list all that is connected to it through bubbles that conduct.</summary>
    private List<SeenBubble> Spread(List<SeenBubble> reached, Predicate<SeenBubble> conducts)
    {
        bool[] isReached = new bool[board.Bubbles.Count];
        reached.ForEach(bubble => isReached[bubble.Index] = true);
        for (int i = 0; i < reached.Count; i++)
        {
            foreach (var next in reached[i].Neighbours)
            {
                if (!isReached[next.Index] && conducts(next))
                {
                    isReached[next.Index] = true;
                    reached.Add(next);
                }
            }
        }

        return reached;
    }
}
