namespace ZorvikGame.Bubble.Widget;

/// <summary>A panel that covers the whole screen.</summary>
public abstract class FullScreenPanel : PanelBase;
