/*
 * Fades a full-screen group in and out and keeps its node active for as long as any of it may be
 * seen. showDim and hidDim record the wanted state in dimmingToVisible and start a fade, which
 * replaces a running one; EndFade then applies that state to the node. Init must come first, as it
 * fetches the components the others use.
 */
namespace ZorvikGame.Bubble.Dialog;

/// <summary>Darkens the screen and swallows the pointer. The latest request wins, also during a fade.</summary>
public sealed class DimLayer : Component
{
    private const float ShownAlpha = 0.8f;

    private FadeGroup dimGroup = null!;
    private Button dimButton = null!;
    private bool dimmingToVisible;
    private bool startDimming;
    private Rgba toColor;

    public event Action? onDimClicked;

    /// <summary>A fade has run to its end.</summary>
    public event Action? OnCompleted;

    public Rgba FromColor => dimmingToVisible ? fromColor : toColor;
    public Rgba ToColor => dimmingToVisible ? toColor : fromColor;

    /// <summary>
    /// The image's own tint at alpha 0.4. The public pair swaps the two colours while the layer is
    /// hidden or hiding.
    /// </summary>
    private Rgba fromColor => toColor with { A = 0.4f };

    public void Init()
    {
        dimGroup = Node.Require<FadeGroup>();
        dimButton = Node.Require<Button>();
        toColor = Node.Require<Image>().Tint;
        dimGroup.KillTweens();
        dimmingToVisible = startDimming = false;
        Node.SetActive(false);
    }

    public bool isVisibled() => this.Exists() && Node.IsSetActive;

    public void showDim(bool isTransparent, float time)
    {
        // Already shown or on its way, so a second request neither restarts the fade nor changes
        // its alpha.
        if (dimmingToVisible)
        {
            Log.Info($"show dim startDimming is {startDimming}");
            return;
        }

        // Only a hidden layer starts from zero. One caught while fading out is still active and
        // brightens or darkens from its present alpha.
        if (!isVisibled())
        {
            dimGroup.Alpha = 0;
        }

        Node.SetActive(true);
        Fade(toVisible: true, isTransparent ? 0 : ShownAlpha, time);
    }

    public void hidDim(float time)
    {
        if (dimmingToVisible)
        {
            Fade(toVisible: false, 0, time);
        }
    }

    /// <summary>The button stays off until the next fade ends, so that one dim answers one click.</summary>
    public void OnDimClicked()
    {
        dimButton.Enabled = false;
        onDimClicked?.Invoke();
    }

    private void Fade(bool toVisible, float alpha, float time)
    {
        (dimmingToVisible, startDimming) = (toVisible, true);
        // The old fade has to go first, or two would drive the same alpha.
        dimGroup.KillTweens();
        dimGroup.FadeTo(alpha, time).OnComplete(EndFade);
    }

    private void EndFade()
    {
        startDimming = false;
        OnCompleted?.Invoke();
        // Read after the handlers have run, so that a showDim called from OnCompleted keeps the
        // node active.
        Node.SetActive(dimmingToVisible);
        dimButton.Enabled = true;
    }
}
