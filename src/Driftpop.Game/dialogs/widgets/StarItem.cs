/*
 * Awards a star either by swapping its picture or by a fall ending in TouchDown, which reports
 * back to the caller. Init must run before a fall, which takes its scales from the size stored
 * there.
 */
namespace ZorvikGame.Bubble.Dialog;

/// <summary>One star of a result, which spins down onto its empty place and throws sparks.</summary>
public sealed class StarItem : Component
{
    private const float FallTime = 0.3f;

    public Picture? selectedImage;
    public Image image = null!;
    public Image? DestImage;
    public int StarIndex;
    public Particles particleSys = null!;

    private Vector2 mOrgSize;

    public void Init() => mOrgSize = image.Node.LocalScale;

    /// <param name="callback">Runs when an animated star touches down.</param>
    public void attachGlodStar(bool attached, bool animate, Action? callback = null)
    {
        if (!attached)
        {
            return;
        }

        // Only a fall runs the callback; the plain swap does not, nor does an animated star
        // without a DestImage.
        if (!animate)
        {
            image.Picture = selectedImage;
        }
        else if (DestImage is not null)
        {
            Fall(DestImage, callback);
        }
    }

    public void playSound() => AudioManager.Instance.PlaySound(StarIndex switch
    {
        3 => SfxSoundType.Sfx_Get_Star_03,
        2 => SfxSoundType.Sfx_Get_Star_02,
        _ => SfxSoundType.Sfx_Get_Star_01,
    });

    private void Fall(Image place, Action? callback)
    {
        playSound();
        var star = image.Node;
        (star.LocalAngle, star.LocalScale, image.Alpha) = (169, mOrgSize + new Vector2(5), 0);
        star.SetActive(true);
        // The three tweens run together. From a normal scale of 1 the star starts at 6, shrinks to
        // 0.6 and swells back to 1 in TouchDown.
        new Sequence(this)
            .Append(star.RotateTo(0, FallTime))
            .Join(star.ScaleTo(mOrgSize.X * 0.6f, FallTime))
            .Join(image.FadeTo(1, FallTime))
            .OnComplete(TouchDown);

        void TouchDown()
        {
            particleSys.Node.SetActive(true);
            particleSys.Play();
            star.ScaleTo(mOrgSize.X, 0.1f).OnComplete(() => place.Node.SetActive(false));
            AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Win_Star_Down);
            // Runs at landing, without waiting for the 0.1 second swell.
            callback?.Invoke();
        }
    }
}
