namespace ZorvikGame.Bubble;

/// <summary>The cells of one table row by type. A missing or malformed cell throws a <see cref="FormatException"/>.</summary>
public readonly struct TableRow(string[] cells)
{
    public string Text(int column) =>
        column < cells.Length ? cells[column] : throw new FormatException($"column {column} is missing");

    public InventoryItemType.Name Item(int column) => InventoryItemType.NameToType(Text(column));

    public T Value<T>(int column)
        where T : IParsable<T> =>
        T.TryParse(Text(column), System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"column {column} holds \"{cells[column]}\", which is no {typeof(T).Name}");

    public int Int(int column) => Value<int>(column);
}
