/*
 * Gives ranking rows their look on request: a picture for an entry, and medal colours for a rank.
 * SetProfileImage shows the default sprite first and, when the entry has no sprite yet, starts a
 * coroutine that polls the entry until one appears or the time runs out. The running polls are
 * kept per target Image in a dictionary, which lets a new request for the same Image, or
 * ReleasePictures, stop them.
 */
using System.Collections;

namespace Dramalight;

/// <summary>The ranking's look: the default profile picture and the colours of pictures, crowns and row glows.</summary>
public class LeaderboardUIDefaultData : MonoBehaviour
{
    /// <summary>
    /// LeaderboardsItemBase compares a sprite's name with this to tell the default from a loaded
    /// picture, so the sprite set in defaultProfileSprite must carry this name.
    /// </summary>
    public const string DefaultPictureName = "Pictoicon_user_2";
    const float PictureWait = 0.2f;
    const float PictureTimeout = 15f;

    public Sprite? defaultProfileSprite;
    public Color defaultProfileColor = Color.white;
    public Color playerProfileColor = Color.white;
    public Color crownColor_Gold, crownGlowColor_Gold;
    public Color crownColor_Silver, crownGlowColor_Silver;
    public Color crownColor_Copper, crownGlowColor_Copper;
    public Color crownColor_White, crownGlowColor_White;
    public Color itemGlowColor_Gold, itemGlowColor_Silver, itemGlowColor_Copper, itemGlowColor_Default;

    // One wait per picture: a reused row must not be overwritten by the wait of its last entry.
    [NonSerialized] readonly Dictionary<Image, Coroutine> _waits = new();

    /// <summary>The default picture at once, then the profile's own as soon as it is there (for at most 15 s).</summary>
    public void SetProfileImage(UserLeaderboardData entry, Image image, bool isPlayer)
    {
        if (image == null) return;
        if (_waits.Remove(image, out var running)) StopCoroutine(running);
        image.sprite = defaultProfileSprite;
        image.color = isPlayer ? playerProfileColor : defaultProfileColor;
        if (entry == null) return;
        if (entry.GetUsrtImageToSprite is { } sprite) { image.sprite = sprite; return; }
        // Coroutines need an active object; without one the row keeps the default picture.
        if (isActiveAndEnabled) _waits[image] = StartCoroutine(WaitForPicture(entry, image));
    }

    IEnumerator WaitForPicture(UserLeaderboardData entry, Image image)
    {
        float waited = 0f;
        while (waited <= PictureTimeout)
        {
            // Yielding before the first check lets the caller store the coroutine in _waits before
            // the Remove at the end can run.
            yield return new WaitForSeconds(PictureWait);
            waited += PictureWait;
            if (entry.GetUsrtImageToSprite is { } sprite)
            {
                // The row may have been destroyed during the wait.
                if (image.IsAlive()) image.sprite = sprite;
                break;
            }
        }
        _waits.Remove(image);
    }

    public void SetCrownColor(long rank, Image? rankGroupImage, Image? crownImage, Image? crownGlowImage, bool isPlayer)
    {
        (Color row, Color crown, Color glow)? medal = rank switch
        {
            1 => (itemGlowColor_Gold, crownColor_Gold, crownGlowColor_Gold),
            2 => (itemGlowColor_Silver, crownColor_Silver, crownGlowColor_Silver),
            3 => (itemGlowColor_Copper, crownColor_Copper, crownGlowColor_Copper),
            _ => null,
        };
        if (medal is { } m)
        {
            // The player's own row keeps its background at ranks 1 to 3; just its crown and glow
            // take the medal colours.
            if (!isPlayer && rankGroupImage != null) rankGroupImage.color = m.row;
            Paint(crownImage, m.crown);
            Paint(crownGlowImage, m.glow);
        }
        else if (isPlayer)
        {
            Paint(crownImage, crownColor_White);
            Paint(crownGlowImage, crownGlowColor_White);
        }
        else
        {
            Paint(rankGroupImage, itemGlowColor_Default);
            Paint(crownImage, Color.clear);
            Paint(crownGlowImage, Color.clear);
        }
    }

    static void Paint(Image? image, Color color) { if (image != null) image.color = color; }

    public void ReleasePictures()
    {
        // Rows still waiting keep the default picture.
        foreach (var wait in _waits.Values) StopCoroutine(wait);
        _waits.Clear();
    }
}
