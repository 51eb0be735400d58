/*
 * Checks calls by method name through two routes, World.CallByName on one behaviour and
 * World.SendMessage on its object. Each theory row sends the same call down both routes to a fresh
 * Derived and compares the lines written to its inherited list, so a row passes only if both pick
 * the same method and convert the argument alike. The fact then alternates between runtime types
 * in one world.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine.Core;

/// <summary>
/// Methods called by name (animation events, delayed calls, messages, button clicks): the override of
/// the runtime type runs, private and value-returning methods are found, and an argument is converted
/// to the parameter's type.
/// </summary>
public class CallByNameTests
{
    public class Caller : Behaviour
    {
        public readonly List<string> calls = new();
        public virtual void Hook() => calls.Add("base");
        public void Take(int n) => calls.Add("int " + n);
        public void Text(string s) => calls.Add("text " + s);
        public bool Answer() { calls.Add("answer"); return true; }
        public float Scaled(float f) { calls.Add("scaled " + f.ToString(System.Globalization.CultureInfo.InvariantCulture)); return f * 2; }
        /// <summary>
        /// Private in Caller while the theory calls it on a Derived, so the look-up has to reach
        /// private methods of a base class.
        /// </summary>
        private void Hidden() => calls.Add("hidden");
        public void Both(object? o) => calls.Add("object " + (o ?? "null"));
    }

    public sealed class Derived : Caller
    {
        public override void Hook() => calls.Add("derived");
    }

    /// <summary>
    /// Method, argument and expected line. The double 2.0 reaches an int parameter as 2, and text
    /// that is no number arrives as 0 instead of stopping the call.
    /// </summary>
    public static TheoryData<string, object?, string> Calls => new()
    {
        { "Hook", null, "derived" },
        { "Take", 4, "int 4" },
        { "Take", "12", "int 12" },
        { "Take", 2.0, "int 2" },
        { "Take", "not a number", "int 0" },
        { "Text", "hello", "text hello" },
        { "Answer", null, "answer" },
        { "Scaled", 1.5f, "scaled 1.5" },
        { "Hidden", null, "hidden" },
        { "Both", null, "object null" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_method_called_by_name_runs_with_its_argument(string method, object? arg, string call)
    {
        var world = new World();
        var b = world.CreateObject("caller").AddComponent<Derived>();
        Assert.True(world.CallByName(b, method, arg));
        Assert.Equal(1, world.SendMessage(b.SceneObject, method, arg));
        Assert.Equal(new[] { call, call }, b.calls);
    }

    [Fact]
    public void The_base_method_runs_on_a_base_object_and_an_override_on_a_derived_one()
    {
        var world = new World();
        var plain = world.CreateObject("plain").AddComponent<Caller>();
        var derived = world.CreateObject("derived").AddComponent<Derived>();
        world.CallByName(plain, "Hook", null);
        world.CallByName(derived, "Hook", null);
        // Asking the base object again after the derived one catches a look-up kept by name alone,
        // which would run the override here.
        world.CallByName(plain, "Hook", null);
        Assert.Equal(new[] { "base", "base" }, plain.calls);
        Assert.Equal(new[] { "derived" }, derived.calls);
    }
}
