using static ZorvikGame.Bubble.Widget.StatusBar.Direction;
using ClipType = ZorvikGame.Bubble.Widget.StatusBarAnimType.Type;

namespace ZorvikGame.Bubble.Widget;

/// <summary>Moves the top bar and both side bars as one. Its own object stays active.</summary>
public sealed class TopRootAnim() : StatusBarAnim(ClipType.TopBarRoot, ClipType.TopBarRootOutAnim)
{
    public TopbarAnim topbarAnim = null!;
    public SideRootAnim sidbarAnim = null!;

    public override int directionMask => TOP_BAR | SIDE_BARS;

    protected override bool IsShown => topbarAnim.Node.IsSetActive || sidbarAnim.Node.IsSetActive;

    protected override void SetShown(bool shown)
    {
        Node.SetActive(true);
        topbarAnim.Node.SetActive(shown);
        sidbarAnim.Node.SetActive(shown);
    }
}

/// <summary>Moves both side bars, for a request without the top bar.</summary>
public sealed class SideRootAnim() : StatusBarAnim(ClipType.SidRootAnim, ClipType.SidRootOut)
{
    public override int directionMask => SIDE_BARS;

    public override bool isOwn(int flag) => base.isOwn(flag) && (flag & TOP_BAR) == 0;
}

/// <summary>Moves the top bar, for a request without a side bar. Once shown, it does not slide in again.</summary>
public sealed class TopbarAnim() : StatusBarAnim(ClipType.TopbarAnim, ClipType.TopBarOut)
{
    public override int directionMask => TOP_BAR;

    public override void play(int feature, bool isShow)
    {
        if ((feature & SIDE_BARS) == 0)
        {
            base.play(feature, isShow);
        }
    }

    public override void play(ClipType type)
    {
        if (type != ShowClip || !IsShown)
        {
            base.play(type);
        }
    }
}

public sealed class BotBarAnim() : StatusBarAnim(ClipType.BotInAnim, ClipType.BotOutAnim)
{
    public override int directionMask => BOTTOM_BAR;
}
