/*
 * Offers content a wide mix of fields to fill: plain values, enums, structs, collections, a nested
 * serializable object and references. Strings, collections and the layout start non-null, while
 * the nullable references start as null. Read-only properties expose the two private fields, and
 * awakeCount shows how often Awake ran.
 */
using Dramalight.Engine.Localization;

namespace Dramalight.Engine.Tests.Assets;

public enum TestMode { Off, Slow, Fast }

[Serializable]
public sealed class TestLayout
{
    public float spacing;
    public List<string> tags = new();
}

/// <summary>A component with one field of every kind content can set.</summary>
public sealed class TestPanel : MonoBehaviour
{
    public int count;
    public float speed;
    public string title = "";
    public bool visible;
    public TestMode mode;
    public TestMode otherMode;
    public Vector2 offset;
    public Vector3 position;
    public Color tint;
    public Color shade;
    public Color glow;
    public List<int> steps = new();
    public int[] weights = Array.Empty<int>();
    public TestLayout layout = new();
    public Rect area;
    public GameObject? target;
    public Transform? targetTransform;
    public TestLabel? label;
    public Component? anyComponent;
    public ILocalizableText? text;
    public List<TestLabel?> labels = new();
    public Sprite? icon;
    public Texture2D? picture;
    public TestData? data;
    public TestPanel? self;
    /// <summary>
    /// Private but marked for serialization, which sets it apart from _hidden below.
    /// </summary>
    [SerializeField] int _secret = 0;
    int _hidden = 0;
    [NonSerialized] public int notContent;

    public int Secret => _secret;
    public int Hidden => _hidden;
    public string Caption { get; set; } = "";
    public int awakeCount;

    protected override void Awake() => awakeCount++;
}
