namespace ZorvikGame.Bubble;

/// <summary>How an image is drawn; the map gives locked things a faded one.</summary>
public readonly record struct ImageLook(Rgba Tint, bool Grey = false)
{
    public static readonly ImageLook Plain = new(Rgba.White);

    public void ApplyTo(Image image) => (image.Tint, image.Grey) = (Tint, Grey);
}
