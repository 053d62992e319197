/*
 * Builds dialogs from templates and caches them by type, so a repeated request gets the same
 * instance back. InitTemplates fills the cache ahead of use, and loadTemplate serves later
 * requests or builds what is absent. Each new dialog sits inactive in its own clone of the given
 * panel.
 */
namespace ZorvikGame.Bubble.Dialog;

/// <summary>Makes the scene's one instance of each dialog, inside a panel of its own.</summary>
public sealed class DialogTemplatesManager : Component
{
    public const string TEMPLATE_PATH_PREFIX = "prefabs/Dialog/";
    public const string TEMPLATE_PLOT_PREFIX = "Plot/";
    public const string TEMPLATE_TUTORIALS_PREFIX = "Tutorials/";

    private readonly Dictionary<DialogType.Type, Dialog> cachedDialog = [];

    /// <summary>
    /// PlotDialog gives "prefabs/Dialog/Plot/PlotDialog", while Shop, which has no prefix, gives
    /// "prefabs/Dialog/Shop".
    /// </summary>
    public static string getTemplatePath(DialogType.Type type) =>
        TEMPLATE_PATH_PREFIX + getPrefixFromType(type) + DialogType.TypeToName(type);

    public static string getPrefixFromType(DialogType.Type type) => type switch
    {
        DialogType.Type.PlotDialog => TEMPLATE_PLOT_PREFIX,
        DialogType.Type.Tutorials => TEMPLATE_TUTORIALS_PREFIX,
        _ => "",
    };

    public void InitTemplates(DialogPanel panelTemplate)
    {
        // TypeEnd itself is excluded. The range also crosses markers such as Plot_Start; a type
        // without a template just yields null.
        for (var type = DialogType.Type.TypeStart; type < DialogType.Type.TypeEnd; type++)
        {
            loadTemplate(type, panelTemplate);
        }
    }

    /// <summary>Null for a type that has no template.</summary>
    public Dialog? loadTemplate(DialogType.Type type, DialogPanel panelTemplate)
    {
        if (cachedDialog.GetValueOrDefault(type).OrNull() is { } cached)
        {
            return cached;
        }

        // Reached when there is no entry or OrNull rejected the one found, so a stale entry is
        // dropped before the rebuild.
        cachedDialog.Remove(type);
        if (Runtime.Assets.FindTemplate(getTemplatePath(type)) is not { } template)
        {
            return null;
        }

        var panel = panelTemplate.clone();
        var instance = template.Instantiate(panel.Node);
        instance.SetActive(false);
        // These three keep the position and scale of their template; other dialogs are centred in
        // the panel at scale one.
        if (type is not (DialogType.Type.SimpleLose or DialogType.Type.SimpleWin or DialogType.Type.SimplePause))
        {
            (instance.LocalPosition, instance.LocalScale) = (Vector3.Zero, Vector2.One);
        }

        if (instance.Get<Dialog>() is not { } dialog)
        {
            return null;
        }

        dialog.setupPanel(panel);
        return cachedDialog[type] = dialog;
    }
}
