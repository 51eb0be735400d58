using System.Reflection;
using System.Reflection.Emit;
using Lawnguard.Game;

namespace Lawnguard.Tests.Game.Zombies;

/// <summary>
/// Nothing outside the zombies writes a zombie's health, status counters, tint or way of dying, or calls
/// the counter operations, except through <see cref="AllZombies.TakeHit"/>. Read from the compiled game
/// and program, so a new projectile that writes <c>HPzom</c> directly fails here.
/// </summary>
public sealed class HitPathOwnershipTests
{
    private static readonly string[] HitFields =
    [
        nameof(AllZombies.HPzom), nameof(AllZombies.diekind), nameof(AllZombies.alpha), nameof(AllZombies.isbeingjitui),
        nameof(AllZombies.isbeingintheair), nameof(AllZombies.Slowtimes), nameof(AllZombies.Freezetimes),
        nameof(AllZombies.Xuanyuntimes), nameof(AllZombies.Buttertimes), nameof(AllZombies.Superxuanyuntimes),
        nameof(AllZombies.Superfreezetimes),
    ];

    private static readonly string[] HitOperations =
    [
        nameof(AllZombies.Hitbullet), nameof(AllZombies.HitSlowBullet), nameof(AllZombies.HitFreezeBullet),
        nameof(AllZombies.HitXuanyunBullet), nameof(AllZombies.HitButter), nameof(AllZombies.Hitsuperxuanyunbullet),
        nameof(AllZombies.Hitsuperfreezebullet), nameof(AllZombies.HitUnfreesebullet), nameof(AllZombies.Beingyabian),
    ];

    /// <summary>Inside the base, the only steps that write these: creation, the hit path and its counter
    /// operations, the per-frame states (counters reset at 0, tint fades, knock-back landing), crushing.</summary>
    private static readonly string[] BaseWriters =
    [
        nameof(AllZombies.TakeHit), nameof(AllZombies.Hitbullet), nameof(AllZombies.HitSlowBullet),
        nameof(AllZombies.HitFreezeBullet), nameof(AllZombies.HitXuanyunBullet), nameof(AllZombies.HitButter),
        nameof(AllZombies.Hitsuperxuanyunbullet), nameof(AllZombies.Hitsuperfreezebullet), nameof(AllZombies.HitUnfreesebullet),
        nameof(AllZombies.Displusslowtimes), nameof(AllZombies.DisplusFreezetimes), nameof(AllZombies.DisplusXuanyuntimes),
        nameof(AllZombies.DisplusButtertimes), nameof(AllZombies.DisplusSuperxuanyuntimes), nameof(AllZombies.DisplusSuperfreezetimes),
        nameof(AllZombies.SlowandFreezd), "Jitui", "Tint", ".ctor",
    ];

    [Fact]
    public void Only_the_zombies_themselves_write_what_a_hit_changes()
    {
        var offenders = new List<string>();
        foreach (var asm in new[] { typeof(AllZombies).Assembly, typeof(Lawnguard.Sim.LevelSimDriver).Assembly })
        foreach (var type in asm.GetTypes())
        {
            if (typeof(AllZombies).IsAssignableFrom(type)) continue;
            foreach (var (method, what) in Touches(type))
                offenders.Add($"{type.Name}.{method} {what}");
        }
        Assert.Empty(offenders);
    }

    [Fact]
    public void Inside_the_zombie_base_only_the_hit_path_and_the_per_frame_states_write_them()
    {
        var writers = Touches(typeof(AllZombies)).Where(t => t.What.StartsWith("writes")).Select(t => t.Method).Distinct();
        Assert.All(writers, m => Assert.Contains(m, BaseWriters));
        Assert.DoesNotContain(Touches(typeof(AllZombies)), t => t.Method == nameof(AllZombies.OnTriggerEnter) && t.What.StartsWith("writes"));
    }

    /// <summary>Every write of a hit field and every call of a hit operation in the methods a type declares.</summary>
    private static IEnumerable<(string Method, string What)> Touches(Type type)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var bodies = type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all));
        foreach (var m in bodies)
        {
            var il = m.GetMethodBody()?.GetILAsByteArray();
            if (il == null) continue;
            foreach (var (op, token) in Instructions(il))
            {
                if (op == OpCodes.Stfld || op == OpCodes.Ldflda)
                {
                    var f = Resolve<FieldInfo>(() => m.Module.ResolveField(token, GenericArgs(type), GenericArgs(m)));
                    if (f != null && f.DeclaringType == typeof(AllZombies) && HitFields.Contains(f.Name))
                        yield return (m.Name, "writes " + f.Name);
                }
                else if (op == OpCodes.Call || op == OpCodes.Callvirt)
                {
                    var target = Resolve<MethodBase>(() => m.Module.ResolveMethod(token, GenericArgs(type), GenericArgs(m)));
                    if (target != null && target.DeclaringType == typeof(AllZombies) && HitOperations.Contains(target.Name))
                        yield return (m.Name, "calls " + target.Name);
                }
            }
        }
    }

    private static Type[]? GenericArgs(Type t) => t.IsGenericType ? t.GetGenericArguments() : null;
    private static Type[]? GenericArgs(MethodBase m) => m.IsGenericMethod ? m.GetGenericArguments() : null;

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
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    token = BitConverter.ToInt32(il, i);
                    i += 4;
                    break;
                default: i += 4; break;
            }
            yield return (op, token);
        }
    }
}
