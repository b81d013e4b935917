using Dramalight.Engine.BehaviourGraphs;
using Dramalight.KeepCat;

namespace Dramalight.CatInteract;

/// <summary>
/// The player strokes the cat: while the pointer is held on the cat, every move of at least
/// <see cref="MinimumMove"/> from where the last one ended counts, also across separate presses; the
/// third counted move ends the task with success and pays mood and EXP through the cat panel's reward
/// channel. A soft haptic ticks every <see cref="HapticInterval"/> seconds of contact.
/// </summary>
public class StrokingCat : ActionTask
{
    public const float MinimumMove = 0.01f;
    public const float HapticInterval = 0.3f;
    /// <summary>A stroke pays on the move after this many.</summary>
    public const int MovesPerStroke = 2;

    /// <summary>The layers whose colliders count as the cat.</summary>
    public int catLayer;
    /// <summary>EXP already paid by stroking; the graph keeps it between runs and decides when it resets.</summary>
    public GraphParameter<int> exp = new();
    public Vector3 startPoint;
    public bool isButtonDown;
    public int strokeCount;
    /// <summary>A payout raises mood by a third of this.</summary>
    public int maxMood;
    /// <summary>The most EXP stroking pays until <see cref="exp"/> is reset.</summary>
    public int maxEXP;
    public float musicTime;

    protected override void OnExecute()
    {
        isButtonDown = false;
        strokeCount = 0;
    }

    protected override void OnUpdate()
    {
        if (Input.GetMouseButton(0) && HitCat(out var point))
        {
            musicTime += Time.deltaTime;
            if (musicTime >= HapticInterval)
            {
                musicTime = 0;
                Haptics.Play(HapticType.SoftImpact);
            }
            if (!isButtonDown)
            {
                startPoint = point;
                isButtonDown = true;
            }
            else if (Vector3.Distance(point, startPoint) >= MinimumMove)
            {
                startPoint = point;
                strokeCount++;
                if (strokeCount > MovesPerStroke)
                {
                    strokeCount = 0;
                    EndAction(true);
                    RewardPanel.SetBubbleItem?.Invoke(RewardItemType.Mood, maxMood / 3);
                    CatStrokeCallback();
                }
            }
        }
        if (Input.GetMouseButtonUp(0)) isButtonDown = false;
    }

    /// <summary>Pays the EXP of one payout: a third of <see cref="maxEXP"/> (rounded up), never past it.</summary>
    public virtual void CatStrokeCallback()
    {
        int paid = exp.value;
        if (paid >= maxEXP) return;
        int amount = (maxEXP + 2) / 3;
        if (paid + amount > maxEXP) amount = maxEXP - paid;
        exp.value = paid + amount;
        RewardPanel.SetBubbleItem?.Invoke(RewardItemType.EXP, amount);
    }

    bool HitCat(out Vector3 point)
    {
        point = default;
        var camera = Camera.main;
        if (camera == null) return false;
        var ray = camera.ScreenPointToRay(new Vector3(Input.mousePosition, 0));
        if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, catLayer)) return false;
        point = hit.point;
        return true;
    }
}
