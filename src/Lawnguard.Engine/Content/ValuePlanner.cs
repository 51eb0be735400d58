/*
 * Checks YAML values against .NET field types and turns them into plans. Plan is the centre: it
 * sends tagged nodes to PlanTagged, tries the known types in a fixed order, and recurses through
 * Items for lists and PlanRecord for data records, which returns to PlanField for each field.
 * Plain values and assets are settled at once as ConstantPlans, while !ref and !template become
 * plans that are resolved later. The only state is the content library, and a bad value ends the
 * reading with an error at its node.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Lawnguard.Engine;

/// <summary>
/// Reads a YAML value for a field of a known type into a <see cref="ValuePlan"/>, checking it fully:
/// numbers, bools, strings, enums by name, vectors, colours, rects, arrays and lists, plain data
/// records, and the tagged forms <c>!ref</c>, <c>!template</c>, <c>!sprite</c>, <c>!clip</c>,
/// <c>!controller</c>, <c>!mask</c> and <c>!layer</c>.
/// </summary>
internal sealed class ValuePlanner(ContentLibrary library)
{
    private const string StrTag = "tag:yaml.org,2002:str";
    /// <summary>
    /// Used only for the suggestion and the list in the unknown-tag error; the tags themselves are
    /// handled by PlanTagged's switch, so a new one must be added in both places.
    /// </summary>
    private static readonly string[] s_tags = ["!ref", "!template", "!sprite", "!clip", "!controller", "!mask", "!layer"];

    /// <summary>Plans the value of a field; <paramref name="what"/> names it in errors ("field 'HP' of wandousheshou").</summary>
    public ValuePlan PlanField(YamlFile file, YamlNode node, FieldInfo field, string what)
    {
        // Only string fields qualify, by the fixed field name or by the attribute.
        bool sortingLayer = field.FieldType == typeof(string) &&
            (field.Name == "sortingLayerName" || field.IsDefined(typeof(SortingLayerNameAttribute)));
        var plan = Plan(file, node, field.FieldType, what, library.Rules.RangeOf(field));
        // A null value does not match the pattern and passes unchecked. "Default" is added only to
        // the suggestions here.
        if (sortingLayer && plan is ConstantPlan { Value: string name } && !library.Settings.HasSortingLayer(name))
            throw file.Error(node, $"unknown sorting layer '{name}' for {what}{Suggest.DidYouMean(name, library.Settings.SortingLayers.Append("Default"))}");
        return plan;
    }

    /// <param name="range">the range a number must lie in (each item of a list, each part of a vector);
    /// without one, a number must be finite and within ±<see cref="ContentLimits.MaxNumber"/></param>
    public ValuePlan Plan(YamlFile file, YamlNode node, Type type, string what, FieldRange? range = null)
    {
        var tag = node.Tag.IsEmpty ? null : node.Tag.Value;
        // Tags come first, before the empty and type checks. An explicit !!str is the exception:
        // it stays in this method as an ordinary value.
        if (tag != null && tag != StrTag) return PlanTagged(file, node, tag, type, what);

        var underlying = Nullable.GetUnderlyingType(type);
        // With !!str this step is skipped, so text that looks empty still reaches the string case
        // below.
        if (YamlFile.IsNull(node) && tag == null)
        {
            // Classes and nullable value types accept an empty value as null; an int or a Vector2
            // does not.
            if (!type.IsValueType || underlying != null) return ConstantPlan.Null;
            throw file.Error(node, $"{what} is {Show(type)} and cannot be empty");
        }
        // From here int? is handled as int.
        type = underlying ?? type;

        if (type == typeof(string)) return new ConstantPlan(file.Scalar(node, what));
        // Strings have returned already, so a value forced to be text, such as !!str 5 for an int,
        // is refused instead of being parsed as a number.
        if (tag == StrTag) throw file.Error(node, $"{what} is {Show(type)}, not a string");
        if (type == typeof(bool)) return new ConstantPlan(ParseBool(file, node, what));
        if (IsInteger(type)) return new ConstantPlan(ParseInteger(file, node, type, what, range));
        // All three are parsed and range-checked as double, then converted to the field's own
        // type.
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
            return new ConstantPlan(System.Convert.ChangeType(ParseNumber(file, node, what, range), type, CultureInfo.InvariantCulture));
        if (type.IsEnum) return new ConstantPlan(ParseEnum(file, node, type, what));
        if (type == typeof(Vector2)) { var v = Numbers(file, node, what, 2, 2, "[x, y]", range); return new ConstantPlan(new Vector2(v[0], v[1])); }
        // Two numbers are enough for a Vector3; z is then 0.
        if (type == typeof(Vector3)) { var v = Numbers(file, node, what, 2, 3, "[x, y] or [x, y, z]", range); return new ConstantPlan(new Vector3(v[0], v[1], v.Length > 2 ? v[2] : 0)); }
        if (type == typeof(Vector4)) { var v = Numbers(file, node, what, 4, 4, "[x, y, z, w]", range); return new ConstantPlan(new Vector4(v[0], v[1], v[2], v[3])); }
        if (type == typeof(Color)) return new ConstantPlan(ParseColor(file, node, what));
        if (type == typeof(Rect)) { var v = Numbers(file, node, what, 4, 4, "[x, y, width, height]", range); return new ConstantPlan(new Rect(v[0], v[1], v[2], v[3])); }

        // Asset fields also take a plain key: "sprite: plants/pea/head" is "sprite: !sprite plants/pea/head".
        if (type == typeof(Sprite)) return new ConstantPlan(library.SpriteFor(file.Scalar(node, what), file, node));
        if (type == typeof(AudioClip)) return new ConstantPlan(library.ClipFor(file.Scalar(node, what), file, node));
        if (library.IsControllerField(type)) return new ConstantPlan(library.ControllerFor(file.Scalar(node, what), file, node, type, what));

        // Must stay ahead of the record test at the end: a reference without a tag gets an error
        // that shows how to write it, and is not tried as a data record.
        if (RefTarget.IsReferenceType(type))
            throw file.Error(node, $"{what} is {Show(type)}: write !ref <object path> or !template <name>");
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            var et = type.GetElementType()!;
            return new ArrayPlan(et, Items(file, node, et, what, range));
        }
        // Only List<T> itself matches, not the interfaces it implements.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new ListPlan(type, Items(file, node, type.GetGenericArguments()[0], what, range));
        if (IsRecord(type)) return PlanRecord(file, node, type, what);
        throw file.Error(node, $"{what} is {Show(type)}, which content cannot set");
    }

    /// <summary>
    /// Plans the items of an array or list in order. Names nest as it recurses, so an error deep
    /// inside reads "item 2 of item 0 of field 'path'". The range is that of the field and holds
    /// for each item.
    /// </summary>
    private ValuePlan[] Items(YamlFile file, YamlNode node, Type elementType, string what, FieldRange? range)
    {
        var seq = node as YamlSequenceNode ?? throw file.Error(node, $"{what} is a list of {Show(elementType)}: write [a, b, ...] or one '- item' per line");
        var items = new ValuePlan[seq.Children.Count];
        // Checked before any item is planned, so an oversized list costs no further work.
        if (items.Length > ContentLimits.MaxListItems)
            throw file.Error(node, $"{what} has {items.Length:N0} items; a list in content may hold at most {ContentLimits.MaxListItems:N0}");
        for (int i = 0; i < items.Length; i++) items[i] = Plan(file, seq.Children[i], elementType, $"item {i} of {what}", range);
        return items;
    }

    private RecordPlan PlanRecord(YamlFile file, YamlNode node, Type type, string what)
    {
        var map = node as YamlMappingNode ?? throw file.Error(node, $"{what} is {Show(type)}: write its fields as a mapping {{ field: value }}");
        var fields = ContentFields.For(type);
        var list = new List<(FieldInfo, ValuePlan)>();
        foreach (var (key, keyNode, value) in file.Entries(map))
        {
            var f = fields.Get(file, keyNode, key, type);
            // Goes through PlanField and not Plan, so a record's field gets its own range and the
            // sorting layer check; the range of the field holding the record is not passed down.
            list.Add((f, PlanField(file, value, f, $"field '{key}' of {type.Name}")));
        }
        // Holds only the fields that were written, so the plan says nothing about the rest.
        return new RecordPlan(type, list.ToArray());
    }

    private ValuePlan PlanTagged(YamlFile file, YamlNode node, string tag, Type type, string what)
    {
        // Plan calls this before it strips the nullable itself, so int? must be unwrapped here for
        // !mask and !layer to accept it.
        type = Nullable.GetUnderlyingType(type) ?? type;
        switch (tag)
        {
            case "!ref":
                return PlanRef(file, node, type, what);
            case "!template":
            {
                // The type is tested before the library is asked, so a misplaced tag is reported
                // as such even when its key is wrong too.
                if (!RefTarget.IsReferenceType(type)) throw WrongTag(file, node, tag, type, what, "a template (SceneObject, Transform or a component)");
                var entry = library.TemplateFor(file.Scalar(node, "a template name"), file, node);
                return new TemplateRefPlan(file, node, entry, type);
            }
            case "!sprite":
                if (type != typeof(Sprite)) throw WrongTag(file, node, tag, type, what, "a Sprite");
                return new ConstantPlan(library.SpriteFor(file.Scalar(node, "a picture key"), file, node));
            case "!clip":
                if (type != typeof(AudioClip)) throw WrongTag(file, node, tag, type, what, "an AudioClip");
                return new ConstantPlan(library.ClipFor(file.Scalar(node, "a clip key"), file, node));
            case "!controller":
                if (!library.IsControllerField(type)) throw WrongTag(file, node, tag, type, what, "an animation controller");
                return new ConstantPlan(library.ControllerFor(file.Scalar(node, "a controller key"), file, node, type, what));
            case "!mask":
            {
                if (type != typeof(int)) throw WrongTag(file, node, tag, type, what, "an int layer mask");
                int mask = 0;
                // A single name counts as a list of one; an empty list gives the mask 0.
                IEnumerable<YamlNode> names = node is YamlSequenceNode seq ? seq.Children : [node];
                // Sets one bit per layer: indices 8 and 10 give 256 + 1024 = 1280. Naming a layer
                // twice changes nothing.
                foreach (var n in names) mask |= 1 << LayerIndex(file, n);
                return new ConstantPlan(mask);
            }
            case "!layer":
                if (type != typeof(int)) throw WrongTag(file, node, tag, type, what, "an int layer index");
                return new ConstantPlan(LayerIndex(file, node));
            default:
                throw file.Error(node, $"unknown tag '{tag}'{Suggest.DidYouMean(tag, s_tags)}; content knows {string.Join(", ", s_tags)}");
        }
    }

    /// <summary>
    /// Takes a reference apart without looking for the object: "spine/picker#Button[1]" gives the
    /// path spine/picker, the component type Button and the index 1. Only syntax and types are
    /// checked here; the path is kept in the RefPlan along with the file and node for later errors.
    /// </summary>
    private RefPlan PlanRef(YamlFile file, YamlNode node, Type type, string what)
    {
        if (!RefTarget.IsReferenceType(type)) throw WrongTag(file, node, "!ref", type, what, "a SceneObject, Transform or component");
        var text = file.Scalar(node, "a reference");
        var hash = text.IndexOf('#');
        var path = hash < 0 ? text : text[..hash];
        // Refuses empty steps, as in "/picker", "spine//picker" or "#Button".
        if (path.Length == 0 || path.Split('/').Any(p => p.Length == 0))
            throw file.Error(node, $"'{text}' is not an object path (Name, Parent/Child or Name#Component)");
        Type? componentType = null;
        // Stays 0 when no [n] is written.
        int index = 0;
        if (hash >= 0)
        {
            var typeKey = text[(hash + 1)..];
            var bracket = typeKey.IndexOf('[');
            if (bracket >= 0)
            {
                // NumberStyles.None accepts digits only, so [-1], [ 1 ] and [] are all refused.
                if (!typeKey.EndsWith(']') || !int.TryParse(typeKey[(bracket + 1)..^1], NumberStyles.None, CultureInfo.InvariantCulture, out index))
                    throw file.Error(node, $"'{text}': a component index is written Name#Type[n]");
                typeKey = typeKey[..bracket];
            }
            if (!library.Types.TryResolve(typeKey, out var ct, out var err)) throw file.Error(node, err);
            // The field's type must be the named component's type or a base of it, so a wrong
            // pairing is reported while reading.
            if (!type.IsAssignableFrom(ct))
                throw file.Error(node, $"{what} is {Show(type)} but '{text}' names a {ct.Name}");
            componentType = ct;
        }
        return new RefPlan(file, node, path, componentType, index, type);
    }

    /// <summary>
    /// Shared by !mask and !layer. A negative index from the settings means that the name is
    /// unknown, and it must not reach the shift in !mask.
    /// </summary>
    private int LayerIndex(YamlFile file, YamlNode node)
    {
        var name = file.Scalar(node, "a layer name");
        int i = library.Settings.LayerIndex(name);
        if (i < 0) throw file.Error(node, $"unknown layer '{name}'{Suggest.DidYouMean(name, library.Settings.LayerNames)}");
        return i;
    }

    /// <summary>
    /// Returns the exception for the caller to throw, so the compiler sees that the path ends
    /// there.
    /// </summary>
    private static ContentException WrongTag(YamlFile file, YamlNode node, string tag, Type type, string what, string needs) =>
        file.Error(node, $"{what} is {Show(type)}; {tag} gives {needs}");

    // ------------------------------------------------------------------ scalars

    private static bool ParseBool(YamlFile file, YamlNode node, string what)
    {
        // Only these spellings count; yes, no, on and off, which YAML 1.1 also reads as bools, are
        // errors here.
        var s = file.Scalar(node, what);
        if (s is "true" or "True" or "TRUE") return true;
        if (s is "false" or "False" or "FALSE") return false;
        throw file.Error(node, $"{what} is a bool: expected true or false, got '{s}'");
    }

    private static bool IsInteger(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(byte) ||
        t == typeof(uint) || t == typeof(ulong) || t == typeof(ushort) || t == typeof(sbyte);

    private static object ParseInteger(YamlFile file, YamlNode node, Type type, string what, FieldRange? range)
    {
        var s = file.Scalar(node, what);
        // Allows a sign and digits only: "1.0", "1e3" and "1,000" are refused.
        if (!long.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v))
            throw file.Error(node, $"{what} is {Show(type)}: expected a whole number, got '{s}'");
        // Without a range the field type's own limits are the only bound; the ±MaxNumber default
        // is for ParseNumber.
        if (range is { } r && !r.Contains(v)) throw OutOfRange(file, node, what, s, r);
        // The conversion checks the size: 300 for a byte or -1 for a uint overflows and is
        // reported at the node.
        try { return System.Convert.ChangeType(v, type, CultureInfo.InvariantCulture); }
        catch (OverflowException) { throw file.Error(node, $"{what} is {Show(type)}: {s} is out of range"); }
    }

    /// <summary>A number the game can use: finite, and within the field's range or ±<see cref="ContentLimits.MaxNumber"/>.</summary>
    private static double ParseNumber(YamlFile file, YamlNode node, string what, FieldRange? range)
    {
        var s = file.Scalar(node, what);
        // YAML's own spellings of infinity and NaN, caught first because double.TryParse does not
        // know them and the message would only say that a number was expected.
        if (s is ".inf" or ".Inf" or "+.inf" or "-.inf" or "-.Inf" or ".nan" or ".NaN" or ".NAN" or ".INF" or "-.INF")
            throw file.Error(node, $"{what}: '{s}' is not a finite number, which the game cannot use");
        if (!double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
            throw file.Error(node, $"{what} is a number: expected a number, got '{s}'");
        // Still needed after the YAML spellings: TryParse accepts "NaN" and "Infinity", and a
        // number too large for a double, such as 1e999, comes back as infinity.
        if (!double.IsFinite(v)) throw file.Error(node, $"{what}: '{s}' is not a finite number, which the game cannot use");
        var r = range ?? new FieldRange(-ContentLimits.MaxNumber, ContentLimits.MaxNumber);
        if (!r.Contains(v)) throw OutOfRange(file, node, what, s, r);
        return v;
    }

    private static ContentException OutOfRange(YamlFile file, YamlNode node, string what, string text, FieldRange range) =>
        file.Error(node, $"{what}: {text} is out of range (valid: {range})");

    private static object ParseEnum(YamlFile file, YamlNode node, Type type, string what)
    {
        var names = Enum.GetNames(type);
        object One(YamlNode n)
        {
            var s = file.Scalar(n, what);
            // The exact name is required first because Enum.Parse alone would also accept digits
            // such as "1" and comma-separated names.
            if (Array.IndexOf(names, s) >= 0) return Enum.Parse(type, s);
            throw file.Error(n, $"{what} is {type.Name}: '{s}' is not one of {string.Join(", ", names)}{Suggest.DidYouMean(s, names)}");
        }
        // Only a [Flags] enum takes a list. For other enums a sequence goes to One whole, which
        // expects a scalar.
        if (node is YamlSequenceNode seq && type.IsDefined(typeof(FlagsAttribute)))
        {
            ulong bits = 0;
            // Values are combined bit by bit: members 1 and 4 give 5, and an empty list gives 0.
            foreach (var item in seq.Children) bits |= System.Convert.ToUInt64(One(item), CultureInfo.InvariantCulture);
            return Enum.ToObject(type, bits);
        }
        return One(node);
    }

    /// <summary>
    /// Reads a fixed-form number list of min to max items; callers look at the length to fill in
    /// what was left out. A range applies to each number separately.
    /// </summary>
    private static float[] Numbers(YamlFile file, YamlNode node, string what, int min, int max, string form, FieldRange? range = null)
    {
        if (node is not YamlSequenceNode seq || seq.Children.Count < min || seq.Children.Count > max)
            throw file.Error(node, $"{what}: expected {form}");
        var result = new float[seq.Children.Count];
        for (int i = 0; i < result.Length; i++) result[i] = (float)ParseNumber(file, seq.Children[i], $"item {i} of {what}", range);
        return result;
    }

    private static Color ParseColor(YamlFile file, YamlNode node, string what)
    {
        if (node is YamlScalarNode s)
        {
            // The quotes in the expected form matter: unquoted, a # after a space starts a YAML
            // comment and the value would be empty.
            if (s.Value != null && s.Value.StartsWith('#') && Color.TryParseHex(s.Value, out var c)) return c;
            throw file.Error(node, $"{what} is a Color: expected \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a], got '{s.Value}'");
        }
        var v = Numbers(file, node, what, 3, 4, "\"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a] (0..1)");
        // Three numbers give an opaque colour, with alpha 1.
        return new Color(v[0], v[1], v[2], v.Length > 3 ? v[3] : 1f);
    }

    /// <summary>
    /// Decides which types may be written as a mapping of fields. Plan asks last, so vectors,
    /// enums, assets, references and lists are already dealt with.
    /// </summary>
    private static bool IsRecord(Type type)
    {
        if (type.IsAbstract || type.IsInterface || type.IsPrimitive || type.IsPointer) return false;
        if (typeof(Component).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type)) return false;
        // Keeps out framework types such as Dictionary and DateTime, whose fields are not content.
        if (type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true) return false;
        // A struct can always be created empty; a class needs a public constructor without
        // parameters.
        return type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null;
    }

    /// <summary>A type as authors know it (int, float, Vector2[], List&lt;SceneObject&gt;).</summary>
    internal static string Show(Type t)
    {
        if (t == typeof(int)) return "int";
        if (t == typeof(float)) return "float";
        if (t == typeof(double)) return "double";
        if (t == typeof(bool)) return "bool";
        if (t == typeof(string)) return "string";
        if (t == typeof(long)) return "long";
        if (t.IsArray) return Show(t.GetElementType()!) + "[]";
        // Must come before the generic case, or int? would be shown as Nullable<int>.
        if (Nullable.GetUnderlyingType(t) is { } u) return Show(u) + "?";
        // Type.Name has the form List`1, so it is cut at the backtick and the arguments are shown
        // by the same rules: List<Vector2[]>.
        if (t.IsGenericType) return $"{t.Name[..t.Name.IndexOf('`')]}<{string.Join(", ", t.GetGenericArguments().Select(Show))}>";
        return t.Name;
    }
}
