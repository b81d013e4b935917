/*
 * Shows one entry in a row's texts and images. SetData stores the entry, the look and the player
 * flag, then Refresh writes them out, leaving pictures and crown colours to
 * LeaderboardUIDefaultData. GetProfileImage mirrors the row's picture into another Image and polls
 * the row until the default sprite has been replaced.
 */
using System.Collections;

namespace Dramalight;

/// <summary>One row of the ranking: picture, crown, rank, stars and name of one board entry.</summary>
public class LeaderboardsItemBase : MonoBehaviour
{
    const float PictureWait = 0.2f;
    const float PictureTimeout = 15f;

    public Image? profileImage, crownImage, crownGlowImage, rankGroupImage;
    public Text? userRankNumberText, userStarCountText, userNameText;

    [NonSerialized] protected UserLeaderboardData? _userData;
    [NonSerialized] protected LeaderboardUIDefaultData? _defaultData;
    [NonSerialized] protected bool _isPlayer;
    [NonSerialized] Coroutine? _topCopy;

    public string UsetID => _userData?.GetUserID ?? "";
    public long GetUserValue => _userData?.GetUserValue ?? 0;
    public UserLeaderboardData? UserData => _userData;
    public bool IsPlayer => _isPlayer;

    /// <summary>
    /// Changes the entry alone; the row shows the new rank at the next Refresh.
    /// </summary>
    public void SetUserRank(long rank) => _userData?.SetUserRank(rank);

    public void SetData(UserLeaderboardData entry, LeaderboardUIDefaultData defaultData, bool isPlayer)
    {
        _userData = entry;
        _defaultData = defaultData;
        _isPlayer = isPlayer;
        Refresh();
    }

    public void Refresh()
    {
        if (_userData == null) return;
        long rank = _userData.GetUserRank;
        if (userStarCountText != null) userStarCountText.text = _userData.GetUserValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The player's rank is capped, so 98 shows as 98 and 99 or 250 as 99+; other rows show the
        // full number.
        if (userRankNumberText != null) userRankNumberText.text = _isPlayer && rank >= 99 ? "99+" : rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // An entry without a profile gets its stars and rank, while name, picture and crown stay
        // as they were.
        if (_userData.GetUserProfile == null) return;
        if (userNameText != null) userNameText.text = _userData.GetUserName;
        if (_defaultData == null) return;
        if (profileImage != null) _defaultData.SetProfileImage(_userData, profileImage, _isPlayer);
        _defaultData.SetCrownColor(rank, rankGroupImage, crownImage, crownGlowImage, _isPlayer);
    }

    /// <summary>Copies the row's picture to a top picture now, and again once the row's own picture has replaced the default.</summary>
    public void GetProfileImage(Image topImage)
    {
        if (topImage == null) return;
        topImage.sprite = profileImage?.sprite;
        // One copy runs per row; a second call drops the first, even if that had another target.
        if (_topCopy != null) StopCoroutine(_topCopy);
        _topCopy = isActiveAndEnabled ? StartCoroutine(CopyWhenLoaded(topImage)) : null;
    }

    IEnumerator CopyWhenLoaded(Image topImage)
    {
        float waited = 0f;
        while (waited <= PictureTimeout)
        {
            var sprite = profileImage?.sprite;
            // The picture arrives through SetProfileImage's own wait, so the sprite's name is what
            // shows that it has come.
            if (sprite != null && sprite.name != LeaderboardUIDefaultData.DefaultPictureName)
            {
                topImage.sprite = sprite;
                break;
            }
            yield return new WaitForSeconds(PictureWait);
            waited += PictureWait;
        }
        _topCopy = null;
    }
}
