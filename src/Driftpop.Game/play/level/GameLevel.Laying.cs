/*
 * Turns the level definition into bubbles in the grid, either over several frames through
 * LoadLevelItem or at once through ReloadLevel. Both set the roof row, lay the single bubbles,
 * then lay the windmills and publish events. LayBubble settles kind and colour through KindToLay,
 * and each bubble made ends in PutAway, under the disabled holder.
 */
namespace ZorvikGame.Bubble.Play;

// Laying the level definition into the grid. Bubbles start hidden; the bubble manager shows the rows on screen.
public sealed partial class GameLevel
{
    private const int BubblesPerFrame = 400;

    private static LevelDefinition Definition => PlaySceneSettings.Instance.levelDefinition;

    /// <summary>Lays the level afresh for a retry, in one frame and with newly drawn colours.</summary>
    public void ReloadLevel()
    {
        // The old bubbles go first, because a taken cell accepts no new one. The colours are set
        // up before laying, since KindToLay asks the manager for them.
        DestroyAllBubbles();
        playScene.randomBubbleManager.SetupColor();
        _curRoofPointY = Definition.roofPositionY;
        Definition.bubbleList.ForEach(LayBubble);
        LayWindmills();
        Publish(new OnLevelReloadEvent());
    }

    public void ReleaseLevel()
    {
    }

    public void OnLevelChanged()
    {
    }

    /// <summary>
    /// Run as a coroutine, it pauses after every 400 entries: 1000 bubbles give pauses after 400
    /// and 800. The loaded flag is set only once the windmills are in, before the events are
    /// posted.
    /// </summary>
    private IEnumerator LoadLevelItem()
    {
        _curRoofPointY = Definition.roofPositionY;
        int laid = 0;
        foreach (var bubble in Definition.bubbleList)
        {
            LayBubble(bubble);
            if (++laid % BubblesPerFrame == 0)
            {
                yield return null;
            }
        }

        LayWindmills();
        m_isLevelLoaded = true;
        Publish(new OnLevelLoadedEvent(), post: true);
        Publish(new OnLevelReloadEvent(), post: true);
    }

    private void LayBubble(LevelDefinition.BubbleDefinition definition)
    {
        // Writes the kind into the definition itself, so it is still there at a reload. It must
        // precede KindToLay, which reads the type.
        if (definition.Has(LevelDefinition.BubbleDefinition.Attr.CHAMELEON))
        {
            definition.type = (int)BubbleType.Type.ChameleonBubble;
        }

        var (type, color) = KindToLay(definition);
        // When no bubble results, the entry is skipped and the rest of the level is still laid.
        if (AttachToGrid(GameUtil.OffsetPointToHexPoint(definition.pos), type, color) is not { m_bubbleLogic: var bubble })
        {
            return;
        }

        if (definition.Has(LevelDefinition.BubbleDefinition.Attr.CLOUD))
        {
            bubble.AddAttr(BubbleAttrType.Cloud);
        }

        if (definition.Has(LevelDefinition.BubbleDefinition.Attr.ICE))
        {
            bubble.AddAttr(BubbleAttrType.Ice);
        }

        PutAway(bubble);
    }

    /// <summary>
    /// Only RandomBubble uses the capped logical colour, which the manager translates. The next two
    /// arms draw a colour whatever the definition says, and any other kind takes the definition's
    /// number as the actual colour.
    /// </summary>
    private BubbleTypeColor KindToLay(LevelDefinition.BubbleDefinition definition)
    {
        var colors = playScene.randomBubbleManager;
        var type = (BubbleType.Type)definition.type;
        int logicalColor = Math.Min(definition.color, RandomBubbleManager.MaxLogicalColor);
        return type switch
        {
            BubbleType.Type.RandomBubble =>
                new(BubbleType.Type.RegularBubble, colors.getColor(logicalColor)),
            BubbleType.Type.RandomBubble2 or BubbleType.Type.IceBubble or BubbleType.Type.Zombie or BubbleType.Type.BombBubble =>
                new(BubbleType.Type.RegularBubble, colors.getRandomColor()),
            BubbleType.Type.ChameleonBubble => new(type, colors.getRandomColor()),
            _ => new(type, (BubbleColor.Color)definition.color),
        };
    }

    private void LayWindmills()
    {
        // Cells and chains are paired by position, and Zip stops at the shorter list, so both
        // lists must keep the same order.
        foreach (var (cells, chain) in Definition.gearsList.Zip(Definition.ringPosList))
        {
            if (levelData.CreateGroupItem(cells, BubbleType.Type.WindMillBubble, BubbleColor.Color.None) is { } head)
            {
                ((WindMillBubbleLogic)head.m_bubbleLogic).SetChain(chain);
                // The head is not among its bodies here, so it is put away separately.
                PutAway(head.m_bubbleLogic);
                head.bodys.ForEach(body => PutAway(body.m_bubbleLogic));
            }
        }
    }

    private void PutAway(BubbleLogicEntity bubble) =>
        bubble.Node.SetParent(playScene.bubbleMananger.m_disableBubbleHolderTr, keepWorld: false);
}
