using Kind = ZorvikGame.Bubble.BubbleType.Type;

namespace Driftpop.Levels;

/// <summary>What a symbol of the picture stands for.</summary>
/// <param name="Color">For a lettered bubble 0 to 4; each play gives the letters their real colours anew.</param>
public readonly record struct Piece(Kind Kind, int Color = 0, BubbleAttrType Layers = 0)
{
    public bool IsLettered => Kind == Kind.RandomBubble;

    public bool IsAnimal => Kind is Kind.Grid1AnimBubble or Kind.Grid3AnimBubble or Kind.Grid6AnimBubble;

    /// <summary>Marks a cell that a neighbouring animal or shield covers.</summary>
    public bool IsBody => Kind == Kind.GroupBody;

    /// <summary>The directions of the cells that the piece covers besides its own.</summary>
    public IEnumerable<HexPoint> BodyDirections => Kind switch
    {
        Kind.Grid3AnimBubble => [HexPoint.SouthWest, HexPoint.SouthEast],
        Kind.Grid6AnimBubble or Kind.DragonShieldBubble => HexPoint.MainDirections,
        _ => [],
    };
}

/// <summary>A symbol of the picture, with the line of the text that it stands on.</summary>
public sealed record Cell(Place Place, Piece Piece, int Line)
{
    public IEnumerable<Place> Body => Piece.BodyDirections.Select(Place.Step);
}
