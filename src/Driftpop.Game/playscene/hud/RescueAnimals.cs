namespace ZorvikGame.Bubble.Play;

/// <summary>
/// The animals that a rescue level holds, side by side in the place of its goal's icon, so that a level of mice
/// shows no parrot. The top bar's counter and the level's dialog both draw the goal so.
/// </summary>
public sealed class RescueAnimals : Component
{
    /// <summary>The one-cell, three-cell and six-cell animals: the mouse, the rabbit and the parrot.</summary>
    public static readonly BubbleType.Type[] Kinds =
        [BubbleType.Type.Grid1AnimBubble, BubbleType.Type.Grid3AnimBubble, BubbleType.Type.Grid6AnimBubble];

    public static readonly string[] Pictures = ["play/goal-mouse", "play/goal-rabbit", "play/goal-parrot"];

    /// <summary>The goal's own icon; the animals take its place and its height.</summary>
    public Image Place = null!;

    /// <summary>One image for each of <see cref="Kinds"/>, in that order.</summary>
    public Image[] Animals = [];

    /// <summary>The width that the animals may take together, centred on the icon; the icon's own when 0.</summary>
    public float Room;

    /// <summary>The kinds of <see cref="Kinds"/> that the level holds, by their index there.</summary>
    public static List<int> Held(LevelDefinition level) =>
        [.. Enumerable.Range(0, Kinds.Length).Where(i => level.bubbleList.Exists(bubble => bubble.type == (int)Kinds[i]))];

    /// <summary>Shows the animals of a rescue level; anything else, or a level without animals, keeps the icon.</summary>
    public void Show(LevelDefinition? level)
    {
        var held = level?.gameMode == LevelDefinition.GameMode.SAVE ? Held(level) : [];
        Place.Enabled = held.Count == 0;
        // Side by side, each a little over the next, as large as the room lets them be, at most the icon's size.
        const float Step = 0.85f;
        float size = Math.Min(Place.Node.Box.Width, (Room > 0 ? Room : Place.Node.Box.Width) / (1 + (held.Count - 1) * Step));
        float step = size * Step;
        foreach (var (i, animal) in Animals.Index())
        {
            int place = held.IndexOf(i);
            animal.Node.SetActive(place >= 0);
            animal.Node.Box.Size = new Vector2(size);
            animal.Node.Box.Position = Place.Node.Box.Position + new Vector2((place - (held.Count - 1) / 2f) * step, 0);
        }
    }
}
