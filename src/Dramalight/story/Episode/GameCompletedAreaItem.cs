namespace Dramalight;

/// <summary>One pip of the chest progress on the end panel: lit for each completion counted toward the chest.</summary>
public class GameCompletedAreaItem : MonoBehaviour
{
    public Image? image1;
    public Image? image2;
    public GameObject? yesImage;
    public Color colorYes1 = Color.white;
    public Color colorYes2 = Color.white;
    public Color colorNo1 = Color.white;
    public Color colorNo2 = Color.white;

    public void Init() { }

    public void Show(bool yes)
    {
        if (yesImage != null) yesImage.SetActive(yes);
        if (image1 != null) image1.color = yes ? colorYes1 : colorNo1;
        if (image2 != null) image2.color = yes ? colorYes2 : colorNo2;
        gameObject.SetActive(true);
    }

    public void Hide() => gameObject.SetActive(false);
}
