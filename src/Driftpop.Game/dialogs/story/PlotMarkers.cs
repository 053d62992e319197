namespace ZorvikGame.Bubble.Dialog;

/// <summary>Marks the root of a story template.</summary>
public sealed class DialogRoot : Component;

/// <summary>Marks a story template as a cut scene.</summary>
public sealed class PlotDialogCutScene : Component;
