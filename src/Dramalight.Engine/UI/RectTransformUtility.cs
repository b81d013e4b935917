namespace Dramalight.Engine;

/// <summary>Converts pointer positions into a rect transform's local space.</summary>
public static class RectTransformUtility
{
    /// <summary>A canvas point (canvas units) in <paramref name="rect"/>'s local space, where its pivot is the origin.</summary>
    public static bool CanvasPointToLocalPointInRectangle(RectTransform rect, Vector2 canvasPoint, out Vector2 localPoint)
    {
        if (!Matrix4x4.Invert(rect.CanvasMatrix, out var inv)) { localPoint = Vector2.Zero; return false; }
        localPoint = Vector2.Transform(canvasPoint, inv);
        return true;
    }

    /// <summary>A screen point (pixels, origin bottom-left) in <paramref name="rect"/>'s local space.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint) =>
        CanvasPointToLocalPointInRectangle(rect, CanvasViewport.ScreenToCanvas(screenPoint), out localPoint);

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        rect.ContainsCanvasPoint(CanvasViewport.ScreenToCanvas(screenPoint));

    /// <summary>A canvas-space point on screen, in pixels.</summary>
    public static Vector2 CanvasToScreenPoint(Vector2 canvasPoint) => CanvasViewport.CanvasToScreen(canvasPoint);
}
