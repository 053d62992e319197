namespace ZorvikGame.Bubble.Dialog;

public enum ReplenishmentType
{
    Lose = 1,
    FreeVideo,
    Normal,
}

public sealed class ReplenishmentDialogInfo(ReplenishmentPropsInfo offer, bool isGameMode, ReplenishmentType type)
    : DialogInfo(DialogType.Type.Replenishment)
{
    public ReplenishmentPropsInfo replenishmentPropsInfo { get; } = offer;

    /// <summary>Requested during play, where the dialog has to bring the top bar with the coins along.</summary>
    public bool isGameMode { get; } = isGameMode;

    public ReplenishmentType replenishmentType { get; } = type;
}
