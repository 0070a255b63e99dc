using System.Reflection;
using DuoArcade.Engine.Core;

namespace DuoArcade.Game.Match.Kit;

/// <summary>
/// Finds the scene references a component expects and its scene left empty: its public fields that hold a game
/// object or a component, unless marked <see cref="OptionalReferenceAttribute"/>. The result is cached per type.
/// </summary>
public static class SceneReferences
{
    private static readonly Dictionary<Type, FieldInfo[]> Required = new();

    /// <summary>The names of the required references of <paramref name="component"/> that are not set.</summary>
    public static List<string> Missing(Component component)
    {
        var missing = new List<string>();
        foreach (var field in RequiredFields(component.GetType()))
            if (field.GetValue(component) == null) missing.Add(field.Name);
        return missing;
    }

    private static FieldInfo[] RequiredFields(Type type)
    {
        lock (Required)
        {
            if (Required.TryGetValue(type, out var fields)) return fields;
            fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(f => typeof(GameObject).IsAssignableFrom(f.FieldType) || typeof(Component).IsAssignableFrom(f.FieldType))
                .Where(f => f.GetCustomAttribute<OptionalReferenceAttribute>() == null)
                .ToArray();
            Required[type] = fields;
            return fields;
        }
    }
}
