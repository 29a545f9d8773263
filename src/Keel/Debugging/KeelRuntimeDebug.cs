namespace Keel.Debugging;

/// <summary>
/// Debug lines and labels in the running game, in any build. Lines wait in two batches, one hidden by nearer geometry and one over
/// everything, which are refilled only when a line comes or goes. Labels stand at a world point for a time, rising as they expire
/// if asked, or follow a transform with a text made anew each frame; texts can also lie turned in the world. Billboards handed in
/// show while the drawer runs. Entries are reused, so steady use allocates nothing.
/// </summary>
public sealed class KeelRuntimeDebug : Component
{
    public const string ObjectName = "Runtime Debug Manager";
    public const int DrawLineLayer = 4;
    public const int DrawTextDefaultSize = 12;

    /// <summary>Below the views, whose canvases are sorted by their place from 0 up.</summary>
    public const short LabelSortingOrder = -1000;

    public static readonly Color DrawDefaultColor = Color.White;

    /// <summary>Where the first line of the on-screen log stands, in pixels from the top left: under the top bar, at the margin.</summary>
    public static readonly Vector2 LogOrigin = new(24f, 88f);

    private static readonly Color GraphColor = new(0.25f, 0.82f, 0.79f, 1f);

    private List<DrawLineEntry> _lineEntries = null!;
    private BatchedLineDraw _ZTestBatch = null!;
    private BatchedLineDraw _AlwaysBatch = null!;
    private bool _linesNeedRebuild;
    private int _firstFreeLine;
    private List<DrawTextEntry>? _drawTextEntries;
    private List<AttachTextEntry> _attachTextEntries = null!;
    private List<WorldTextEntry> _worldTextEntries = null!;
    private readonly List<LogLineEntry> _logLines = [];
    private readonly Stack<LogLineEntry> _freeLogLines = [];
    private readonly List<Text> _labels = [];
    private readonly List<WorldText> _worldTexts = [];
    private readonly List<SpriteRenderer> _billboards = [];
    private readonly List<ShownGraph> _graphs = [];
    private RectTransform? _labelLayer;

    static KeelRuntimeDebug() => Statics.OnReset(() => Instance = null);

    [Flags]
    public enum DrawFlag : byte
    {
        None = 0,
        DrawnGizmo = 1,
        DrawnGUI = 2,
        DrawnAll = 3,
    }

    public static KeelRuntimeDebug? Instance { get; private set; }

    public IReadOnlyList<DrawLineEntry> Lines => _lineEntries;

    public IReadOnlyList<DrawTextEntry> Texts => _drawTextEntries ?? [];

    public IReadOnlyList<AttachTextEntry> AttachedTexts => _attachTextEntries;

    public IReadOnlyList<WorldTextEntry> WorldTexts => _worldTextEntries;

    /// <summary>The lines of the on-screen log, the oldest first.</summary>
    public IReadOnlyList<LogLineEntry> LogLines => _logLines;

    /// <summary>The billboards handed in and not yet taken back.</summary>
    public IReadOnlyList<SpriteRenderer> Billboards => _billboards;

    /// <summary>The graphs shown in the last pass.</summary>
    public IEnumerable<ShownGraph> ShownGraphs => _graphs.Where(graph => graph.Plate is { Owner.ActiveSelf: true });

    /// <summary>The labels shown in the last pass, in the order of the entries.</summary>
    public IEnumerable<Text> ShownLabels => _labels.Where(label => label.Owner.ActiveSelf);

    /// <summary>The texts that lie in the world, shown in the last pass.</summary>
    public IEnumerable<WorldText> ShownWorldTexts => _worldTexts.Where(text => text.Owner.ActiveSelf);

    /// <summary>The lines that nearer geometry hides, two vertices each, as last rebuilt.</summary>
    public IReadOnlyList<DebugVertex> DepthTestedVertices => _ZTestBatch.Vertices;

    /// <summary>The lines drawn over everything.</summary>
    public IReadOnlyList<DebugVertex> AlwaysVertices => _AlwaysBatch.Vertices;

    public static void DrawLine(Vector3 start, Vector3 end)
    {
    }

    public static void DrawLine(Vector3 start, Vector3 end, Color color)
    {
    }

    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration)
    {
    }

    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration, bool depthTest) =>
        GetOrCreate().RegisterLine(start, end, color, duration, noZTest: !depthTest);

    public static void DrawRay(Vector3 start, Vector3 dir)
    {
    }

    public static void DrawRay(Vector3 start, Vector3 dir, Color color)
    {
    }

    public static void DrawRay(Vector3 start, Vector3 dir, Color color, float duration)
    {
    }

    public static void DrawRay(Vector3 start, Vector3 dir, Color color, float duration, bool depthTest) =>
        GetOrCreate().RegisterLine(start, start + dir, color, duration, noZTest: !depthTest);

    public static void DrawText(Vector3 pos, string text)
    {
    }

    public static void DrawText(Vector3 pos, string text, Color color)
    {
    }

    public static void DrawText(Vector3 pos, string text, Color color, int size)
    {
    }

    public static void DrawText(Vector3 pos, string text, Color color, int size, float duration)
    {
    }

    public static void DrawText(Vector3 pos, string text, Color color, int size, float duration, bool popUp) =>
        GetOrCreate().RegisterDrawText(pos, text, color, size, duration, popUp);

    /// <summary>A label whose given point, rather than its upper left, stands at the world point.</summary>
    public static void DrawText(Vector3 pos, string text, Color color, int size, float duration, TextAnchor textAnchor) =>
        GetOrCreate().RegisterDrawText(pos, text, color, size, duration, popUp: false, textAnchor);

    /// <summary>A text in the plane of the rotation, read from behind its forward axis, as large as a label of the size would be.</summary>
    public static void DrawWorldText(Vector3 pos, Quaternion rotation, string text, TextAnchor textAnchor, Color color, int size, float duration) =>
        GetOrCreate().RegisterWorldText(pos, rotation, text, textAnchor, color, size, duration);

    /// <summary>A line of the on-screen log, under the lines before it, for its time; it stays on the screen however the camera moves.</summary>
    public static void DrawLog(string text, Color color, int size, float duration) => GetOrCreate().RegisterLog(text, color, size, duration);

    /// <summary>Shows the billboard, a sprite that faces the camera, while the drawer runs, until it is taken back.</summary>
    public static void AddBillboard(SpriteRenderer billboard) => GetOrCreate().RegisterBillboard(billboard);

    public static void RemoveBillboard(SpriteRenderer billboard) => GetOrCreate().UnregisterBillboard(billboard);

    public static void AttachText(Transform transform, Func<string> strFunc)
    {
    }

    public static void AttachText(Transform transform, Func<string> strFunc, Vector3 offset)
    {
    }

    public static void AttachText(Transform transform, Func<string> strFunc, Vector3 offset, Color color)
    {
    }

    public static void AttachText(Transform transform, Func<string> strFunc, Vector3 offset, Color color, int size) =>
        GetOrCreate().RegisterAttachText(transform, strFunc, offset, color, size);

    /// <summary>Shows the graph in the next overlay pass, as a bar a value over a dark plate, with its caption above it.</summary>
    public static void DrawGraph(FloatGraph graph, string name) => GetOrCreate().RegisterGraph(graph, name);

    /// <summary>
    /// The camera that draws the screen, which the main camera is unless a view has taken the screen over. Labels placed by the
    /// main camera while another one draws the screen would stand away from the points they mark.
    /// </summary>
    public static Camera? GetDebugDrawCamera() => Camera.OnScreen ?? Camera.Main;

    public void RegisterLine(Vector3 start, Vector3 end, Color color, float timer, bool noZTest)
    {
        CheckInitialized();
        var entry = FreeLine();
        (entry.occupied, entry.start, entry.end, entry.color, entry.timer, entry.noZTest) = (true, start, end, color, timer, noZTest);
        _linesNeedRebuild = true;
    }

    public void RegisterGraph(FloatGraph graph, string name)
    {
        CheckInitialized();
        graph.Name(name);
        graph.fed = true;
        if (!_graphs.Exists(shown => shown.Graph == graph))
            _graphs.Add(new ShownGraph(graph));
    }

    public void RegisterDrawText(Vector3 anchor, string text, Color color, int size, float timer, bool popUp,
        TextAnchor textAnchor = TextAnchor.UpperLeft)
    {
        CheckInitialized();
        var entry = Free(_drawTextEntries!);
        (entry.anchor, entry.occupied, entry.content, entry.size, entry.color, entry.textAnchor) = (anchor, true, text, size, color, textAnchor);
        (entry.timer, entry.duration, entry.popUp, entry.flag) = (timer, timer, popUp, DrawFlag.DrawnGizmo);
    }

    public void RegisterWorldText(Vector3 position, Quaternion rotation, string text, TextAnchor textAnchor, Color color, int size, float timer)
    {
        CheckInitialized();
        var entry = Free(_worldTextEntries);
        (entry.occupied, entry.position, entry.rotation, entry.content, entry.textAnchor) = (true, position, rotation, text, textAnchor);
        (entry.color, entry.size, entry.timer, entry.flag) = (color, size, timer, DrawFlag.DrawnGizmo);
    }

    public void RegisterLog(string text, Color color, int size, float timer)
    {
        var entry = _freeLogLines.Count > 0 ? _freeLogLines.Pop() : new LogLineEntry();
        (entry.content, entry.color, entry.size, entry.timer, entry.flag) = (text, color, size, timer, DrawFlag.DrawnGizmo);
        _logLines.Add(entry);
    }

    public void RegisterBillboard(SpriteRenderer billboard)
    {
        if (!_billboards.Contains(billboard))
            _billboards.Add(billboard);
        billboard.Enabled = IsRunning;
    }

    public void UnregisterBillboard(SpriteRenderer billboard)
    {
        if (_billboards.Remove(billboard) && billboard.Exists())
            billboard.Enabled = false;
    }

    public void RegisterAttachText(Transform target, Func<string> strFunc, Vector3 offset, Color color, int size)
    {
        CheckInitialized();
        var entry = Free(_attachTextEntries);
        (entry.occupied, entry.offset, entry.transform, entry.strFunc, entry.color, entry.size) = (true, offset, target, strFunc, color, size);
        (entry.content, entry.flag) = (strFunc(), DrawFlag.DrawnGizmo);
    }

    /// <summary>Where a label of a text at a world point goes, in pixels from the top left, before any rise.</summary>
    public static Vector2 LabelPoint(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreen(world);
        return new Vector2(screen.X, Screen.Height - screen.Y);
    }

    /// <summary>The point of a text's rectangle that its anchor names, from (0, 0) at the lower left to (1, 1) at the upper right.</summary>
    public static Vector2 PivotOf(TextAnchor textAnchor) => new((int)textAnchor % 3 / 2f, 1f - (int)textAnchor / 3 / 2f);

    /// <summary>How far above its anchor a rising label stands, in pixels: nothing at first, 1.5 times its size at the end.</summary>
    public static float PopUpOffset(float timer, float duration, int size)
    {
        // A text of no duration has no time to rise. The share of time left is held to 0..1: a label first shown in the frame its
        // time ran out would otherwise fall back, and far below its anchor when its duration was shorter than the frame.
        if (duration <= 0f)
            return 0f;
        var left = Maths.Clamp(timer / duration, 0f, 1f);
        return (1f - left * left) * size * -1.5f;
    }

    protected override void OnCreate()
    {
        CheckInitialized();
        if (!Instance.Exists())
            Instance = this;
    }

    protected override void OnActivate() => ShowBillboards(true);

    protected override void OnDeactivate() => ShowBillboards(false);

    protected override void OnLateFrame()
    {
        TickAndDrawLines();
        TickTexts();
        DrawTextOnOverlay();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private static KeelRuntimeDebug GetOrCreate()
    {
        if (Instance.Exists())
            return Instance;

        Instance = Scenes.Find<KeelRuntimeDebug>(includeInactive: false);
        if (Instance is not null)
            return Instance;

        var owner = new SceneObject(ObjectName).With(new KeelRuntimeDebug());
        var playing = BaseGameData.FastInstance?.IsPlaying == true;
        (playing ? Scenes.Persistent.Add(owner) : Scenes.Spawn(owner)).Get<KeelRuntimeDebug>();
        return Instance = owner.Get<KeelRuntimeDebug>();
    }

    /// <summary>
    /// The first free line entry, as a walk from the start would find it. The walk starts at the lowest entry that may be free,
    /// since every entry before it is in use, so a frame that queues thousands of lines does not walk them all for each.
    /// </summary>
    private DrawLineEntry FreeLine()
    {
        for (; _firstFreeLine < _lineEntries.Count; _firstFreeLine++)
        {
            if (!_lineEntries[_firstFreeLine].occupied)
                return _lineEntries[_firstFreeLine++];
        }

        var made = new DrawLineEntry();
        _lineEntries.Add(made);
        _firstFreeLine = _lineEntries.Count;
        return made;
    }

    private static T Free<T>(List<T> entries) where T : Entry, new()
    {
        foreach (var entry in entries)
        {
            if (!entry.occupied)
                return entry;
        }

        var made = new T();
        entries.Add(made);
        return made;
    }

    private void CheckInitialized()
    {
        if (_drawTextEntries is not null)
            return;

        _ZTestBatch = new BatchedLineDraw(depthTest: true);
        _AlwaysBatch = new BatchedLineDraw(depthTest: false);
        _lineEntries = new List<DrawLineEntry>(16);
        _drawTextEntries = new List<DrawTextEntry>(16);
        _attachTextEntries = new List<AttachTextEntry>(16);
        _worldTextEntries = new List<WorldTextEntry>(16);
    }

    private void ShowBillboards(bool shown)
    {
        _billboards.RemoveAll(billboard => !billboard.Exists());
        foreach (var billboard in _billboards)
            billboard.Enabled = shown;
    }

    private void TickAndDrawLines()
    {
        if (_linesNeedRebuild)
        {
            RebuildDrawLineBatchMesh();
            _linesNeedRebuild = false;
        }

        DebugLines.Submit(_AlwaysBatch.Vertices, depthTest: false);
        DebugLines.Submit(_ZTestBatch.Vertices, depthTest: true);
        for (var i = 0; i < _lineEntries.Count; i++)
        {
            var entry = _lineEntries[i];
            if (!entry.occupied)
                continue;
            entry.timer -= Time.Delta;
            if (entry.timer < 0f)
            {
                (entry.occupied, _linesNeedRebuild) = (false, true);
                _firstFreeLine = Math.Min(_firstFreeLine, i);
            }
        }
    }

    private void RebuildDrawLineBatchMesh()
    {
        _ZTestBatch.Clear();
        _AlwaysBatch.Clear();
        foreach (var entry in _lineEntries)
        {
            if (entry.occupied)
                (entry.noZTest ? _AlwaysBatch : _ZTestBatch).AddLine(entry.start, entry.end, entry.color);
        }
    }

    private void TickTexts()
    {
        foreach (var entry in _drawTextEntries!)
        {
            if (!entry.occupied)
                continue;
            entry.timer -= Time.Delta;
            if (entry.flag == DrawFlag.DrawnAll && entry.timer < 0f)
                entry.occupied = false;
        }

        foreach (var entry in _worldTextEntries)
        {
            if (!entry.occupied)
                continue;
            entry.timer -= Time.Delta;
            if (entry.flag == DrawFlag.DrawnAll && entry.timer < 0f)
                entry.occupied = false;
        }

        foreach (var entry in _attachTextEntries)
        {
            if (!entry.occupied)
                continue;
            if (!entry.transform.Exists())
            {
                (entry.strFunc, entry.occupied) = (null, false);
            }
            else if (entry.flag == DrawFlag.DrawnAll)
            {
                entry.content = entry.strFunc?.Invoke() ?? "";
                entry.flag = DrawFlag.DrawnGizmo;
            }
        }

        // Removed rather than freed in place, so that the lines keep the order in which they came.
        for (var i = 0; i < _logLines.Count; i++)
        {
            var line = _logLines[i];
            line.timer -= Time.Delta;
            if (line.flag == DrawFlag.DrawnAll && line.timer < 0f)
            {
                _logLines.RemoveAt(i--);
                _freeLogLines.Push(line);
            }
        }
    }

    /// <summary>Places a label for each text, and hides the labels left over. Neither checks that its point lies in front.</summary>
    private void DrawTextOnOverlay()
    {
        var shown = 0;
        if (GetDebugDrawCamera() is { } camera)
        {
            foreach (var entry in _drawTextEntries!)
            {
                if (!entry.occupied)
                    continue;
                var point = LabelPoint(camera, entry.anchor);
                if (entry.popUp)
                    point.Y += PopUpOffset(entry.timer, entry.duration, entry.size);
                Label(shown++, entry.content, entry.size, entry.color, point, entry.textAnchor);
                entry.flag |= DrawFlag.DrawnGUI;
            }

            foreach (var entry in _attachTextEntries)
            {
                if (!entry.occupied || !entry.transform.Exists())
                    continue;
                Label(shown++, entry.content, entry.size, entry.color, LabelPoint(camera, entry.transform.Position + entry.offset), TextAnchor.UpperLeft);
                entry.flag |= DrawFlag.DrawnGUI;
            }
        }

        // The log is held by the screen, not the world, so it needs no camera.
        var top = LogOrigin.Y;
        foreach (var line in _logLines)
        {
            top += Label(shown++, line.content, line.size, line.color, LogOrigin with { Y = top }, TextAnchor.UpperLeft).PreferredHeight;
            line.flag |= DrawFlag.DrawnGUI;
        }

        HideFrom(_labels, shown);
        shown = 0;
        if (GetDebugDrawCamera() is { } lens)
        {
            foreach (var entry in _worldTextEntries)
            {
                if (!entry.occupied)
                    continue;
                PlaceWorldText(shown++, lens, entry);
                entry.flag |= DrawFlag.DrawnGUI;
            }
        }

        HideFrom(_worldTexts, shown);

        foreach (var graph in _graphs)
            DrawGraphOnOverlay(graph);
    }

    /// <summary>A graph that was fed since the last pass shows its values as bars; one that was not is hidden.</summary>
    private void DrawGraphOnOverlay(ShownGraph shown)
    {
        var graph = shown.Graph;
        if (!graph.fed)
        {
            if (shown.Plate is { Owner.ActiveSelf: true } idle)
                idle.Owner.SetActive(false);
            return;
        }

        graph.fed = false;
        var plate = shown.Plate ??= MakeGraph(shown);
        var box = graph.Box;
        plate.AnchoredPosition = new Vector2(box.X, -box.Y);
        if (!plate.Owner.ActiveSelf)
            plate.Owner.SetActive(true);
        shown.Caption!.Value = graph.Caption;

        var (low, high) = graph.Range();
        var step = FloatGraph.Width / FloatGraph.Samples;
        for (var i = 0; i < FloatGraph.Samples; i++)
        {
            var bar = shown.Bars[i];
            var seen = i < graph.Count;
            if (bar.Owner.ActiveSelf != seen)
                bar.Owner.SetActive(seen);
            if (seen)
                bar.RectTransform.SizeDelta = new Vector2(step, 1f + (FloatGraph.Height - 5f) * graph.HeightOf(i, low, high));
        }
    }

    private RectTransform MakeGraph(ShownGraph shown)
    {
        var plate = new SceneObject($"Graph {_graphs.IndexOf(shown)}", new RectTransform())
            .With(new Image { Color = new Color(0.043f, 0.063f, 0.078f, 0.8f), CatchesPointer = false });
        var rect = (RectTransform)plate.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.UnitY, Vector2.UnitY, Vector2.UnitY);
        rect.SizeDelta = new Vector2(FloatGraph.Width, FloatGraph.Height);
        plate.Transform.SetParent(LabelLayer(), keepWorldPose: false);

        var caption = new Text { Font = Font.Default, FontSize = 14, Color = GraphColor, CatchesPointer = false, OutlineWidth = 0.12f, OutlineColor = Color.Black };
        var captionNode = new SceneObject("Caption", new RectTransform()).With(caption);
        var captionRect = (RectTransform)captionNode.Transform;
        (captionRect.AnchorMin, captionRect.AnchorMax, captionRect.Pivot) = (Vector2.UnitY, Vector2.UnitY, Vector2.Zero);
        (captionRect.AnchoredPosition, captionRect.SizeDelta) = (new Vector2(0f, 2f), new Vector2(FloatGraph.Width, 18f));
        captionNode.Transform.SetParent(rect, keepWorldPose: false);
        shown.Caption = caption;

        var step = FloatGraph.Width / FloatGraph.Samples;
        for (var i = 0; i < FloatGraph.Samples; i++)
        {
            var bar = new Image { Color = GraphColor, CatchesPointer = false };
            var node = new SceneObject($"Bar {i}", new RectTransform()).With(bar);
            var barRect = (RectTransform)node.Transform;
            (barRect.AnchorMin, barRect.AnchorMax, barRect.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
            barRect.AnchoredPosition = new Vector2(i * step, 2f);
            node.Transform.SetParent(rect, keepWorldPose: false);
            shown.Bars.Add(bar);
        }

        return rect;
    }

    private static void HideFrom<T>(List<T> texts, int shown) where T : Text
    {
        for (var i = shown; i < texts.Count; i++)
        {
            if (texts[i].Owner.ActiveSelf)
                texts[i].Owner.SetActive(false);
        }
    }

    /// <param name="point">Pixels from the top left.</param>
    private Text Label(int index, string content, int size, Color color, Vector2 point, TextAnchor textAnchor)
    {
        var label = LabelAt(index);
        (label.Value, label.FontSize, label.Color) = (content, size, color);
        Align(label, textAnchor);
        label.RectTransform.AnchoredPosition = new Vector2(point.X, -point.Y);
        if (!label.Owner.ActiveSelf)
            label.Owner.SetActive(true);
        return label;
    }

    /// <summary>Lays a text in the world, its letters as high in metres, where it stands, as a label's are in pixels.</summary>
    private void PlaceWorldText(int index, Camera camera, WorldTextEntry entry)
    {
        while (_worldTexts.Count <= index)
        {
            var made = new WorldText { Font = Font.Default, OutlineWidth = 0.12f, OutlineColor = Color.Black };
            var node = new SceneObject($"World text {_worldTexts.Count}", new RectTransform()).With(made);
            node.Transform.SetParent(Transform, keepWorldPose: false);
            _worldTexts.Add(made);
        }

        var text = _worldTexts[index];
        var depth = MathF.Max(camera.NearPlane, camera.Transform.InverseTransformPoint(entry.position).Z);
        (text.Value, text.FontSize, text.Color) = (entry.content, entry.size * 2f * camera.HalfSizeAt(depth).Y / Screen.Height, entry.color);
        Align(text, entry.textAnchor);
        text.Transform.SetPose(entry.position, entry.rotation);
        if (!text.Owner.ActiveSelf)
            text.Owner.SetActive(true);
    }

    /// <summary>Sizes the text's rectangle to its lines and puts the anchor's point of it at its position, the lines aligned to match.</summary>
    private static void Align(Text text, TextAnchor textAnchor)
    {
        var pivot = PivotOf(textAnchor);
        text.HorizontalAlignment = (HorizontalAlignment)((int)textAnchor % 3);
        text.VerticalAlignment = (VerticalAlignment)((int)textAnchor / 3);
        var rect = text.RectTransform;
        rect.Pivot = pivot;
        rect.SizeDelta = new Vector2(text.PreferredWidth, text.PreferredHeight);
    }

    private Text LabelAt(int index)
    {
        var layer = LabelLayer();
        while (_labels.Count <= index)
        {
            var text = new Text { Font = Font.Default, CatchesPointer = false, OutlineWidth = 0.12f, OutlineColor = Color.Black };
            var node = new SceneObject($"Label {_labels.Count}", new RectTransform()).With(text);
            var rect = (RectTransform)node.Transform;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.UnitY, Vector2.UnitY, Vector2.UnitY);
            node.Transform.SetParent(layer, keepWorldPose: false);
            _labels.Add(text);
        }

        return _labels[index];
    }

    private RectTransform LabelLayer()
    {
        if (_labelLayer is null)
        {
            // Labels belong to the world they point into: above it, and under every view, so that they hide no control or menu.
            var layer = new SceneObject("Labels", new RectTransform()).With(new Canvas { OverrideSorting = true, SortingOrder = LabelSortingOrder });
            layer.Transform.SetParent(Transform, keepWorldPose: false);
            // As a root canvas it covers the screen by itself.
            _labelLayer = (RectTransform)layer.Transform;
        }

        return _labelLayer;
    }

    /// <summary>A graph of <see cref="KeelDebug.DrawFloatGraph"/> and the elements that show it, made at its first showing.</summary>
    public sealed class ShownGraph(FloatGraph graph)
    {
        public FloatGraph Graph { get; } = graph;

        public RectTransform? Plate { get; internal set; }

        public Text? Caption { get; internal set; }

        public List<Image> Bars { get; } = [];
    }

    /// <summary>What the three kinds of entry share: whether one is in use.</summary>
    public abstract class Entry
    {
        public bool occupied;
    }

    public sealed class DrawLineEntry : Entry
    {
        public Vector3 start, end;
        public Color color;
        public float timer;
        public bool noZTest;
    }

    public sealed class DrawTextEntry : Entry
    {
        public string content = "";
        public Vector3 anchor;
        public TextAnchor textAnchor;
        public int size;
        public Color color;
        public float timer, duration;
        public bool popUp;
        public DrawFlag flag;
    }

    public sealed class AttachTextEntry : Entry
    {
        public string content = "";
        public Vector3 offset;
        public int size;
        public Color color;
        public Transform? transform;
        public Func<string>? strFunc;
        public DrawFlag flag;
    }

    /// <summary>A line of the on-screen log.</summary>
    public sealed class LogLineEntry
    {
        public string content = "";
        public Color color;
        public int size;
        public float timer;
        public DrawFlag flag;
    }

    /// <summary>A text laid in the world at a point, turned.</summary>
    public sealed class WorldTextEntry : Entry
    {
        public string content = "";
        public Vector3 position;
        public Quaternion rotation;
        public TextAnchor textAnchor;
        public int size;
        public Color color;
        public float timer;
        public DrawFlag flag;
    }

    /// <summary>One batch of lines: two vertices and two colours a line, kept until cleared.</summary>
    internal sealed class BatchedLineDraw(bool depthTest)
    {
        public bool DepthTest { get; } = depthTest;

        public List<DebugVertex> Vertices { get; } = [];

        public void AddLine(Vector3 from, Vector3 to, Color color)
        {
            var vertexColor = (Color32)color;
            Vertices.Add(new DebugVertex(from, vertexColor));
            Vertices.Add(new DebugVertex(to, vertexColor));
        }

        public void Clear() => Vertices.Clear();
    }
}
