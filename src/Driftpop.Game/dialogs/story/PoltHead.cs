namespace ZorvikGame.Bubble.Dialog;

/// <summary>The three places of the story dialog in which heads appear.</summary>
public sealed class PoltHead : Component
{
    public Node character1 = null!;
    public Node character2 = null!;
    public Node character3 = null!;
    private readonly List<Node> character = [];

    /// <summary>Also clears away the cast of the story before.</summary>
    public void Init()
    {
        if (character.Count == 0)
        {
            character.AddRange(character1, character2, character3);
        }

        foreach (var slot in character)
        {
            while (slot.ChildCount > 0)
            {
                slot.Children[0].DestroyNow();
            }
        }
    }

    /// <summary>The new head covers those already in the slot, which counts from 1.</summary>
    public IEnumerator showCharacter(int slot, PlotCharacterHead.CharacterName.Name name, bool isFlipx, bool isFlipy)
    {
        if (slot >= 1 && slot <= character.Count && Runtime.Assets.FindTemplate(PlotCharacterHead.TemplatePath(name)) is { } head)
        {
            yield return head.Instantiate(character[slot - 1]).Require<PlotCharacterHead>().updateHead(isFlipx, isFlipy);
        }
    }
}
