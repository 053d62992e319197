namespace ZorvikGame.Bubble.Dialog;

/// <summary>
/// Tells the player once each trouble of their saves arises, over whatever scene, dialog or loading screen is showing.
/// Each trouble has a card of its own, which goes when tapped or after a while; they come one after the other. A trouble
/// that ends and comes back, as a save that fails again after one went through, is told again.
/// </summary>
public sealed class SaveNotices : Component
{
    /// <summary>A card's template is found under this path followed by the trouble's name.</summary>
    public const string TemplatePath = "prefabs/SaveNotice/";

    /// <summary>Long enough to read a card twice over; the player may tap it away sooner.</summary>
    public const float ShownSeconds = 10;

    // Another user's file comes first when troubles arise together, since it is also why a save of that file fails.
    private static readonly SaveTrouble[] Order = [SaveTrouble.OthersFile, SaveTrouble.NoLock, SaveTrouble.CannotSave];

    private readonly HashSet<SaveTrouble> _told = [];
    private readonly List<SaveTrouble> _waiting = [];
    private int _version = -1;
    private SaveNoticeCard? _card;
    private float _shownFor;

    /// <summary>The camera and canvas of the cards, switched on only while one shows.</summary>
    public Node Cards { get; init; } = null!;

    protected override void OnUpdate()
    {
        var troubles = Runtime.Saves.Troubles;
        if (troubles.Version != _version)
        {
            _version = troubles.Version;
            Follow(troubles);
        }

        if (_card is not null && (_shownFor += Time.UnscaledDelta) >= ShownSeconds)
        {
            _card.Leave();
        }

        if (_card is null && _waiting.Count > 0)
        {
            Show(_waiting[0], troubles.Current[_waiting[0]]);
            _waiting.RemoveAt(0);
        }
    }

    private void Follow(SaveTroubles troubles)
    {
        foreach (var trouble in Order)
        {
            if (troubles.Has(trouble) && _told.Add(trouble))
            {
                _waiting.Add(trouble);
            }
            else if (!troubles.Has(trouble) && _told.Remove(trouble))
            {
                // Nothing is left to tell, as when a save went through again.
                _waiting.Remove(trouble);
                if (_card?.Trouble == trouble)
                {
                    _card.Leave();
                }
            }
        }
    }

    private void Show(SaveTrouble trouble, string about)
    {
        Cards.SetActive(true);
        var card = Runtime.Assets.FindTemplate(TemplatePath + trouble)!.Instantiate(Cards).Require<SaveNoticeCard>();
        card.Tell(about);
        card.Left += () =>
        {
            _card = null;
            Cards.SetActive(_waiting.Count > 0);
        };
        (_card, _shownFor) = (card, 0);
        card.Enter();
    }
}

/// <summary>One notice of <see cref="SaveNotices"/>: a small panel that drops in from the top and leaves the same way.</summary>
public sealed class SaveNoticeCard : Component
{
    private const float Rise = 420;

    private bool _isLeaving;

    public SaveTrouble Trouble { get; init; }
    public Node Panel { get; init; } = null!;
    public FadeGroup Group { get; init; } = null!;

    /// <summary>Where the card names the file or folder of its trouble, after its caption; null on a card without.</summary>
    public Label? Place { get; init; }

    public string? Caption { get; init; }

    /// <summary>Set on a card that tells where the saves go, rather than which file it means.</summary>
    public bool NamesFolder { get; init; }

    /// <summary>Raised once the card has left and is gone.</summary>
    public event Action? Left;

    /// <summary>Names the file or folder that the trouble concerns: on a card that names a folder, a file's folder.</summary>
    public void Tell(string about)
    {
        if (Place is not null)
        {
            // A path has no blank, so that the caption stays with its start and a long one breaks where a line is full.
            Place.Text = $"{Caption}:\u00A0{(NamesFolder ? FolderOf(about) : about)}";
        }
    }

    public void Enter()
    {
        float y = Panel.LocalXY.Y;
        Panel.LocalXY = new Vector2(Panel.LocalXY.X, y + Rise);
        Panel.MoveLocalYTo(y, 0.45f).Eased(Ease.OutBack);
        Group.Alpha = 0;
        Group.FadeTo(1, 0.2f);
    }

    public void OnTapped()
    {
        AudioManager.Instance.PlayClick();
        Leave();
    }

    public void Leave()
    {
        if (_isLeaving)
        {
            return;
        }

        _isLeaving = true;
        Group.Interactable = false;
        Group.FadeTo(0, 0.3f);
        Panel.MoveLocalYTo(Panel.LocalXY.Y + Rise / 2, 0.3f).Eased(Ease.InQuad).OnComplete(() =>
        {
            Node.Destroy();
            Left?.Invoke();
        });
    }

    private string FolderOf(string path) =>
        Path.TrimEndingDirectorySeparator(path) == Path.TrimEndingDirectorySeparator(Runtime.DataFolder)
            ? path
            : Path.GetDirectoryName(path) ?? path;
}
