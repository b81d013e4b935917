namespace Dramalight.KeepCat;

/// <summary>
/// Holds the cat's state for its behaviour graph: the room's code writes it when a feeding, a stroke,
/// a dressing or the leaving starts, and the graph tests it and may write it too.
/// </summary>
public sealed class KeepCatGraphData : MonoBehaviour
{
    public CatState catState = CatState.Idle;
}
