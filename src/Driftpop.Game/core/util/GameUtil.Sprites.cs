namespace ZorvikGame;

public static partial class GameUtil
{
    /// <summary>The URL by which a shipped picture is loaded.</summary>
    public static string PictureUrl(string folder, string fileName) =>
        Assets.FilePrefix + Path.Combine(Runtime.Current.Assets.PictureFolder, folder, fileName);

    public static string GetBackgrondTextPath(int index) =>
        Path.Combine(Runtime.Current.Assets.PictureFolder, "Level_bg", $"bg0{index}.jpg");

    public static Vector2 GetSpriteOriginalSize(Picture sprite) => sprite.WorldSize;

    public static Rect GetSpriteLocalBound(Sprite renderer) => Rect.Around(renderer.Node.LocalXY, renderer.Size);

    /// <summary>The scale at which that size fits a circle; 1 for the empty size of a picture that is missing.</summary>
    public static Vector2 ScaleToFit(Vector2 size, float radius) =>
        new(size == Vector2.Zero ? 1 : 2 * radius / MathF.Max(size.X, size.Y));

    /// <summary>Scales an object so that its sprite fits a circle; false when it shows no sprite.</summary>
    public static bool SetCircleSpriteSize(Node node, float radius)
    {
        if (node.Get<Sprite>()?.Picture is not { WorldSize: var size })
        {
            return false;
        }

        node.LocalScale = ScaleToFit(size, radius);
        return true;
    }

    /// <summary>Scales a sprite's object evenly until the sprite covers an area of that size.</summary>
    public static void ScaleToCover(Sprite sprite, Vector2 area)
    {
        if (sprite.Picture is { WorldSize: var size })
        {
            sprite.Node.LocalScale = new Vector2(MathF.Max(area.X / size.X, area.Y / size.Y));
        }
    }
}
