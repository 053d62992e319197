/*
 * Requests the failed purchase notice, carrying nothing beyond its dialog type.
 */
namespace ZorvikGame.Bubble.Dialog;

public sealed class FailToBuyDialogInfo() : DialogInfo(DialogType.Type.FailToBuy);
