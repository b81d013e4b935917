using Dramalight.ChangeClothes;

namespace Dramalight;

/// <summary>
/// Dresses the heroine it sits on: outfit pieces with the body each needs, shoes, hair with its two
/// colours, lenses and makeup. Before the first frame she takes the saved look (under the scene's
/// <see cref="LockClothChanging"/>); afterwards she shows whatever the dress-up panel previews on
/// <see cref="ChangeClothesEvent"/>, and the saved look again on a restore. Each wearable is loaded and
/// copied onto her once, then only shown and hidden.
/// </summary>
public partial class ClothChangingController : MonoBehaviour
{
    /// <summary>Kinds of wearable, as the authoring folders group them.</summary>
    public enum WearablesType { Suits = 0, Haircuts = 1, Shoes = 2 }

    public const string InitialHaircutName = "hair_000";
    public const string WearablesFolder = "Assets/Project Folder/Kesmir_MAC/Prefabs/Wearables";

    public LockClothChanging? lockClothChanging;
    public ReplacementDress? replacementDress;
    /// <summary>The outfit the model was built with; hidden at start.</summary>
    public SkinnedMeshRenderer? initialOutfit;
    /// <summary>The hair the model was built with, known as <see cref="InitialHaircutName"/>.</summary>
    public SkinnedMeshRenderer? initialHaircut;
    public Animator? ani;
    /// <summary>Her face: its material carries the makeup.</summary>
    public SkinnedMeshRenderer? faceRenderer;
    /// <summary>Her eyes: the material's main texture is the lenses.</summary>
    public SkinnedMeshRenderer? eyeRenderer;
    /// <summary>The underwear halves the model was built with, worn as the upper and lower underwear body variants.</summary>
    public SkinnedMeshRenderer? initialUpperBody;
    public SkinnedMeshRenderer? initialLowerBody;

    public Dictionary<string, SkinnedMeshRenderer> haircutSMR = new(StringComparer.Ordinal);
    public string? haircutSMRKey;
    public Dictionary<string, SkinnedMeshRenderer> shoeSMR = new(StringComparer.Ordinal);
    public string shoeSMRKey = "";
    public Dictionary<string, SkinnedMeshRenderer> outfitSMR = new(StringComparer.Ordinal);
    public string topSMRKey = "";
    public string bottomSMRKey = "";
    public Dictionary<OutfitBody, SkinnedMeshRenderer> bodySMR = new();
    public OutfitBody topBodySMRKey = OutfitBody.Nil;
    public OutfitBody bottomBodySMRKey = OutfitBody.Nil;
    public List<OutfitBody> loadingOutfitBody = new();
    public string? activeTopBodySMRKey;
    public string? activeBottomBodySMRKey;

    [NonSerialized] bool _onBus;

    static MakeupSculptData Saved => DataManager._playerData.makeupSculpt;

    /// <summary>The catalogue the look is resolved in: the lock's, else the game's.</summary>
    ClothChangingData Catalogue => lockClothChanging != null ? lockClothChanging.Catalogue : DataManager._allConfig.clothChangingData;

    protected override void Start()
    {
        if (initialOutfit != null) initialOutfit.gameObject.SetActive(false);
        haircutSMRKey = InitialHaircutName;
        if (initialHaircut != null) haircutSMR[InitialHaircutName] = initialHaircut;
        // She never stands without a body: her own halves are the underwear until a variant replaces them.
        if (initialUpperBody != null)
        {
            bodySMR[OutfitBody.Body_Under_2] = initialUpperBody;
            topBodySMRKey = OutfitBody.Body_Under_2;
        }
        if (initialLowerBody != null)
        {
            bodySMR[OutfitBody.Body_Under_1] = initialLowerBody;
            bottomBodySMRKey = OutfitBody.Body_Under_1;
        }
        Init();
        AddEvent();
    }

    protected override void OnDestroy()
    {
        if (_onBus)
        {
            ChangeClothesEvent.OutfitEvent -= OutfitEvent;
            ChangeClothesEvent.ShoeEvent -= ShoeEvent;
            ChangeClothesEvent.HairEvent -= HairEvent;
            ChangeClothesEvent.MakeupEvent -= MakeupEvent;
            ChangeClothesEvent.LipstickEvent -= LipstickEvent;
            ChangeClothesEvent.EyeEvent -= EyeEvent;
            ChangeClothesEvent.RestoreEvent -= RestoreEvent;
            _onBus = false;
        }
        ReleaseLoads();
    }

    /// <summary>Puts the saved look on her, under the scene's lock: outfit, shoes, hair, then makeup.</summary>
    public void Init()
    {
        var saved = Saved;
        var lockData = lockClothChanging;
        string? shoes = saved.shoeName;
        if (lockData == null || !lockData.isLockOutfit)
            Outfit(saved.suit.suitType, saved.suit.topName, saved.suit.bottomName);
        else if (lockData.isShowNaked)
            ActiveNaked(true);
        else
        {
            Outfit(lockData.suitType, lockData.topOutfitData.suitName, lockData.bottomOutfitData.suitName);
            shoes = lockData.shoeData.suitName;
        }
        Shoe(shoes);

        string? style = saved.haircutName;
        Color main = saved.haircutColor.defaultColor, highlight = saved.haircutColor.highlightColor;
        if (lockData != null && lockData.isLockHaircut)
        {
            style = lockData.GetHaircutName();
            if (lockData.lockHaircutData.isHighlightColor)
            {
                main = lockData.lockHaircutData.mainColor;
                highlight = lockData.lockHaircutData.highlightColor;
            }
        }
        Haircut(style, main, highlight);

        var makeup = GetRefreshMakeup(saved);
        Makeup(lockData != null ? lockData.GetRefreshMakeup(makeup) : makeup);
    }

    /// <summary>Joins the preview bus (beside any other heroine already on it).</summary>
    public void AddEvent()
    {
        if (_onBus) return;
        ChangeClothesEvent.OutfitEvent += OutfitEvent;
        ChangeClothesEvent.ShoeEvent += ShoeEvent;
        ChangeClothesEvent.HairEvent += HairEvent;
        ChangeClothesEvent.MakeupEvent += MakeupEvent;
        ChangeClothesEvent.LipstickEvent += LipstickEvent;
        ChangeClothesEvent.EyeEvent += EyeEvent;
        ChangeClothesEvent.RestoreEvent += RestoreEvent;
        _onBus = true;
    }

    public void OutfitEvent(SuitType suitType, string? topName, string? bottomName) => Outfit(suitType, topName, bottomName);
    public void ShoeEvent(string? shoeName) => Shoe(shoeName);
    public void HairEvent(string? haircutName, Color mainColor, Color highlightColor) => Haircut(haircutName, mainColor, highlightColor);
    public void RestoreEvent() => Init();

    /// <summary>The address of a wearable: its bare name (a mesh name or a body variant's member name).</summary>
    public string LoadWearablesFBXPath(WearablesType kind, string loadName) =>
        GamePreload.settingsConfig is { isLocalLoad: true } ? $"{WearablesFolder}/{kind}/{loadName}.fbx" : loadName;

    static void SetShown(SkinnedMeshRenderer? mesh, bool shown)
    {
        if (mesh.IsAlive()) mesh!.gameObject.SetActive(shown);
    }
}
