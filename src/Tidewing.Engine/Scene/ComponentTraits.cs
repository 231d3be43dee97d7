/*
 * Finds by reflection which of the three tick hooks a component type overrides, and caches the
 * answer by type, so that building further components of that type costs one lookup.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tidewing.Engine.Scene;

/// <summary>Which ticks a component type actually overrides, so that only those are called.</summary>
internal static class ComponentTraits
{
    /// <summary>
    /// Each value is 1 shifted by the matching ComponentList slot, as with Late: 1 &lt;&lt; 1 = 2.
    /// </summary>
    [Flags]
    public enum Ticks
    {
        None = 0,
        Frame = 1,
        Late = 2,
        Physics = 4,
    }

    public const DynamicallyAccessedMemberTypes InspectedMembers =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, Ticks> Cache = new();

    public static Ticks Of([DynamicallyAccessedMembers(InspectedMembers)] Type type)
    {
        if (!Cache.TryGetValue(type, out Ticks ticks))
        {
            ticks = Inspect(type);
            // Threads that race here compute the same value, so a failed add loses nothing.
            Cache.TryAdd(type, ticks);
        }
        return ticks;
    }

    private static Ticks Inspect([DynamicallyAccessedMembers(InspectedMembers)] Type type)
    {
        Ticks ticks = Ticks.None;
        if (Overrides(type, nameof(Component.Tick)))
        {
            ticks |= Ticks.Frame;
        }
        if (Overrides(type, nameof(Component.LateTick)))
        {
            ticks |= Ticks.Late;
        }
        if (Overrides(type, nameof(Component.PhysicsStep)))
        {
            ticks |= Ticks.Physics;
        }
        return ticks;
    }

    private static bool Overrides([DynamicallyAccessedMembers(InspectedMembers)] Type type, string name)
    {
        // The empty parameter list passes over overloads such as Tick(int). The base definition
        // rules out a method that merely hides the hook with new, while an override inherited from
        // an intermediate class still counts.
        MethodInfo? method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
