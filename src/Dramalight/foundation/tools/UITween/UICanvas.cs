using Dramalight.Engine;

namespace UITween;

/// <summary>Shows views as a chain: each view's show animation, once over, shows the views that follow it in its node.</summary>
public class UICanvas : MonoBehaviour
{
    public List<UIView> startView = new();
    public List<UIView> endView = new();
    public List<ViewNode> nodes = new();

    /// <summary>Starts every chain: each start view that has a node. The views further down wait unseen for their turn.</summary>
    public void Show()
    {
        foreach (var node in nodes)
        {
            if (node?.view == null || !node.view.IsAlive()) continue;
            DOTween.Kill(node.view);
            node.view.Prepare();
        }
        foreach (var view in startView)
            if (view.IsAlive() && NodeOf(view) != null) Show(view);
    }

    public void Show(UIView view)
    {
        if (!view.IsAlive()) return;
        var node = NodeOf(view);
        if (node != null) node.isPlay = true;
        view.Show().OnComplete(() =>
        {
            if (node == null) return;
            foreach (var next in node.nextView)
                if (next.IsAlive()) Show(next);
        });
    }

    public void TweenComplete() { }

    ViewNode? NodeOf(UIView view) => nodes.FirstOrDefault(n => n != null && n.view == view);
}
