namespace ZorvikGame.Bubble.Widget;

public abstract class FullScreenPanel : PanelBase;
