namespace Dramalight.Engine.Localization;

/// <summary>Shows the translation of <see cref="Term"/> in the text beside it, and again whenever the language changes.</summary>
public sealed class Localize : MonoBehaviour
{
    [SerializeField] string _term = "";

    public string Term
    {
        get => _term;
        set
        {
            value ??= "";
            if (_term == value) return;
            _term = value;
            OnLocalize();
        }
    }

    public void SetTerm(string term) => Term = term;

    protected override void OnEnable()
    {
        LocalizationManager.LanguageChanged += OnLocalize;
        OnLocalize();
    }

    protected override void OnDisable() => LocalizationManager.LanguageChanged -= OnLocalize;

    /// <summary>Writes the translation now (while active; a template or hidden object catches up when enabled).</summary>
    public void OnLocalize()
    {
        if (!isActiveAndEnabled || _term.Length == 0) return;
        var target = GetComponent<ILocalizableText>();
        if (target == null)
        {
            Debug.LogError($"Localize on '{transform.GetPath()}': no text component to show '{_term}'");
            return;
        }
        target.text = LocalizationManager.GetTranslation(_term);
    }
}
