namespace ZorvikGame.Bubble.Dialog;

/// <summary>A row of a list that can make more rows like itself.</summary>
public abstract class ListRow<TRow> : Component where TRow : ListRow<TRow>
{
    /// <summary>The template that this row was built from.</summary>
    public Template source = null!;

    public float getHeigh() => Node.Box.Height;

    /// <summary>A fresh row at the end of the same list.</summary>
    public TRow Clone() => source.Instantiate(Node.Parent).Require<TRow>();
}
