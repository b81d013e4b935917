namespace Dramalight;

/// <summary>Buttons that open the game's legal pages outside the game: the site's address with the page's path, both settings.</summary>
public class URLPanel : MonoBehaviour
{
    public Button? termOfUseButton, privatePolicyButton;

    protected override void Awake()
    {
        termOfUseButton?.onClick.AddListener(TermOfUseButton);
        privatePolicyButton?.onClick.AddListener(PrivatePolicyButton);
    }

    public void TermOfUseButton() => Application.OpenURL(TermsOfUseUrl);

    public void PrivatePolicyButton() => Application.OpenURL(PrivacyPolicyUrl);

    public static string TermsOfUseUrl => Page(ServiceSettings.Current.TermsOfUsePath);

    public static string PrivacyPolicyUrl => Page(ServiceSettings.Current.PrivacyPolicyPath);

    static string Page(string path) => ServiceSettings.Current.LegalSiteAddress.TrimEnd('/') + path;
}
