/*
 * Shows a level's goal on a panel that slides in, pops its entries up one by one and slides out
 * again. SetupTarget must come first, because StartInSceneAnim lays the entries out from the mode
 * and counts it stored. The sequence's end and a held pointer both lead to Finish, which puts the
 * panel away and calls the caller's callback. While isAniming is set, no second run can start.
 */
namespace ZorvikGame.Bubble.Play;

/// <summary>The panel that slides in at the start of a level to show what it asks for. A touch skips it.</summary>
public sealed class CollectTargetHint : Component
{
    private const float SlideSeconds = 0.5f;
    private const float SecondsBetweenEntries = 0.3f;

    /// <summary>Left, middle and right.</summary>
    public HintCollectTargetAnim[] willCollectTarget = [];
    public Picture? miceSpriteSave;
    public Picture? rabbitSpriteSave;
    public Picture? parrotSpriteSave;
    public Picture? gameTypeSpriteClassic;
    public Picture? gameTypeSpriteWheel;
    public Picture? gameTypeSpriteHit;
    public FadeGroup canvasGroup = null!;

    /// <summary>The goal in words, which fills the card while it slides in and gives way to the icons.</summary>
    public Label GoalText = null!;

    private LevelDefinition.GameMode gameMode;
    /// <summary>
    /// In the order mouse, rabbit, parrot, which LayoutAnimals shares with its icons and with
    /// willCollectTarget.
    /// </summary>
    private int[] _animalCounts = [];
    private Vector2 startPos;
    private bool isAniming;
    private Action? onCompleted;

    public void SetupTarget(LevelDefinition.GameMode gameMode, int grid1Count, int grid3Count, int grid7Count)
    {
        this.gameMode = gameMode;
        _animalCounts = [grid1Count, grid3Count, grid7Count];
    }

    public void StartInSceneAnim(Action OnCompleted)
    {
        // A call during a run is dropped together with its callback, which will not be invoked.
        if (isAniming)
        {
            return;
        }

        isAniming = true;
        onCompleted = OnCompleted;
        Node.SetActive(true);
        canvasGroup.Alpha = 0;
        PlaySwoosh();
        LayoutEntries();
        // Hides all entries after the layout; StartEntries brings back only those that were given
        // something to show.
        Array.ForEach(willCollectTarget, static entry => entry.SetupMinSize());
        // The 1.4 seconds must outlast the entries. With three, the last starts after 0.6 and
        // takes 0.2 + 0.1 + 0.2, so it ends at 1.1. The whole run lasts 0.5 + 1.4 + 0.5 = 2.4
        // seconds.
        new Sequence()
            .Append(Node.MoveLocalYTo(0, SlideSeconds).Eased(Ease.OutBack))
            .Join(canvasGroup.FadeTo(1, 0.3f))
            .AppendCallback(StartEntries)
            .AppendInterval(1.4f)
            .AppendCallback(PlaySwoosh)
            .Append(Node.MoveLocalYTo(startPos.Y, SlideSeconds).Eased(Ease.InBack))
            .OnComplete(Finish);
    }

    /// <summary>Shows the panel outside a level's start, for a developer to look at.</summary>
    public void Preview()
    {
        // The HIT mode shows just its own icon, so these counts are not read.
        SetupTarget(LevelDefinition.GameMode.HIT, 1, 1, 10);
        StartInSceneAnim(static () => { });
    }

    protected override void OnCreated()
    {
        if (willCollectTarget.Length != 3)
        {
            Log.Error("Collect target miss ref!");
        }

        startPos = Node.Box.Position;
    }

    protected override void OnUpdate()
    {
        if (isAniming && Runtime.Input.PointerHeld)
        {
            Finish();
        }
    }

    private static void PlaySwoosh() => AudioManager.Instance.PlaySound(SfxSoundType.Sfx_First_Load_Bubble);

    private void Finish()
    {
        // The tweens go first, or a slide cut short by a touch could move the panel on after its
        // position is restored.
        Node.KillTweens();
        Node.Box.Position = startPos;
        canvasGroup.Alpha = 0;
        Node.SetActive(false);
        // Cleared before the callback, so that the callback itself may start the panel again.
        isAniming = false;
        onCompleted?.Invoke();
    }

    private void LayoutEntries()
    {
        GoalText.Text = GamePlayDialogInfo.getTargetNameByMode(gameMode);
        GoalText.Alpha = 1;
        // Every mode but SAVE uses the middle entry alone; the outer two are left without content
        // and stay hidden.
        var middle = willCollectTarget[1];
        switch (gameMode)
        {
            case LevelDefinition.GameMode.WHEEL:
                middle.Init(gameTypeSpriteWheel, 1, isMatchSize: false);
                break;
            case LevelDefinition.GameMode.HIT:
                middle.Init(gameTypeSpriteHit, 1, isMatchSize: true);
                break;
            case LevelDefinition.GameMode.SAVE:
                LayoutAnimals();
                break;
            default:
                middle.Init(gameTypeSpriteClassic, CollectionGameTarget._maxCollectionCount, isMatchSize: true);
                break;
        }
    }

    private void LayoutAnimals()
    {
        Picture?[] icons = [miceSpriteSave, rabbitSpriteSave, parrotSpriteSave];
        List<Box> used = [];
        for (int i = 0; i < icons.Length; i++)
        {
            // An animal that the level does not ask for leaves its entry untouched and out of the
            // centring below.
            if (_animalCounts[i] > 0)
            {
                willCollectTarget[i].Init(icons[i], _animalCounts[i], isMatchSize: false);
                used.Add(willCollectTarget[i].Node.Box);
            }
        }

        // One entry moves to the centre. Two stand either side of it by their own widths: at a
        // width of 100, X becomes -100 and 100. Three keep the positions they have.
        if (used is [var only])
        {
            only.Position = Vector2.Zero;
        }
        else if (used is [var left, var right])
        {
            left.Position = left.Position with { X = -left.Width };
            right.Position = right.Position with { X = right.Width };
        }
    }

    private void StartEntries()
    {
        GoalText.FadeTo(0, 0.15f);
        float delay = 0;
        foreach (var entry in willCollectTarget)
        {
            entry.StartHintAnim(delay);
            // An entry without content adds no delay, so with only left and right in use they
            // start at 0 and 0.3 seconds, with no gap for the middle.
            delay += entry.IsInited ? SecondsBetweenEntries : 0;
        }
    }
}
