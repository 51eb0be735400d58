namespace Lawnguard.Engine;

/// <summary>
/// One entry of a button's click list (or a slider's change list), set in the scene: a target
/// object, a method name and an optional argument. It runs like a call by name: every behaviour of
/// the target that has the method gets it. The argument is written as text and converted to the
/// method's parameter type (int, float, bool or string); without an argument a slider passes its
/// new value and a button passes nothing.
/// </summary>
public sealed class UiCall
{
    public SceneObject? target;
    public string method = "";
    public string? argument;

    public UiCall() { }

    public UiCall(SceneObject? target, string method, string? argument = null)
    {
        this.target = target;
        this.method = method;
        this.argument = argument;
    }

    internal void Invoke(World world, string owner, object? dynamicValue)
    {
        if (target is null || !target.IsAlive)
        {
            world.Log.Once($"uicall-target:{owner}.{method}", LogLevel.Error,
                $"content error: UI element '{owner}' calls '{method}' on a missing object");
            return;
        }
        world.SendMessage(target, method, argument ?? dynamicValue, requireReceiver: true);
    }

    public override string ToString() => $"{target?.Name}.{method}({argument})";
}
