/*
 * Supplies the Menu dialog type; all opening and closing behaviour is inherited.
 */
namespace ZorvikGame.Bubble.Widget;

public sealed class MenuButtonPanel : FullScreenPanel
{
    public override DialogTemplateType type => DialogTemplateType.Menu;
}
