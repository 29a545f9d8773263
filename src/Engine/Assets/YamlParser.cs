/*
 * Reads the YamlDotNet event stream once, front to back, and builds nodes by recursive descent.
 * ParseNode consumes one whole node, handing lists and maps to methods that read up to their end
 * event. Parse turns the library's exceptions into DataException, and an instance serves for one
 * call because the stream is used up.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Engine.Assets;

/// <summary>Turns YAML text into data nodes.</summary>
internal sealed class YamlParser(string text, string file)
{
    private readonly Parser _parser = new(new StringReader(text));
    private readonly Dictionary<AnchorName, DataNode> _anchors = [];

    public DataNode Parse()
    {
        try
        {
            _parser.Consume<StreamStart>();
            // Text without a document, such as an empty file, counts as a map without entries.
            if (!_parser.TryConsume<DocumentStart>(out _))
                return new DataMap(file, 1, []);
            var root = ParseNode();
            _parser.Consume<DocumentEnd>();
            // A second document in the same text fails here, since the stream must end after the
            // first.
            _parser.Consume<StreamEnd>();
            return root;
        }
        catch (YamlException error)
        {
            throw new DataException(file, (int)error.Start.Line, error.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up this way on a bracket that is never closed.
            throw new DataException(file, (int)(_parser.Current?.Start.Line ?? 1), "this is not valid YAML; is a bracket left open?");
        }
    }

    private DataNode ParseNode()
    {
        // An alias yields the very node its anchor named, so errors in it report the line of the
        // anchored node.
        if (_parser.TryConsume<AnchorAlias>(out var alias))
        {
            return _anchors.GetValueOrDefault(alias.Value)
                ?? throw new DataException(file, (int)alias.Start.Line, $"unknown anchor '{alias.Value}'");
        }

        var start = _parser.Consume<NodeEvent>();
        var line = (int)start.Start.Line;
        // Any style but plain counts as quoted, block text included, which keeps "null" in quotes
        // a string.
        DataNode node = start switch
        {
            Scalar scalar => new DataText(file, line, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart => ParseList(line),
            _ => ParseMap(line),
        };
        // The anchor is stored once its node is complete, so an alias inside that node cannot
        // refer to it.
        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = node;
        return node;
    }

    private DataList ParseList(int line)
    {
        var items = new List<DataNode>();
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ParseNode());
        return new DataList(file, line, items);
    }

    private DataMap ParseMap(int line)
    {
        var entries = new List<(DataText, DataNode)>();
        var seen = new HashSet<string>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var key = ParseNode();
            // AsText rejects lists and maps as keys, which is what makes the cast below hold. Only
            // identical spellings count as duplicates here.
            if (!seen.Add(key.AsText()))
                throw key.Error($"'{key.AsText()}' is given twice");
            entries.Add(((DataText)key, ParseNode()));
        }
        return new DataMap(file, line, entries);
    }
}
