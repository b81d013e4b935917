namespace Dramalight;

/// <summary>
/// The ranking that slides up from the bottom of the voting panel: a header with the player's place and
/// a list of rows built from the total board, the player's own row among them or after the last.
/// User rows are pooled and the player's row kept for reuse.
/// </summary>
public partial class LeaderboardGroup : MonoBehaviour
{
    const float SlideSpeed = 3500f;
    const float CloseScrollSpeed = 4.5f;

    public RectTransform? leaderboardGroup;
    public Vector3 leaderboardOrigin = new(0, -1150, 0);
    public Button? openLeaderboardsGroupButton;
    public GameObject? leaderboard_OpenIcon, leaderboard_CloseIcon;
    public LeaderboardsPanel? mainPanel;
    public bool _isOpenLeaderboardsGroup;
    public Image? playerProfileImage;
    public Text? playerStarCountText, playerRankNumberText, playerNameText;
    public List<Image> topImages = new();
    public Transform? itemShowParent, itemHideParent;
    public UserLeaderboardsItem? userItemPrefab;
    public PlayerLeaderboardsItem? playerItemPrefab;
    public ScrollRect? _scrollRect;

    [NonSerialized] public UserLeaderboardData? playerData;
    [NonSerialized] public List<UserLeaderboardData>? leaderboardDatas;
    [NonSerialized] readonly Queue<UserLeaderboardsItem> userItemPool = new();
    [NonSerialized] readonly List<LeaderboardsItemBase> userItems = new();
    [NonSerialized] PlayerLeaderboardsItem? playerItem;
    // The player's place from the services when the player is beyond the loaded entries.
    [NonSerialized] long _outsideRank;

    public bool IsOpenLeaderboardsGroup => _isOpenLeaderboardsGroup;
    public IReadOnlyList<LeaderboardsItemBase> ShownItems => userItems;
    public PlayerLeaderboardsItem? PlayerItem => playerItem;

    public void Init(LeaderboardsPanel panel)
    {
        mainPanel = panel;
        openLeaderboardsGroupButton?.onClick.AddListener(panel.ClickButton);
        openLeaderboardsGroupButton?.onClick.AddListener(OpenLeaderboardsGroupButton);
    }

    public void Show()
    {
        if (leaderboardGroup != null)
        {
            DOTween.Kill(leaderboardGroup);
            leaderboardGroup.anchoredPosition = new Vector2(leaderboardOrigin.X, leaderboardOrigin.Y);
        }
        _isOpenLeaderboardsGroup = false;
        ShowIcons();
        if (_scrollRect != null)
        {
            DOTween.Kill(_scrollRect);
            _scrollRect.verticalNormalizedPosition = 1f;
        }
        playerData = null;
        leaderboardDatas = null;
    }

    public void Hide()
    {
        playerData = null;
        leaderboardDatas = null;
        ClearUserItems();
    }

    public void OpenLeaderboardsGroupButton()
    {
        _isOpenLeaderboardsGroup = !_isOpenLeaderboardsGroup;
        ShowIcons();
        if (leaderboardGroup == null) return;
        var target = _isOpenLeaderboardsGroup ? Vector2.Zero : new Vector2(leaderboardOrigin.X, leaderboardOrigin.Y);
        DOTween.Kill(leaderboardGroup);
        float distance = Vector2.Distance(leaderboardGroup.anchoredPosition, target);
        leaderboardGroup.DOAnchorPos(target, distance / SlideSpeed).SetTarget(leaderboardGroup);
        if (_isOpenLeaderboardsGroup)
        {
            if (playerItem != null && userItems.Contains(playerItem))
                SetScrollViewNormalizedPosition(playerItem.transform.GetSiblingIndex(), true, 35f);
        }
        else if (_scrollRect != null)
        {
            DOTween.Kill(_scrollRect);
            float from = _scrollRect.verticalNormalizedPosition;
            _scrollRect.DOVerticalNormalizedPos(1f, MathF.Abs(1f - from) / CloseScrollSpeed).SetTarget(_scrollRect);
        }
    }

    void ShowIcons()
    {
        leaderboard_OpenIcon?.SetActive(!_isOpenLeaderboardsGroup);
        leaderboard_CloseIcon?.SetActive(_isOpenLeaderboardsGroup);
    }

    public void SetUserLeaderboard(List<UserLeaderboardData> list)
    {
        leaderboardDatas = list;
        ShowUsersData();
    }

    public void SetPlayerLeaderboard(UserLeaderboardData entry)
    {
        playerData = entry;
        ShowPlayerData();
        ShowUsersData();
    }

    /// <summary>Builds the rows once the player's entry (with a score) and the list are both there; rows built before are cleared first.</summary>
    public void ShowUsersData()
    {
        if (playerData?.GetScore == null || leaderboardDatas == null || defaultData == null) return;
        ClearUserItems();
        bool playerShown = false;
        for (int i = 0; i < leaderboardDatas.Count; i++)
        {
            var entry = leaderboardDatas[i];
            // The player's row shows the player's own entry, which votes raise, not the list's copy of it.
            if (!playerShown && entry.GetUserID == playerData.GetUserID) { AddPlayerItem(playerData, i); playerShown = true; }
            else AddUserItem(entry, i);
        }
        _outsideRank = playerShown ? 0 : playerData.GetUserRank;
        if (!playerShown) AddPlayerItem(playerData, leaderboardDatas.Count);
        RefreshTopImage();
    }

    LeaderboardUIDefaultData? defaultData => mainPanel?.defaultData;

    void AddPlayerItem(UserLeaderboardData entry, int index)
    {
        if (playerItem == null)
        {
            if (playerItemPrefab == null || itemShowParent == null) return;
            playerItem = Instantiate(playerItemPrefab, itemShowParent);
        }
        playerItem.transform.SetParent(itemShowParent, false);
        playerItem.gameObject.SetActive(true);
        playerItem.SetData(entry, defaultData!, true);
        Place(playerItem, index);
    }

    void AddUserItem(UserLeaderboardData entry, int index)
    {
        UserLeaderboardsItem? item = null;
        while (userItemPool.Count > 0 && item == null) item = userItemPool.Dequeue();
        if (item.IsAlive()) item.transform.SetParent(itemShowParent, false);
        else
        {
            if (userItemPrefab == null || itemShowParent == null) return;
            item = Instantiate(userItemPrefab, itemShowParent);
        }
        item.gameObject.SetActive(true);
        item.SetData(entry, defaultData!, false);
        Place(item, index);
    }

    void Place(LeaderboardsItemBase item, int index)
    {
        item.transform.SetSiblingIndex(index);
        userItems.Add(item);
    }

    /// <summary>The player's place and stars in the header.</summary>
    public void ShowPlayerData()
    {
        if (playerData?.GetScore == null) return;
        if (playerStarCountText != null) playerStarCountText.text = playerData.GetUserValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        long rank = playerData.GetUserRank;
        if (playerRankNumberText != null) playerRankNumberText.text = rank < 100 ? rank.ToString(System.Globalization.CultureInfo.InvariantCulture) : "99+";
        if (playerData.GetUserProfile == null) return;
        if (playerNameText != null) playerNameText.text = playerData.GetUserName;
        if (playerProfileImage != null) defaultData?.SetProfileImage(playerData, playerProfileImage, false);
    }

    /// <summary>
    /// After a vote: the rows in order of their stars (equal values keep their order), numbered once
    /// from 1 in that order. A player beyond the loaded entries who is still last keeps the place the
    /// services gave, since the players between are not loaded.
    /// </summary>
    public void RefreshPlayerData(UserLeaderboardData entry)
    {
        var ordered = userItems.OrderByDescending(i => i.GetUserValue).ToList();
        userItems.Clear();
        userItems.AddRange(ordered);
        for (int i = 0; i < ordered.Count; i++)
        {
            var item = ordered[i];
            long rank = i + 1;
            if (item.IsPlayer && i == ordered.Count - 1 && _outsideRank > rank) rank = _outsideRank;
            item.SetUserRank(rank);
            item.Refresh();
            item.transform.SetSiblingIndex(i);
        }
        RefreshTopImage();
        ShowPlayerData();
    }

    public void RefreshTopImage()
    {
        for (int k = 0; k < topImages.Count && k < 3; k++)
        {
            var top = topImages[k];
            if (top == null) continue;
            if (k < userItems.Count) userItems[k].GetProfileImage(top);
            else top.sprite = defaultData?.defaultProfileSprite;
        }
    }

    /// <summary>Every shown row leaves the list: user rows back to the pool, the player's row kept aside.</summary>
    public void ClearUserItems()
    {
        foreach (var item in userItems)
        {
            if (!item.IsAlive()) continue;
            item.transform.SetParent(itemHideParent, false);
            item.gameObject.SetActive(false);
            if (item is UserLeaderboardsItem user) userItemPool.Enqueue(user);
        }
        userItems.Clear();
    }
}
