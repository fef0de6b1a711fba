/*
 * Finds by reflection which callbacks a component type overrides and keeps the answer as flags. Of
 * builds the record on the first request for a type and serves later ones from a cache that may be
 * used from several threads.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which callbacks a component type overrides, found once per type, so the frame loop skips the rest.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    public bool Update, LateUpdate, FixedUpdate, OnGUI, Focus, Pause, Quit;

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, Build);

    private static ComponentTypeInfo Build(Type type) => new()
    {
        Update = Overrides(type, "Update"),
        LateUpdate = Overrides(type, "LateUpdate"),
        FixedUpdate = Overrides(type, "FixedUpdate"),
        OnGUI = Overrides(type, "OnGUI"),
        Focus = Overrides(type, "OnApplicationFocus"),
        Pause = Overrides(type, "OnApplicationPause"),
        Quit = Overrides(type, "OnApplicationQuit"),
    };

    /// <summary>
    /// The lookup yields the most derived version, so an override inherited from an intermediate
    /// base class counts too. The exact parameter list keeps overloads from making it ambiguous. A
    /// name that matches no method gives false, not an error.
    /// </summary>
    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            binder: null, types: name switch
            {
                "OnApplicationFocus" or "OnApplicationPause" => [typeof(bool)],
                _ => Type.EmptyTypes,
            }, modifiers: null);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
