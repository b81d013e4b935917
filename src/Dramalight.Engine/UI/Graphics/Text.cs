namespace Dramalight.Engine;

/// <summary>
/// A label. Lines are <see cref="fontSize"/> × the measurer's line height × <see cref="lineSpacing"/>
/// apart and stacked from the top, middle or bottom of the rect per <see cref="alignment"/>; with
/// rich text on, colour and bold tags style parts of it (see <see cref="RichText"/>). The laid-out
/// runs are kept and only rebuilt when the text, its settings, its rect or its placement change.
/// A rotated text keeps its runs upright.
/// </summary>
public class Text : Graphic, ILayoutElement, Dramalight.Engine.Localization.ILocalizableText
{
    public string text = "";
    public int fontSize = 14;
    public float lineSpacing = 1f;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public bool supportRichText = true;

    readonly TextBlock _wrapped = new();
    readonly TextBlock _unwrapped = new();
    readonly TextLayout _layout = new();
    readonly PlacedKey _placed = new();

    public Text() => color = new Color(0.196f, 0.196f, 0.196f, 1f);

    string Dramalight.Engine.Localization.ILocalizableText.text { get => text; set => text = value ?? ""; }

    float LineHeight => fontSize * TextMetrics.Measurer.LineHeight * lineSpacing;

    TextBlock Unwrapped
    {
        get
        {
            _unwrapped.Ensure(text ?? "", fontSize, float.PositiveInfinity, supportRichText, TextMetrics.Measurer);
            return _unwrapped;
        }
    }

    TextBlock LinesFor(float width)
    {
        if (horizontalOverflow == HorizontalWrapMode.Overflow) return Unwrapped;
        _wrapped.Ensure(text ?? "", fontSize, MathF.Max(0f, width), supportRichText, TextMetrics.Measurer);
        return _wrapped;
    }

    /// <summary>The width of the longest line, unwrapped.</summary>
    public float preferredWidth => Unwrapped.MaxWidth;
    /// <summary>The height of all lines as wrapped at the rect's current width.</summary>
    public float preferredHeight => LinesFor(rectTransform.rect.width).LineCount * LineHeight;
    public float minWidth => 0f;
    public float flexibleWidth => -1f;
    public float minHeight => 0f;
    public float flexibleHeight => -1f;
    public int layoutPriority => 0;

    /// <summary>The runs as drawn: in canvas space, each at its top-left corner, already coloured.</summary>
    internal TextLayout Place(in Matrix4x4 matrix, Rect rect, float groupAlpha)
    {
        var block = LinesFor(rect.width);
        var baseColor = DrawColor(groupAlpha);
        if (_placed.Matches(block, matrix, rect, baseColor, alignment, lineSpacing, TextMetrics.Measurer.LineHeight)) return _layout;

        float lineHeight = LineHeight;
        float total = block.LineCount * lineHeight;
        int row = (int)alignment / 3, col = (int)alignment % 3;
        float top = row switch { 0 => rect.yMax, 1 => rect.center.Y + total / 2f, _ => rect.yMin + total };
        float scale = Vector2.TransformNormal(Vector2.UnitY, matrix).Length();

        _layout.FontSize = fontSize * scale;
        _layout.Runs.Clear();
        foreach (var piece in block.Pieces)
        {
            float lineWidth = block.LineWidths[piece.Line];
            float left = col switch { 0 => rect.xMin, 1 => rect.center.X - lineWidth / 2f, _ => rect.xMax - lineWidth };
            var origin = Vector2.Transform(new Vector2(left + piece.X, top - piece.Line * lineHeight), matrix);
            var c = baseColor;
            if (piece.Color is { } tag) c = new Color(tag.r, tag.g, tag.b, tag.a * baseColor.a);
            _layout.Runs.Add(new TextRun(piece.Text, origin, c, piece.Bold));
        }
        return _layout;
    }

    internal override void Populate(UiEmitter emitter, in UiItem item)
    {
        if (string.IsNullOrEmpty(text)) return;
        var c = DrawColor(item.Alpha);
        if (c.a <= 0f) return;
        var layout = Place(item.Matrix, item.Rect, item.Alpha);
        if (layout.Runs.Count == 0) return;
        emitter.Text(item.Matrix, item.Rect, c, layout);
    }

    /// <summary>What the placed layout was built from.</summary>
    sealed class PlacedKey
    {
        TextBlock? _block;
        int _version;
        Matrix4x4 _matrix;
        Rect _rect;
        Color _color;
        TextAnchor _alignment;
        float _spacing, _measurerLineHeight;

        public bool Matches(TextBlock block, in Matrix4x4 matrix, Rect rect, Color color, TextAnchor alignment, float spacing, float measurerLineHeight)
        {
            bool same = block == _block && block.Version == _version && matrix == _matrix && rect == _rect && color == _color &&
                        alignment == _alignment && spacing.Equals(_spacing) && measurerLineHeight.Equals(_measurerLineHeight);
            if (same) return true;
            _block = block; _version = block.Version; _matrix = matrix; _rect = rect; _color = color;
            _alignment = alignment; _spacing = spacing; _measurerLineHeight = measurerLineHeight;
            return false;
        }
    }
}
