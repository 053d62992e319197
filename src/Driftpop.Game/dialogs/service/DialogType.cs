/*
 * Numbers the dialogs without gaps from TypeStart to TypeEnd, so that they can be walked in a
 * loop, and converts between a type and its name.
 */
namespace ZorvikGame.Bubble.Dialog;

/// <summary>The kinds of dialog. A member's name is also the name of its template.</summary>
public static class DialogType
{
    public enum Type
    {
        None,
        Shop,
        /// <summary>
        /// Shares the value 1 with Shop, so BuyHeart follows as 2.
        /// </summary>
        TypeStart = Shop,
        BuyHeart,
        StartGame,
        Pause,
        Win,
        Lose,
        Replenishment,
        LoseReplenishment,
        InviteFriends,
        FailToBuy,
        FailToFacebook,
        ChallengeDialog,
        QuitLevel,
        DiscountDialog,
        FacebookRate,
        EvaluateRate,
        UnLimitedHealthDialog,
        UnlockFriend,
        UnlockStage,
        LoginFacebook,
        UnlockProp,
        FreeVideoAds,
        LuckyRollDialog,
        Tutorials_Start,
        Tutorials,
        Tutorials_End,
        Plot_Start,
        PlotDialog,
        Plot_End,
        SimpleLose,
        SimpleWin,
        SimplePause,
        TypeEnd,
    }

    public static Type NameToType(string name) => EnumNames.Parse<Type>(name);

    /// <summary>
    /// With two names for one value, ToString may return either, and "TypeStart" would lead to a
    /// wrong template path. Shop is therefore named explicitly.
    /// </summary>
    public static string TypeToName(Type type) => type == Type.Shop ? nameof(Type.Shop) : type.ToString();
}
