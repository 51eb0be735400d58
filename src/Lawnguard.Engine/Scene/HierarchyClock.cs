namespace Lawnguard.Engine;

/// <summary>
/// A number that changes whenever the shape of any object tree changes: an object is switched on or
/// off, destroyed, given another parent or another component, or a component is switched on or off
/// or removed. What is gathered from a walk of the trees (the screen UI's elements in drawing order)
/// stays good while the number stays the same. Shared by every world, like the transforms' clock.
/// </summary>
internal static class HierarchyClock
{
    private static long s_now;

    /// <summary>The current number.</summary>
    public static long Now => Volatile.Read(ref s_now);

    /// <summary>Notes a change of some tree.</summary>
    public static void Tick() => Interlocked.Increment(ref s_now);
}
