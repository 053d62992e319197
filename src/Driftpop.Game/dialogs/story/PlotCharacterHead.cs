/*
 * Shows a portrait through updateHead, a coroutine that starts a half-second fade and ends once
 * OnVisible has set isVisibled. That flag is never reset, so a reused instance would not wait for
 * its second fade.
 */
namespace ZorvikGame.Bubble;

/// <summary>A character's portrait. Every appearance is a new instance.</summary>
public sealed partial class PlotCharacterHead : Component
{
    public Image headImage = null!;
    public FadeGroup fadeGroup = null!;
    public Action? onVisibledCompleted;

    public bool isVisibled { get; private set; }

    public static string TemplatePath(CharacterName.Name name) => "prefabs/CharacterHead/" + CharacterName.TypeToName(name);

    /// <summary>Mirrors the head and fades it in.</summary>
    public IEnumerator updateHead(bool flipx, bool flipy)
    {
        // Multiplying keeps the template's own size: a scale of 2 becomes -2 when flipped.
        headImage.Node.LocalScale *= new Vector2(flipx ? -1 : 1, flipy ? -1 : 1);
        fadeGroup.Alpha = 0;
        fadeGroup.FadeTo(1, 0.5f).OnComplete(OnVisible);
        while (!isVisibled)
        {
            yield return null;
        }
    }

    private void OnVisible()
    {
        isVisibled = true;
        onVisibledCompleted?.Invoke();
    }
}
