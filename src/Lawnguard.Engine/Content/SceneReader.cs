/*
 * Builds a ScenePlan from scene YAML in stages, since later stages need what earlier ones
 * collected. ReadFile walks the scene and, through Include, its level parts depth first, filling
 * shared fields with root objects, objects awaiting a parent, declared settings and lists, and
 * keys it does not know. Read then hangs objects under their parents, matches the unknown keys to
 * settings and lists, makes the list items and lets the lawn generate its objects last. Those
 * fields are never cleared, so a reader serves one Read call. ListSlot, ListLayout and GridBlock
 * hold a list's declaration and work out where each item goes.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Engine;

/// <summary>
/// Reads a scene file into a <see cref="ScenePlan"/>. Besides its own objects a scene may include level
/// parts (files under content/levels/ written like scenes), override fields of any object it holds
/// (<c>set</c>), give values to the settings and lists its parts declare (<c>waves: {...}</c>,
/// <c>picker: [...]</c>), and describe its lawn as a map from which the tiles and the lane objects
/// are made (<see cref="LawnReader"/>). Every mistake is reported with the file, line and column.
/// </summary>
internal sealed class SceneReader
{
    /// <summary>The content folder of the level parts.</summary>
    public const string PartsFolder = "levels";

    /// <summary>
    /// Keys with a case in ReadFile's switch. CheckFreeName reserves them, so a key added to the
    /// switch belongs here too: otherwise a part could declare a setting of that name whose value
    /// never reaches ReadValue.
    /// </summary>
    private static readonly string[] s_keys = ["name", "include", "objects", "set", "settings", "lists", "lawn"];
    private static readonly string[] s_objectExtraKeys = ["parent"];

    private readonly ContentLibrary _library;
    private readonly ObjectPlanner _planner;
    private readonly ValuePlanner _values;
    private readonly Func<string, (string fullPath, string displayPath)> _partPath;
    /// <summary>
    /// FindPlan searches from these roots down, so an object still waiting in _parented cannot be
    /// found until Adopt has hung it in a tree.
    /// </summary>
    private readonly List<ObjectPlan> _roots = new();
    /// <summary>
    /// Work left for when the objects are built, in queue order: 'set' entries as files are read
    /// (an included part's before its includer's), then setting values, then whatever the lawn
    /// adds.
    /// </summary>
    private readonly List<Action<RefScope, ObjectBuilder>> _after = new();
    private readonly Dictionary<string, SettingSlot> _settings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ListSlot> _lists = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (YamlFile file, YamlNode keyNode, YamlNode value)> _listValues = new(StringComparer.Ordinal);
    /// <summary>
    /// Keys the switch does not know wait here until all files are read, because a file may give a
    /// setting's value above the 'settings' block that declares it.
    /// </summary>
    private readonly List<(YamlFile file, string key, YamlNode keyNode, YamlNode value)> _pending = new();
    /// <summary>
    /// The chain of parts being read right now, not every part read so far. A part leaves it when
    /// finished, so two parts may include the same third one; if that one declares settings or
    /// lists, CheckFreeName refuses the second reading.
    /// </summary>
    private readonly List<string> _including = new();
    private readonly List<(YamlFile file, string parent, YamlNode node, ObjectPlan plan)> _parented = new();
    private readonly LawnReader _lawn;

    public SceneReader(ContentLibrary library, ObjectPlanner planner, Func<string, (string fullPath, string displayPath)> partPath)
    {
        _library = library;
        _planner = planner;
        _values = new ValuePlanner(library);
        _partPath = partPath;
        _lawn = new LawnReader(planner, _values);
    }

    public ScenePlan Read(string name, YamlFile file)
    {
        // Fills the fields from the scene and all its parts; the steps below rely on that being
        // complete.
        ReadFile(file, name);
        // objects that go under an object of an included part (a panel on the spine's picker); those
        // whose parent is a list item (a lock on a picker button) follow once the lists are made
        var later = _parented.Where(p => !Adopt(p, required: false)).ToList();
        // Setting values become queued overrides here, while list values are only noted, so that
        // the last file to give a list decides its items before any are made.
        foreach (var (f, key, keyNode, value) in _pending) ReadValue(f, key, keyNode, value);
        // Runs after the first adoption pass because a list's own parent may be an object that had
        // to be adopted.
        foreach (var (listName, (f, keyNode, value)) in _listValues) AddListItems(_lists[listName], listName, f, keyNode, value);
        // Entries are tried in reading order and must find their parent now, so an object under
        // another waiting object has to come after it.
        foreach (var p in later) Adopt(p, required: true);
        // FindPlan is handed over once roots, adopted objects and list items are in the trees, so
        // lawn objects can go under any of them.
        _lawn.Generate(_roots, _after, FindPlan);
        return new ScenePlan(name, file, _roots, _after);
    }

    /// <summary>
    /// A null sceneName marks a level part, which must not carry a name. Include calls back into
    /// this method, so a part's declarations and objects are recorded before those of the file
    /// including it.
    /// </summary>
    private void ReadFile(YamlFile file, string? sceneName)
    {
        var map = file.Mapping(file.Root, sceneName != null ? "a scene" : "a level part");
        // includes first, so that the settings and lists they declare are known to the rest of the file
        foreach (var (key, _, value) in file.Entries(map))
            if (key == "include" && !YamlFile.IsNull(value))
                foreach (var item in file.Sequence(value, "include").Children) Include(file, item);
        foreach (var (key, keyNode, value) in file.Entries(map))
        {
            switch (key)
            {
                // Handled in the pass above; without this case the key would fall to the default
                // and be reported as unknown.
                case "include": break;
                case "name":
                    if (sceneName == null) throw file.Error(keyNode, "a level part has no name; it is named by its file");
                    if (file.Scalar(value, "the scene name") != sceneName) throw file.Error(value, $"the scene name must be its file's name, '{sceneName}'");
                    break;
                case "objects":
                    if (YamlFile.IsNull(value)) break;
                    foreach (var item in file.Sequence(value, "objects").Children)
                    {
                        var plan = _planner.Plan(file, item, null, s_objectExtraKeys);
                        // YamlDotNet compares scalar nodes by content, so a freshly made node
                        // finds the key. An object with 'parent' stays out of _roots, or it would
                        // end up in the plan twice after Adopt.
                        if (file.Mapping(item, "an object").Children.TryGetValue(new YamlScalarNode("parent"), out var parentNode))
                            _parented.Add((file, file.Scalar(parentNode, "parent"), parentNode, plan));
                        else _roots.Add(plan);
                    }
                    break;
                case "set":
                    if (YamlFile.IsNull(value)) break;
                    foreach (var (k, kNode, v) in file.Entries(file.Mapping(value, "set")))
                    {
                        var ov = _planner.PlanOverride(file, k, kNode, v);
                        // A null ChildPath means the key named a component without an object, and
                        // a scene has no object of its own to apply that to.
                        if (ov.ChildPath == null) throw file.Error(kNode, $"'{k}': a scene's set key is 'object/ComponentType' (the object's name or path, then the component)");
                        AddOverride(file, ov);
                    }
                    break;
                case "settings": DeclareSettings(file, value); break;
                case "lists": DeclareLists(file, value); break;
                case "lawn": _lawn.Read(file, value); break;
                default: _pending.Add((file, key, keyNode, value)); break;
            }
        }
    }

    private void Include(YamlFile from, YamlNode item)
    {
        var key = from.Scalar(item, "an included level part");
        // The key is checked before _partPath turns it into a file path.
        if (ContentPaths.CheckKey(key) is { } bad) throw from.Error(item, $"level part key refused: {bad}");
        // The chain is cut to the loop itself: while reading a, b, c, an include of b in c is
        // reported as "b → c → b", without a.
        if (_including.Contains(key))
            throw from.Error(item, $"level part '{key}' includes itself ({string.Join(" → ", _including.SkipWhile(k => k != key).Append(key))})");
        var (full, display) = _partPath(key);
        if (!File.Exists(full)) throw from.Error(item, $"no level part named '{key}' ({display})");
        _including.Add(key);
        ReadFile(YamlFile.Load(full, display), null);
        _including.RemoveAt(_including.Count - 1);
    }

    /// <summary>
    /// Callers must have made sure that ChildPath is not null: ReadFile checks each 'set' key, and
    /// DeclareSettings checks a setting's target before ReadValue uses it.
    /// </summary>
    private void AddOverride(YamlFile file, OverridePlan ov)
    {
        var path = ov.ChildPath!;
        // The path is looked up when the action runs, not here, so a 'set' entry can name a list
        // item that has not been planned yet.
        _after.Add((scope, builder) => builder.ApplyOverrideTo(scope.Find(path, file, ov.KeyNode), file, ov, scope));
    }

    // ------------------------------------------------------------------ settings: a name for one component's fields

    private void DeclareSettings(YamlFile file, YamlNode value)
    {
        if (YamlFile.IsNull(value)) return;
        foreach (var (name, keyNode, target) in file.Entries(file.Mapping(value, "settings")))
        {
            CheckFreeName(file, keyNode, name);
            var targetKey = file.Scalar(target, $"setting '{name}'");
            // Planned only to check the target and see whether it names an object; the result is
            // dropped. ReadValue plans the target again with the real value.
            var probe = _planner.PlanOverride(file, targetKey, target, new YamlScalarNode(""));
            if (probe.ChildPath == null) throw file.Error(target, $"setting '{name}' names 'object/ComponentType'");
            _settings[name] = new SettingSlot(targetKey);
        }
    }

    private void ReadValue(YamlFile file, string key, YamlNode keyNode, YamlNode value)
    {
        if (_settings.TryGetValue(key, out var slot))
        {
            // the fields are checked against the setting's component, and errors point at this file
            var ov = _planner.PlanOverride(file, slot.Target, keyNode, value);
            // Each file's value is queued, unlike a list's, where the last one replaces the
            // others. A part can thus give some fields and the scene others, with the part's
            // override queued first.
            AddOverride(file, ov);
            return;
        }
        if (_lists.ContainsKey(key))
        {
            _listValues[key] = (file, keyNode, value); // a later list (the level's) replaces an included one
            return;
        }
        // Includes the declared names, so a misspelt setting or list gets a suggestion as well as
        // a misspelt scene key.
        var known = s_keys.Concat(_settings.Keys).Concat(_lists.Keys).ToArray();
        throw file.Error(keyNode, $"unknown scene key '{key}'{Suggest.DidYouMean(key, known)}; a scene has {string.Join(", ", known)}");
    }

    /// <summary>
    /// Scene keys, settings and lists share one set of names. ReadValue depends on this: it tries
    /// settings before lists, and a name in both would hide the list.
    /// </summary>
    private void CheckFreeName(YamlFile file, YamlNode keyNode, string name)
    {
        if (s_keys.Contains(name)) throw file.Error(keyNode, $"'{name}' is a scene key and cannot name a setting or list");
        if (_settings.ContainsKey(name) || _lists.ContainsKey(name))
            throw file.Error(keyNode, $"'{name}' is already declared by an included part");
    }

    // ------------------------------------------------------------------ lists: template instances made from names

    private void DeclareLists(YamlFile file, YamlNode value)
    {
        if (YamlFile.IsNull(value)) return;
        foreach (var (name, keyNode, listNode) in file.Entries(file.Mapping(value, "lists")))
        {
            CheckFreeName(file, keyNode, name);
            // 'set' holds field overrides for every item (their references name objects of the scene)
            var specMap = file.Mapping(listNode, $"list '{name}'");
            // A copy without 'set', whose entries are component overrides and not a field value
            // that could be planned as part of a ListSlot.
            var fieldsOnly = new YamlMappingNode();
            YamlNode? setNode = null;
            foreach (var (k, v) in specMap.Children)
                if (k is YamlScalarNode { Value: "set" }) setNode = v;
                else fieldsOnly.Add(k, v);
            // The declaration is read as a plain record, so its keys and types are checked like
            // any content. It is created at once, with null passed to Create: no field of
            // ListSlot, ListLayout or GridBlock takes a !ref or !template.
            var slot = (ListSlot)_values.Plan(file, fieldsOnly, typeof(ListSlot), $"list '{name}'").Create(null!)!;
            if (setNode != null && !YamlFile.IsNull(setNode))
                foreach (var (k, kNode, v) in file.Entries(file.Mapping(setNode, $"set of list '{name}'")))
                    slot.Set.Add(_planner.PlanOverride(file, k, kNode, v));
            if (string.IsNullOrEmpty(slot.parent)) throw file.Error(listNode, $"list '{name}' needs 'parent': the object its instances go under");
            if (string.IsNullOrEmpty(slot.template) || !slot.template.Contains("{}")) throw file.Error(listNode, $"list '{name}' needs 'template': the template name with {{}} for the item");
            if (slot.layout is { } layout)
            {
                if (!_library.Types.TryResolve(layout.component, out var type, out var error)) throw file.Error(listNode, $"layout of list '{name}': {error}");
                layout.Field = ContentFields.For(type).Get(file, listNode, layout.field, type);
                layout.Type = type;
                // ListLayout.At can produce only these two types for the field.
                if (layout.Field.FieldType != typeof(Vector2) && layout.Field.FieldType != typeof(Vector3))
                    throw file.Error(listNode, $"layout of list '{name}': {type.Name}.{layout.field} is not a position");
                if (layout.blocks.Length == 0) throw file.Error(listNode, $"layout of list '{name}' has no blocks");
            }
            _lists[name] = slot;
        }
    }

    private void AddListItems(ListSlot slot, string name, YamlFile file, YamlNode keyNode, YamlNode value)
    {
        // An empty value makes no items. As the last file's value counts, a scene can empty a list
        // that its part filled.
        if (YamlFile.IsNull(value)) return;
        // The parent is looked up before any item is added, and FindPlan refuses a name that
        // several objects carry.
        var parent = FindPlan(slot.parent) ?? throw file.Error(keyNode, $"list '{name}' goes under '{slot.parent}', but no object of this scene has that name");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        int index = 0;
        foreach (var item in file.Sequence(value, name).Children)
        {
            string itemName;
            YamlMappingNode? extra = null;
            // A mapping with exactly one entry is an item with object keys: "- pea: { active:
            // false }" gives the name pea and one extra key, and "- pea:" gives the name alone.
            // Anything else must be a plain name.
            if (item is YamlMappingNode { Children.Count: 1 } m && m.Children.First() is var (k, v) && k is YamlScalarNode { Value: { } kv })
            {
                itemName = kv;
                extra = YamlFile.IsNull(v) ? null : file.Mapping(v, $"the object keys of '{kv}'");
            }
            else itemName = file.Scalar(item, $"an item of {name} (a name, or 'name: {{ object keys }}')");
            if (!seen.Add(itemName)) throw file.Error(item, $"'{itemName}' is twice in {name}");
            // With the template "card_{}", the item pea asks for the template card_pea; the object
            // is named the same way from 'name', or from the template when 'name' is missing.
            var templateName = slot.template.Replace("{}", itemName);
            _library.TemplateFor(templateName, file, item); // a missing template is reported at the item
            var objectName = (slot.name ?? slot.template).Replace("{}", itemName);
            // References use '/' between path steps and '#' before a component, so an object with
            // either in its name could not be addressed.
            if (objectName.IndexOfAny(['/', '#']) >= 0) throw file.Error(item, $"'{itemName}' would make the object name '{objectName}', which contains '/' or '#'");
            // The item is written out as the object mapping an author could have typed, so the
            // planner treats both alike.
            var map = new YamlMappingNode();
            map.Add("template", templateName);
            map.Add("name", objectName);
            if (extra != null)
                foreach (var (ek, ev) in extra.Children)
                {
                    if (ek is YamlScalarNode { Value: "template" or "name" }) throw file.Error(ek, $"the template and name of a list item come from the list '{name}'");
                    map.Add(ek, ev);
                }
            var plan = _planner.Plan(file, map, null);
            // The list's overrides go ahead of the item's own and the layout's position goes
            // behind both, so the order in the plan runs from general to specific.
            plan.Overrides.InsertRange(0, slot.Set);
            if (slot.layout is { } layout) plan.Overrides.Add(layout.At(index, file, item));
            parent.Children.Add(plan);
            index++;
        }
    }

    /// <summary>
    /// Hangs a waiting object under its parent, or returns false so the caller can retry once more
    /// objects exist. Read's first pass calls this inside a Where, and it is the ToList there that
    /// makes the adoptions happen.
    /// </summary>
    private bool Adopt((YamlFile file, string parent, YamlNode node, ObjectPlan plan) p, bool required)
    {
        var parent = FindPlan(p.parent);
        if (parent == null)
            return required ? throw p.file.Error(p.node, $"no object of this scene is named '{p.parent}'") : false;
        parent.Children.Add(p.plan);
        return true;
    }

    /// <summary>The one planned object with this name, anywhere in the scene's trees (null when none; an error when several).</summary>
    private ObjectPlan? FindPlan(string name)
    {
        // The walk does not stop at the first match, since it must count them all to notice an
        // ambiguous name; the error then points at the last one found.
        ObjectPlan? found = null;
        int count = 0;
        void Walk(ObjectPlan p)
        {
            if (p.Name == name) { found = p; count++; }
            foreach (var c in p.Children) Walk(c);
        }
        foreach (var r in _roots) Walk(r);
        if (count > 1) throw found!.File.Error(found.Node, $"'{name}' names {count} objects of this scene; lists and lawn objects need a unique parent");
        return found;
    }

    private sealed record SettingSlot(string Target);
}

/// <summary>A list declared by a level part: the instances of "template {}" its items make, under one parent.</summary>
internal sealed class ListSlot
{
    /// <summary>
    /// The lower-case fields are the keys authors write under a list, so renaming one changes the
    /// content format.
    /// </summary>
    public string parent = "";
    public string template = "";
    public string? name;
    public ListLayout? layout;
    /// <summary>
    /// Not read with the other fields; DeclareLists fills it from the 'set' key, and every item's
    /// plan receives these same overrides.
    /// </summary>
    internal readonly List<OverridePlan> Set = new();
}

/// <summary>Where the items of a list go: blocks of a grid filled row by row, written into one position field.</summary>
internal sealed class ListLayout
{
    public string component = "";
    public string field = "";
    public GridBlock[] blocks = [];
    /// <summary>
    /// Type and Field are set by DeclareLists once the names above are resolved; At needs both.
    /// </summary>
    internal Type? Type;
    internal System.Reflection.FieldInfo? Field;

    /// <summary>
    /// Finds the place by counting down through the blocks. With blocks of count 4, columns 2 and
    /// then count 0, columns 3, index 3 is column 1, row 1 of the first; index 5 becomes 1 after
    /// subtracting 4, so column 1, row 0 of the second.
    /// </summary>
    public OverridePlan At(int index, YamlFile file, YamlNode node)
    {
        int i = index;
        foreach (var b in blocks)
        {
            // A column count of 0 or less would break the division below, so it counts as 1.
            int columns = Math.Max(1, b.columns);
            // A block without a count takes every remaining item, so blocks listed after it are
            // never reached.
            if (b.count <= 0 || i < b.count)
            {
                // The row is an integer division done before the multiplication, so Y changes only
                // when a row is full.
                var p = b.origin + new Vector2(i % columns * b.step.X, i / columns * b.step.Y);
                object value = Field!.FieldType == typeof(Vector2) ? p : new Vector3(p, 0);
                var ov = new OverridePlan { KeyNode = node, Key = Type!.Name, ComponentType = Type };
                ov.Fields.Add(new FieldPlan(Field, new ConstantPlan(value)));
                return ov;
            }
            i -= b.count;
        }
        // Reached only when every block has a count above 0, so the sum in the message is the true
        // capacity.
        throw file.Error(node, $"item {index} does not fit the list's layout (its blocks hold {blocks.Sum(b => b.count)} items)");
    }
}

/// <summary>One block of a list's grid: <see cref="count"/> places (0: as many as come), <see cref="columns"/> per row.</summary>
internal sealed class GridBlock
{
    public int count;
    public int columns = 1;
    public Vector2 origin;
    /// <summary>
    /// Distance from one column to the next (X) and from one row to the next (Y).
    /// </summary>
    public Vector2 step;
}
