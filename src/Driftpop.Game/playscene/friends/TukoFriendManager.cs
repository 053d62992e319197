/*
 * Puts the game mode's helper friend into the scene and turns a tap into its skill. OnFinishSetup
 * creates the friend through SetupHelper and, only if there is one, listens for super mode, which
 * switches the halo and touch node on, and for game start, which switches them off. OnPointerClick
 * has DoHelperSkill choose the skill by the friend's m_helperName. The skills change the level
 * through levelModifyManager and report whether they acted; only then is the friend switched off
 * again.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>Places the game mode's helper friend. Super mode lights its halo, and a tap then uses its skill once.</summary>
public sealed class TukoFriendManager : BaseGameService
{
    private const int RecoloredRows = 3;
    private const int ShortestChain = 5;
    private const int LongestChain = 8;

    public Node _haloParticle = null!;
    public Node _touchGameobject = null!;

    private TukoHelperEntity? _helperEntity;
    private GamePlayScene _playScene = null!;

    private GridListRow<BubbleItem>? LowestRow => _playScene.gameLevel.levelData.gridList.LastRow;

    public override void OnFinishSetup()
    {
        _playScene = GamePlayScene.Instance;
        SetReady(false);
        SetupHelper();
        // Without a friend nothing switches the touch node on again after SetReady(false), which
        // is why DoHelperSkill can use _helperEntity without a null check.
        if (_helperEntity is not null)
        {
            OnEvent<OnGameStartEvent>().Subscribe(_ => SetReady(false));
            OnEvent<OnSuperModeEvent>().Subscribe(OnSuperMode);
        }

        base.OnFinishSetup();
    }

    public void OnPointerClick()
    {
        // The skill stands last because calling it already changes the level. When it returns
        // false the halo stays lit, so the player can tap again later.
        if (_playScene.IsGameRunning && _playScene.gameMode.IsPlaying && DoHelperSkill())
        {
            SetReady(false);
            PlayHappyaAnim();

            // The skill may still win a level that is out of shots, so the wait for the loss begins again.
            if (_playScene.bubbleShooter.GetBubbleQueueCount() == 0)
            {
                _playScene.gameMode.OnOutOfBubbleAmmo();
            }
        }
    }

    public void PlayHappyaAnim() => _helperEntity?.PlayHappy();

    private void SetupHelper()
    {
        var friend = TukoFriendHelper.GetFromGameMode(_playScene.gameMode.mode);
        var row = Kernel.Tables.getUnlockAnimalFriendInfo().GetFriendInfoByName(friend);
        // No friend appears when the table has no row for it, when the level index is below the
        // row's levelName, or while the friend is locked.
        if (row is null || PlaySceneSettings.Instance.levelIndex < row.levelName || !TukoFriendHelper.IsUnLock(friend))
        {
            return;
        }

        if (Runtime.Assets.FindTemplate($"GamePlay/Character/{friend}") is not { } template)
        {
            Log.Error($"load helper fail {friend}");
            return;
        }

        var place = Node.Find($"{friend}Pos");
        // The friend is created even when its place was not found; that case is logged below.
        _helperEntity = template.Instantiate(place).Require<TukoHelperEntity>();
        if (place is null)
        {
            Log.Error("no position found");
        }
    }

    private void OnSuperMode(OnSuperModeEvent e)
    {
        // The end of super mode is ignored: a friend once lit stays ready until its skill is used
        // or a game starts.
        if (e.IsSuper)
        {
            SetReady(true);
        }
    }

    /// <summary>
    /// Halo and touch node change together, so the friend takes taps just while its halo shows.
    /// </summary>
    private void SetReady(bool isReady)
    {
        _haloParticle.SetActive(isReady);
        _touchGameobject.SetActive(isReady);
    }

    /// <summary>False when the skill found nothing to act on.</summary>
    private bool DoHelperSkill() => _helperEntity!.m_helperName switch
    {
        TukoFriendType.Allen => DoAssimilateAbility(),
        TukoFriendType.Leno => DoBurnAbility(),
        TukoFriendType.Poppy => DoChain(_playScene.bubbleMananger.m_attachedBubbleRenderList, LMIceAction.Create),
        TukoFriendType.Joey => DoRemoveColorAbility(),
        _ => true,
    };

    private bool DoAssimilateAbility()
    {
        var loaded = _playScene.bubbleShooter.GetBubbleAmmoInSlot(BubbleSlotName.First);
        // The loaded bubble supplies the target colour, so the skill needs a regular bubble in the
        // first slot, and at least one row to recolour.
        if (loaded is not { m_bubbleType: BubbleType.Type.RegularBubble } || LowestRow is null)
        {
            return false;
        }

        var recolour = LMAssimilateAction.Create();
        recolour.m_targetColor = loaded.m_bubbleColor;
        recolour.maxRowCount = RecoloredRows;
        // Read before the action runs, so the effect is placed by the level as it stood at the
        // tap.
        int lowest = _playScene.gameLevel.levelData.bottomRowHeight;
        _playScene.levelModifyManager.PerformAction(recolour);
        var effect = _playScene.SpawnEffect<AssimilateVisualEffect>(EntityType.Type.VisualEffect_Assimilate);
        // Counts the lowest row itself: from row 10, three rows are 10, 11 and 12, so the effect
        // starts at 12.
        effect.m_fromTopRow = lowest + RecoloredRows - 1;
        effect.TriggerEffect();
        return true;
    }

    private bool DoBurnAbility()
    {
        // Stays empty when the level has no row, and DoChain then returns false.
        List<BubbleLogicEntity> bubbles = [];
        if (LowestRow is { } row)
        {
            // The body cells of a pod or a shield have no logic of their own; their head is the candidate.
            foreach (var item in row)
            {
                if (item.m_bubbleLogic is { } bubble)
                {
                    bubbles.Add(bubble);
                }
            }
        }

        return DoChain(bubbles, LMBurnAction.Create);
    }

    private bool DoChain(IEnumerable<BubbleLogicEntity> bubbles, Func<BubbleLogicEntity, int, LevelModifyAction> createChain)
    {
        // Only living heads that CanbeLava accepts can start a chain. The list is built once
        // because it is both counted and indexed.
        var starts = bubbles
            .Where(static bubble => bubble.m_isAlive && bubble.m_bubbleDef.IsHead)
            .Where(static bubble => BubbleEntityManager.CanbeLava(bubble.m_bubbleType))
            .ToList();
        if (starts.Count == 0)
        {
            return false;
        }

        var start = starts[Runtime.Random.Range(0, starts.Count)];
        // Range leaves out its upper bound, as the pick from starts.Count above relies on, hence
        // LongestChain + 1: lengths run from 5 to 8.
        _playScene.levelModifyManager.PerformAction(createChain(start, Runtime.Random.Range(ShortestChain, LongestChain + 1)));
        return true;
    }

    private bool DoRemoveColorAbility()
    {
        // The colour comes from the shooter's own colour source. This skill has no failing case,
        // so it always uses up the friend's turn.
        var color = _playScene.bubbleShooter.m_typeColorRandom.NextItem().color;
        _playScene.levelModifyManager.PerformAction(LMRemoveColorAction.Create(color));
        return true;
    }
}
