using System.Reflection;
using System.Reflection.Emit;

namespace Lawnguard.Tests.Game.Harness;

/// <summary>
/// Reads the compiled bodies of a type's own methods: which fields they write (or take the address
/// of), which methods they call and which string constants they load. Tests use it to prove that a
/// mechanism lives in one place.
/// </summary>
internal static class IlScan
{
    public enum Kind { WritesField, Calls, LoadsString }

    /// <summary>One use found in a method body: its kind, the method it is in and the member or text it names.</summary>
    public readonly record struct Use(Kind Kind, string Method, MemberInfo? Member, string? Text);

    public static IEnumerable<Use> Uses(Type type)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var m in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
        {
            var il = m.GetMethodBody()?.GetILAsByteArray();
            if (il == null) continue;
            foreach (var (op, token) in Instructions(il))
            {
                if (op == OpCodes.Stfld || op == OpCodes.Ldflda || op == OpCodes.Stsfld)
                {
                    if (Resolve<FieldInfo>(() => m.Module.ResolveField(token, TypeArgs(type), MethodArgs(m))) is { } f)
                        yield return new(Kind.WritesField, m.Name, f, null);
                }
                else if (op == OpCodes.Call || op == OpCodes.Callvirt || op == OpCodes.Newobj)
                {
                    if (Resolve<MethodBase>(() => m.Module.ResolveMethod(token, TypeArgs(type), MethodArgs(m))) is { } target)
                        yield return new(Kind.Calls, m.Name, target, null);
                }
                else if (op == OpCodes.Ldstr)
                    yield return new(Kind.LoadsString, m.Name, null, m.Module.ResolveString(token));
            }
        }
    }

    private static Type[]? TypeArgs(Type t) => t.IsGenericType ? t.GetGenericArguments() : null;
    private static Type[]? MethodArgs(MethodBase m) => m.IsGenericMethod ? m.GetGenericArguments() : null;

    private static T? Resolve<T>(Func<T?> resolve) where T : class
    {
        try { return resolve(); }
        catch (ArgumentException) { return null; }
    }

    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

    /// <summary>The instructions of a method body with their 4-byte token operands (0 for other operands).</summary>
    private static IEnumerable<(OpCode Op, int Token)> Instructions(byte[] il)
    {
        int i = 0;
        while (i < il.Length)
        {
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            var op = Codes[value];
            i += op.Size;
            int token = 0;
            switch (op.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: i += 1; break;
                case OperandType.InlineVar: i += 2; break;
                case OperandType.InlineI8 or OperandType.InlineR: i += 8; break;
                case OperandType.InlineSwitch: i += 4 + 4 * BitConverter.ToInt32(il, i); break;
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType or OperandType.InlineString:
                    token = BitConverter.ToInt32(il, i);
                    i += 4;
                    break;
                default: i += 4; break;
            }
            yield return (op, token);
        }
    }
}
