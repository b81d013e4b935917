namespace Dramalight;

/// <summary>
/// Base of every panel: its layer canvas and order among that layer's panels are set on the template.
/// Init runs once per instance, Show and Hide at every opening and closing; overrides call the base.
/// </summary>
public class UIBase : MonoBehaviour
{
    [SerializeField] int _sortingLayer;
    [SerializeField] int _orderInLayer;

    public int SortingLayer => _sortingLayer;
    public int OrderInLayer => _orderInLayer;

    public virtual void Init() { }

    public virtual void Show() => gameObject.SetActive(true);

    public virtual void Hide() => gameObject.SetActive(false);

    /// <summary>Bound to buttons on the templates: the shared click sound.</summary>
    public void ClickButton() => UIAudio.Audio?.ClickButton();
}
