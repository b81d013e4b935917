using BenchmarkDotNet.Attributes;

namespace Dramalight.Bench;

/// <summary>
/// One headless frame (logic, layout, hit test and the draw list) over a UI tree of rows, each row an
/// image holding a button with its label and an icon: five controls a row.
/// </summary>
[MemoryDiagnoser]
public class FrameBench
{
    GameLoop _loop = null!;

    [Params(500, 8_000, 32_000)]
    public int Controls;

    [GlobalSetup]
    public void Setup()
    {
        _loop = HeadlessLoop.Fresh();
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        for (int row = 0; row < Controls / 5; row++)
        {
            var line = new GameObject($"Row {row}", typeof(RectTransform));
            line.transform.SetParent(canvas.transform, false);
            var rt = (RectTransform)line.transform;
            rt.anchoredPosition = new Vector2(0, 900 - row % 100 * 18);
            rt.sizeDelta = new Vector2(1000, 16);
            line.AddComponent<Image>().color = new Color(0.2f, 0.1f, 0.3f, 0.8f);
            var button = new GameObject("Button", typeof(RectTransform));
            button.transform.SetParent(line.transform, false);
            button.AddComponent<Image>();
            button.AddComponent<Button>();
            var label = new GameObject("Label", typeof(RectTransform));
            label.transform.SetParent(button.transform, false);
            label.AddComponent<Text>().text = $"Answer {row}";
            var icon = new GameObject("Icon", typeof(RectTransform));
            icon.transform.SetParent(line.transform, false);
            icon.AddComponent<Image>();
        }
        for (int i = 0; i < 5; i++) _loop.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    /// <summary>Divide by <see cref="Controls"/> for the cost of a control.</summary>
    [Benchmark]
    public void HeadlessFrame() => _loop.RunFrame();
}
