/*
 * Translates the characters of a level's picture into pieces. The constructor fills two tables:
 * _symbols, by which the indexer reads a picture, and _words, the vocabulary that Define draws on.
 * Define changes only _symbols, and the tables belong to the instance, so a level that redefines a
 * symbol leaves other levels alone.
 */
using Kind = ZorvikGame.Bubble.BubbleType.Type;

namespace Driftpop.Levels;

/// <summary>The symbols of a level's picture: the standard ones, and those that the level defines in words.</summary>
public sealed class Legend
{
    public const string ColorLetters = "ABCDE";

    /// <summary>
    /// A kind without a symbol can be drawn once a legend line gives it one. A new symbol must keep
    /// clear of A to E, a to e and 1 to 5, which the constructor sets afterwards, and of the '.'
    /// and the space, which LevelText reads as no bubble.
    /// </summary>
    private static readonly (char? Symbol, string Word, Kind Kind)[] Kinds =
    [
        ('?', "any", Kind.RandomBubble2),
        ('%', "chameleon", Kind.ChameleonBubble),
        ('W', "wood", Kind.WoodBubble),
        ('#', "brick", Kind.BrickBubble),
        ('*', "smallbomb", Kind.SmallBombBubble),
        ('!', "light", Kind.LightBubble),
        ('+', "award", Kind.Award3Bubble),
        ('@', "blackhole", Kind.BlackHoleBubble),
        ('F', "frog", Kind.BubbleGenerator),
        ('X', "windmill", Kind.WindMillBubble),
        ('G', "ghost", Kind.GhostBubble),
        ('P', "animal1", Kind.Grid1AnimBubble),
        ('Q', "animal3", Kind.Grid3AnimBubble),
        ('R', "animal7", Kind.Grid6AnimBubble),
        ('S', "shield", Kind.DragonShieldBubble),
        ('o', "body", Kind.GroupBody),
        (null, "bomb", Kind.BombBubble),
        (null, "fire", Kind.FireBubble),
        (null, "lava", Kind.LavaBubble),
        (null, "rainbow", Kind.RainbowBubble),
    ];

    private readonly Dictionary<char, Piece> _symbols = [];
    private readonly Dictionary<string, Piece> _words = [];

    public Legend()
    {
        foreach (var (symbol, word, kind) in Kinds)
        {
            _words[word] = new Piece(kind);
            if (symbol is not null)
            {
                _symbols[symbol.Value] = _words[word];
            }
        }

        // Colour 2, for example, gets 'C' for the plain bubble, 'c' for the one in ice and '3' for
        // the one in a cloud.
        foreach ((int color, char letter) in ColorLetters.Index())
        {
            var piece = new Piece(Kind.RandomBubble, color);
            _words[letter.ToString()] = _symbols[letter] = piece;
            _symbols[char.ToLowerInvariant(letter)] = piece with { Layers = BubbleAttrType.Ice };
            _symbols[(char)('1' + color)] = piece with { Layers = BubbleAttrType.Cloud };
        }

        // These words are accepted here, but LevelChecker refuses the fixed colours that they
        // stand for.
        for (var color = BubbleColor.Color.Start; color < BubbleColor.Color.End; color++)
        {
            _words[BubbleColor.colorToName(color)!.ToLowerInvariant()] = new Piece(Kind.RegularBubble, (int)color);
        }
    }

    public Piece this[char symbol] =>
        _symbols.TryGetValue(symbol, out var piece) ? piece : throw new FormatException($"'{symbol}' is not in the legend");

    /// <summary>The standard symbol of a kind, if it has one.</summary>
    public static char? SymbolOf(Kind kind) => Array.Find(Kinds, entry => entry.Kind == kind).Symbol;

    /// <summary>Gives a symbol the meaning of a kind or colour followed by its layers, such as "light ice".</summary>
    public void Define(char symbol, string[] words)
    {
        // The lookup heeds case: "light" is found and "Light" is not.
        if (!_words.TryGetValue(words[0], out var piece))
        {
            throw new FormatException($"'{words[0]}' is no kind or colour; use one of: {string.Join(' ', _words.Keys)}");
        }

        // The layers add up, so "A ice cloud" wears both, and a lone word keeps the piece's own.
        // An existing symbol is replaced.
        _symbols[symbol] = piece with { Layers = words[1..].Aggregate(piece.Layers, (layers, word) => layers | Layer(word)) };
    }

    private static BubbleAttrType Layer(string word) => word switch
    {
        "ice" => BubbleAttrType.Ice,
        "cloud" => BubbleAttrType.Cloud,
        _ => throw new FormatException($"'{word}' is no layer; use ice or cloud"),
    };
}
