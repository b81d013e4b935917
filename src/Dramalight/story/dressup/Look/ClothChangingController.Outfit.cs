namespace Dramalight;

public partial class ClothChangingController
{
    // What was asked for last in each slot. A load that arrives after a newer choice is kept, hidden,
    // instead of being worn over it.
    [NonSerialized] string _wantTop = "", _wantBottom = "";
    [NonSerialized] OutfitBody _wantTopBody = OutfitBody.Nil, _wantBottomBody = OutfitBody.Nil;

    /// <summary>
    /// Dresses her in an outfit (<see cref="SuitType.Outfit"/>: <paramref name="topName"/> alone) or a
    /// top and a bottom, each with the body it needs; no names at all leave her in her underwear. A name
    /// the catalogue does not know is logged and she keeps what she wears.
    /// </summary>
    public void Outfit(SuitType suitType, string? topName, string? bottomName)
    {
        if (string.IsNullOrEmpty(topName) && string.IsNullOrEmpty(bottomName))
        {
            GetTopOutfitSMR(null);
            GetBottomOutfitSMR(null);
            GetTopBodySMR(OutfitBody.Body_Under_2);
            GetBottomBodySMR(OutfitBody.Body_Under_1);
            return;
        }
        var datas = GetOutfitDatas(suitType, topName, bottomName);
        if (!Known(topName, datas[0]) || (suitType != SuitType.Outfit && !Known(bottomName, datas[1]))) return;
        if (suitType == SuitType.Outfit)
        {
            var outfit = datas[0]!;
            GetTopOutfitSMR(outfit.suitName);
            GetBottomOutfitSMR(null);
            GetTopBodySMR(outfit.outfitBody);
            GetBottomBodySMR(OutfitBody.Nil);
            return;
        }
        SetOutfitData(datas[0], datas[1]);
    }

    bool Known(string? name, OutfitData? data)
    {
        if (string.IsNullOrEmpty(name) || data != null) return true;
        Debug.LogError($"ClothChangingController '{this.name}': the dress-up catalogue has no outfit piece \"{name}\"; she keeps what she wears");
        return false;
    }

    /// <summary>The catalogue items of the names: [outfit or top, bottom], null where a name resolves to none.</summary>
    public OutfitData?[] GetOutfitDatas(SuitType suitType, string? topsName, string? bottomName)
    {
        var list = Catalogue.outfitsDatas;
        var top = GetOutfitData(list, topsName);
        var bottom = suitType == SuitType.Outfit ? null : GetOutfitData(list, bottomName);
        return new[] { top, bottom };
    }

    /// <summary>A top and a bottom, each falling back to the underwear half when missing.</summary>
    public void SetOutfitData(OutfitData? top, OutfitData? bottom)
    {
        GetTopOutfitSMR(top?.suitName ?? "");
        GetBottomOutfitSMR(bottom?.suitName ?? "");
        GetTopBodySMR(top?.outfitBody ?? OutfitBody.Body_Under_2);
        GetBottomBodySMR(bottom?.outfitBody ?? OutfitBody.Body_Under_1);
    }

    /// <summary>The first catalogue item named <paramref name="suitName"/>; null for an empty name or none.</summary>
    public OutfitData? GetOutfitData(List<OutfitData> list, string? suitName)
    {
        if (string.IsNullOrEmpty(suitName)) return null;
        foreach (var item in list)
            if (item != null && string.Equals(item.suitName, suitName, StringComparison.Ordinal)) return item;
        return null;
    }

    public void GetTopOutfitSMR(string? suitName) => WearPiece(true, suitName);
    public void GetBottomOutfitSMR(string? suitName) => WearPiece(false, suitName);

    string PieceKey(bool top) => top ? topSMRKey : bottomSMRKey;

    void SetPieceKey(bool top, string key)
    {
        if (top) topSMRKey = key;
        else bottomSMRKey = key;
    }

    void SetWantPiece(bool top, string name)
    {
        if (top) _wantTop = name;
        else _wantBottom = name;
    }

    void WearPiece(bool top, string? suitName)
    {
        if (string.IsNullOrEmpty(suitName))
        {
            Debug.Log(top ? "GetTopOutfitSMR is null" : "GetBottomOutfitSMR is null");
            SetWantPiece(top, "");
            SetShown(Registered(outfitSMR, PieceKey(top)), false);
            SetPieceKey(top, "");
            return;
        }
        SetWantPiece(top, suitName);
        if (outfitSMR.TryGetValue(suitName, out var registered))
        {
            if (PieceKey(top) != suitName)
            {
                SetShown(Registered(outfitSMR, PieceKey(top)), false);
                SetPieceKey(top, suitName);
            }
            SetShown(registered, true);
            return;
        }
        LoadWearable(WearablesType.Suits, suitName, (template, address) =>
        {
            if (Arrived(outfitSMR, suitName, template, address, "GetOutfitSMR is null :") is not { } copy) return;
            if ((top ? _wantTop : _wantBottom) != suitName) return;
            if (PieceKey(top) != suitName) SetShown(Registered(outfitSMR, PieceKey(top)), false);
            SetPieceKey(top, suitName);
            SetShown(copy, true);
        });
    }

    public void GetTopBodySMR(OutfitBody bodyType) => WearBody(true, bodyType);
    public void GetBottomBodySMR(OutfitBody bodyType) => WearBody(false, bodyType);

    OutfitBody BodyKey(bool top) => top ? topBodySMRKey : bottomBodySMRKey;

    void SetBodyKey(bool top, OutfitBody key)
    {
        if (top) topBodySMRKey = key;
        else bottomBodySMRKey = key;
    }

    void WearBody(bool top, OutfitBody bodyType)
    {
        if (top) _wantTopBody = bodyType;
        else _wantBottomBody = bodyType;
        if (bodyType == OutfitBody.Nil)
        {
            SetShown(RegisteredBody(BodyKey(top)), false);
            SetBodyKey(top, OutfitBody.Nil);
            return;
        }
        if (bodySMR.TryGetValue(bodyType, out var registered))
        {
            if (BodyKey(top) == bodyType) return;
            SetShown(RegisteredBody(BodyKey(top)), false);
            SetBodyKey(top, bodyType);
            SetShown(registered, true);
            return;
        }
        // An upper variant stays listed until one of it is on her: asking again meanwhile does nothing.
        if (top)
        {
            if (loadingOutfitBody.Contains(bodyType)) return;
            loadingOutfitBody.Add(bodyType);
        }
        LoadWearable(WearablesType.Suits, bodyType.ToString(), (template, address) =>
        {
            if (template == null) return;
            if (!bodySMR.TryGetValue(bodyType, out var copy))
            {
                copy = PutOn(template, address);
                if (copy == null) return;
                bodySMR[bodyType] = copy;
            }
            if (top) loadingOutfitBody.Remove(bodyType);
            if ((top ? _wantTopBody : _wantBottomBody) != bodyType) return;
            if (BodyKey(top) != bodyType) SetShown(RegisteredBody(BodyKey(top)), false);
            SetBodyKey(top, bodyType);
            SetShown(copy, true);
        });
    }

    /// <summary>Hides (true) or shows again (false) the worn pieces; hidden, she shows the underwear body.</summary>
    public void ActiveNaked(bool isActive)
    {
        SetShown(Registered(outfitSMR, topSMRKey), !isActive);
        SetShown(Registered(outfitSMR, bottomSMRKey), !isActive);
        if (isActive)
        {
            GetTopBodySMR(OutfitBody.Body_Under_2);
            GetBottomBodySMR(OutfitBody.Body_Under_1);
        }
        else
        {
            GetTopBodySMR(topBodySMRKey);
            GetBottomBodySMR(bottomBodySMRKey);
        }
    }

    static SkinnedMeshRenderer? Registered(Dictionary<string, SkinnedMeshRenderer> map, string? key) =>
        !string.IsNullOrEmpty(key) && map.TryGetValue(key, out var mesh) ? mesh : null;

    SkinnedMeshRenderer? RegisteredBody(OutfitBody key) =>
        key != OutfitBody.Nil && bodySMR.TryGetValue(key, out var mesh) ? mesh : null;
}
