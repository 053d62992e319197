namespace ZorvikGame.Bubble.Dialog;

/// <summary>The request for a dialog that comes in a full and a simple form.</summary>
public abstract class NativeAdDialogInfo(DialogType.Type type, bool isSimple, Camera? camera) : DialogInfo(type)
{
    public bool IsSimple { get; } = isSimple;

    /// <summary>Only the simple form needs it.</summary>
    public Camera? UICamera { get; } = camera;
}

/// <summary>A dialog with two templates, of which the simple one leaves room for a native ad under its main button.</summary>
public abstract class NativeAdDialog(DialogType.Type fullType) : Dialog
{
    private const float SidePadding = 0.9f;

    /// <summary>Set by the template.</summary>
    public DialogType.Type DialogTypeName = fullType;

    public override DialogType.Type dialogType => DialogTypeName;

    protected bool IsSimple => Request.IsSimple;

    private NativeAdDialogInfo Request => (NativeAdDialogInfo)dialogInfo;

    protected void setupNativeUI(Box button)
    {
        if (!IsSimple || Request.UICamera is not { } camera)
        {
            return;
        }

        float y = camera.WorldToScreen(button.Node.XY - new Vector2(0, button.Height / 200)).Y;
        if (Kernel.Ads.GetNativeWithBanner())
        {
            Kernel.Ads.ShowBanner();
            float offset = Kernel.Ads.GetNativeAdWithBannerOffset(y, SidePadding, camera.Size, isScreenPos: true);
            if (offset > 0)
            {
                Node.XY += new Vector2(0, offset / 100);
                y = camera.WorldToScreen(button.Node.XY).Y;
            }
        }

        Kernel.Ads.ShowNativeAdConvertCoord(y, SidePadding, camera.Size, limitBot: 0, isMidPivot: false, isScreenPos: true);
    }

    protected void SwapNativeAdForBanner()
    {
        if (!IsSimple)
        {
            return;
        }

        Kernel.Ads.NativeAdHide();
        Kernel.Ads.ShowBanner();
    }
}
