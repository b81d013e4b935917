using System.Collections;

namespace Dramalight.KeepCat;

/// <summary>
/// The five foods: each is laid in the bowl, eaten piece by piece at the pace of the graph's eating
/// timeline, and pays mood and feed at once and EXP in bubbles through the reward channel.
/// </summary>
public partial class KeepCat_Cat
{
    /// <summary>How long eating waits for the graph to report its timeline's length before it goes on without it.</summary>
    public const float FeedLengthTimeout = 10f;
    /// <summary>Seconds of the eating timeline that are not spent on pieces.</summary>
    const float EatingLead = 3f;

    /// <summary>Food name, template index, feed, mood, EXP.</summary>
    public static readonly (string Name, int Template, int Feed, int Mood, int Exp)[] Foods =
    {
        ("fishbone", 0, 10, 1, 3),
        ("catfood1", 1, 30, 10, 6),
        ("catfood2", 2, 30, 30, 9),
        ("Salami", 3, 45, 45, 12),
        ("salmon", 4, 90, 90, 18),
    };

    const int Bubbles = 3;
    const int KibblePieces = 30;

    /// <summary>Starts the food named <paramref name="value"/>; a name outside the table ends the feeding at once.</summary>
    void CatFeeding(string value, Action? callback)
    {
        feedingEndCallback = callback;
        isFeedPlay = false;
        IEnumerator? routine = value switch
        {
            "fishbone" => Fishbone(),
            "catfood1" => Kibble(1, "catfood1"),
            "catfood2" => Kibble(2, "catfood2"),
            "Salami" => Salami(),
            "salmon" => Salmon(),
            _ => null,
        };
        if (routine == null)
        {
            // Not a food: the graph must not be sent to eat what never comes.
            Debug.LogError($"KeepCat_Cat '{name}': '{value}' is no food; the feeding ends");
            feedingEndCallback?.Invoke();
            return;
        }
        StartCoroutine(routine);
        isFeedPlay = false;
        SetCatState(CatState.Feed);
    }

    static (int Feed, int Mood, int Exp) Gains(string food)
    {
        var entry = Array.Find(Foods, f => f.Name == food);
        return (entry.Feed, entry.Mood, entry.Exp);
    }

    GameObject? FoodTemplate(int index)
    {
        var template = index < catFeedingObject.Count ? catFeedingObject[index] : null;
        if (template == null) Debug.LogError($"KeepCat_Cat '{name}': food template {index} is not set");
        return template;
    }

    /// <summary>One piece of food at <paramref name="point"/> (the feeding point by default), turned at random when asked.</summary>
    public GameObject? CreateFoodObject(GameObject? template, bool isRotate, Transform? point = null)
    {
        point ??= GetGatFeedingPosition;
        if (template == null) return null;
        if (point == null) { Debug.LogError($"KeepCat_Cat '{name}': the bowl has no feeding point; the food is not laid"); return null; }
        var food = Instantiate(template, point.position, Quaternion.Identity, transform);
        food.SetActive(true);
        if (isRotate)
            food.transform.localEulerAngles = new Vector3(RandomSource.Range(0f, 180f), RandomSource.Range(0f, 180f), RandomSource.Range(0f, 180f));
        return food;
    }

    /// <summary>Lays <paramref name="count"/> pieces in groups of three, the groups 1.5/count s apart.</summary>
    public IEnumerator CreateFoodObjects(List<GameObject> list, GameObject? template, int count)
    {
        var point = GetGatFeedingPosition;
        for (int i = 0; i < count; i++)
        {
            var piece = CreateFoodObject(template, true, point);
            if (piece != null) list.Add(piece);
            if ((i + 1) % 3 == 0) yield return new WaitForSeconds(1.5f / count);
        }
    }

    IEnumerator Fishbone()
    {
        var (feed, mood, exp) = Gains("fishbone");
        var bone = CreateFoodObject(FoodTemplate(0), false);
        var pieces = new List<GameObject>();
        if (bone != null && bone.transform.childCount > 0)
            foreach (var child in bone.transform.GetChild(0).Children.ToList()) pieces.Add(child.gameObject);
        yield return EatFood(pieces, Bubbles, feed, mood, exp);
        yield return new WaitForSeconds(0.5f);
        if (bone != null) Destroy(bone);
    }

    IEnumerator Kibble(int template, string food)
    {
        var (feed, mood, exp) = Gains(food);
        var list = new List<GameObject>();
        yield return CreateFoodObjects(list, FoodTemplate(template), KibblePieces);
        yield return EatFood(list, Bubbles, feed, mood, exp);
    }

    IEnumerator Salami()
    {
        var (feed, mood, exp) = Gains("Salami");
        var salami = CreateFoodObject(FoodTemplate(3), false);
        var slices = new List<GameObject>();
        if (salami != null && salami.transform.childCount > 1 && salami.transform.GetChild(1).childCount > 0)
        {
            var sausage = salami.transform.GetChild(0);
            sausage.localScale = Vector3.Zero;
            sausage.DOScale(0.65f, 0.25f);
            salami.transform.DOMoveY(salami.transform.position.Y + 0.015f, 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
            yield return new WaitForSeconds(0.35f);
            var slice = salami.transform.GetChild(1).GetChild(0);
            for (int i = 0; i < 6; i++)
            {
                var copy = Instantiate(slice.gameObject, slice.position, slice.rotation, transform);
                copy.SetActive(true);
                slices.Insert(0, copy);
                copy.transform.DORotate(new Vector3(RandomSource.Range(0, 360), RandomSource.Range(0, 360), RandomSource.Range(0, 360)), 0.15f);
                yield return new WaitForSeconds(0.35f);
            }
            sausage.DOScale(0f, 0.25f);
            var doomed = salami;
            Invoke(() =>
            {
                if (!doomed.IsAlive()) return;
                DOTween.Kill(doomed.transform);
                Destroy(doomed);
            }, 0.5f);
        }
        else if (salami != null)
        {
            Debug.LogError($"KeepCat_Cat '{name}': the salami has no sausage and slice; nothing to slice");
            Destroy(salami);
        }
        yield return EatFood(slices, Bubbles, feed, mood, exp);
    }

    IEnumerator Salmon()
    {
        var (feed, mood, exp) = Gains("salmon");
        var salmon = CreateFoodObject(FoodTemplate(4), false);
        var pieces = new List<GameObject>();
        if (salmon != null)
            foreach (var child in salmon.transform.Children.ToList()) pieces.Add(child.gameObject);
        yield return EatFood(pieces, Bubbles, feed, mood, exp);
        if (salmon != null) Destroy(salmon);
    }

    /// <summary>
    /// Raises "isFeed", waits for the graph to report the eating timeline's length, pays mood and feed,
    /// then eats one piece per pace, paying the EXP bubbles as their pieces go. Every bubble is paid
    /// once: those whose piece never comes (fewer pieces than bubbles) are paid with the last piece.
    /// </summary>
    public IEnumerator EatFood(List<GameObject> foods, int count, int feedCount, int moodCount, int expCount)
    {
        SetGraphVariable(FeedVariable);
        float waited = 0;
        while (!isFeedPlay)
        {
            if (waited >= FeedLengthTimeout)
            {
                Debug.LogError($"KeepCat_Cat '{name}': the graph reported no eating length in {FeedLengthTimeout} s; the cat eats at once");
                feedTimeLengrt = 0;
                break;
            }
            yield return null;
            waited += Time.deltaTime;
        }
        isFeedPlay = false;
        float pace = foods.Count > 0 ? (feedTimeLengrt - EatingLead) / foods.Count : 0;
        var amounts = GetBubbleCounts(count, expCount);
        var paid = new bool[amounts.Length];
        yield return new WaitForSeconds(1f);
        RewardPanel.SetBubbleItem?.Invoke(RewardItemType.Mood, moodCount);
        RewardPanel.SetBubbleItem?.Invoke(RewardItemType.Feed, feedCount);
        for (int i = 0; i < foods.Count; i++)
        {
            if (foods[i].IsAlive()) Destroy(foods[i]);
            int bubble = GetClosestIndex(i, foods.Count, amounts.Length);
            if (bubble >= 0 && !paid[bubble]) Pay(bubble);
            if (i == foods.Count - 1)
                for (int j = 0; j < amounts.Length; j++)
                    if (!paid[j]) Pay(j);
            if (pace > 0) yield return new WaitForSeconds(pace);
            else yield return null;
        }
        if (foods.Count == 0)
            for (int j = 0; j < amounts.Length; j++) Pay(j);
        foods.Clear();

        void Pay(int bubble)
        {
            paid[bubble] = true;
            RewardPanel.SetBubbleItem?.Invoke(RewardItemType.EXP, amounts[bubble]);
        }
    }

    /// <summary>Splits <paramref name="total"/> over <paramref name="count"/> bubbles: the ceiling of the share each, the last ones what is left.</summary>
    public static int[] GetBubbleCounts(int count, int total)
    {
        if (count <= 0) return Array.Empty<int>();
        var amounts = new int[count];
        int share = (total + count - 1) / count;
        int left = total;
        for (int i = 0; i < count; i++)
        {
            amounts[i] = Math.Max(0, Math.Min(share, left));
            left -= amounts[i];
        }
        return amounts;
    }

    /// <summary>The bubble paid with piece <paramref name="i"/>: bubble j comes with piece j × (pieces / bubbles); -1 for none.</summary>
    public static int GetClosestIndex(int i, int pieces, int bubbles)
    {
        if (bubbles <= 0) return -1;
        int step = pieces / bubbles;
        for (int j = 0; j < bubbles; j++)
            if (i == j * step) return j;
        return -1;
    }
}
