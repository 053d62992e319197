namespace ZorvikGame.Templates;

/// <summary>The play scene's services that keep the board.</summary>
public static class BoardTemplate
{
    public static void Add(GamePlayScene scene, Node services)
    {
        // Outside the level's tree, so that scrolling never touches the hidden bubbles.
        var hidden = services.AddChild("HiddenBubbles");
        hidden.SetActive(false);

        scene.spriteManager = services.Add(new BubbleSpriteManager
        {
            colorSpriteList =
            [
                Row(BubbleColor.Color.Red, "bubbles/red"),
                Row(BubbleColor.Color.Blue, "bubbles/blue"),
                Row(BubbleColor.Color.Yellow, "bubbles/yellow"),
                Row(BubbleColor.Color.Green, "bubbles/green"),
                Row(BubbleColor.Color.Purple, "bubbles/purple"),
            ],
        });
        scene.randomBubbleManager = services.Add<RandomBubbleManager>();
        scene.gameLevel = services.Add<GameLevel>();
        scene.bubbleMananger = services.Add(new BubbleManager { m_disableBubbleHolderTr = hidden });
        scene.bubbleFinder = services.Add<BubbleFinder>();
        scene.bubbleTracker = services.Add<BubbleTracker>();
        scene.bubbleTimerManager = services.Add<BubbleTimerManager>();
        scene.levelModifyManager = services.Add<LevelModifyManager>();

        // After a shot they take their turns in this order.
        services.Add<ChameleonBubbleManager>();
        services.Add<FrogBubbleManager>();
        services.Add<IceBubbleManager>();
        services.Add<WindMillBubbleManager>();

        // The opening slide starts as the loading screen begins to fade. At this speed a tall classic level's roof, the
        // first goal to pass under the top bar, is still in sight once the screen is two thirds gone.
        scene.levelScroll = services.Add(new LevelScroll { GameInMoveSpeed = 1f, roofGap = 2.3f });
    }

    private static BubbleSpriteManager.ColorSprite Row(BubbleColor.Color color, string picture) =>
        new(color, Runtime.Current.Assets.RequirePicture(picture));
}
