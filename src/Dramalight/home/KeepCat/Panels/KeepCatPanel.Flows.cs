/*
 * Chains the sub-panels into flows by passing each step as the callback of the slide that must end
 * before it. Show enters at TestingMustPurchased, which loops through the item list until the
 * three furnishings are saved and then lets the cat in and opens the function bar. From there a
 * flow closes the bar, fills the category picker or the item list and opens it, and its back
 * action returns one level. SetItemsData comes before Open each time, and choices are written to
 * the shared CatData.
 */
namespace Dramalight.KeepCat;

/// <summary>The panel's flows: the first furnishing, then feeding, stroking, dressing and furnishing.</summary>
public partial class KeepCatPanel
{
    /// <summary>Until bowl, nest and shelf are chosen the item list asks for them in turn; then the cat walks in.</summary>
    public void TestingMustPurchased()
    {
        // Each commit saves one name and closes the list with this same method as the callback, so
        // the next check finds the next gap. With a bowl saved and no nest, the bowl branch is
        // skipped and the nests are offered; with all three saved, the cat enters straight away.
        var data = CatData;
        var cat = KeepCatScript;
        if (string.IsNullOrEmpty(data.bowl)) MustChoose(feedBowlDatas, KeepCatType.Bowl, (item, _) => { data.bowl = item.Name; CloseList(TestingMustPurchased); }, item => cat?.CatBowlCallback?.Invoke(item.Name));
        else if (string.IsNullOrEmpty(data.catNest)) MustChoose(litterDatas, KeepCatType.CatNest, (item, _) => { data.catNest = item.Name; CloseList(TestingMustPurchased); }, item => cat?.CatNestCallback?.Invoke(item.Name));
        else if (string.IsNullOrEmpty(data.shelf)) MustChoose(propDatas, KeepCatType.Shelf, (item, _) => { data.shelf = item.Name; CloseList(TestingMustPurchased); }, item => cat?.CatShelfCallback?.Invoke(item.Name, true));
        else
        {
            cat?.HideCatBowl();
            // Without a live cat room the entrance can't call back, so the function bar and the
            // reward area stay closed.
            if (cat == null) return;
            // The camera, the bar and the rewards wait for the entrance to report its end.
            cat.CatEnter(() =>
            {
                cat.OriginCameraCallback?.Invoke();
                keepCatFunctionPanel?.Open();
                rewardPanel?.ShowPanel();
            });
            return;
        }
        cat?.ShowCatBowl(false);
    }

    void MustChoose(List<KeepCatItemData> list, KeepCatType type, Action<KeepCatItemData, Action?> commit, Action<KeepCatItemData> preview)
    {
        // Previews go straight to the cat's delegates and leave the saved data alone; only the
        // commit writes a name. The back action is null here, unlike in the later flows.
        keepCatBuyPanel?.SetItemsData(list, true, type, commit, preview, null, null, true);
        keepCatBuyPanel?.Open();
    }

    void CloseList(Action? then)
    {
        // With no item list there is no slide to wait for, so the continuation runs at once and
        // the flow goes on.
        if (keepCatBuyPanel != null) keepCatBuyPanel.Close(then);
        else then?.Invoke();
    }

    /// <summary>Closes the function bar and then runs <paramref name="next"/>.</summary>
    void FromFunctionBar(Action next)
    {
        if (keepCatFunctionPanel != null) keepCatFunctionPanel.Close(next);
        else next();
    }

    void OpenFunctionBar() => keepCatFunctionPanel?.Open();

    public void FeedingCall()
    {
        // The bowl is shown while the bar is still sliding out. It stays through repeated feedings
        // and is hidden only by the list's back action below.
        KeepCatScript?.ShowCatBowl(true);
        FromFunctionBar(() =>
        {
            keepCatBuyPanel?.SetItemsData(feedDatas, false, KeepCatType.Feeding, FeedingSelectCall, null, () =>
            {
                OpenFunctionBar();
                KeepCatScript?.HideCatBowl();
            }, null, true);
            keepCatBuyPanel?.Open();
        });
    }

    public void FeedingSelectCall(KeepCatItemData item, Action? callback)
    {
        // The list is out of the way while the cat eats and comes back when the feeding reports
        // its end. If the room has no feeding delegate, the list reopens at once so the player
        // isn't left without a panel.
        CloseList(null);
        var cat = KeepCatScript;
        if (cat?.CatFeedingCallback == null) { Debug.LogError("KeepCatPanel: the cat room takes no food"); keepCatBuyPanel?.Open(); return; }
        cat.CatFeedingCallback(item.Name, () => keepCatBuyPanel?.Open());
    }

    public void InteractCall()
    {
        FromFunctionBar(() =>
        {
            keepCatBuyPanel?.SetItemsData(interactDatas, true, KeepCatType.Interaction, InteractSelectCall, null, OpenFunctionBar, null, false);
            keepCatBuyPanel?.Open();
        });
    }

    public void InteractSelectCall(KeepCatItemData item, Action? callback)
    {
        CloseList(null);
        // Only the stroke item shows this object, but End hides it after any interaction.
        if (item.Name == KeepCat_Cat.StrokeItem) hadeObject?.SetActive(true);
        var cat = KeepCatScript;
        void End()
        {
            keepCatBuyPanel?.Open();
            hadeObject?.SetActive(false);
        }
        // A missing delegate would never call End, so it is called here to bring the list back and
        // hide the object.
        if (cat?.CatInteractCallback == null) { Debug.LogError("KeepCatPanel: the cat room takes no interaction"); End(); return; }
        cat.CatInteractCallback(item.Name, End);
    }

    /// <summary>
    /// The picture is null both when nothing is saved and when the saved name is no longer in the
    /// list.
    /// </summary>
    ClassifyData Tile(KeepCatType type, List<KeepCatItemData> list, string? saved) =>
        new(type, string.IsNullOrEmpty(saved) ? null : list.FirstOrDefault(i => i.Name == saved)?.sprite);

    ClassifyData[] DressTiles()
    {
        var data = CatData;
        return new[]
        {
            Tile(KeepCatType.Choker, dressDatas_Chocker, data.chocker),
            Tile(KeepCatType.Glasses, dressDatas_Glasses, data.glasses),
            Tile(KeepCatType.Hat, dressDatas_Hat, data.hat),
        };
    }

    ClassifyData[] RoomTiles()
    {
        var data = CatData;
        return new[]
        {
            Tile(KeepCatType.Bowl, feedBowlDatas, data.bowl),
            Tile(KeepCatType.CatNest, litterDatas, data.catNest),
            Tile(KeepCatType.Shelf, propDatas, data.shelf),
        };
    }

    void PickerBack()
    {
        // Shared by dressing and furnishing: the state that they set to Decoration goes back to
        // Idle here.
        SetState(CatState.Idle);
        OpenFunctionBar();
        KeepCatScript?.HideCatBowl();
    }

    public void DressClassifyCall()
    {
        SetState(CatState.Decoration);
        FromFunctionBar(() =>
        {
            keepCatClassifyPanel?.SetItemsData(DressTiles(), DressSelectCall, PickerBack);
            keepCatClassifyPanel?.Open();
        });
    }

    public void DecorateClassifyCall()
    {
        // Furnishing shows the bowl before the picker opens; PickerBack hides it again.
        KeepCatScript?.ShowCatBowl(false);
        SetState(CatState.Decoration);
        FromFunctionBar(() =>
        {
            keepCatClassifyPanel?.SetItemsData(RoomTiles(), DecorateSelectCall, PickerBack);
            keepCatClassifyPanel?.Open();
        });
    }

    public void DressSelectCall(ClassifyData tile)
    {
        var cat = KeepCatScript;
        var data = CatData;
        // The casts in the first arm give the tuple its type, which the bare lambdas of the other
        // arms are converted to. Any category other than Choker and Glasses is handled as a hat.
        var (list, commit, preview) = tile.keepCatType switch
        {
            KeepCatType.Choker => (dressDatas_Chocker, (Action<KeepCatItemData, Action?>)((item, _) => { data.chocker = item.Name; CloseList(DressBackCall); }), (Action<KeepCatItemData>)(item => cat?.CatChokerCallback?.Invoke(item.Name))),
            KeepCatType.Glasses => (dressDatas_Glasses, (item, _) => { data.glasses = item.Name; CloseList(DressBackCall); }, item => cat?.CatGlassesCallback?.Invoke(item.Name)),
            _ => (dressDatas_Hat, (item, _) => { data.hat = item.Name; CloseList(DressBackCall); }, item => cat?.CatHatCallback?.Invoke(item.Name)),
        };
        keepCatBuyPanel?.SetItemsData(list, false, tile.keepCatType, commit, preview, DressBackCall, null, true);
        // The picker slides out completely before the item list slides in.
        if (keepCatClassifyPanel != null) keepCatClassifyPanel.Close(() => keepCatBuyPanel?.Open());
        else keepCatBuyPanel?.Open();
    }

    public void DressBackCall()
    {
        keepCatClassifyPanel?.SetItemsData(DressTiles(), DressSelectCall, PickerBack);
        keepCatClassifyPanel?.Open();
        var cat = KeepCatScript;
        var data = CatData;
        // Sending the saved names again replaces whatever was being previewed. After a commit
        // these are the names just chosen, so the same method serves both leaving and choosing.
        cat?.CatChokerCallback?.Invoke(data.chocker);
        cat?.CatGlassesCallback?.Invoke(data.glasses);
        cat?.CatHatCallback?.Invoke(data.hat);
        SetState(CatState.Idle);
    }

    public void DecorateSelectCall(ClassifyData tile)
    {
        var cat = KeepCatScript;
        var data = CatData;
        // With an item list present, SetCamera runs as soon as the slide-out starts, while
        // DecorateBackCall waits for its end.
        void Committed() { CloseList(DecorateBackCall); cat?.SetCamera(); }
        // The saved name is read before the list opens and handed to it as the item in place; any
        // category other than Bowl and CatNest is handled as a shelf.
        var (list, saved, commit, preview) = tile.keepCatType switch
        {
            KeepCatType.Bowl => (feedBowlDatas, data.bowl, (Action<KeepCatItemData, Action?>)((item, _) => { data.bowl = item.Name; Committed(); }), (Action<KeepCatItemData>)(item => cat?.CatBowlCallback?.Invoke(item.Name))),
            KeepCatType.CatNest => (litterDatas, data.catNest, (item, _) => { data.catNest = item.Name; Committed(); }, item => cat?.CatNestCallback?.Invoke(item.Name)),
            _ => (propDatas, data.shelf, (item, _) => { data.shelf = item.Name; Committed(); }, item => cat?.CatShelfCallback?.Invoke(item.Name, true)),
        };
        keepCatBuyPanel?.SetItemsData(list, true, tile.keepCatType, commit, preview, DecorateBackCall, saved, true);
        if (keepCatClassifyPanel != null) keepCatClassifyPanel.Close(() => keepCatBuyPanel?.Open());
        else keepCatBuyPanel?.Open();
    }

    public void DecorateBackCall()
    {
        // The tiles are rebuilt from the saved data on each return, so a new choice shows its
        // picture.
        keepCatClassifyPanel?.SetItemsData(RoomTiles(), DecorateSelectCall, PickerBack);
        keepCatClassifyPanel?.Open();
        SetState(CatState.Idle);
    }
}
