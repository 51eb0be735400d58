/*
 * Turns the lawn sections of a scene's YAML files into object plans. Read must run first, once per
 * file in order of precedence, and mostly gathers nodes together with the file they came from, so
 * that later errors name the right place. Generate then checks that map, origin and step are
 * there, plans one TileKind per character used, copies it to each tile, and adds marks and lane
 * objects. What needs built objects, such as sorting orders and lane references, goes into the
 * after list as delegates that find their object by name through the RefScope.
 */
using System.Globalization;
using System.Numerics;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Engine;

/// <summary>
/// The <c>lawn</c> of a scene: a map with one row of characters per lane, a legend saying which tile
/// (and which object on it) each character makes, and the objects every lane needs (spawn points,
/// mowers) or that stand at the lawn's edges (markers, the house). Parts give the legend and the lane
/// objects, the level gives the map; from them the tiles are made at
/// <c>origin + (step × (column − 1), −step × (lane − 1))</c>, lanes and columns counted from 1 at the top left.
/// </summary>
internal sealed class LawnReader(ObjectPlanner planner, ValuePlanner values)
{
    /// <summary>
    /// Used for the messages about an unknown key; the switch in Read decides what is accepted, so
    /// a new key must be added in both places.
    /// </summary>
    private static readonly string[] s_keys = ["origin", "step", "after", "tiles", "map", "lanes", "marks", "laneRefs"];
    /// <summary>
    /// The key lists below go to the planner along with the node, while the values of these keys
    /// are read here through Key.
    /// </summary>
    private static readonly string[] s_laneKeys = ["at", "parent", "sortingFromY"];
    private static readonly string[] s_markKeys = ["at", "parent"];
    private static readonly string[] s_tileKeys = ["odd", "with"];
    private static readonly string[] s_withKeys = ["sortingFromY"];

    /// <summary>
    /// File and node of the last lawn read that was not null, used for errors about the lawn as a
    /// whole; a null file tells Generate that there is no lawn.
    /// </summary>
    private YamlFile? _file;
    private YamlNode? _node;
    private Vector2? _origin;
    private float? _step;
    private string? _after;
    /// <summary>
    /// Each meaning keeps its own file because the legend may be gathered from several files.
    /// </summary>
    private readonly Dictionary<char, (YamlFile file, YamlNode node)> _legend = new();
    private (YamlFile file, YamlSequenceNode node)? _map;
    private readonly List<(YamlFile file, YamlNode node)> _lanes = new(), _marks = new();
    private readonly List<(YamlFile file, string key, YamlNode keyNode, YamlNode value)> _laneRefs = new();

    /// <summary>Adds one file's lawn keys; later files (the level after its parts) replace the map, origin and step and add to the rest.</summary>
    public void Read(YamlFile file, YamlNode node)
    {
        // An empty lawn key leaves all state as it was, so it does not count as giving a lawn.
        if (YamlFile.IsNull(node)) return;
        _file = file;
        _node = node;
        foreach (var (key, keyNode, value) in file.Entries(file.Mapping(node, "lawn")))
        {
            switch (key)
            {
                // Create gets null because the value is needed at once, before any object is
                // built.
                case "origin": _origin = (Vector2)values.Plan(file, value, typeof(Vector2), "the lawn's origin (centre of lane 1, column 1)").Create(null!)!; break;
                case "step":
                    _step = (float)values.Plan(file, value, typeof(float), "the lawn's step (side of a tile)").Create(null!)!;
                    // Written as a negation so that NaN is refused too, along with zero and
                    // negative steps.
                    if (!(_step > 0)) throw file.Error(value, "the lawn's step must be above 0");
                    break;
                case "after": _after = file.Scalar(value, "lawn 'after' (the object the tiles follow)"); break;
                case "tiles":
                    foreach (var (ch, chNode, meaning) in file.Entries(file.Mapping(value, "the lawn's tiles (one character each)")))
                    {
                        // Length counts UTF-16 units, so a character made of a surrogate pair is
                        // refused. A space cannot be a kind because ReadMap skips spaces.
                        if (ch.Length != 1 || ch == " ") throw file.Error(chNode, $"'{ch}': a tile kind is one character other than a space");
                        // A later file that gives the same character replaces its meaning as a
                        // whole, with no merging of odd or with.
                        _legend[ch[0]] = (file, meaning);
                    }
                    break;
                case "map": _map = (file, file.Sequence(value, "the lawn map (one row of characters per lane)")); break;
                case "lanes": foreach (var item in file.Sequence(value, "the lawn's lane objects").Children) _lanes.Add((file, item)); break;
                case "marks": foreach (var item in file.Sequence(value, "the lawn's marks").Children) _marks.Add((file, item)); break;
                case "laneRefs":
                    foreach (var (k, kNode, v) in file.Entries(file.Mapping(value, "laneRefs"))) _laneRefs.Add((file, k, kNode, v));
                    break;
                default: throw file.Error(keyNode, $"unknown lawn key '{key}'{Suggest.DidYouMean(key, s_keys)}; a lawn has {string.Join(", ", s_keys)}");
            }
        }
    }

    /// <summary>Makes the lawn's objects into the scene's plans (nothing when no file gave a lawn).</summary>
    public void Generate(List<ObjectPlan> roots, List<Action<RefScope, ObjectBuilder>> after, Func<string, ObjectPlan?> findPlan)
    {
        // Map, origin and step are checked here rather than in Read, since any of the files may
        // supply them.
        if (_file == null) return;
        if (_map is not { } map) throw _file.Error(_node!, "the lawn has no 'map': give one row of tile characters per lane");
        if (_origin is not { } origin) throw map.file.Error(map.node, "the lawn has no 'origin' (centre of lane 1, column 1)");
        if (_step is not { } step) throw map.file.Error(map.node, "the lawn has no 'step' (side of a tile)");
        var rows = ReadMap(map.file, map.node);
        int lanes = rows.Count, columns = rows[0].Length;
        // in decimals, so that a tile stands exactly where the same number written by hand would put it
        float X(int column) => (float)((decimal)origin.X + (decimal)step * (column - 1));
        // Lane 1 has the highest y and later lanes go down: with origin y 2 and step 1, lane 3
        // stands at 0.
        float Y(int lane) => (float)((decimal)origin.Y - (decimal)step * (lane - 1));

        // Tiles and the objects on them are kept apart so that all tiles come before all of those
        // objects in the root order.
        var made = new List<ObjectPlan>();
        var onTiles = new List<ObjectPlan>();
        var kinds = new Dictionary<char, TileKind>();
        for (int lane = 1; lane <= lanes; lane++)
            for (int column = 1; column <= columns; column++)
            {
                var ch = rows[lane - 1][column - 1];
                // A kind is planned when the map first uses it and then copied, so a legend entry
                // the map does not use is not planned here.
                if (!kinds.TryGetValue(ch, out var kind)) kinds[ch] = kind = PlanKind(ch);
                var pos = new Vector3(X(column), Y(lane), 0);
                string Name(string pattern) => pattern.Replace("{lane}", Num(lane)).Replace("{column}", Num(column));
                // Odd overrides make a checkerboard: lane 1, column 1 sums to 2 and stays plain,
                // while lane 1, column 2 sums to 3 and gets them. The tile's planned position is
                // replaced by the grid position.
                made.Add(Copy(kind.Tile, Name(kind.Tile.NameGiven ? kind.Tile.Name : "tile {lane}-{column}"), pos, (lane + column) % 2 == 1 ? kind.Odd : null));
                if (kind.With is { } with)
                {
                    // Here the planned position is kept as an offset from the tile's centre.
                    var name = Name(with.Name);
                    onTiles.Add(Copy(with, name, pos + (with.Position ?? Vector3.Zero)));
                    // Deferred because only plans exist now. The object is found again by its
                    // finished name, so the name pattern should tell tiles apart with {lane} and
                    // {column}.
                    if (kind.WithSorting is { } offset) after.Add((scope, _) => SortFromY(scope.Find(name, kind.WithFile!, kind.WithNode!), offset));
                }
            }

        // The middle uses integer division, so an even lane count takes the upper of the two
        // middle lanes. With origin y 2, step 1 and 6 lanes, middle is lane 3 at y 0, while centre
        // is (2 + −3) / 2 = −0.5.
        var geometry = new Dictionary<string, float>
        {
            ["first"] = X(1), ["last"] = X(columns), ["top"] = Y(1), ["bottom"] = Y(lanes), ["middle"] = Y((lanes + 1) / 2), ["centre"] = (float)(((decimal)Y(1) + (decimal)Y(lanes)) / 2),
        };
        var marks = new List<ObjectPlan>();
        foreach (var (file, node) in _marks)
        {
            var plan = planner.Plan(file, node, null, s_markKeys);
            var at = Key(file, node, "at") ?? throw file.Error(node, "a lawn mark needs 'at: [x, y]': numbers, or first/last (columns) and top/middle/centre/bottom (middle: the middle lane's centre; centre: halfway between the top and bottom lanes), each ± a distance");
            var seq = file.Sequence(at, "'at'");
            if (seq.Children.Count != 2) throw file.Error(at, "'at' is [x, y]");
            var pos = new Vector3(Anchor(file, seq.Children[0], geometry, "first", "last"), Anchor(file, seq.Children[1], geometry, "top", "middle", "centre", "bottom"), 0);
            // The name may hold {lanes}, the number of lanes, so a part can pick a template or
            // name by lawn size without knowing the map.
            Place(Copy(plan, plan.Name.Replace("{lanes}", Num(lanes)), pos), file, node, marks, findPlan);
        }
        var laneObjects = new List<ObjectPlan>();
        foreach (var (file, node) in _lanes)
        {
            var plan = planner.Plan(file, node, null, s_laneKeys);
            // The x is a plain coordinate, not measured from the origin, while y is added to the
            // lane's centre: [9, 0.5] in a lane at y 1 gives (9, 1.5). Without 'at' the object
            // stands at x 0 on the centre line.
            var at = Key(file, node, "at") is { } a ? (Vector2)values.Plan(file, a, typeof(Vector2), "'at' ([x, offset from the lane's centre])").Create(null!)! : Vector2.Zero;
            float? sorting = Key(file, node, "sortingFromY") is { } s ? (float)values.Plan(file, s, typeof(float), "sortingFromY").Create(null!)! : null;
            // Without {lane} all copies would share one name, and the lookups by name for sorting
            // and lane references could not tell them apart.
            if (!plan.Name.Contains("{lane}")) throw file.Error(node, $"a lane object's name holds {{lane}} (one is made per lane), not '{plan.Name}'");
            for (int lane = 1; lane <= lanes; lane++)
            {
                var name = plan.Name.Replace("{lane}", Num(lane));
                Place(Copy(plan, name, new Vector3(at.X, (float)((decimal)Y(lane) + (decimal)at.Y), 0)), file, node, laneObjects, findPlan);
                if (sorting is { } offset) after.Add((scope, _) => SortFromY(scope.Find(name, file, node), offset));
            }
        }
        // Without 'after' the lawn goes behind the existing roots. The search sees the roots as
        // passed in, so the lawn's own marks and tiles cannot be named.
        int insert = roots.Count;
        if (_after != null)
        {
            var i = roots.FindIndex(r => r.Name == _after);
            if (i < 0) throw _file.Error(_node!, $"lawn 'after': no root object named '{_after}'");
            insert = i + 1;
        }
        // With roots A, B and 'after: A' the order becomes A, marks, tiles, objects on tiles, B,
        // lane objects; the last group goes to the end whatever 'after' says.
        roots.InsertRange(insert, marks.Concat(made).Concat(onTiles));
        roots.AddRange(laneObjects);

        // LaneRefs checks keys, fields and patterns right now; just the lookup and the assignment
        // wait in the returned delegate.
        foreach (var (file, key, keyNode, value) in _laneRefs) after.Add(LaneRefs(file, key, keyNode, value, lanes));
    }

    /// <summary>
    /// Returns at least one row, all non-empty and equally long with spaces removed, which lets
    /// Generate take the column count from the first row. It runs after all files are read, so a
    /// map may use characters from another file's legend.
    /// </summary>
    private List<string> ReadMap(YamlFile file, YamlSequenceNode node)
    {
        if (node.Children.Count == 0) throw file.Error(node, "the lawn map has no lanes");
        var rows = new List<string>();
        foreach (var item in node.Children)
        {
            var text = file.Scalar(item, "a lawn row (a string of tile characters)");
            var row = new System.Text.StringBuilder();
            // A quoted scalar starts at its quote, so the error column is one further on: a row
            // quoted at column 7 with a bad character at index 3 is reported at column 11.
            int quote = item is YamlScalarNode { Style: ScalarStyle.SingleQuoted or ScalarStyle.DoubleQuoted } ? 1 : 0;
            for (int i = 0; i < text.Length; i++)
            {
                // Spaces are for grouping and make no column: "gg gg" has four tiles. The index
                // still counts them, which keeps the error column right.
                if (text[i] == ' ') continue;
                if (!_legend.ContainsKey(text[i]))
                    throw new ContentException(file.DisplayPath, (int)item.Start.Line, (int)item.Start.Column + quote + i,
                        $"'{text[i]}' is no tile kind; the lawn's tiles are {string.Join(", ", _legend.Keys.Order().Select(k => $"'{k}'"))}");
                row.Append(text[i]);
            }
            if (row.Length == 0) throw file.Error(item, "a lawn row has no tiles");
            if (rows.Count > 0 && row.Length != rows[0].Length)
                throw file.Error(item, $"lane {rows.Count + 1} has {row.Length} tiles, lane 1 has {rows[0].Length}; every lane has as many columns");
            rows.Add(row.ToString());
        }
        return rows;
    }

    private TileKind PlanKind(char ch)
    {
        // The lookup cannot miss, because ReadMap has refused any character outside the legend.
        var (file, node) = _legend[ch];
        var tile = planner.Plan(file, node, "tile", s_tileKeys);
        List<OverridePlan>? odd = null;
        if (Key(file, node, "odd") is { } oddNode)
        {
            // The odd values are planned as the 'set' of a made-up object with the tile's own
            // template, which reuses the planner's handling of overrides. Of that plan just the
            // overrides are kept, and Copy appends them after the tile's own.
            var probe = new YamlMappingNode();
            if (Key(file, node, "template") is { } t) probe.Add("template", t);
            probe.Add("set", oddNode);
            odd = planner.Plan(file, probe, "tile").Overrides;
        }
        var withNode = Key(file, node, "with");
        ObjectPlan? with = withNode != null ? planner.Plan(file, withNode, null, s_withKeys) : null;
        float? sorting = withNode != null && Key(file, withNode, "sortingFromY") is { } s ? (float)values.Plan(file, s, typeof(float), "sortingFromY").Create(null!)! : null;
        return new TileKind(tile, odd, with, sorting, file, withNode);
    }

    private void Place(ObjectPlan plan, YamlFile file, YamlNode node, List<ObjectPlan> roots, Func<string, ObjectPlan?> findPlan)
    {
        // Without a parent the plan joins the list passed in, which Generate later merges into the
        // roots. With one it becomes a child of the plan found, and its position is passed on
        // unconverted.
        if (Key(file, node, "parent") is not { } parentNode) { roots.Add(plan); return; }
        var parentName = file.Scalar(parentNode, "parent");
        var parent = findPlan(parentName) ?? throw file.Error(parentNode, $"no object of this scene is named '{parentName}'");
        parent.Children.Add(plan);
    }

    /// <summary>Fills list fields with one reference per lane ("spawn {lane}" → spawn 1, spawn 2, ...).</summary>
    private Action<RefScope, ObjectBuilder> LaneRefs(YamlFile file, string key, YamlNode keyNode, YamlNode value, int lanes)
    {
        // Used to split the key into object path and component type; the fields are added to this
        // override below.
        var ov = planner.PlanOverride(file, key, keyNode, new YamlScalarNode(""));
        if (ov.ChildPath == null) throw file.Error(keyNode, $"'{key}': a laneRefs key is 'object/ComponentType'");
        var type = ov.ComponentType;
        foreach (var (fieldName, fieldNode, pattern) in file.Entries(file.Mapping(value, $"laneRefs of {key}")))
        {
            var f = ContentFields.For(type).Get(file, fieldNode, fieldName, type);
            var text = file.Scalar(pattern, $"the lane object's name pattern for {fieldName}");
            if (!text.Contains("{lane}")) throw file.Error(pattern, "a lane reference pattern holds {lane}");
            var ft = f.FieldType;
            // Arrays and List<T> give their item type; any other field type gives null and is
            // refused.
            var element = ft.IsArray ? ft.GetElementType()! : ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>) ? ft.GetGenericArguments()[0] : null;
            if (element == null || !RefTarget.IsReferenceType(element)) throw file.Error(fieldNode, $"{type.Name}.{fieldName} is not a list of objects");
            // Index 0 holds lane 1, so code using the field finds lane n at index n − 1.
            var items = new ValuePlan[lanes];
            for (int i = 0; i < lanes; i++) items[i] = new RefPlan(file, pattern, text.Replace("{lane}", Num(i + 1)), null, 0, element);
            ov.Fields.Add(new FieldPlan(f, ft.IsArray ? new ArrayPlan(element, items) : new ListPlan(ft, items)));
        }
        var path = ov.ChildPath;
        return (scope, builder) => builder.ApplyOverrideTo(scope.Find(path, file, keyNode), file, ov, scope);
    }

    /// <summary>Each sprite of the object's tree draws at its own order plus −100 × y of the object plus <paramref name="offset"/>.</summary>
    private static void SortFromY(SceneObject obj, float offset)
    {
        // A lower object gets a higher order: y −1.5 with offset 5 gives +155, y 2 gives −195. The
        // cast drops any fraction.
        int shift = (int)(-obj.Transform.Position.Y * 100 + offset);
        // One shift from the top object goes to the whole tree, which keeps its sprites' order
        // among themselves. It is added, so a second run would shift them again.
        obj.Transform.ForEachInTree(t => { foreach (var r in t.SceneObject.Components.OfType<SpriteRenderer>()) r.sortingOrder += shift; });
    }

    private static float Anchor(YamlFile file, YamlNode node, Dictionary<string, float> geometry, params string[] words)
    {
        // Spaces are dropped first, so "last + 0.5" reads as "last+0.5"; with the last column at x
        // 4 that gives 4.5.
        var text = file.Scalar(node, "a lawn position").Replace(" ", "");
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var plain)) return plain;
        foreach (var w in words)
        {
            if (!text.StartsWith(w, StringComparison.Ordinal)) continue;
            var rest = text[w.Length..];
            if (rest.Length == 0) return geometry[w];
            // The sign stays in the parsed text, so one addition serves both directions. Text that
            // goes on in any other way falls through to the error.
            if ((rest[0] == '+' || rest[0] == '-') && decimal.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)) return (float)((decimal)geometry[w] + d);
        }
        throw file.Error(node, $"'{text}' is no lawn position: a number, or {string.Join("/", words)} with an optional + or − distance");
    }

    /// <summary>
    /// Gives null for an absent key; the lookup works because scalar nodes compare by value, not by
    /// reference.
    /// </summary>
    private static YamlNode? Key(YamlFile file, YamlNode node, string key) =>
        file.Mapping(node, "an object").Children.TryGetValue(new YamlScalarNode(key), out var v) ? v : null;

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The lists are new but their entries are shared between copies, so adding to one copy's list
    /// is its own affair while changing an entry would show in all of them. A property added to
    /// ObjectPlan must be copied here too, or lawn objects lose it.
    /// </summary>
    private static ObjectPlan Copy(ObjectPlan p, string name, Vector3 position, List<OverridePlan>? more = null)
    {
        var c = new ObjectPlan
        {
            File = p.File, Node = p.Node, Name = name, NameGiven = true, Template = p.Template, Tag = p.Tag, Layer = p.Layer,
            Active = p.Active, Position = position, Rotation = p.Rotation, Scale = p.Scale,
        };
        c.Components.AddRange(p.Components);
        c.Children.AddRange(p.Children);
        c.Overrides.AddRange(p.Overrides);
        if (more != null) c.Overrides.AddRange(more);
        return c;
    }

    /// <summary>
    /// WithSorting and WithNode are null when the kind has no With, so Generate reads them after
    /// testing With.
    /// </summary>
    private sealed record TileKind(ObjectPlan Tile, List<OverridePlan>? Odd, ObjectPlan? With, float? WithSorting, YamlFile? WithFile, YamlNode? WithNode);
}
