namespace ZorvikGame.Bubble.Widget;

/// <summary>The drawer's list of the star challenges that are not claimed yet. Its row objects are reused.</summary>
public sealed class ChallengeTableViewContent : TableViewContent
{
    /// <summary>Holds the rows, starting with one to copy, and makes itself as tall as those that are shown.</summary>
    public StackLayout mVerticalLayoutGroup = null!;

    /// <summary>Shown in place of an empty list.</summary>
    public Node allClaimedNotice = null!;

    private readonly List<UIChallengeListItem> cachedChallengeList = [];

    /// <summary>The resource service's own list, so a claimed row stays gone for the rest of the run.</summary>
    private static List<ChallengeGameStarsInfo> settingList =>
        Kernel.Tables.getChallengeGameStarsInfo().challengeSettingList;

    public override void OnResume(bool isClicked)
    {
        base.OnResume(isClicked);
        LoadListData();
        if (isClicked)
        {
            AN_GameAnalytics.OnEventOne(nameof(EventName.event_sid_challenge_panel));
        }
    }

    /// <summary>False when the challenge was claimed before.</summary>
    public static bool removeListItemInfo(ChallengeGameStarsInfo challenge) => settingList.Remove(challenge);

    public void HideRow(UIChallengeListItem row)
    {
        row.Node.SetActive(false);
        allClaimedNotice.SetActive(settingList.Count == 0);
    }

    private void LoadListData()
    {
        if (cachedChallengeList.Count == 0)
        {
            cachedChallengeList.AddRange(mVerticalLayoutGroup.Node.GetAllInChildren<UIChallengeListItem>(includeInactive: true));
        }

        cloneListItem(ChallengeDialogInfo.ForPlayer().curStars);
        allClaimedNotice.SetActive(settingList.Count == 0);
    }

    private void cloneListItem(int stars)
    {
        while (cachedChallengeList is [.., var last] && cachedChallengeList.Count < settingList.Count)
        {
            cachedChallengeList.Add(last.Clone());
        }

        foreach (var (i, row) in cachedChallengeList.Index())
        {
            row.Node.SetActive(i < settingList.Count);
            if (i < settingList.Count)
            {
                row.UpdateUI(this, settingList[i], stars);
            }
        }
    }
}
