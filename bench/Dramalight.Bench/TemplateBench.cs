/*
 * Times placing a copy of a 200-object template under a canvas, together with destroying that
 * copy. Setup writes the template as JSON into a temporary content folder and loads it once, which
 * keeps the load out of the measured time.
 */
using System.Text;
using BenchmarkDotNet.Attributes;

namespace Dramalight.Bench;

/// <summary>Instantiating a loaded template of 200 objects (rect transforms, images, texts, buttons) into the scene.</summary>
[MemoryDiagnoser]
public class TemplateBench
{
    string _dir = "";
    GameObject _template = null!;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Debug.SetConsole(false);
        _dir = Path.Combine(Path.GetTempPath(), $"dramalight-bench-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path.Combine(_dir, "Resources"));
        File.WriteAllText(Path.Combine(_dir, "Resources", "Tree.json"), TreeJson(200));
        // Set before the load, since Tree.json was written under this folder.
        Application.contentPath = _dir;
        _template = Resources.Load<GameObject>("Tree") ?? throw new InvalidOperationException("template did not load");
        new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        Directory.Delete(_dir, true);
    }

    [Benchmark]
    public void Instantiate200ObjectTree()
    {
        var copy = EngineObject.Instantiate(_template, GameObject.Find("Canvas")!.transform);
        // Destroyed at once, so copies don't pile up under the canvas from one invocation to the
        // next.
        EngineObject.DestroyImmediate(copy);
    }

    /// <summary>
    /// The count includes the root and the groups. For 200, the root and 19 full groups of ten make
    /// 191; the twentieth group adds itself and 8 children.
    /// </summary>
    static string TreeJson(int count)
    {
        var sb = new StringBuilder("{\"template\":\"Tree\",\"root\":{\"name\":\"Root\",\"rect\":true,\"children\":[");
        int made = 1;
        for (int g = 0; made < count; g++)
        {
            if (g > 0) sb.Append(',');
            sb.Append($"{{\"name\":\"Group {g}\",\"components\":[{{\"type\":\"Image\",\"fields\":{{\"color\":\"#2B1B4A\"}}}}],\"children\":[");
            made++;
            for (int i = 0; i < 9 && made < count; i++, made++)
            {
                if (i > 0) sb.Append(',');
                // Children 0, 3 and 6 become labels, so a full group has three labels and six
                // buttons.
                sb.Append(i % 3 == 0
                    ? $"{{\"name\":\"Label {i}\",\"components\":[{{\"type\":\"Text\",\"fields\":{{\"text\":\"Line {i}\",\"fontSize\":40}}}}]}}"
                    : $"{{\"name\":\"Button {i}\",\"components\":[{{\"type\":\"Image\"}},{{\"type\":\"Button\"}}]}}");
            }
            sb.Append("]}");
        }
        sb.Append("]}}");
        return sb.ToString();
    }
}
