/*
 * Builds the host's modal dialogs. Dialog makes the dimmed backdrop, the panel, its ribbon and the
 * close button; the other methods add their content to that panel, with Notice serving the two
 * plain messages. The name given to Dialog becomes the node's name, by which HostCards recognises
 * a dialog that is already open, so two kinds must not share one.
 */
namespace Driftpop.Host;

/// <summary>The host's small dialogs, in the look of the game's own.</summary>
internal static class PanelCards
{
    private const float RowHeight = 66;
    private const float RowSpacing = 6;
    private const int VisibleRows = 6;

    public static Card QuitConfirmation()
    {
        var (card, panel) = Dialog("Quit", "LEAVING?", 370);
        Ui.Icon(panel, "characters/lamb-sad", 0, 58, 150);
        // Chosen once, as the card is built; trouble that starts while it is open does not change
        // the text.
        string text = card.Runtime.Saves.Troubles.Has(SaveTrouble.CannotSave)
            ? "Your progress can't be saved right now."
            : "Your progress is saved.";
        Ui.Label(panel, "Text", text, TextStyles.Body(), y: -40, width: 350);
        // This asks the runtime to quit and leaves the card open, whereas STAY merely closes the
        // card.
        Ui.Button(panel, "Leave", "QUIT", Hue.Red, -92, -112, card.Runtime.RequestQuit, 168, 66);
        Ui.Button(panel, "Stay", "STAY", Hue.Green, 92, -112, card.CloseByButton, 168, 66);
        return card;
    }

    public static Card Thanks() => Notice("Thanks", "THANK YOU!", "We're so glad that you\nenjoy Driftpop!");

    public static Card Promotion() => Notice("Promotion", "DRIFTPOP", "More islands and more\nbubbles lie ahead!");

    /// <summary>Without a player id the player is logged out, and is invited to join.</summary>
    public static Card Leaderboard(List<AppScoreEntry> scores, string? playerId)
    {
        // Room for one to six rows of 72 each: three scores give 218, none gives 74, and ten give
        // 434 like six, with the rest beyond the visible part.
        float listHeight = Math.Clamp(scores.Count, 1, VisibleRows) * (RowHeight + RowSpacing) + 2;
        // The extra height holds the hint for a player who is logged out.
        int footer = playerId is null ? 44 : 0;
        var (card, panel) = Dialog("Leaderboard", "LEADERS", listHeight + footer + 108);
        // The footer lifts the list by half its own height, from -24 to -2, because the panel
        // grows equally at both ends.
        var rows = Ui.List(panel, "Scores", 0, (footer - 48) / 2f, 360, listHeight, RowSpacing).Content.Node;
        for (int i = 0; i < scores.Count; i++)
        {
            // The rank is the position in the list, so the scores must arrive highest first; equal
            // scores get different ranks.
            ScoreRow(rows, i + 1, scores[i], scores[i].UserId == playerId);
        }

        if (playerId is null)
        {
            Ui.Label(panel, "Hint", "Connect to join the race!", TextStyles.Plain(23), y: 52 - panel.Box.Height / 2, width: 340);
        }

        return card;
    }

    private static void ScoreRow(Node rows, int rank, AppScoreEntry score, bool isPlayer)
    {
        var row = Ui.Card(rows, score.UserName, 0, 0, 350, RowHeight);
        // The player's green goes before the gold of first place, so a leading player still finds
        // their own row.
        Ui.Badge(row, rank.ToString(), isPlayer ? Hue.Green : rank == 1 ? Hue.Gold : Hue.Blue, -146, 0, 34, 32);
        Ui.Icon(row, null, -94, 0, 54).Picture = LocalSocialClient.PictureOf(score.UserId);
        var nameStyle = isPlayer ? TextStyles.Outlined(27, Hue.Green) : TextStyles.Plain(27);
        Ui.Label(row, "Name", score.UserName, nameStyle with { Align = TextAlign.Left }, 14, 0, 140);
        Ui.Label(row, "Caption", "LEVEL", TextStyles.Caption(14), 126, 17);
        // A score below 1 is shown as level 1, such as the 0 of somebody who has submitted
        // nothing.
        Ui.Label(row, "Level", Math.Max(1, score.value).ToString(), TextStyles.Plain(29), 126, -8, 76);
    }

    private static Card Notice(string name, string title, string text)
    {
        var (card, panel) = Dialog(name, title, 420);
        Ui.Sunburst(panel, Palette.Sunshine, 0, 76, 230);
        Ui.Icon(panel, "characters/lamb-cheering", 0, 76, 160);
        Ui.Label(panel, "Text", text, TextStyles.Body(), y: -46, width: 350);
        Ui.Button(panel, "Ok", "OK", Hue.Green, 0, -134, card.CloseByButton, 200, 68);
        return card;
    }

    private static (Card Card, Node Panel) Dialog(string name, string title, float height)
    {
        var card = Ui.Root(name).Add(new Card { IsModal = true });
        card.Node.Box.BlocksPointer = true;
        Ui.Fill(card.Node, "Dim", Palette.Dusk with { A = 0.76f });
        var panel = Ui.Panel(card.Node, height, -10);
        Ui.Ribbon(panel, title);
        Ui.CloseButton(panel, card.CloseByButton);
        // The panel starts at 0.8 of its size and springs to full size, slightly past it on the
        // way.
        panel.LocalScale = new Vector2(0.8f);
        panel.ScaleTo(Vector2.One, 0.25f).Eased(Ease.OutBack);
        return (card, panel);
    }
}
