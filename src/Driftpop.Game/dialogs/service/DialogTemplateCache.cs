/*
 * Finds a panel's template under "Dialog/" and its type's name at the first request and keeps the
 * answer, null included, so a missing asset is searched for only once until ClearAll.
 */
namespace ZorvikGame.Bubble.Dialog;

public enum DialogTemplateType
{
    Menu,
}

/// <summary>Remembers the templates of full-screen panels, also those that are missing.</summary>
public sealed class DialogTemplateCache : BaseGameService
{
    private readonly Dictionary<DialogTemplateType, Template?> templateCached = [];

    public Template? GetDialogTemplate(DialogTemplateType type)
    {
        if (!templateCached.TryGetValue(type, out var template))
        {
            templateCached[type] = template = Runtime.Assets.FindTemplate("Dialog/" + type);
        }

        return template;
    }

    public void ClearAll() => templateCached.Clear();
}
